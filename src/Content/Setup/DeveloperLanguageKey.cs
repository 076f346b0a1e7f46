using Content.Phrases;
using Engine;
using Engine.Input;
using Engine.Localization;

namespace Content.Setup;

/// <summary>
/// F9 switches the language between Russian and English in every scene, for developers, until
/// the settings screen offers the choice to players. No scene gives F9 another job.
/// </summary>
public sealed class DeveloperLanguageKey(LocalizationSystem localization) : EngineSystem
{
    public const Key SwitchKey = Key.F9;

    public override void Update()
    {
        if (!Input.GetKeyDown(SwitchKey)) return;
        localization.SetLanguage(localization.CurrentLanguage == GamePhrases.Russian ? GamePhrases.English : GamePhrases.Russian);
    }
}
