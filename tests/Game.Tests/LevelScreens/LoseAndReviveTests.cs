/*
 * Follows the player's death to the lose screen and its revive offer, mostly by checking the state
 * just before and just after a moment in simulated time. StartLevel loads a level with a living
 * player, and DieAndWait kills whichever character the player field holds and lets time pass.
 * After a revive the field must therefore be pointed at the respawned player before the next
 * death.
 */
using Engine;
using Engine.Services.Ads;
using Sandbox.Character;
using Sandbox.Finish;
using static Game.Tests.LevelScreens.ScreenWorld;

namespace Game.Tests.LevelScreens;

public sealed class LoseAndReviveTests : IDisposable
{
    private ScreenWorld world = new();
    private LevelScreensScene level = null!;
    private CharacterBehaviour player = null!;

    public void Dispose() => world.Dispose();

    private void StartLevel()
    {
        world.Load(() =>
        {
            level = LevelScreensScene.Build();
            player = new GameObject("Player").AddComponent<CharacterBehaviour>();
            // Marks the character as the player's, whose death is the one the lose screen answers.
            player.ControlType = CharacterControlType.Player;
        }, currentLevel: "Level 1");
        world.Host.Step();
    }

    private void DieAndWait(float seconds)
    {
        player.SetDead();
        world.Host.StepSeconds(seconds);
    }

    [Fact]
    public void The_lose_screen_opens_3_s_after_the_players_death_and_leaves_the_play_controls()
    {
        StartLevel();
        // 2.9 s and then 0.2 s more put the two checks on either side of the 3 s mark.
        DieAndWait(2.9f);
        Assert.False(level.LoseObject.ActiveSelf);

        world.Host.StepSeconds(0.2f);
        Assert.True(level.LoseObject.ActiveSelf);
        Assert.True(level.PlayControls.ActiveSelf);
        Assert.True(level.ReviveButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_death_after_the_finish_opens_no_lose_screen()
    {
        StartLevel();
        FinishLevel.OnFinishLevel?.Invoke();
        // Longer than the 3 s after which a death would otherwise open the lose screen.
        DieAndWait(3.2f);

        Assert.True(level.FinishObject.ActiveSelf);
        Assert.False(level.LoseObject.ActiveSelf);
    }

    [Fact]
    public void A_watched_ad_revives_at_the_checkpoint_closes_the_lose_screen_and_the_next_death_starts_a_fresh_countdown()
    {
        StartLevel();
        world.WaitForRewarded();
        DieAndWait(3.2f);
        world.Host.StepSeconds(3f);
        // About 6.2 s after the death the countdown has run some 2.2 of its 5 s, so the slider
        // must be neither full nor empty.
        Assert.InRange(level.ReviveSlider.Value, 0.1f, 4.9f);

        Click(level.ReviveButton);
        world.WatchAd();

        Assert.Equal(LevelScreensScene.CheckpointAt, level.Respawner.spawnedPlayer!.Transform.Position);
        Assert.False(level.LoseObject.ActiveSelf);
        Assert.Equal("AD_Respawn", world.Events()[^1]);

        // The next death of the new player opens the screen again with a full countdown.
        player = level.Respawner.spawnedPlayer.GetComponent<CharacterBehaviour>()!;
        world.Host.Step();
        DieAndWait(3.2f);
        Assert.True(level.LoseObject.ActiveSelf);
        // The screen has been open for only 0.2 s, inside the 1 s delay, so a fresh countdown
        // still reads exactly 5. One carried over from the first death would read less.
        Assert.Equal(5f, level.ReviveSlider.Value);
    }

    [Fact]
    public void The_offer_empties_after_its_delay_and_duration_and_then_goes_away()
    {
        StartLevel();
        DieAndWait(3.1f);
        // 4.0 s after the death the screen has been open for about 0.9 s, just short of the
        // delay's end.
        world.Host.StepSeconds(0.9f);
        Assert.Equal(5f, level.ReviveSlider.Value);

        // Reaches 9.2 s after the death, past 3 s to open, 1 s of delay and 5 s of countdown.
        world.Host.StepSeconds(5.2f);
        Assert.Equal(0f, level.ReviveSlider.Value);
        Assert.False(level.ReviveButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_no_ad_ready_the_revive_shows_the_notice_and_nothing_else()
    {
        // The failing ad loads have to be chosen when the world is made, so the first world is
        // closed and replaced before the level starts.
        world.Dispose();
        world = new ScreenWorld(adLoads: AdLoadBehaviour.FailLoad);
        StartLevel();
        DieAndWait(3.2f);

        Click(level.ReviveButton);

        Assert.True(world.NoAdPanel.ActiveSelf);
        Assert.True(level.LoseObject.ActiveSelf);
        // No respawned player means that the click did not revive without an ad.
        Assert.Null(level.Respawner.spawnedPlayer);
    }
}
