using Engine.UI;

namespace Engine.Localization;

/// <summary>
/// Keeps the <see cref="Text"/> on its object showing the phrase for <see cref="Key"/> in the
/// current language: set when enabled and again whenever the language changes. With
/// <see cref="Arguments"/> the phrase is a format string filled with them.
/// </summary>
public sealed class LocalizedText : Behaviour
{
    private LocalizationSystem? listeningTo;
    private string key = "";

    public string Key
    {
        get => key;
        set
        {
            key = value;
            Refresh();
        }
    }

    /// <summary>Values for the phrase's {0}, {1}… places; none for a plain phrase.</summary>
    public object[] Arguments { get; set; } = [];

    /// <summary>Writes the phrase into the label now.</summary>
    public void Refresh()
    {
        var label = GameObject.GetComponent<Text>();
        // A label made in code gets its key just after it is enabled; until then it shows nothing new.
        if (label is null || key.Length == 0) return;
        string phrase = Localization.Get(key);
        label.Value = Arguments.Length == 0 ? phrase : Format(phrase);
    }

    protected internal override void OnEnable()
    {
        listeningTo = Localization.System;
        if (listeningTo is not null) listeningTo.LanguageChanged += OnLanguageChanged;
        Refresh();
    }

    protected internal override void OnDisable()
    {
        if (listeningTo is not null) listeningTo.LanguageChanged -= OnLanguageChanged;
        listeningTo = null;
    }

    private void OnLanguageChanged(string language) => Refresh();

    private string Format(string phrase)
    {
        try
        {
            return string.Format(phrase, Arguments);
        }
        catch (FormatException)
        {
            // A translator's slip in the places must not take the label down with it.
            return phrase;
        }
    }
}
