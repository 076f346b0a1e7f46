using Content.Setup;
using Engine;
using Engine.Input;
using Engine.Physics;
using Sandbox.Character;

namespace Game.Tests.Campaign;

/// <summary>
/// A scripted player for a level: it holds D (right) the whole way and presses Space when the
/// ground ahead of its feet rises (a wall within 2.5 units at knee height) or falls away (nothing
/// underfoot 0.6 units ahead), as a player who only runs right and jumps would.
/// </summary>
public sealed class LevelRunner
{
    private const float WallLook = 2.5f;

    /// <summary>Close to the edge, as a player jumps: a running jump carries about 4.5 units.</summary>
    private const float EdgeLook = 0.6f;
    private const float FeetBelowBody = 2.42f;

    private readonly ScriptedInputDevice device;
    private readonly int groundMask = LayerMask.GetMask("Ground");
    private PlayerScript? player;
    private bool jumpHeld;

    public LevelRunner(ScriptedInputDevice device) => this.device = device;

    public int Jumps { get; private set; }

    /// <summary>The player's body position, once there is one.</summary>
    public Vector2? Position => player.IsAlive() ? player.Transform.Position.ToVector2() : null;

    /// <summary>Sets the keys for the coming frame.</summary>
    public void BeforeFrame()
    {
        if (!player.IsAlive() || player.controlType != CharacterControlType.Player) player = FindPlayer();
        device.KeyDown(Key.D);
        if (jumpHeld)
        {
            device.KeyUp(Key.Space);
            jumpHeld = false;
            return;
        }
        if (player is null || !player.IsGrounded || !ShouldJump(player.Transform.Position.ToVector2())) return;
        device.KeyDown(Key.Space);
        jumpHeld = true;
        Jumps++;
    }

    private bool ShouldJump(Vector2 body)
    {
        float feet = body.Y - FeetBelowBody;
        bool wall = Physics2D.Raycast(new Vector2(body.X, feet + 0.6f), Vector2.UnitX, WallLook, groundMask);
        bool drop = !Physics2D.Raycast(new Vector2(body.X + EdgeLook, feet + 0.5f), -Vector2.UnitY, 1.5f, groundMask);
        return wall || drop;
    }

    private static PlayerScript? FindPlayer() =>
        EngineObject.FindAllOfType<PlayerScript>().FirstOrDefault(p => p.controlType == CharacterControlType.Player);
}
