namespace Engine.Rendering;

/// <summary>
/// Base of what draws in the world: a sorting layer by name and an order inside it. An enabled
/// renderer on an active object is listed in <see cref="RendererRegistry"/>, which the drawing back
/// end reads instead of walking the scene.
/// </summary>
public abstract class Renderer : Behaviour
{
    private string sortingLayerName = "Default";
    private int sortingOrder;

    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            if (sortingLayerName == value) return;
            sortingLayerName = value;
            RendererRegistry.OrderChanged();
        }
    }

    /// <summary>Higher orders draw over lower ones on the same sorting layer.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (sortingOrder == value) return;
            sortingOrder = value;
            RendererRegistry.OrderChanged();
        }
    }

    /// <summary>The sorting layer's rank when the registry last sorted.</summary>
    internal int LayerRank;

    // Sealed so that no renderer can leave the registry out of step by not calling the base.
    protected internal sealed override void OnEnable() => RendererRegistry.Add(this);

    protected internal sealed override void OnDisable() => RendererRegistry.Remove(this);
}
