using Engine;
using Engine.Diagnostics;
using Engine.Physics;

namespace Sandbox.Character;

/// <summary>
/// Turns a body part toward a resting angle, mirrored (by 180 degrees) while its own character
/// faces left. The facing comes from the locomotion of the character this part belongs to.
/// </summary>
public class Balance : Behaviour
{
    public float restingAngle;

    /// <summary>0 while facing right; -180 or 180 (by the sign of the resting angle) while facing left.</summary>
    public float flipOffset;

    /// <summary>Turning strength per second; times the step length, clamped to 0..1.</summary>
    public float _force = 750f;

    public Rigidbody2D? _rigidbody;

    private ICharacterFacing? facing;
    private bool warned;

    protected override void OnCreate()
    {
        if (_rigidbody is null) _rigidbody = GetComponent<Rigidbody2D>();
    }

    protected override void OnFixedUpdate()
    {
        if (!_rigidbody.IsAlive()) return;
        float flip = FindFacing()?.Flip ?? 1f;
        flipOffset = flip == 1f ? 0f : restingAngle >= 0f ? -180f : 180f;
        float t = Math.Clamp(_force * Time.DeltaTime, 0f, 1f);
        copyAnim.TurnToward(_rigidbody, restingAngle + flipOffset, t);
    }

    /// <summary>The facing of this part's own character: its locomotion sits beside the rig under the character's root.</summary>
    private ICharacterFacing? FindFacing()
    {
        if (facing is EngineObject alive && alive.IsAlive()) return facing;
        facing = GetComponentInParent<ICharacterFacing>();
        if (facing is null)
        {
            var character = GetComponentInParent<CharacterBehaviour>();
            facing = character?.GetComponentInChildren<ICharacterFacing>();
        }
        if (facing is null && !warned)
        {
            warned = true;
            Log.Warning($"Balance on '{Name}': its character has no locomotion to face by; it balances facing right.");
        }
        return facing;
    }
}
