using Engine;
using Engine.Localization;
using Engine.UI;

namespace Sandbox.Language;

/// <summary>
/// The language list of the settings screen: at its first frame it shows the language the player
/// chose before (entry 0 Russian, entry 1 English; nothing chosen leaves the list as the scene
/// built it), and <see cref="LanguageSwitch"/>, bound to the list's change of selection, makes the
/// picked language current. A language set elsewhere (the developer key) while the list exists
/// is shown on the list too, so its caption never names a language that is not the current one.
/// </summary>
public sealed class LanguageSwitcher : Behaviour
{
    public const string RUS_KEY = "Russian";
    public const string EN_KEY = "English";

    /// <summary>Where the language is set; the world's localisation when not given.</summary>
    public LocalizationSystem? localization;
    public Dropdown? dropdown;

    public string currentLanguage = "";

    private LocalizationSystem? Facility => localization ?? Localization.System;

    protected override void OnEnable()
    {
        if (Facility is { } facility) facility.LanguageChanged += ShowLanguage;
    }

    protected override void OnDisable()
    {
        if (Facility is { } facility) facility.LanguageChanged -= ShowLanguage;
    }

    /// <summary>Moves the list to <paramref name="language"/>; picking it again sets nothing new.</summary>
    private void ShowLanguage(string language)
    {
        currentLanguage = language;
        if (dropdown is null) return;
        if (language == RUS_KEY) dropdown.Value = 0;
        else if (language == EN_KEY) dropdown.Value = 1;
    }

    protected override void OnStart()
    {
        currentLanguage = Facility?.StoredLanguage ?? "";
        if (dropdown is null) return;
        if (currentLanguage == RUS_KEY) dropdown.Value = 0;
        else if (currentLanguage == EN_KEY) dropdown.Value = 1;
    }

    public void LanguageSwitch()
    {
        if (dropdown is null || Facility is not { } facility) return;
        switch (dropdown.Value)
        {
            case 0:
                facility.SetLanguage(RUS_KEY);
                break;
            case 1:
                facility.SetLanguage(EN_KEY);
                break;
        }
    }
}
