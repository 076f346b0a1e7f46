using Engine.Scenes;

namespace Content.Scenes.SandboxMaps;

/// <summary>The sandbox maps, registered by their scene keys (which are also their play-time names).</summary>
public static class SandboxMaps
{
    public static readonly IReadOnlyList<SandboxMapTheme> All = [AmusementParkMap.Theme, CemeteryMap.Theme, NeonCityMap.Theme, CircusMap.Theme];

    public static IReadOnlyList<string> SceneKeys { get; } = All.Select(map => map.SceneKey).ToArray();

    public static void Register(SceneManager scenes)
    {
        foreach (var map in All) scenes.Register(map.SceneKey, () => SandboxMap.Build(map));
    }
}
