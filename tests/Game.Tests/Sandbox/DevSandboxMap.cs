/*
 * Gives each test in a derived class its own running copy of the sandbox map, because xUnit builds
 * a new instance for every test case. The constructor installs the game setup, registers the map
 * and loads it. Tests then act through Host and Input, and Dispose ends the host.
 */
using Content.Scenes.DevSandbox;
using Content.Setup;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Sandbox.Character;
using Sandbox.Game;

namespace Game.Tests.Sandbox;

/// <summary>The developer sandbox map, headless at 60 frames a second, with scripted keys and pointer.</summary>
public abstract class DevSandboxMap : IDisposable
{
    /// <summary>
    /// Registered with an action that builds nothing, so loading it ends the map.
    /// </summary>
    public const string EmptyScene = "Empty";

    protected DevSandboxMap()
    {
        Host = new HeadlessHost();
        Input = Host.UseScriptedInput();
        GameSetup.Install(Host.Runtime, Host.DataFolder);
        DevSandboxScene.Register(Host.Runtime.Scenes);
        Host.Runtime.Scenes.Register(EmptyScene, () => { });
        Host.Runtime.Scenes.LoadNow(DevSandboxScene.SceneName);
        Host.Step();
    }

    protected HeadlessHost Host { get; }
    protected ScriptedInputDevice Input { get; }
    protected static GameModeController Modes => GameModeController.Instance!;

    /// <summary>The map's character standing nearest to <paramref name="x"/>.</summary>
    protected static CharacterBehaviour CharacterNear(float x) =>
        EngineObject.FindAllOfType<CharacterBehaviour>().OrderBy(c => MathF.Abs(c.GetComponentsInChildren<Engine.Physics.Rigidbody2D>()[0].Position.X - x)).First();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
