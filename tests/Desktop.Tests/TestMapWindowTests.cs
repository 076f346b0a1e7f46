/*
 * Plays the test map in a window with scripted keys and follows the character's body and head by
 * position. One test walks, jumps, goes limp and stands up; the other checks standing height, the
 * stairs, a change of look and a new character after a death. OpenTestMap must run first, because
 * loading the scene sets the Hero that the tests read. Each step continues from where the last
 * left the character, so their order and durations matter. Pictures of the main steps are saved
 * along the way.
 */
using Content.Scenes.TestMap;
using Content.Setup;
using Engine.Desktop;
using Engine.Input;
using Engine.Rendering;
using EngineImage = Engine.Rendering.Image;

namespace Desktop.Tests;

public class TestMapWindowTests
{
    [SkippableFact]
    public void The_test_map_character_walks_right_jumps_goes_limp_and_stands_again()
    {
        string? reason = VirtualDisplay.Ensure();
        Skip.If(reason is not null, reason);

        using var dataFolder = new TemporaryDataFolder();
        var device = new ScriptedInputDevice();
        using var host = OpenTestMap(device, dataFolder.Path);
        var locomotion = TestMapScene.Hero!.GetComponentInChildren<PlayerScript>()!;
        var body = locomotion.Transform;

        // The character gets time to settle on the ground; the height read afterwards is the
        // measure for standing up again at the end.
        host.Run(maxSeconds: 1.5);
        float startX = body.Position.X;
        float standingY = body.Position.Y;

        device.KeyDown(Key.D);
        host.Run(maxSeconds: 1.6);
        device.KeyUp(Key.D);
        host.Run(maxSeconds: 0.4);
        Capture(host, Path.Combine(shots, "1-walked-right.png"));
        Assert.True(body.Position.X > startX + 4f, $"the character did not walk right ({startX:0.00} to {body.Position.X:0.00})");

        // The ground height is taken anew at the place reached, so the jump is measured from there
        // and not from the starting point.
        float groundY = body.Position.Y;
        device.KeyDown(Key.Space);
        host.RunFrame();
        device.KeyUp(Key.Space);
        float top = groundY;
        // At 60 frames a second, 24 frames are 0.4 seconds. The highest point is kept, so it does
        // not matter in which of them the peak falls.
        for (int i = 0; i < 24; i++)
        {
            host.RunFrame();
            top = MathF.Max(top, body.Position.Y);
        }
        Capture(host, Path.Combine(shots, "2-jump.png"));
        Assert.True(top > groundY + 1.5f, $"the character did not rise in the jump ({groundY:0.00} to {top:0.00})");
        // Two seconds cover the fall and the landing, so the next step begins on the ground.
        host.Run(maxSeconds: 2.0);
        Assert.True(TestMapScene.Hero!.Status == Sandbox.Character.CharacterStatus.Alive, "the jump's landing killed the character");

        device.KeyDown(TestMapDeveloperKeys.Limp);
        host.RunFrame();
        device.KeyUp(TestMapDeveloperKeys.Limp);
        host.Run(maxSeconds: 2.0);
        // The head is found among the character's parts by type. Its height tells lying from
        // standing, which the main body's height alone would show less clearly.
        var head = TestMapScene.Hero!.GetComponentsInChildren<Sandbox.Character.CharacterPart>().First(p => p.type == PartType.Head).Transform;
        float limpHeadY = head.Position.Y;
        // A dead character could not show that standing up works, so this is checked before the
        // key is pressed.
        Assert.True(TestMapScene.Hero!.Status == Sandbox.Character.CharacterStatus.Alive, $"the character died (hp {TestMapScene.Hero.currentHP}) before standing up");

        device.KeyDown(TestMapDeveloperKeys.StandUp);
        host.RunFrame();
        device.KeyUp(TestMapDeveloperKeys.StandUp);
        host.Run(maxSeconds: 2.0);
        Capture(host, Path.Combine(shots, "3-stood-up.png"));
        // The body may end up to 0.3 from its first standing height, above or below.
        Assert.True(MathF.Abs(body.Position.Y - standingY) < 0.3f, $"the main body is not back at standing height ({body.Position.Y:0.00}, standing {standingY:0.00}, turned {body.Rotation:0})");
        // The head has to rise by over 1 unit from where it lay and end over 1 unit above the
        // body's standing height, so a body lifted with its head hanging fails.
        Assert.True(head.Position.Y > limpHeadY + 1f && head.Position.Y > standingY + 1f, $"the head did not come up again (limp {limpHeadY:0.00}, now {head.Position.Y:0.00})");
    }

