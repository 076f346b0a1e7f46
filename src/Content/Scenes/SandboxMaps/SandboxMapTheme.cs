using Engine;
using Engine.Rendering;
using Engine.Scenes;

namespace Content.Scenes.SandboxMaps;

/// <summary>
/// What makes one sandbox map itself: its scene key (also its play-time name), its sky, ground and
/// far scenery, what stands on it, and the loose objects waiting there when it opens.
/// </summary>
public sealed record SandboxMapTheme(
    string SceneKey,
    Color SkyTop,
    Color SkyBottom,
    Color GroundBody,
    Color GroundTop,
    Func<Sprite> FarScenery,
    Action BuildSet,
    IReadOnlyList<(Template Template, Vector2 Position)> Props)
{
    /// <summary>Half the ground's width: the map runs from -HalfWidth to HalfWidth, walled at both ends.</summary>
    public const float HalfWidth = 70f;
}
