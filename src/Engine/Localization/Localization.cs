namespace Engine.Localization;

/// <summary>The running world's <see cref="LocalizationSystem"/>, for game code.</summary>
public static class Localization
{
    /// <summary>The world's localisation; null in a world that has none (a test fixture without phrases).</summary>
    public static LocalizationSystem? System => GameRuntime.IsRunning ? GameRuntime.Current.GetSystem<LocalizationSystem>() : null;

    /// <summary>The phrase for <paramref name="key"/> in the current language; the key itself in a world without phrases.</summary>
    public static string Get(string key) => System?.Get(key) ?? key;

    /// <summary>The current language's name; empty in a world without phrases.</summary>
    public static string CurrentLanguage => System?.CurrentLanguage ?? "";
}
