/*
 * Sets up the meadow for tests that drive it with scripted keys. The constructor installs scripted
 * input and the game but loads nothing, so a derived test calls OpenMeadow first, then sets keys
 * on the device and steps the host.
 */
using Content.Scenes.Campaign;
using Content.Setup;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Sandbox.Character;
using Sandbox.Levels;

namespace Game.Tests.Campaign;

/// <summary>The meadow loaded headless as the level list opens it, with scripted keys, for tests that play a stretch of it.</summary>
public abstract class MeadowPlay : IDisposable
{
    protected readonly HeadlessHost host = new(frameDelta: 0.02f);
    protected readonly ScriptedInputDevice device;

    protected MeadowPlay()
    {
        device = host.UseScriptedInput();
        GameSetup.Install(host.Runtime, host.DataFolder);
    }

    public void Dispose() => host.Dispose();

    protected void OpenMeadow()
    {
        CampaignLevels.Register(host.Runtime.Scenes);
        var levels = new GameObject("Levels").AddComponent<LevelsManager>();
        levels.SetLevels(CampaignLevels.All);
        levels.SetKeyCurrentLevel(MeadowLevel.Key);
        host.Runtime.Scenes.LoadNow(MeadowLevel.Key);
        host.Step();
    }

    /// <summary>
    /// Throws when no character is under player control, so it can only be called once the level
    /// has one.
    /// </summary>
    protected static CharacterBehaviour Player() =>
        EngineObject.FindAllOfType<CharacterBehaviour>().First(c => c.ControlType == CharacterControlType.Player);
}
