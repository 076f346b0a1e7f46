using Engine;

namespace Content.Characters.Rig;

/// <summary>
/// Keeps the animated skeleton where the character is: its object takes the position of
/// <see cref="Follow"/> every physics step and every frame (its scale, which mirrors it, is left alone).
/// </summary>
public sealed class RigAnchor : Behaviour
{
    public Transform? Follow { get; set; }

    protected override void OnFixedUpdate() => Keep();

    protected override void OnLateUpdate() => Keep();

    private void Keep()
    {
        if (!Follow.IsAlive()) return;
        var target = Follow.Position;
        var current = Transform.Position;
        // Unchanged, the write would still mark the whole skeleton below stale.
        if (target.X == current.X && target.Y == current.Y) return;
        Transform.Position = new Vector3(target.X, target.Y, current.Z);
    }
}
