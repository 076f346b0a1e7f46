using Engine;

namespace Content.Scenes.Campaign;

/// <summary>The look of one level: its sky, its far scenery and the colours of its ground.</summary>
public sealed record LevelTheme(
    Color SkyTop,
    Color SkyBottom,
    Color Far,
    Color Near,
    Color Soil,
    Color Top,
    LevelScenery Scenery);

/// <summary>What stands on the horizon behind a level.</summary>
public enum LevelScenery
{
    Hills,
    Pines,
    Cliffs,
    Skyline,
    Chimneys,
}
