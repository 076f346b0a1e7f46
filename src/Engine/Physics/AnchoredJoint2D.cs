namespace Engine.Physics;

/// <summary>
/// A joint with an anchor on each body: <see cref="Anchor"/> in this object's local space and
/// <see cref="ConnectedAnchor"/> in the connected object's local space (a world point when there is
/// no connected body). With <see cref="AutoConfigureConnectedAnchor"/> (the default) the connected
/// anchor is placed where the own anchor stands whenever the joint is built.
/// </summary>
public abstract class AnchoredJoint2D : Joint2D
{
    private Vector2 anchor;
    private Vector2 connectedAnchor;
    private bool autoConfigureConnectedAnchor = true;

    public Vector2 Anchor
    {
        get => anchor;
        set
        {
            if (anchor == value) return;
            anchor = value;
            Rebuild();
        }
    }

    public Vector2 ConnectedAnchor
    {
        get => connectedAnchor;
        set
        {
            if (connectedAnchor == value) return;
            connectedAnchor = value;
            if (!autoConfigureConnectedAnchor) Rebuild();
        }
    }

    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigureConnectedAnchor;
        set
        {
            if (autoConfigureConnectedAnchor == value) return;
            autoConfigureConnectedAnchor = value;
            // Switching it off keeps the anchors where they are; switching it on re-places the connected one.
            if (value) Rebuild();
        }
    }

    /// <summary>The own anchor in world space.</summary>
    private protected Vector2 WorldAnchor(Rigidbody2D own) => WorldPoint(own, anchor);

    /// <summary>The connected anchor in world space, configured first when automatic.</summary>
    private protected Vector2 WorldConnectedAnchor(Rigidbody2D own)
    {
        var other = LiveConnectedBody;
        if (autoConfigureConnectedAnchor)
        {
            var world = WorldAnchor(own);
            connectedAnchor = LocalPoint(other, world);
            return world;
        }
        return WorldPoint(other, connectedAnchor);
    }
}