    [SkippableFact]
    public void The_test_map_shows_feet_on_the_grass_the_stairs_the_looks_and_a_new_character_after_a_death()
    {
        string? reason = VirtualDisplay.Ensure();
        Skip.If(reason is not null, reason);
        var device = new ScriptedInputDevice();
        using var dataFolder = new TemporaryDataFolder();
        using var host = OpenTestMap(device, dataFolder.Path);
        var body = TestMapScene.Hero!.GetComponentInChildren<PlayerScript>()!.Transform;

        host.Run(maxSeconds: 1.5);
        Capture(host, Path.Combine(shots, "4-standing-feet.png"));
        // Feet on the grass are judged by the body: its centre must be within 0.02 of the
        // character's standing height, so sinking in or floating shows.
        Assert.InRange(body.Position.Y, Content.Characters.HumanCharacter.StandingHeight - 0.02f, Content.Characters.HumanCharacter.StandingHeight + 0.02f);

        device.KeyDown(Key.D);
        float top = 0f;
        // The walk ends once x passes 19, or after 360 frames, 6 seconds, so a character stuck on
        // the stairs fails the check below rather than looping forever.
        for (int i = 0; i < 360; i++)
        {
            host.RunFrame();
            top = MathF.Max(top, body.Position.Y);
            if (body.Position.X > 19f) break;
        }
        device.KeyUp(Key.D);
        host.Run(maxSeconds: 0.5);
        Capture(host, Path.Combine(shots, "5-up-the-stairs.png"));
        // Standing on ground 2.4 high puts the body at 2.4 plus its standing height; less means it
        // did not get to the top.
        Assert.True(body.Position.Y > 2.4f + Content.Characters.HumanCharacter.StandingHeight, $"not up the stairs ({body.Position.X:0.00}, {body.Position.Y:0.00})");

        var head = TestMapScene.Hero!.GetComponentsInChildren<Sandbox.Character.CharacterPart>().First(p => p.type == PartType.Head).GetComponent<Engine.Skins.SpriteResolver>()!;
        // The label names the head's current sprite, so a different one after the taps proves that
        // the look changed on the character itself.
        string firstLook = head.GetLabel();
        Tap(host, device, TestMapDeveloperKeys.NextSkin);
        Tap(host, device, TestMapDeveloperKeys.NextSkin);
        host.Run(maxSeconds: 0.3);
        Capture(host, Path.Combine(shots, "6-another-look.png"));
        Assert.NotEqual(firstLook, head.GetLabel());

        // The old character is kept for comparison, because Hero must point to another object
        // after the new one is made.
        var first = TestMapScene.Hero;
        Tap(host, device, TestMapDeveloperKeys.Kill);
        // The death is given 4.5 seconds to play out before a new character is asked for.
        host.Run(maxSeconds: 4.5);
        Tap(host, device, TestMapDeveloperKeys.NewCharacter);
        host.Run(maxSeconds: 1.5);
        Capture(host, Path.Combine(shots, "7-new-character-after-a-death.png"));
        Assert.NotSame(first, TestMapScene.Hero);
        Assert.Equal(Sandbox.Character.CharacterStatus.Alive, TestMapScene.Hero!.Status);
    }

    private static readonly string shots = Path.Combine(AppContext.BaseDirectory, "TestMapShots");

    /// <summary>The test map in a real window, played on a fixed frame time with scripted input.</summary>
    private static DesktopHost OpenTestMap(ScriptedInputDevice device, string data)
    {
        // The folder has to exist before the first Capture saves into it.
        Directory.CreateDirectory(shots);
        // The fixed step makes each frame worth 1/60 second of game time, however long it takes to
        // draw.
        var host = new DesktopHost(input: device) { FixedFrameDelta = 1f / 60f };
        GameSetup.Install(host.Runtime, data);
        TestMapScene.Register(host.Runtime.Scenes);
        host.Runtime.Scenes.LoadNow(TestMapScene.SceneName);
        return host;
    }

    /// <summary>
    /// The key is down for exactly one frame, and a second frame runs with it up, so two taps in a
    /// row count as two presses.
    /// </summary>
    private static void Tap(DesktopHost host, ScriptedInputDevice device, Key key)
    {
        device.KeyDown(key);
        host.RunFrame();
        device.KeyUp(key);
        host.RunFrame();
    }

    /// <summary>
    /// Capturing runs a frame of its own, so each picture also moves the game on by one step.
    /// </summary>
    private static void Capture(DesktopHost host, string path)
    {
        EngineImage? shot = null;
        host.ScreenCapture.CaptureNextFrame(image => shot = image);
        host.RunFrame();
        Assert.NotNull(shot);
        PngFile.Save(shot!, path);
    }
}
