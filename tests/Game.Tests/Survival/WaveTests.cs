/*
 * Checks the life of a wave: countdown, title, zombies made one per frame, deaths counted on the
 * HUD, then the next countdown and a big box. Each test first replaces the scene's waves through
 * UseWaves, before the run starts, so that the counts are small and known. Time moves only when
 * the test steps the host, which lets it look at the state between two frames. Zombies() includes
 * the dead, while LivingZombies() leaves them out, and several checks rest on that difference.
 */
using Character.AI;
using Engine;
using Sandbox.Character;
using Sandbox.Player;
using Sandbox.Survival;
using Sandbox.UI;
using Sandbox.Weapons;

namespace Game.Tests.Survival;

public sealed class WaveTests : IDisposable
{
    private readonly SurvivalRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_first_of_three_waves_counts_down_from_10_shows_1_of_3_and_brings_two_aggressive_zombies_after_the_title()
    {
        run.UseWaves(2, 3, 1);
        var hud = run.Scene.Hud;
        SurvivalRun.Click(hud.BoostersStart);
        var shown = new List<string>();
        // The loop stops when the panel hides, or after 10 seconds of frames if it never does.
        for (int i = 0; i < run.Host.FramesFor(10f) && hud.TimerPanel.ActiveInHierarchy; i++)
        {
            run.Host.Step();
            // A text is recorded only when it differs from the last one, so many frames showing
            // the same second give one entry and the list runs from 10 to 0.
            if (shown.Count == 0 || shown[^1] != hud.TimerText.Value) shown.Add(hud.TimerText.Value);
        }
        Assert.Equal(Enumerable.Range(0, 11).Reverse().Select(n => n.ToString()), shown);
        Assert.False(hud.TimerPanel.ActiveInHierarchy);
        Assert.True(hud.Title.ActiveInHierarchy);
        Assert.Equal("1/3", hud.TitleText.Value);
        Assert.Equal(("1", "2"), (hud.WaveText.Value, hud.EnemiesText.Value));
        Assert.Single(run.All<Weapon>());

        // No zombie may exist 1.4 seconds into the title, and by about 1.6 seconds the title must
        // be gone, which pins its length between the two.
        run.Host.StepSeconds(1.4f);
        Assert.Empty(run.Zombies());
        run.Host.StepSeconds(0.2f);
        // Zombies are made one per frame, so two of them need these extra frames.
        run.Host.Step(2);
        Assert.False(hud.Title.ActiveInHierarchy);
        var zombies = run.Zombies();
        Assert.Equal(2, zombies.Count);
        foreach (var zombie in zombies)
        {
            Assert.Equal(CharacterControlType.AIAggresive, zombie.ControlType);
            Assert.Equal(15f, zombie.GetComponentInChildren<AIBrain>(includeInactive: true)!.chaseDistance);
            Assert.False(zombie.GetComponent<CharacterWeapon>()!.Enabled);
            Assert.False(zombie.GetComponentInChildren<PlayerArmController>(includeInactive: true)!.Enabled);
            Assert.False(zombie.GetComponentInChildren<PlayerCameraTarget>(includeInactive: true)!.Enabled);
            var skin = zombie.GetComponent<Skin>()!;
            Assert.Same(skin.enemiesLibraryAsset, skin.CurrentLibraryAsset);
        }
    }

    [Fact]
    public void Skipping_starts_the_wave_at_once_and_the_countdown_never_completes_later()
    {
        run.UseWaves(2, 3);
        SurvivalRun.Click(run.Scene.Hud.BoostersStart);
        run.Host.StepSeconds(3f);
        SurvivalRun.Click(run.Scene.Hud.SkipButton);
        Assert.False(run.Scene.Hud.TimerPanel.ActiveInHierarchy);
        Assert.True(run.Scene.Hud.Title.ActiveInHierarchy);
        // About 7 seconds of countdown were left at the skip. Had it gone on running, it would
        // have completed within these 12 seconds and could have started the wave a second time.
        run.Host.StepSeconds(12f);
        Assert.Equal(2, run.Zombies().Count);
        Assert.Equal(0, run.Scene.Waves.indexWave);
    }

    [Fact]
    public void A_wave_is_made_one_zombie_a_frame_and_an_early_death_does_not_end_it()
    {
        run.UseWaves(4, 1);
        run.StartAndSkip();
        run.StepUntil(() => run.Zombies().Count == 1, 2f);
        run.Zombies()[0].SetDead();
        // The counter covers zombies not yet made: 4 in the wave less 1 dead is 3, although only
        // one has appeared.
        Assert.Equal("3", run.Scene.Hud.EnemiesText.Value);
        var counts = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            run.Host.Step();
            counts.Add(run.Zombies().Count);
        }
        // The dead zombie is still counted here, so the numbers rise from 1 to 2, 3 and 4, while
        // only three are alive.
        Assert.Equal([2, 3, 4], counts);
        Assert.Equal(0, run.Scene.Waves.indexWave);
        Assert.Equal(3, run.LivingZombies().Count);
    }

    [Fact]
    public void Deaths_count_down_the_wave_whose_end_starts_the_next_countdown_and_lands_a_big_box_and_the_last_wave_ends_it_all()
    {
        run.UseWaves(3, 1);
        var hud = run.Scene.Hud;
        run.StartAndSkip();
        run.StepUntil(() => run.Zombies().Count == 3, 3f);
        var left = new List<string>();
        // Zombies() returns a new list, so killing inside the loop does not disturb the iteration.
        foreach (var zombie in run.Zombies())
        {
            zombie.SetDead();
            left.Add(hud.EnemiesText.Value);
        }
        Assert.Equal(["2", "1", "0"], left);
        // No frame has passed since the last death, so SetDead itself must have advanced the wave,
        // started the countdown and made the box.
        Assert.Equal(1, run.Scene.Waves.indexWave);
        Assert.True(hud.TimerPanel.ActiveInHierarchy);
        // The label still shows the finished wave during the countdown, although indexWave has
        // already moved on.
        Assert.Equal("1", hud.WaveText.Value);
        var box = Assert.Single(run.All<AirDropBox>());
        Assert.Equal(AirDropBoxType.BIG, box.airDropBoxType);
        // This holds only before the next step, after which the box starts to fall.
        Assert.Equal(run.Scene.Boxes.airDropBigSpawnPoint!.Position, box.Transform.Position);

        run.PlayWave();
        Assert.False(run.Scene.Waves.IsAnyMoreWaves());
        Assert.False(hud.TimerPanel.ActiveInHierarchy);
        Assert.Equal(2, run.All<AirDropBox>().Count);
        // Long enough for another countdown and title to run out, had the last wave started one.
        run.Host.StepSeconds(15f);
        Assert.Empty(run.LivingZombies());
        Assert.False(hud.TimerPanel.ActiveInHierarchy);
        Assert.Equal(ScreenType.SURVIVAL_GAME_SCREEN, ScreenManager.Instance!.CurrentScreenType());
    }
}
