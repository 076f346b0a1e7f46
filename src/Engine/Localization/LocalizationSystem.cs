using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Localization;

/// <summary>
/// The current language and the phrases of every language by key. The choice is kept in the
/// preference store under <see cref="LanguageKey"/>, so it holds across runs; until the player
/// chooses, the default language applies (the system's language when a table exists for it,
/// else the first table). Changing the language raises <see cref="LanguageChanged"/>, which
/// every <see cref="LocalizedText"/> listens to. A key missing from the current language falls
/// back to the default language, then to the key itself, each logged once.
/// </summary>
public sealed class LocalizationSystem : EngineSystem
{
    /// <summary>The string preference that holds the chosen language's name; absent until one is chosen.</summary>
    public const string LanguageKey = "Localization.Language";

    private readonly Dictionary<string, PhraseTable> tables = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private readonly PreferenceStore? store;
    private string current;

    /// <param name="tables">One table per language; the first is the default when the system's language has none.</param>
    /// <param name="systemLanguage">The language the operating system is set to (by name), if the game has it.</param>
    public LocalizationSystem(IEnumerable<PhraseTable> tables, PreferenceStore? store, string? systemLanguage = null)
    {
        foreach (var table in tables) this.tables[table.Language] = table;
        if (this.tables.Count == 0) throw new ArgumentException("The game needs at least one phrase table.", nameof(tables));
        this.store = store;
        DefaultLanguage = systemLanguage is not null && this.tables.ContainsKey(systemLanguage) ? systemLanguage : this.tables.Keys.First();
        current = DefaultLanguage;
        string stored = StoredLanguage;
        if (stored.Length == 0) return;
        if (this.tables.ContainsKey(stored)) current = stored;
        else Log.Warning($"Localization: the stored language \"{stored}\" has no phrases; using {DefaultLanguage}.");
    }

    /// <summary>Raised after the current language changed, with the new language's name.</summary>
    public event Action<string>? LanguageChanged;

    public IReadOnlyCollection<string> Languages => tables.Keys;

    /// <summary>The language used until the player chooses one.</summary>
    public string DefaultLanguage { get; }

    /// <summary>The language of the phrases given now.</summary>
    public string CurrentLanguage
    {
        get => current;
        set => SetLanguage(value);
    }

    /// <summary>The language kept in the preference store; empty when none was ever chosen.</summary>
    public string StoredLanguage => store?.GetString(LanguageKey, "") ?? "";

    /// <summary>
    /// Adds the localisation to a world, reading the chosen language from its preference store
    /// (installed before this). Game code reaches it through <see cref="Localization"/>.
    /// </summary>
    public static LocalizationSystem Install(GameRuntime runtime, IEnumerable<PhraseTable> tables, string? systemLanguage = null)
        => runtime.AddSystem(new LocalizationSystem(tables, runtime.GetSystem<PreferenceStore>(), systemLanguage));

    /// <summary>
    /// Makes <paramref name="language"/> current and remembers it; every localised label follows.
    /// A language without phrases is refused with a warning, and false.
    /// </summary>
    public bool SetLanguage(string language)
    {
        if (!tables.ContainsKey(language))
        {
            Log.Warning($"Localization: there are no phrases in \"{language}\"; the language stays {current}.");
            return false;
        }
        store?.SetString(LanguageKey, language);
        if (language == current) return true;
        current = language;
        Log.Info($"Language: {language}.");
        LanguageChanged?.Invoke(language);
        return true;
    }

    /// <summary>The phrase for <paramref name="key"/> in the current language.</summary>
    public string Get(string key) => Get(key, current);

    /// <summary>The phrase for <paramref name="key"/> in <paramref name="language"/>, falling back to the default language, then to the key.</summary>
    public string Get(string key, string language)
    {
        if (tables.TryGetValue(language, out var table) && table.TryGet(key, out string phrase)) return phrase;
        if (language != DefaultLanguage && tables[DefaultLanguage].TryGet(key, out string fallback))
        {
            ReportMissingOnce(key, language, $"Localization: no {language} phrase for \"{key}\"; showing the {DefaultLanguage} one.");
            return fallback;
        }
        ReportMissingOnce(key, "", $"Localization: no phrase for \"{key}\"; showing the key.");
        return key;
    }

    public bool HasPhrase(string key, string language) => tables.TryGetValue(language, out var table) && table.TryGet(key, out _);

    private void ReportMissingOnce(string key, string language, string message)
    {
        if (reportedMissing.Add(language + "\n" + key)) Log.Warning(message);
    }
}
