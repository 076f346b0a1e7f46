/*
 * Plays the air drops of the survival mode in a headless SurvivalRun: what calls a box, who can
 * reach it, how its choices are paid for and where the loot lands. Waves are set with UseWaves
 * before the run starts; then a finished wave, a lack of health or ammunition, or a direct call
 * brings a box, and TakeNewestBox opens it. Game time stands still from then until the box is
 * closed or the scene is left, and ads are answered by hand through run.Ads.
 */
using Engine;
using Sandbox.Character;
using Sandbox.Survival;
using Sandbox.UI;
using Sandbox.Weapons;

namespace Game.Tests.Survival;

public sealed class AirDropTests : IDisposable
{
    private readonly SurvivalRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Keeps only the small boxes, so the big one that follows a wave does not disturb the counts.
    /// </summary>
    private List<AirDropBox> Minis() => run.All<AirDropBox>().Where(b => b.airDropBoxType == AirDropBoxType.MINI).ToList();

    /// <summary>
    /// Needs a started run with exactly one weapon in the scene, and returns the firearm part of
    /// it, which is what Burst shoots with.
    /// </summary>
    private FirearmWeapon EquipStartingWeapon()
    {
        var weapon = Assert.Single(run.All<Weapon>());
        run.Host.Step();
        run.Scene.Player.GetComponent<CharacterWeapon>()!.EquipWeapon(weapon);
        return weapon.GetComponentInChildren<FirearmWeapon>()!;
    }

    [Fact]
    public void Low_health_asks_for_one_first_aid_box_a_wave_and_none_while_a_big_box_is_pending()
    {
        // Each wave has a single zombie, so one kill ends it.
        run.UseWaves(1, 1, 1);
        SurvivalRun.Click(run.Scene.Hud.BoostersStart);
        var player = run.Scene.Character;

        // The request comes at 70 points lost in total: 69 bring nothing, and the one point after
        // that brings the box.
        player.ChangeHP(-69);
        Assert.Empty(Minis());
        player.ChangeHP(-1);
        Assert.Equal(AirDropLootType.FIRST_AID, Assert.Single(Minis()).airDropFreeLoot);

        SurvivalRun.Click(run.Scene.Hud.SkipButton);
        run.StepUntil(() => run.LivingZombies().Count == 1, 3f);
        // The new wave allows one more request. Health is still low, so the first loss brings the
        // second box and the next loss in the same wave brings none.
        player.ChangeHP(-5);
        Assert.Equal(2, Minis().Count);
        player.ChangeHP(-5);
        Assert.Equal(2, Minis().Count);

        // Killing the only zombie ends the wave and leaves a big box pending, which holds back the
        // request for the small one.
        run.LivingZombies()[0].SetDead();
        player.ChangeHP(-1);
        Assert.Equal(2, Minis().Count);
        SurvivalRun.Click(run.Scene.Hud.SkipButton);
        run.StepUntil(() => run.LivingZombies().Count == 1, 3f);
        // With the next wave running, neither limit applies any longer, so a loss of one point is
        // enough for the third box.
        player.ChangeHP(-1);
        Assert.Equal(3, Minis().Count);
    }

