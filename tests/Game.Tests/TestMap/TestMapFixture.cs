using Content.Scenes.TestMap;
using Content.Setup;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.Physics;
using Sandbox.Character;

namespace Game.Tests.TestMap;

/// <summary>
/// The developer test map, headless, played with the keyboard at 60 frames a second: the
/// character stands at x = 0 on the ground (top at y = 0).
/// </summary>
public abstract class TestMapFixture : IDisposable
{
    protected TestMapFixture(int seed = 1)
    {
        Host = new HeadlessHost(randomSeed: seed);
        GameSetup.Install(Host.Runtime, Host.DataFolder);
        Keys = Host.UseScriptedInput();
        TestMapScene.Register(Host.Runtime.Scenes);
        Host.Runtime.Scenes.LoadNow(TestMapScene.SceneName);
        Host.Step();
    }

    protected HeadlessHost Host { get; }
    protected ScriptedInputDevice Keys { get; }

    protected static CharacterBehaviour Hero => TestMapScene.Hero!;
    protected static PlayerScript Locomotion => Hero.GetComponentInChildren<PlayerScript>()!;
    protected static Rigidbody2D MainBody => Locomotion.GetComponent<Rigidbody2D>()!;

    protected static CharacterPart Part(PartType type) => Hero.GetComponentsInChildren<CharacterPart>().First(p => p.type == type);

    /// <summary>Every hinge of the body is still in place (none broke or was torn off).</summary>
    protected static bool IsWhole => Hero.IsAlive() && Hero.GetComponentsInChildren<HingeJoint2D>().Count(j => j.Enabled) == 11;

    /// <summary>Down for one frame and up for the next, so that a second press is a new one.</summary>
    protected void Press(Key key)
    {
        Keys.KeyDown(key);
        Host.Step();
        Keys.KeyUp(key);
        Host.Step();
    }

    protected void Hold(Key key, float seconds)
    {
        Keys.KeyDown(key);
        Host.StepSeconds(seconds);
        Keys.KeyUp(key);
    }

    public void Dispose()
    {
        Host.Dispose();
        PlayerScript.Instance = null;
        PlayerMobileInputAdapter.Instance = null;
        EquipAndDropButtons.Instance = null;
        CameraAttacher.Instance = null;
        global::Sandbox.Vehicle.Car.OnCarInteraction = null;
        GC.SuppressFinalize(this);
    }
}
