using Engine;
using Engine.Physics;

namespace Sandbox.Player;

/// <summary>The ground probe of the keyboard jump: a ray straight down from this object.</summary>
public class Raycaster : Behaviour
{
    public float _raycastDistance = 1.5f;
    public LayerMask _layer;

    public bool IsHit()
    {
        var origin = new Vector2(Transform.Position.X, Transform.Position.Y);
        return Physics2D.Raycast(origin, -Vector2.UnitY, _raycastDistance, _layer);
    }
}