    [Fact]
    public void Only_the_steered_character_reaches_a_box_or_a_pickup_and_a_zombie_standing_there_does_not()
    {
        run.UseWaves(1, 1);
        run.StartAndSkip();
        run.StepUntil(() => run.LivingZombies().Count == 1, 3f);
        // Positions come from the PlayerScript child and not from the character's root, so the
        // drops are laid on the body itself.
        var zombieBody = run.LivingZombies()[0].GetComponentInChildren<PlayerScript>()!.Transform;
        var playerBody = run.Scene.Player.GetComponentInChildren<PlayerScript>()!.Transform;
        var boxAtZombie = Content.Scenes.Survival.SurvivalTemplates.MiniBox.Instantiate(zombieBody.Position, 0f).GetComponent<AirDropBox>()!;
        var aidAtZombie = Content.Scenes.Survival.SurvivalTemplates.FirstAidPickup.Instantiate(zombieBody.Position, 0f).GetComponent<FirstAid>()!;
        var boxAtPlayer = Content.Scenes.Survival.SurvivalTemplates.MiniBox.Instantiate(playerBody.Position, 0f).GetComponent<AirDropBox>()!;
        var aidAtPlayer = Content.Scenes.Survival.SurvivalTemplates.FirstAidPickup.Instantiate(playerBody.Position, 0f).GetComponent<FirstAid>()!;
        // Gives the contacts time to register. The pair at the player reacts within this half
        // second, which shows that the pair at the zombie had time to do so too.
        run.Host.StepSeconds(0.5f);

        Assert.False(boxAtZombie.uiContainer!.ActiveSelf);
        // The pickup remembers the character that reached it; null means that nobody who counts
        // has.
        Assert.Null(aidAtZombie.characterBehaviour);
        Assert.True(boxAtPlayer.uiContainer!.ActiveSelf);
        Assert.Same(run.Scene.Character, aidAtPlayer.characterBehaviour);
    }

    /// <summary>
    /// The limit itself does not count as far: 31 units open the view and exactly 30 do not.
    /// </summary>
    [Theory]
    [InlineData(31f, true)]
    [InlineData(30f, false)]
    public void A_mini_box_landing_farther_than_30_units_is_shown_by_the_drop_view_for_2_seconds_of_game_time(float distance, bool shown)
    {
        run.StartAndSkip();
        var dropCamera = Assert.Single(run.All<AirDropBoxCamera>());
        var view = dropCamera.airDropCamera!;
        var point = new GameObject("Far Point").Transform;
        // Offset along x alone, so the distance from the player is exactly the parameter.
        point.Position = dropCamera.player!.PlayerTransform().Position + new Vector3(distance, 0f, 0f);

        dropCamera.LookAtAirDrop(point);
        Assert.Equal(shown, view.ActiveSelf);
        if (!shown) return;
        Assert.Equal(point.Position.X, view.Transform.Position.X, 3);
        // Three seconds pass with the game frozen, longer than the view lasts, so a timer on real
        // time would have closed it.
        Time.TimeScale = 0f;
        run.Host.StepSeconds(3f);
        Assert.True(view.ActiveSelf);
        Time.TimeScale = 1f;
        // 1.9 seconds and then 0.2 more put the closing between 1.9 and 2.1 seconds of game time.
        run.Host.StepSeconds(1.9f);
        Assert.True(view.ActiveSelf);
        run.Host.StepSeconds(0.2f);
        Assert.False(view.ActiveSelf);
    }

    [Fact]
    public void The_burst_that_leaves_a_fifth_of_a_30_round_magazine_asks_for_an_ammunition_box()
    {
        run.UseWaves(1, 1);
        // Has to be set before the run starts, because the starting weapon is made from this
        // prefab.
        run.Scene.Loot.startingWeaponPrefab = Content.Weapons.WeaponTemplates.Of(Content.Weapons.WeaponCatalog.AssaultRifle);
        run.StartAndSkip();
        var firearm = EquipStartingWeapon();
        run.StepUntil(() => run.LivingZombies().Count == 1, 3f);
        Assert.Equal("30", run.Scene.Hud.BulletsText.Value);
        // Bursts of three: 27, 24 ... 9 stay above a fifth of the magazine, the burst down to 6 does not.
        for (int left = 27; left >= 9; left -= 3) Burst(firearm, left);
        Assert.Empty(Minis());
        Assert.Equal("9", run.Scene.Hud.BulletsText.Value);
        Burst(firearm, 6);
        Assert.Equal("6", run.Scene.Hud.BulletsText.Value);
        Assert.Equal(AirDropLootType.AMMO, Assert.Single(Minis()).airDropFreeLoot);
    }

