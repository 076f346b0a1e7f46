/*
 * Checks what the boosters on the opening screen do to the starting gun, the player's health and
 * the speeds. A click on a booster hands the ad back end a callback, and the boost is applied when
 * the test pays that ad through run.Ads. The tests share no state, because xUnit builds a new
 * instance, and so a new headless scene, for each case and disposes it afterwards. Weapon boosts
 * are taken before StartAndSkip, so that the starting gun is made with them, while health is also
 * tried after the start.
 */
using Engine;
using Sandbox.Survival;
using Sandbox.Weapons;

namespace Game.Tests.Survival;

public sealed class BoosterTests : IDisposable
{
    private readonly SurvivalRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Inactive views are included, so a booster that was already taken, whose object is switched
    /// off, can still be found.
    /// </summary>
    private List<BoosterButtonUIView> Views() => run.Scene.Hud.BoosterViews.GetComponentsInChildren<BoosterButtonUIView>(includeInactive: true).ToList();

    private void Take(BoosterType type)
    {
        var view = Views().Single(v => v.boosterType == type);
        SurvivalRun.Click(view.tapButton!);
        // The click has only queued the reward callback. Pay removes the newest one and invokes
        // it, and would throw if the click had shown no ad.
        run.Ads.Pay();
        Assert.False(view.GameObject.ActiveSelf);
    }

    [Fact]
    public void All_four_boosters_raise_the_starting_gun_to_150_rounds_of_double_damage_the_player_to_150_of_150_and_its_speeds_to_4_and_8()
    {
        Assert.Equal(["Ammunition x1.5", "Damage x2", "Health x1.5", "Speed x1.5"], Views().Select(v => v.titleText!.Value));
        foreach (var type in Enum.GetValues<BoosterType>()) Take(type);
        run.StartAndSkip();

        var weapon = Assert.Single(run.All<Weapon>());
        // The unboosted gun has 100 rounds and 16 damage, so 100 x 1.5 = 150 and 16 x 2 = 32.
        Assert.Equal((150, 32), (weapon.weaponData.maxAmmo, weapon.weaponData.bulletDamage));
        Assert.Equal((150, 150), (run.Scene.Character.currentHP, run.Scene.Character.maxHP));
        Assert.Equal("150", run.Scene.Hud.HpBar.hpText!.Value);
        Assert.Equal(1f, run.Scene.Hud.HpBar.imageCurrent!.FillAmount);
        var locomotion = run.Scene.Player.GetComponentInChildren<PlayerScript>()!;
        Assert.Equal((4f, 8f), (locomotion.walkSpeed, locomotion.runSpeed));
    }

    [Fact]
    public void Without_boosters_the_run_starts_with_factors_of_1_and_the_player_own_values()
    {
        run.StartAndSkip();
        var weapon = Assert.Single(run.All<Weapon>());
        Assert.Equal((100, 16), (weapon.weaponData.maxAmmo, weapon.weaponData.bulletDamage));
        Assert.Equal("100", run.Scene.Hud.HpBar.hpText!.Value);
        Assert.Equal((1f, 1f), (run.Scene.Loot.multiplierAmmo, run.Scene.Loot.multiplierDamage));
        // Skipping replaces the countdown with the wave title, so either one being visible shows
        // that the run is under way.
        Assert.True(run.Scene.Hud.TimerPanel.ActiveInHierarchy || run.Scene.Hud.Title.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(1.5f, 5, 8)]
    [InlineData(1.5f, 3, 4)]
    [InlineData(1.5f, 30, 45)]
    [InlineData(2f, 3, 6)]
    public void Weapon_figures_are_scaled_to_the_nearest_whole_number_with_halves_going_to_even(float factor, int value, int expected)
    {
        // 5 x 1.5 = 7.5 goes up to 8 and 3 x 1.5 = 4.5 goes down to 4, both to the even neighbour;
        // rounding halves away from zero would give 5 for the second. Both multipliers get the
        // same factor, so one expected number serves both figures.
        var loot = run.Scene.Loot;
        loot.ChangeMultiplierAmmo(factor);
        loot.ChangeMultiplierDamage(factor);
        var weapon = new GameObject("Test Gun").AddComponent<Weapon>();
        weapon.weaponData = new WeaponData { maxAmmo = value, bulletDamage = value };
        loot.AssignedControlledWeaponDataParameters(weapon);
        Assert.Equal((expected, expected), (weapon.weaponData.maxAmmo, weapon.weaponData.bulletDamage));
    }

    [Fact]
    public void A_booster_stays_when_no_ad_is_ready_or_its_ad_is_left_early()
    {
        var health = Views().Single(v => v.boosterType == BoosterType.PLAYER_HEALTH);
        run.Ads.Ready = false;
        SurvivalRun.Click(health.tapButton!);
        Assert.True(run.Scene.Hud.NoAdPanel.ActiveSelf);
        Assert.Empty(run.Ads.Shown);
        run.Ads.Ready = true;
        SurvivalRun.Click(health.tapButton!);
        // Abandon drops the queued callback without invoking it, so the booster stays on offer and
        // the maximum stays 100.
        run.Ads.Abandon();
        Assert.True(health.GameObject.ActiveSelf);
        Assert.Equal(100, run.Scene.Character.maxHP);
    }

    [Fact]
    public void A_health_reward_that_arrives_after_the_run_began_is_applied_and_shown_on_the_health_bar()
    {
        var health = Views().Single(v => v.boosterType == BoosterType.PLAYER_HEALTH);
        SurvivalRun.Click(health.tapButton!);
        run.StartAndSkip();
        run.Host.Step();
        Assert.Equal("100", run.Scene.Hud.HpBar.hpText!.Value);
        run.Ads.Pay();
        // No frame is stepped after Pay, so the reward callback itself has to refresh the bar.
        Assert.Equal("150", run.Scene.Hud.HpBar.hpText!.Value);
        Assert.Equal((150, 150), (run.Scene.Character.currentHP, run.Scene.Character.maxHP));
    }
}
