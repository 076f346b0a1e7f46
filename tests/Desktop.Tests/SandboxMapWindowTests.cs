/*
 * Opens each sandbox map in a window, picks the first character tile, taps the world and checks
 * that one character appears. It then reads a captured frame to see that the sky and the tile card
 * are really drawn. Click and Capture both advance the host by whole frames, since input and
 * screenshots take effect only when a frame runs. The map under test is read from SandboxMap.Last,
 * so the scene must be loaded first.
 */
using Content.Scenes.SandboxMaps;
using Content.Setup;
using Engine;
using Engine.Desktop;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Sandbox.Character;
using EngineImage = Engine.Rendering.Image;

namespace Desktop.Tests;

public class SandboxMapWindowTests
{
    /// <summary>
    /// Pictures go beside the test binaries rather than into the temporary folder, so they remain
    /// after the run.
    /// </summary>
    private static readonly string shots = Path.Combine(AppContext.BaseDirectory, "SandboxMapShots");

    [SkippableTheory]
    [InlineData(AmusementParkMap.SceneKey)]
    [InlineData(CemeteryMap.SceneKey)]
    [InlineData(NeonCityMap.SceneKey)]
    [InlineData(CircusMap.SceneKey)]
    public void A_sandbox_map_shows_its_sky_and_the_picker_and_a_tapped_character_appears_in_the_world(string sceneKey)
    {
        string? reason = VirtualDisplay.Ensure();
        Skip.If(reason is not null, reason);
        Directory.CreateDirectory(shots);
        using var dataFolder = new TemporaryDataFolder();
        var device = new ScriptedInputDevice();
        using var host = new DesktopHost(input: device) { FixedFrameDelta = 1f / 60f };
        GameSetup.Install(host.Runtime, dataFolder.Path);
        SandboxMaps.Register(host.Runtime.Scenes);
        host.Runtime.Scenes.LoadNow(sceneKey);
        host.Run(maxSeconds: 1.0);
        var map = SandboxMap.Last!;

        var tile = map.Screens.Tabs[0].productViews[0].GetComponent<RectTransform>()!.ScreenRect.Center;
        // The order matters: the tile is tapped first to choose the character, and the tap in the
        // world then places it.
        Click(host, device, tile);
        // The point is 3 units left of the camera's centre at height 1, turned into screen pixels
        // because the pointer works in those.
        var world = map.Camera.WorldToScreenPoint(map.Camera.Transform.Position with { X = map.Camera.Transform.Position.X - 3f, Y = 1f });
        Click(host, device, world);
        host.Run(maxSeconds: 1.0);
        var shot = Capture(host, Path.Combine(shots, sceneKey + ".png"));

        Assert.Single(host.Runtime.Scenes.FindAll<CharacterBehaviour>(includeInactive: false));
        // The top left corner is sky: the theme's sky at the top of the window.
        var sky = shot.GetPixel(4, 4);
        var expected = map.Theme.SkyTop;
        // The three channel differences are added up: 0.04 in each gives 0.12 and passes, 0.05 in
        // each reaches the limit.
        Assert.True(MathF.Abs(sky.R - expected.R) + MathF.Abs(sky.G - expected.G) + MathF.Abs(sky.B - expected.B) < 0.15f, $"sky {sky} at the top, not {expected}");
        // The first tile's card is drawn where the tile is laid out (y from the top in the picture).
        var card = shot.GetPixel((int)(tile.X - 70f * Screen.Width / 1920f), shot.Height - 1 - (int)tile.Y);
        Assert.True(card.R > 0.75f && card.G > 0.75f && card.B > 0.8f, $"tile card {card}");
    }

    /// <summary>
    /// Press and release each get a frame of their own; with both in one frame the press could go
    /// unseen.
    /// </summary>
    private static void Click(DesktopHost host, ScriptedInputDevice device, Vector2 point)
    {
        device.PointerDown(point);
        host.RunFrame();
        device.PointerUp();
        host.RunFrame();
    }

    private static EngineImage Capture(DesktopHost host, string path)
    {
        EngineImage? shot = null;
        // The request only takes effect in the frame run next, which hands the image to the
        // callback.
        host.ScreenCapture.CaptureNextFrame(image => shot = image);
        host.RunFrame();
        Assert.NotNull(shot);
        PngFile.Save(shot!, path);
        return shot!;
    }
}
