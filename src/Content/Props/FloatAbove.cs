using Engine;

namespace Content.Props;

/// <summary>Keeps a world-space icon a fixed height above a moving target, upright whatever the target does.</summary>
public sealed class FloatAbove : Behaviour
{
    public Transform? Target { get; set; }
    public float Height { get; set; } = 3f;

    protected override void OnLateUpdate()
    {
        if (!Target.IsAlive()) return;
        var at = Target.Position;
        Transform.Position = new Vector3(at.X, at.Y + Height, 0f);
    }
}