    /// <summary>
    /// Fires one burst of three rounds. It waits first until the weapon may shoot again, then until
    /// the magazine holds the expected number, so the next call cannot start in the middle of a
    /// burst.
    /// </summary>
    private void Burst(FirearmWeapon firearm, int expectedLeft)
    {
        run.StepUntil(() => firearm.CanShoot, 3f);
        firearm.Shoot();
        run.StepUntil(() => firearm.GetBulletsNumbers() == expectedLeft, 1f);
    }

    [Fact]
    public void Taking_a_box_stops_time_opens_its_choices_and_free_loot_lands_in_steps_from_the_box()
    {
        run.UseWaves(1, 1);
        run.StartAndSkip();
        run.PlayWave();
        var box = run.TakeNewestBox();

        Assert.Equal(0f, Time.TimeScale);
        Assert.False(run.Scene.Hud.GameScreen.ActiveSelf);
        Assert.True(run.Scene.Hud.AirDropScreen.ActiveSelf);
        // The taken box is switched off but not destroyed, so its position can still be read and
        // moved below.
        Assert.False(box.GameObject.ActiveSelf);
        var choices = run.Choices();
        Assert.Equal([AirDropLootType.AMMO, AirDropLootType.FIRST_AID, AirDropLootType.WEAPON], choices.Select(c => c.airDropLootType));
        // In a big box only the ammunition is free; the first aid and the weapon cost an ad.
        Assert.Equal([true, false, false], choices.Select(c => c.freeButton!.GameObject.ActiveSelf));

        float x = box.Transform.Position.X;
        var landed = new List<float>();
        run.Scene.Loot.ChangeMultiplierAmmo(1f);
        for (int i = 0; i < 3; i++)
        {
            run.Scene.Loot.SpawnLoot(AirDropLootType.AMMO);
            landed.Add(run.All<Ammo>()[^1].Transform.Position.X);
        }
        foreach (float at in landed)
        {
            // Each landing is measured from the one before it. With the box at 10, a step of 3
            // lands at 13, and the next pickup may land anywhere from 8 to 18 in whole units.
            float step = at - x;
            Assert.InRange(step, -5f, 5f);
            Assert.Equal(MathF.Round(step), step, 3);
            x = at;
        }
        // The box itself moves to each landing point, which is how the next step gets its start.
        Assert.Equal(landed[^1], box.Transform.Position.X, 3);

        SurvivalRun.Click(choices[0].freeButton!);
        Assert.False(choices[0].GameObject.ActiveSelf);
        // Three pickups were spawned directly above, and the free choice adds the fourth.
        Assert.Equal(4, run.All<Ammo>().Count);

        SurvivalRun.Click(run.Scene.Hud.AirDropClose);
        run.Host.Step();
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(run.Choices());
        Assert.True(run.Scene.Hud.GameScreen.ActiveSelf);
        Assert.Equal(ScreenType.SURVIVAL_GAME_SCREEN, ScreenManager.Instance!.CurrentScreenType());
    }

