using Engine;
using Engine.Input;
using Sandbox.Character;

namespace Game.Tests.Campaign;

/// <summary>
/// The meadow's first trench (x 90 to 93, its zombie in it): a player holding D who jumps a few
/// units before it lands on the zombie, wedged between it and the far wall, and must get out.
/// </summary>
public sealed class TrenchEscapeTests : LevelPlay
{
    private const float TrenchStart = 90f;

    [Theory]
    [InlineData(3.5f)]
    [InlineData(4.25f)]
    [InlineData(4.5f)]
    public void A_player_who_lands_on_the_trench_zombie_jumps_off_it_and_goes_on(float jumpBefore)
    {
        OpenLevel();

        bool jumpedAtTrench = false;
        float farthest = 0f;
        for (int frame = 0; frame < host.FramesFor(45f) && farthest < TrenchStart + 10f; frame++)
        {
            var player = EngineObject.FindAllOfType<PlayerScript>().First(p => p.controlType == CharacterControlType.Player);
            float x = player.Transform.Position.X;
            device.KeyDown(Key.D);
            // The jump that lands on the zombie, and otherwise a jump every half second: over the
            // step on the way, and to get out again.
            bool press = !jumpedAtTrench && x >= TrenchStart - jumpBefore
                || (x < TrenchStart - 8f || jumpedAtTrench) && player.IsGrounded && frame % 25 == 0;
            jumpedAtTrench |= x >= TrenchStart - jumpBefore;
            if (press) device.KeyDown(Key.Space);
            else device.KeyUp(Key.Space);
            host.Step();
            farthest = MathF.Max(farthest, player.Transform.Position.X);
        }

        Assert.True(farthest >= TrenchStart + 10f, $"the player got no farther than x = {farthest:0.00}");
    }
}
