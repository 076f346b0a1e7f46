/*
 * Drives the desktop host with a scripted keyboard, once for each key in the campaign's level
 * list. The order matters: the virtual display must exist before the host is built, and the game
 * is installed and the levels registered before one is loaded. The test then holds a key, measures
 * how far the player moved and judges one captured frame by its colours.
 */
using Content.Scenes.Campaign;
using Content.Setup;
using Engine;
using Engine.Desktop;
using Engine.Input;
using Engine.Rendering;
using Sandbox.Character;
using EngineImage = Engine.Rendering.Image;

namespace Desktop.Tests;

/// <summary>Each campaign level in a real window: it draws its own sky and scenery, and its player runs right on the keyboard.</summary>
public class CampaignLevelWindowTests
{
    private static readonly string shots = Path.Combine(AppContext.BaseDirectory, "CampaignShots");

    public static TheoryData<string> Levels => new(CampaignLevels.All.Select(level => level.Key));

    [SkippableTheory]
    [MemberData(nameof(Levels))]
    public void A_level_opens_in_a_window_with_its_backdrop_and_its_player_runs_right(string key)
    {
        string? reason = VirtualDisplay.Ensure();
        Skip.If(reason is not null, reason);
        Directory.CreateDirectory(shots);
        using var dataFolder = new TemporaryDataFolder();
        var device = new ScriptedInputDevice();
        using var host = new DesktopHost(input: device) { FixedFrameDelta = 1f / 60f };
        GameSetup.Install(host.Runtime, dataFolder.Path);
        CampaignLevels.Register(host.Runtime.Scenes);
        host.Runtime.Scenes.LoadNow(key);
        host.Run(maxSeconds: 1.0);
        // Single fails the test unless exactly one player-controlled character exists. The
        // transform is kept, not its position, so the later reading shows where the body has moved
        // to.
        var body = EngineObject.FindAllOfType<PlayerScript>().Single(p => p.controlType == CharacterControlType.Player).Transform;
        float startX = body.Position.X;

        device.KeyDown(Key.D);
        host.Run(maxSeconds: 3.0);
        device.KeyUp(Key.D);

        EngineImage? shot = null;
        // The callback is only handed over here; the next RunFrame has to deliver the picture
        // before it is checked. It is saved ahead of the remaining checks, so a failing level
        // still leaves its image behind.
        host.ScreenCapture.CaptureNextFrame(image => shot = image);
        host.RunFrame();
        Assert.NotNull(shot);
        PngFile.Save(shot!, Path.Combine(shots, key + ".png"));
        Assert.True(body.Position.X > startX + 8f, $"{key}: the player did not run right ({startX:0.0} to {body.Position.X:0.0})");
        var skyTop = CampaignLevels.Theme(key).SkyTop;
        Assert.True(Near(shot!.GetPixel(shot.Width / 2, 2), skyTop) || Near(shot.GetPixel(shot.Width - 3, 2), skyTop) || Distinct(shot) > 20,
            $"{key}: the window shows neither the level's sky nor its scenery");
    }

    /// <summary>
    /// Adds up the three channel differences: 0.08 in each gives 0.24 and passes, 0.09 in each
    /// gives 0.27 and does not.
    /// </summary>
    private static bool Near(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.25f;

    /// <summary>How many different colours a coarse grid of the picture holds: a blank window has one or two.</summary>
    private static int Distinct(EngineImage image)
    {
        var seen = new HashSet<(int, int, int)>();
        for (int y = 0; y < image.Height; y += 24)
            for (int x = 0; x < image.Width; x += 24)
            {
                var c = image.GetPixel(x, y);
                // Cutting each channel to eighths merges close shades: 0.50 and 0.60 both become
                // 4, while 0.63 becomes 5.
                seen.Add(((int)(c.R * 8), (int)(c.G * 8), (int)(c.B * 8)));
            }
        return seen.Count;
    }
}