    [Fact]
    public void A_run_left_while_a_box_is_open_gives_the_time_back_so_the_next_scene_does_not_start_frozen()
    {
        run.UseWaves(1, 1);
        run.StartAndSkip();
        run.PlayWave();
        run.TakeNewestBox();
        Assert.Equal(0f, Time.TimeScale);

        // Escape in the survival scene goes straight to the menu, past the open box.
        run.Host.LoadScene("Menu", () => { });
        // The close button was never clicked, so the time scale must be given back by leaving the
        // scene.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void An_ad_choice_goes_only_when_its_ad_paid_and_meanwhile_the_notice_moves_on_real_time()
    {
        run.UseWaves(1, 1);
        run.StartAndSkip();
        run.PlayWave();
        run.TakeNewestBox();
        // The choices come in the order ammunition, first aid, weapon, so index 1 is the first
        // aid, which needs an ad here.
        var firstAid = run.Choices()[1];

        run.Ads.Ready = false;
        SurvivalRun.Click(firstAid.adButton!);
        var notice = run.Scene.Hud.NoAdPanel;
        Assert.True(notice.ActiveSelf);
        Assert.True(firstAid.GameObject.ActiveSelf);
        // The open box still holds the time scale at 0, so the notice can only disappear if it
        // counts real time.
        run.Host.StepSeconds(1.2f);
        Assert.False(notice.ActiveSelf);

        run.Ads.Ready = true;
        SurvivalRun.Click(firstAid.adButton!);
        // An ad closed without its reward gives nothing and leaves the choice in place, so it can
        // be tapped again.
        run.Ads.Abandon();
        Assert.True(firstAid.GameObject.ActiveSelf);
        Assert.Empty(run.All<FirstAid>());

        SurvivalRun.Click(firstAid.adButton!);
        run.Ads.Pay();
        Assert.False(firstAid.GameObject.ActiveSelf);
        Assert.Single(run.All<FirstAid>());
    }

    [Fact]
    public void Two_weapon_choices_bring_two_different_weapons_and_an_empty_pool_gives_nothing_and_asks_no_ad()
    {
        run.UseWaves(1, 1, 1);
        run.StartAndSkip();
        // Leaves two weapons in the pool for three boxes, so the third box finds it empty.
        run.Scene.Loot.weapons.RemoveRange(2, run.Scene.Loot.weapons.Count - 2);
        var given = new List<string>();
        for (int box = 0; box < 3; box++)
        {
            run.PlayWave();
            run.TakeNewestBox();
            var weapon = run.Choices()[2];
            // Earlier weapons may still lie in the scene, so the new one is found by taking away
            // those present before the click.
            var before = run.All<Weapon>();
            SurvivalRun.Click(weapon.adButton!);
            if (box < 2)
            {
                run.Ads.Pay();
                given.Add(Assert.Single(run.All<Weapon>().Except(before)).Name);
            }
            else
            {
                // The two paid ads are no longer listed, so an empty list means that this click
                // asked for none.
                Assert.Empty(run.Ads.Shown);
                Assert.Equal(before.Count, run.All<Weapon>().Count);
                Assert.True(weapon.GameObject.ActiveSelf);
            }
            SurvivalRun.Click(run.Scene.Hud.AirDropClose);
            run.Host.Step();
        }
        // A weapon that was given leaves the pool, so the second box cannot repeat the first.
        Assert.Equal(2, given.Distinct().Count());
    }

    [Theory]
    [InlineData(AirDropLootType.FIRST_AID)]
    [InlineData(AirDropLootType.AMMO)]
    public void A_mini_box_offers_its_own_free_kind_for_free_and_the_other_for_an_ad(AirDropLootType free)
    {
        run.UseWaves(1, 1);
        run.StartAndSkip();
        run.StepUntil(() => run.LivingZombies().Count == 1, 3f);
        // Spawned directly with the wanted free kind, without first having to run low on health or
        // ammunition.
        run.Scene.Boxes.SpawnAirDropBoxMini(free);
        run.TakeNewestBox(AirDropBoxType.MINI);

        Assert.Equal(free, AirDropController.Instance.CurrentAirDropMiniFreeLootType());
        var choices = run.Choices();
        Assert.Equal([AirDropLootType.AMMO, AirDropLootType.FIRST_AID], choices.Select(c => c.airDropLootType));
        // Compared position by position. For a first aid box the free buttons read false, true and
        // the ad buttons true, false, so each choice shows exactly one of the two.
        Assert.Equal(choices.Select(c => c.airDropLootType == free), choices.Select(c => c.freeButton!.GameObject.ActiveSelf));
        Assert.Equal(choices.Select(c => c.airDropLootType != free), choices.Select(c => c.adButton!.GameObject.ActiveSelf));
    }
}
