/*
 * Follows a survival run from the boosters screen through damage, healing and restart to a
 * zombie's attack. Each case gets its own headless scene in run, and the tests drive it by
 * clicking HUD buttons and stepping frames. run.Scene is looked up on each use and leads to the
 * latest scene, so anything needed from before a restart must be kept in a local first.
 */
using Engine;
using Sandbox.Survival;
using Sandbox.UI;

namespace Game.Tests.Survival;

public sealed class RunTests : IDisposable
{
    private readonly SurvivalRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_scene_opens_on_the_boosters_screen_with_the_player_asleep_and_eight_growing_waves()
    {
        Assert.True(run.Scene.Hud.BoostersScreen.ActiveSelf);
        Assert.False(run.Scene.Hud.GameScreen.ActiveSelf);
        Assert.False(run.Scene.Player.ActiveSelf);
        var sizes = run.Scene.Waves.waveManager!.GetAllWavesDatas().Select(w => w.numberEnemies).ToList();
        Assert.True(sizes.Count >= 8);
        // Equal neighbours pass: the sizes may repeat but must not shrink from one wave to the
        // next.
        Assert.Equal(sizes.Order(), sizes);
        Assert.True(sizes[^1] >= 10);
        SurvivalRun.Click(run.Scene.Hud.BoostersStart);
        Assert.True(run.Scene.Player.ActiveSelf);
        Assert.Equal(ScreenType.SURVIVAL_GAME_SCREEN, ScreenManager.Instance!.CurrentScreenType());
    }

    [Theory]
    [InlineData(-25, "75", 0.75f)]
    [InlineData(-90, "10", 0.1f)]
    public void Damage_shows_on_the_health_bar_and_first_aid_fills_it_again(int hit, string text, float fill)
    {
        run.StartAndSkip();
        var bar = run.Scene.Hud.HpBar;
        // ChangeHP takes a signed change: from 100, -25 leaves 75 and a fill of 0.75.
        run.Scene.Character.ChangeHP(hit);
        Assert.Equal((text, fill), (bar.hpText!.Value, bar.imageCurrent!.FillAmount));
        var aid = run.Scene.Loot.firstAidPrefab!.Instantiate(Vector3.Zero, 0f).GetComponent<FirstAid>()!;
        // Take is called directly here, so the character to heal is set by hand first.
        aid.characterBehaviour = run.Scene.Character;
        Assert.True(aid.Take());
        Assert.Equal(("100", 1f), (bar.hpText.Value, bar.imageCurrent.FillAmount));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_restart_during_a_countdown_or_a_title_brings_a_fresh_run_and_nothing_of_the_old_one_reaches_into_it(bool duringTitle)
    {
        // Two waves are needed, so that finishing the first one starts the countdown which the
        // restart interrupts.
        run.UseWaves(1, 1);
        run.Scene.Loot.ChangeMultiplierDamage(2f);
        run.StartAndSkip();
        run.PlayWave();
        run.TakeNewestBox();
        // This takes one weapon out of the pool, so the fresh run must hold one more than
        // poolLeft.
        run.Scene.Loot.SpawnLoot(AirDropLootType.WEAPON);
        SurvivalRun.Click(run.Scene.Hud.AirDropClose);
        int poolLeft = run.Scene.Loot.weapons.Count;
        run.Host.StepSeconds(2f);
        // Skipping ends the second countdown and puts its title up, so the restart then lands
        // during the title instead of the countdown.
        if (duringTitle) SurvivalRun.Click(run.Scene.Hud.SkipButton);
        var oldPlayer = run.Scene.Player;
        SurvivalRun.Click(run.Scene.GameScreen.restartButton!);
        run.Host.Step(2);
        // Clearing the log here means that only lines written after the restart are judged at the
        // end.
        run.Host.LogLines.Clear();

        Assert.NotSame(oldPlayer, run.Scene.Player);
        Assert.True(oldPlayer.IsDestroyed);
        Assert.True(run.Scene.Hud.BoostersScreen.ActiveSelf);
        Assert.Equal(0, run.Scene.Waves.indexWave);
        Assert.Equal((1f, 1f), (run.Scene.Loot.multiplierAmmo, run.Scene.Loot.multiplierDamage));
        Assert.Equal(poolLeft + 1, run.Scene.Loot.weapons.Count);
        // 15 seconds outlast a full 10 second countdown and the title after it, so a timer left
        // over from the old run would have brought zombies by now.
        run.Host.StepSeconds(15f);
        Assert.Empty(run.Zombies());
        Assert.False(run.Scene.Hud.TimerPanel.ActiveInHierarchy);
        Assert.True(run.Scene.Hud.BoostersScreen.ActiveSelf);
        Assert.DoesNotContain(run.Host.LogLines.Entries, e => e.Level != Engine.Diagnostics.LogLevel.Info);
    }

    [Fact]
    public void A_zombie_that_reaches_the_standing_player_bites_at_every_swing()
    {
        run.UseWaves(1);
        // Only X changes, which puts the spawn points near enough for a zombie to arrive within
        // the 20 seconds allowed below.
        foreach (var point in run.Scene.Waves.spawnerPoints) point.Position = point.Position with { X = 8f };
        run.StartAndSkip();
        var player = run.Scene.Character;
        run.StepUntil(() => player.CurrentHP < player.maxHP, 20f);
        float first = player.CurrentHP;
        run.Host.StepSeconds(4f);
        // The wait stops on the first frame with any loss, so this is the size of the first bite
        // alone: twice ZombieHands.Damage. The check after it needs health to have dropped again
        // during the next 4 seconds.
        Assert.Equal(Content.Characters.ZombieHands.Damage * 2f, player.maxHP - first);
        Assert.True(player.CurrentHP < first, "the zombie landed one blow and no more");
    }
}
