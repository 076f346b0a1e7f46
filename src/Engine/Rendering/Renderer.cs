namespace Engine.Rendering;

/// <summary>Base of what draws in the world: a sorting layer by name and an order inside it.</summary>
public abstract class Renderer : Behaviour
{
    public string SortingLayerName { get; set; } = "Default";

    /// <summary>Higher orders draw over lower ones on the same sorting layer.</summary>
    public int SortingOrder { get; set; }
}
