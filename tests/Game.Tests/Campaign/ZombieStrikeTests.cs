/*
 * Measures the zombie's blows by the hit points a standing player loses. Stand places both
 * characters, and Watch steps the host and adds each loss to the blows list, from which the tests
 * read number, size and timing. The tests cover the rhythm of the attacks, the number of blows a
 * player survives, swings out of reach, and a zombie killed in mid-attack.
 */
using Content.Characters;
using Engine;
using Sandbox.Character;

namespace Game.Tests.Campaign;

/// <summary>The zombie's blows on a standing player character (the shipped templates on flat ground).</summary>
public sealed class ZombieStrikeTests : CampaignWorld
{
    private const int Blow = 2 * ZombieHands.Damage; // both hands land

    private readonly List<(float Time, float Loss)> blows = new();
    private CharacterBehaviour player = null!;
    private CharacterBehaviour zombie = null!;

    /// <summary>
    /// The zombie stands at x = 0, so the gap is also the player's x, measured between their
    /// origins and not their edges.
    /// </summary>
    private void Stand(float gap)
    {
        player = HumanCharacter.Player(0).Instantiate(new Vector3(gap, 0f, 0f), 0f).GetComponent<CharacterBehaviour>()!;
        player.ControlType = CharacterControlType.Player;
        zombie = ZombieCharacter.Zombie(0).Instantiate(Vector3.Zero, 0f).GetComponent<CharacterBehaviour>()!;
        zombie.ControlType = CharacterControlType.AIAggresive;
    }

    /// <summary>Steps <paramref name="seconds"/>, noting each loss of the player's hit points and when it came.</summary>
    private void Watch(float seconds)
    {
        // The count starts from the hit points at the time of the call, so a second Watch doesn't
        // record earlier losses again. Its times start from zero again too.
        float hp = player.CurrentHP;
        for (int frame = 0; frame < Host.FramesFor(seconds); frame++)
        {
            Host.Step();
            if (player.CurrentHP == hp) continue;
            // Losses within one frame make one entry, so two hands landing together are noted as a
            // single blow of twice the damage.
            blows.Add((frame * Step, hp - player.CurrentHP));
            hp = player.CurrentHP;
        }
    }

    [Theory]
    [InlineData(1.5f)]
    [InlineData(3.5f)]
    public void A_zombie_beside_the_player_lands_a_blow_per_swing_four_swings_to_an_attack_every_four_seconds(float gap)
    {
        Stand(gap);
        Watch(9f);

        Assert.Equal(8, blows.Count);
        Assert.All(blows, b => Assert.Equal(Blow, b.Loss));
        Assert.Equal(player.maxHP - 8 * Blow, player.CurrentHP);
        var times = blows.Select(b => b.Time).ToList();
        // Entries 0 to 3 are the first attack, with about a third of a second between swings.
        // Entry 4 opens the second attack, so its distance from entry 0 is the four-second period.
        for (int i = 1; i < 4; i++) Assert.InRange(times[i] - times[i - 1], 0.28f, 0.36f);
        Assert.InRange(times[4] - times[0], 3.9f, 4.1f);
    }

    [Fact]
    public void A_player_survives_twelve_blows_and_falls_to_the_thirteenth()
    {
        Stand(2f);
        float hp = player.CurrentHP;
        int landed = 0;
        // The condition also does the counting. It notes the loss before it reads the status, so
        // the blow that kills is counted as the thirteenth.
        Assert.True(StepUntil(() =>
        {
            if (player.CurrentHP < hp) landed++;
            hp = player.CurrentHP;
            return player.Status == CharacterStatus.Dead;
        }, 20f));

        Assert.Equal(13, landed);
    }

    [Fact]
    public void A_zombie_far_away_deals_nothing_and_swinging_out_of_reach_deals_nothing()
    {
        Stand(14f);
        var locomotion = zombie.GetComponentInChildren<PlayerScript>()!;
        var strike = zombie.GetComponent<SwingStrike>()!;
        int swings = 0;
        bool on = false;
        // The zombie swings on the spot all the while, 14 units from the player.
        for (int frame = 0; frame < Host.FramesFor(6f); frame++)
        {
            locomotion.SetHorizontalMovementDirection(0f, false, true);
            Host.Step();
            // A hand's area stays active for several frames, so a swing is counted only on the
            // frame it turns on.
            if (strike.areas[0].ActiveSelf && !on) swings++;
            on = strike.areas[0].ActiveSelf;
        }

        // Without a minimum of swings, the unchanged hit points below would prove nothing.
        Assert.True(swings >= 10, $"only {swings} swings");
        Assert.Equal(player.maxHP, player.CurrentHP);
    }

    [Fact]
    public void A_zombie_killed_in_the_middle_of_an_attack_deals_nothing_more()
    {
        Stand(2f);
        // Stops after the first of four blows. The next would come about a third of a second
        // later, so the five seconds watched after the death cover the rest of this attack and the
        // start of another.
        Watch(1.3f);
        Assert.Single(blows);

        zombie.SetDead();
        Watch(5f);

        Assert.Single(blows);
        Assert.Equal(player.maxHP - Blow, player.CurrentHP);
    }
}
