using Engine;

namespace Sandbox.Character;

/// <summary>
/// Keeps a held weapon drawn the right way up. The physics bones are never mirrored (facing left
/// mirrors only the animated twin and the bones' own sprites), so the hand's mount mirrors itself
/// across the arm by the character's facing instead, and the weapon under it follows.
/// </summary>
public class HandMount : Behaviour
{
    /// <summary>The character's facing: +1 right, -1 left.</summary>
    public ICharacterFacing? facing;

    /// <summary>The mount's y scale while the character faces right; the opposite while it faces left.</summary>
    public float facingRightScaleY = -1f;

    protected override void OnLateUpdate()
    {
        if (facing is null) return;
        float y = facing.Flip < 0f ? -facingRightScaleY : facingRightScaleY;
        if (Transform.LocalScale.Y != y) Transform.LocalScale = new Vector3(1f, y, 1f);
    }
}
