using Content.Scenes.Campaign;
using Content.Setup;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Sandbox.Character;
using Sandbox.Levels;

namespace Game.Tests.Campaign;

/// <summary>
/// The meadow's step of 1.5 units just after its first checkpoint (x 117): a player walks into it
/// holding D, then presses Space, as a player does who did not jump in time.
/// </summary>
public sealed class StepJumpTests : IDisposable
{
    private const float StepX = 117f;
    private readonly HeadlessHost host = new(frameDelta: 0.02f);
    private readonly ScriptedInputDevice device;

    public StepJumpTests()
    {
        device = host.UseScriptedInput();
        GameSetup.Install(host.Runtime, host.DataFolder);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_player_standing_against_a_step_jumps_onto_it()
    {
        CampaignLevels.Register(host.Runtime.Scenes);
        var levels = new GameObject("Levels").AddComponent<LevelsManager>();
        levels.SetLevels(CampaignLevels.All);
        levels.SetKeyCurrentLevel(MeadowLevel.Key);
        host.Runtime.Scenes.LoadNow(MeadowLevel.Key);
        host.Step();
        var player = EngineObject.FindAllOfType<CharacterBehaviour>().First(c => c.ControlType == CharacterControlType.Player);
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
