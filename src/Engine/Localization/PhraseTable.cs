namespace Engine.Localization;

/// <summary>The phrases of one language by key, as content supplies them.</summary>
public sealed class PhraseTable
{
    private readonly Dictionary<string, string> phrases;

    public PhraseTable(string language, IReadOnlyDictionary<string, string> phrases)
    {
        if (string.IsNullOrWhiteSpace(language)) throw new ArgumentException("A phrase table needs the name of its language.", nameof(language));
        Language = language;
        this.phrases = new Dictionary<string, string>(phrases, StringComparer.Ordinal);
    }

    /// <summary>The language's name as the game stores it ("English", "Russian").</summary>
    public string Language { get; }

    public IReadOnlyCollection<string> Keys => phrases.Keys;

    public bool TryGet(string key, out string phrase) => phrases.TryGetValue(key, out phrase!);
}
