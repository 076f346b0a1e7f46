using Content.Scenes.Campaign;
using Content.Setup;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Sandbox.Character;
using Sandbox.Levels;

namespace Game.Tests.Campaign;

/// <summary>A campaign level loaded headless as the level list opens it, with scripted keys, for tests that play a stretch of it.</summary>
public abstract class LevelPlay : IDisposable
{
    protected readonly HeadlessHost host = new(frameDelta: 0.02f);
    protected readonly ScriptedInputDevice device;

    protected LevelPlay()
    {
        device = host.UseScriptedInput();
        GameSetup.Install(host.Runtime, host.DataFolder);
    }

    public void Dispose() => host.Dispose();

    protected void OpenLevel(string key = MeadowLevel.Key)
    {
        CampaignLevels.Register(host.Runtime.Scenes);
        var levels = new GameObject("Levels").AddComponent<LevelsManager>();
        levels.SetLevels(CampaignLevels.All);
        levels.SetKeyCurrentLevel(key);
        host.Runtime.Scenes.LoadNow(key);
        host.Step();
    }

    protected static CharacterBehaviour Player() =>
        EngineObject.FindAllOfType<CharacterBehaviour>().First(c => c.ControlType == CharacterControlType.Player);
}
