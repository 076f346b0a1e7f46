/*
 * Plays the campaign levels headless with a scripted runner and checks that the finish comes
 * between 60 and 300 seconds of engine time. The constructor installs the game on the host and
 * hooks the runner to the host's before-frame event, so stepping the host is all it takes to have
 * keys set for the coming frame. The test names the level in a LevelsManager, loads its scene and
 * steps until the finish event is raised or the frames run out. Saved progress and limes are then
 * read back from Prefs.
 */
using Content.Scenes.Campaign;
using Content.Setup;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Sandbox.Finish;
using Sandbox.Levels;
using Xunit.Abstractions;

namespace Game.Tests.Campaign;

public sealed class LevelRunTests : IDisposable
{
    private readonly HeadlessHost host = new(frameDelta: 0.02f);
    private readonly ITestOutputHelper output;

    public LevelRunTests(ITestOutputHelper output)
    {
        this.output = output;
        var device = host.UseScriptedInput();
        GameSetup.Install(host.Runtime, host.DataFolder);
        Runner = new LevelRunner(device);
        // The runner sets its keys before the frame runs, so a Space pressed here is seen by the
        // same frame's input.
        host.BeforeFrame += _ => Runner.BeforeFrame();
    }

    private LevelRunner Runner { get; }

    public void Dispose() => host.Dispose();

    public static TheoryData<string> Levels => new(CampaignLevels.All.Select(level => level.Key));

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_player_who_runs_right_and_jumps_reaches_the_finish_in_one_to_five_minutes(string key)
    {
        CampaignLevels.Register(host.Runtime.Scenes);
        float? finishedAt = null;
        int deaths = 0;
        global::Sandbox.Character.CharacterBehaviour.OnPlayerDeath += () => deaths++;
        // The ??= keeps the time of the first finish, and a non-null value also ends the loop
        // below.
        FinishLevel.OnFinishLevel += () => finishedAt ??= Time.TimeSinceStart;
        // As the level list will: the campaign's manager, kept across loads, names the level, then its scene loads.
        var levels = new GameObject("Levels").AddComponent<LevelsManager>();
        levels.SetLevels(CampaignLevels.All);
        levels.SetKeyCurrentLevel(key);
        host.Runtime.Scenes.LoadNow(key);

        float farthest = float.MinValue;
        for (int frame = 0; frame < host.FramesFor(300f) && finishedAt is null; frame++)
        {
            host.Step();
            // Position is null until the runner has found a living player, so such frames leave
            // the farthest x alone.
            if (Runner.Position is { } at) farthest = MathF.Max(farthest, at.X);
        }

        output.WriteLine($"{key}: finished at {finishedAt:0.0} s, {Runner.Jumps} jumps, {deaths} deaths, {LimesSaved(key)} limes saved, farthest x {farthest:0.0}");
        Assert.True(finishedAt is not null, $"{key}: no finish in 300 s; the runner got as far as x = {farthest:0.0}, last at {Runner.Position}");
        Assert.InRange(finishedAt!.Value, 60f, 300f);
        Assert.Equal(1, Engine.Storage.Prefs.GetInt(key + LevelsManager.FinishedSuffix));
        // The ledge lime lies on the straight way for a runner who jumps off the edge before it; the other two need exploring.
        Assert.InRange(LimesSaved(key), 1, 3);
    }

    private static int LimesSaved(string key) => Engine.Storage.Prefs.GetInt(global::Sandbox.Limes.LimeKeys.Collected(key));
}
