using Engine;
using Engine.Input;

namespace Game.Tests.Campaign;

/// <summary>
/// The meadow's step of 1.5 units just after its first checkpoint (x 117): a player walks into it
/// holding D, then presses Space, as a player does who did not jump in time.
/// </summary>
public sealed class StepJumpTests : LevelPlay
{
    private const float StepX = 117f;

    [Fact]
    public void A_player_standing_against_a_step_jumps_onto_it()
    {
        OpenLevel();
        var player = Player();
        var body = player.Transform.Find("Main body")!;
        player.Transform.Position += new Vector3(StepX - 4f, 1f + 2.4f, 0f) - body.Position;
        host.Step(2);

        device.KeyDown(Key.D);
        host.StepSeconds(2f);
        Assert.InRange(body.Position.X, StepX - 1.5f, StepX);
        float farthest = body.Position.X;
        for (int jump = 0; jump < 3 && farthest < StepX + 3f; jump++)
        {
            device.KeyDown(Key.Space);
            host.Step();
            device.KeyUp(Key.Space);
            for (int frame = 0; frame < host.FramesFor(1.5f); frame++)
            {
                host.Step();
                farthest = MathF.Max(farthest, body.Position.X);
            }
        }

        Assert.True(farthest >= StepX + 3f, $"the player got no farther than x = {farthest:0.00}, its body at y = {body.Position.Y:0.00}");
    }
}
