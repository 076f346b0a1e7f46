using System.Globalization;
using Engine.Localization;

namespace Sandbox.Survival;

/// <summary>The culture numbers are written in for the current language (its decimal separator: x1.5 in English, x1,5 in Russian).</summary>
public static class LanguageCulture
{
    /// <summary>The name the game stores for its Russian phrases.</summary>
    public const string Russian = "Russian";

    private static readonly CultureInfo russian = CultureInfo.GetCultureInfo("ru-RU");
    private static readonly CultureInfo english = CultureInfo.GetCultureInfo("en-US");

    public static CultureInfo Current => Localization.CurrentLanguage == Russian ? russian : english;
}
