using Engine;
using Engine.Input;
using Engine.Rendering;

namespace Content.Samples.Animation;

/// <summary>
/// Puts its object under the mouse once the mouse moves, taking over from <see cref="OrbitMover"/>
/// (which keeps the target wandering while nobody touches the mouse).
/// </summary>
public sealed class PointerTarget : Behaviour
{
    private Vector2? lastPointer;
    private bool following;

    protected override void OnUpdate()
    {
        var pointer = Input.PointerPosition;
        if (lastPointer is { } last && last != pointer && !following)
        {
            following = true;
            if (GetComponent<OrbitMover>() is { } orbit) orbit.Enabled = false;
        }
        lastPointer = pointer;
        if (!following || Camera.Main is not { } camera) return;
        var world = camera.ScreenToWorldPoint(pointer);
        Transform.Position = new Vector3(world.X, world.Y, Transform.Position.Z);
    }
}
