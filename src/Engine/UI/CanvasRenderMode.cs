namespace Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over the world, scaled from the reference resolution.</summary>
    ScreenSpace,

    /// <summary>Placed in the world by its object's transform (buttons above characters).</summary>
    WorldSpace,
}
