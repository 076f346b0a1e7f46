using Engine.Diagnostics;
using Engine.Services.Ads;
using Engine.Storage;

namespace Content.Setup;

/// <summary>
/// What a developer asks for when starting the game: a scene to open instead of the boot scene,
/// and how the simulated ad service answers loads. From the command line
/// (<c>"Test Map" --ads=never</c>) or, for ads, the preference "Developer.Ads" ("never" or
/// "fail"); the command line wins; <c>--developer</c> runs it as a developer build (test crash
/// reports); <c>--notch=left,bottom,right,top</c> (pixels) or the preference "Developer.Notch"
/// simulates a notch. Anything not understood is logged and ignored.
/// </summary>
public sealed record DeveloperOptions(string? SceneName, AdLoadBehaviour? Ads, bool DeveloperBuild = false, string? Notch = null)
{
    public const string DeveloperOption = "--developer";
    public const string NotchOption = "--notch=";

    public const string AdsPreference = "Developer.Ads";
    public const string AdsOption = "--ads=";

    public static DeveloperOptions Parse(IReadOnlyList<string> args)
    {
        string? scene = null;
        AdLoadBehaviour? ads = null;
        bool developer = false;
        string? notch = null;
        foreach (string arg in args)
        {
            if (arg.StartsWith(NotchOption, StringComparison.Ordinal))
            {
                notch = arg[NotchOption.Length..];
                continue;
            }
            if (arg == DeveloperOption)
            {
                developer = true;
                continue;
            }
            if (arg.StartsWith(AdsOption, StringComparison.Ordinal))
            {
                ads = ParseAds(arg[AdsOption.Length..], "the command line");
                continue;
            }
            if (arg.StartsWith("--", StringComparison.Ordinal))
            {
                Log.Warning($"Unknown option '{arg}' ignored.");
                continue;
            }
            scene ??= arg;
        }
        return new DeveloperOptions(scene, ads, developer, notch);
    }

    /// <summary>The ad behaviour asked for on the command line, else in the preference store, else normal.</summary>
    public AdLoadBehaviour ResolveAds()
    {
        if (Ads is { } fromArgs) return fromArgs;
        string stored = Prefs.GetString(AdsPreference, "");
        return stored.Length == 0 ? AdLoadBehaviour.Normal : ParseAds(stored, $"the preference \"{AdsPreference}\"") ?? AdLoadBehaviour.Normal;
    }

    /// <summary>The simulated notch asked for on the command line, else in the preference store; none when neither asks.</summary>
    public (int Left, int Bottom, int Right, int Top)? ResolveNotch()
        => Notch is { } fromArgs
            ? SimulatedNotchSetting.Parse(fromArgs, "the command line")
            : SimulatedNotchSetting.Parse(Prefs.GetString(SimulatedNotchSetting.Preference, ""), $"the preference \"{SimulatedNotchSetting.Preference}\"");

    private static AdLoadBehaviour? ParseAds(string value, string source)
    {
        switch (value.Trim().ToLowerInvariant())
        {
            case "never": return AdLoadBehaviour.NeverLoad;
            case "fail": return AdLoadBehaviour.FailLoad;
            case "normal": return AdLoadBehaviour.Normal;
            default:
                Log.Warning($"Ads setting '{value}' from {source} is not one of never, fail, normal; ignored.");
                return null;
        }
    }
}
