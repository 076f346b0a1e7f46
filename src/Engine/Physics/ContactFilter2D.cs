namespace Engine.Physics;

/// <summary>
/// Which colliders a query or touch test admits: those on the layers of <see cref="LayerMask"/>
/// (when <see cref="UseLayerMask"/> is set) and triggers only when <see cref="UseTriggers"/> is set.
/// The default admits everything, triggers included.
/// </summary>
public struct ContactFilter2D
{
    public ContactFilter2D()
    {
    }

    public ContactFilter2D(LayerMask layerMask, bool useTriggers = true)
    {
        LayerMask = layerMask;
        UseLayerMask = true;
        UseTriggers = useTriggers;
    }

    public LayerMask LayerMask { get; set; } = LayerMask.Everything;

    public bool UseLayerMask { get; set; }

    public bool UseTriggers { get; set; } = true;

    /// <summary>Sets the mask and switches mask filtering on.</summary>
    public void SetLayerMask(LayerMask mask)
    {
        LayerMask = mask;
        UseLayerMask = true;
    }

    public readonly bool Admits(Collider2D collider)
    {
        if (collider.IsTrigger && !UseTriggers) return false;
        return !UseLayerMask || LayerMask.Includes(collider.GameObject.Layer);
    }
}
