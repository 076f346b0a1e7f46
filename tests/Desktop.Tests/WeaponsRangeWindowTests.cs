/*
 * Plays one scripted session of the weapons range scene in a desktop window: walk to the pistol,
 * take it, shoot a barrel, then drop the weapon. Open builds the host over a scripted input device
 * and loads the scene, and Click and Capture run frames themselves, so both also advance the game.
 * Each step starts from the state the last one left, so their order matters. Without a display the
 * test is skipped.
 */
using Content.Scenes.WeaponsRange;
using Content.Setup;
using Engine;
using Engine.Desktop;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Sandbox.Character;
using Sandbox.Weapons;
using EngineImage = Engine.Rendering.Image;

namespace Desktop.Tests;

public class WeaponsRangeWindowTests
{
    private static readonly string shots = Path.Combine(AppContext.BaseDirectory, "WeaponsRangeShots");

    [SkippableFact]
    public void The_player_takes_a_pistol_by_its_button_shoots_a_barrel_into_a_chain_that_tears_the_dummy_and_drops_the_pistol()
    {
        string? reason = VirtualDisplay.Ensure();
        Skip.If(reason is not null, reason);
        using var dataFolder = new TemporaryDataFolder();
        var device = new ScriptedInputDevice();
        using var host = Open(device, dataFolder.Path);
        var hero = WeaponsRangeScene.Hero!;
        var hands = hero.GetComponent<CharacterWeapon>()!;
        host.Run(maxSeconds: 1.5);

        var pistol = EngineObject.FindAllOfType<Weapon>().Single(w => w.Name.StartsWith("Pistol", StringComparison.Ordinal));
        device.KeyDown(Key.D);
        // Walks one frame at a time and stops as soon as the button shows, with a ceiling of 120
        // frames, 2 s at the fixed 1/60 s delta. The assertion below reports a button that never
        // came.
        for (int i = 0; i < 120 && !pistol.uiContainer!.ActiveSelf; i++) host.RunFrame();
        device.KeyUp(Key.D);
        host.Run(maxSeconds: 0.3);
        Assert.True(pistol.uiContainer!.ActiveSelf, "the pistol's take button did not show");
        Click(host, device, pistol.takeItemButton!.GetComponent<RectTransform>()!.ScreenRect.Center);
        Capture(host, "1-took-the-pistol.png");
        Assert.True(hands.WeaponEquipped && hands.currentWeapon == pistol, "the take button did not put the pistol in the hand");

        var barrels = EngineObject.FindAllOfType<Explosive2D>().Where(e => e.explosiveType == ExplosiveType.Barrel).OrderByDescending(e => e.Transform.Position.X).ToArray();
        var dummy = EngineObject.FindAllOfType<DummyStand>().Single(s => s.Name == "Chain dummy stand").Dummy!;
        // Sorting by descending X puts the rightmost barrel first.
        var nearest = barrels[0];
        var camera = Camera.Main!;
        for (int i = 0; i < 300 && !nearest.HasExploded; i++)
        {
            // The aim is worked out again each frame, so it stays on the barrel if the view or the
            // barrel moves. The press is held until after the chain picture is taken.
            device.SecondaryDown(camera.WorldToScreenPoint(nearest.Transform.Position));
            host.RunFrame();
        }
        Assert.True(nearest.HasExploded, "the pistol's bullets did not set the nearest barrel off");
        host.Run(maxSeconds: 0.15);
        Capture(host, "2-chain.png");
        device.SecondaryUp();
        host.Run(maxSeconds: 1.5);
        Capture(host, "3-torn-dummy.png");
        Assert.All(barrels, barrel => Assert.True(barrel.HasExploded, "a barrel of the chain stayed"));
        Assert.Equal(CharacterStatus.Dead, dummy.Status);
        // A part torn off leaves the character's tree.
        Assert.Contains(dummy.GetComponent<RagdollScript>()!.parts, part => part.IsAlive() && part.Transform.Parent is null);

        var drop = EngineObject.FindFirstOfType<EquipAndDropButtons>()!.dropItemButton!;
        Click(host, device, drop.GetComponent<RectTransform>()!.ScreenRect.Center);
        host.Run(maxSeconds: 0.5);
        Capture(host, "4-dropped.png");
        Assert.False(hands.WeaponEquipped);
        Assert.Null(pistol.Transform.Parent);
        Assert.Equal(CharacterStatus.Alive, hero.Status);
    }

    private static DesktopHost Open(ScriptedInputDevice device, string data)
    {
        // Creating a folder that already exists does nothing, and these pictures lie outside the
        // temporary data folder.
        Directory.CreateDirectory(shots);
        var host = new DesktopHost(input: device) { FixedFrameDelta = 1f / 60f };
        GameSetup.Install(host.Runtime, data);
        WeaponsRangeScene.Register(host.Runtime.Scenes);
        host.Runtime.Scenes.LoadNow(WeaponsRangeScene.SceneName);
        return host;
    }

    private static void Click(DesktopHost host, ScriptedInputDevice device, Vector2 at)
    {
        // The press is held for two frames and the release gets a third, so one click moves the
        // game on by 3/60 s.
        device.PointerDown(at);
        host.RunFrame();
        host.RunFrame();
        device.PointerUp();
        host.RunFrame();
    }

    private static void Capture(DesktopHost host, string name)
    {
        EngineImage? shot = null;
        // The callback only fills the variable while a later frame runs, so the frame must come
        // between the request and the check.
        host.ScreenCapture.CaptureNextFrame(image => shot = image);
        host.RunFrame();
        Assert.NotNull(shot);
        PngFile.Save(shot!, Path.Combine(shots, name));
    }
}
