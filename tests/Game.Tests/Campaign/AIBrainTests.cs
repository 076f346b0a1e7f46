using Character.AI;
using Content.Characters;
using Engine;
using Sandbox.Character;
using Sandbox.Finish;

namespace Game.Tests.Campaign;

public sealed class AIBrainTests : CampaignWorld
{
    /// <summary>
    /// Spawns a zombie and hands back the parts the tests read. No frame runs in here, so the
    /// control type is in place before the brain's first frame, where it decides whether the brain
    /// starts at all.
    /// </summary>
    private (CharacterBehaviour Character, AIBrain Brain, PlayerScript Locomotion) Zombie(float x = 0f, CharacterControlType type = CharacterControlType.AIAggresive)
    {
        var root = ZombieCharacter.Zombie(0).Instantiate(new Vector3(x, 0f, 0f), 0f);
        var character = root.GetComponent<CharacterBehaviour>()!;
        character.ControlType = type;
        return (character, character.aIBrain!, root.GetComponentInChildren<PlayerScript>()!);
    }

    /// <summary>
    /// Measured in the plane; depth is ignored.
    /// </summary>
    private static float Distance(AIBrain brain, Vector3 point) =>
        Vector2.Distance(brain.Transform.Position.ToVector2(), point.ToVector2());

    [Fact]
    public void An_aggressive_zombie_initialises_its_brain_at_its_first_frame()
    {
        var (_, brain, locomotion) = Zombie(4f);
        // Instantiating alone does not start the brain; it is the first frame that enables it.
        Assert.False(brain.Enabled);

        Host.Step();

        Assert.True(brain.Enabled);
        var trigger = brain.ChaseTrigger!;
        Assert.Equal(AIBrain.ChaseTriggerName, trigger.Name);
        Assert.Equal(new Vector2(20f, 20f), trigger.Size);
        Assert.Equal("AI", trigger.Tag);
        Assert.Equal(Layers.IgnoreRaycast, trigger.GameObject.Layer);
        Assert.Equal(ZombieBrain.WalkSpeed, locomotion.walkSpeed);
        Assert.Equal(ZombieBrain.ChaseSpeed, locomotion.runSpeed);
        Assert.Equal(4f, brain.StartPosition.X, 2);
        Assert.InRange(brain.ThinkDelay, 3f, 6f);
        Assert.Equal(0f, brain.MoveDirection);
    }

    [Theory]
    [InlineData(CharacterControlType.None)]
    [InlineData(CharacterControlType.AIFriendly)]
    public void Only_an_aggressive_zombie_thinks(CharacterControlType type)
    {
        var (_, brain, _) = Zombie(type: type);
        // Ten seconds is longer than the longest think delay of six, so a brain that was running
        // would have ticked at least once.
        Host.StepSeconds(10f);
        Assert.Equal(AIState.Stay, brain.currentState);
        Assert.Equal(0f, brain.MoveDirection);
        Assert.Equal(new Vector2(20f, 20f), brain.ChaseTrigger!.Size);
        // The chase trigger already has its size without initialisation, so the missing tag is
        // what shows that the brain was never set up.
        Assert.NotEqual("AI", brain.ChaseTrigger.Tag);
    }

    [Fact]
    public void Standing_and_wandering_think_every_three_to_six_seconds_and_a_wanderer_turns_home_past_five()
    {
        var (_, brain, _) = Zombie();
        Host.Step();
        var delays = new List<float>();
        int leashed = 0;
        bool walked = false;
        for (int frame = 0; frame < Host.FramesFor(90f); frame++)
        {
            Host.Step();
            // Every tick draws a new think delay, so a changed value marks a tick. The first pass
            // just records the delay drawn at the start.
            bool ticked = delays.Count == 0 || delays[^1] != brain.ThinkDelay;
            if (ticked) delays.Add(brain.ThinkDelay);
            walked |= brain.currentState == AIState.Wandering && brain.MoveDirection != 0f;
            // The leash steers in the frame's update, a tick's step comes after it: judge frames without a tick.
            if (ticked || brain.currentState != AIState.Wandering || Distance(brain, brain.StartPosition) <= 5.05f) continue;
            leashed++;
            // The sign of the way home: a zombie that started at 0 and stands at 5.2 gives -1, so
            // it must walk left.
            float home = MathF.Sign(brain.StartPosition.X - brain.Transform.Position.X);
            Assert.Equal(home, brain.MoveDirection);
        }
        Assert.True(walked);
        // Guards against an empty pass: if the zombie never strayed past the leash, the loop would
        // have checked nothing.
        Assert.True(leashed > 0, "the wanderer never left its home area");
        // At six seconds a tick, 90 s hold about 15 of them, so ten leaves room.
        Assert.True(delays.Count >= 10, $"only {delays.Count} think delays in 90 s");
        Assert.All(delays, d => Assert.InRange(d, 3f, 6f));
    }

    [Fact]
    public void A_player_within_reach_is_chased_and_one_that_leaves_is_let_go()
    {
        var (_, brain, _) = Zombie();
        // The trigger is 20 wide and so reaches about 10 to each side: 30 is out of reach and 9 is
        // inside.
        var player = Target(new Vector2(30f, 2.4f));
        Host.StepSeconds(1f);
        Assert.Null(brain.Target);

        MoveTo(player, new Vector2(9f, 2.4f));
        Host.Step();
        Assert.Equal(AIState.Chasing, brain.currentState);
        Assert.True(brain.isChasing);
        // The target is the child that carries the tagged collider, not the character's root.
        Assert.Equal(player.Transform.GetChild(0), brain.Target);
        // The state changes in the frame of contact; the direction is checked one frame later.
        Host.Step();
        Assert.Equal(1f, brain.MoveDirection);

        MoveTo(player, new Vector2(-30f, 2.4f));
        Host.Step();
        Assert.Null(brain.Target);
        Assert.Equal(AIState.Wandering, brain.currentState);
    }

    [Theory]
    [InlineData(1.5f, 0f, AIState.Attacking)]
    [InlineData(2.5f, 1f, AIState.Attacking)]
    [InlineData(3.5f, 1f, AIState.Chasing)]
    public void A_chaser_closes_in_to_two_units_and_attacks_within_three(float gap, float direction, AIState state)
    {
        var (_, brain, _) = Zombie();
        var player = Target(new Vector2(30f, 2.4f));
        Host.Step();
        // Placed relative to the brain and at its height, so the gap is the whole distance. At 2.5
        // the zombie is inside attack range but outside stopping distance, so it walks and attacks
        // at once.
        MoveTo(player, new Vector2(brain.Transform.Position.X + gap, brain.Transform.Position.Y));
        Host.Step(2);
        Assert.Equal(direction, brain.MoveDirection);
        Assert.Equal(state, brain.currentState);
    }

    [Fact]
    public void Zombies_do_not_chase_each_other()
    {
        var (_, first, _) = Zombie(0f);
        // Four units apart, each well inside the other's chase trigger, so distance is not what
        // keeps them from chasing.
        var (_, second, _) = Zombie(4f);
        Host.StepSeconds(2f);
        Assert.Null(first.Target);
        Assert.Null(second.Target);
    }

    [Fact]
    public void An_attack_holds_the_flag_one_second_and_starts_every_four()
    {
        var (_, brain, _) = Zombie();
        var player = Target(new Vector2(30f, 2.4f));
        Host.Step();
        var starts = new List<float>();
        var ends = new List<float>();
        bool was = false;
        for (int frame = 0; frame < Host.FramesFor(14f); frame++)
        {
            // Kept 1.5 units ahead, within the stopping distance: the zombie stands and swings.
            MoveTo(player, new Vector2(brain.Transform.Position.X + 1.5f, brain.Transform.Position.Y));
            Host.Step();
            // Compares the flag with the previous frame to catch the moments it rises and falls.
            // It begins as false, so the first change is a start and ends[i] belongs to starts[i].
            if (brain.isAttacking && !was) starts.Add(Time.TimeSinceStart);
            if (!brain.isAttacking && was) ends.Add(Time.TimeSinceStart);
            was = brain.isAttacking;
        }
        Assert.True(starts.Count >= 3, $"{starts.Count} attacks");
        for (int i = 1; i < starts.Count; i++) Assert.InRange(starts[i] - starts[i - 1], 3.9f, 4.1f);
        // Loops over the ends because the last swing may still be running when the 14 s are over.
        // The tolerances cover a few frames of 0.02 s.
        for (int i = 0; i < ends.Count; i++) Assert.InRange(ends[i] - starts[i], 0.95f, 1.05f);
    }

    [Fact]
    public void Coming_and_going_again_and_again_leaves_one_think_loop()
    {
        var (_, brain, _) = Zombie();
        var player = Target(new Vector2(30f, 2.4f));
        Host.Step();
        // Twenty visits, each entering and leaving the trigger, give a brain that starts a loop on
        // every change plenty of chances to pile them up.
        for (int i = 0; i < 20; i++)
        {
            MoveTo(player, new Vector2(8f, 2.4f));
            Host.Step();
            MoveTo(player, new Vector2(30f, 2.4f));
            Host.Step();
        }

        // Each tick draws a new delay; a second loop would draw twice as often.
        int ticks = 0;
        float last = brain.ThinkDelay;
        for (int frame = 0; frame < Host.FramesFor(30f); frame++)
        {
            Host.Step();
            if (brain.ThinkDelay != last) ticks++;
            last = brain.ThinkDelay;
        }
        // One loop with delays of 3 to 6 s ticks about 5 to 10 times in 30 s. Two loops would
        // typically give around 13.
        Assert.InRange(ticks, 4, 10);
    }

    [Fact]
    public void A_dying_zombie_raises_its_death_once_and_ignores_the_player_afterwards()
    {
        var (character, brain, _) = Zombie();
        var player = Target(new Vector2(30f, 2.4f));
        int deaths = 0;
        brain.OnDead += () => deaths++;
        Host.Step();

        character.SetDead();
        // The second call must not raise the death event again; the counter has to stay at 1.
        character.SetDead();
        Host.Step();
        // Five units is well within chase reach, so only being dead keeps the target null.
        MoveTo(player, new Vector2(5f, 2.4f));
        Host.StepSeconds(3f);

        Assert.Equal(1, deaths);
        Assert.True(brain.IsDead);
        Assert.Equal(AIState.Death, brain.currentState);
        Assert.Null(brain.Target);
        Assert.Equal(0f, brain.MoveDirection);
    }

    [Fact]
    public void The_player_taking_over_a_zombie_removes_its_brain()
    {
        var (character, brain, _) = Zombie();
        Host.Step();
        character.CharacterControlChange(CharacterControlType.Player);
        Host.Step();
        Assert.False(brain.IsAlive());
        // Going back to AI control after the brain is gone has no assertion: the test passes if
        // neither the change nor the next frame throws.
        character.CharacterControlChange(CharacterControlType.AIAggresive);
        Host.Step();
    }

    [Fact]
    public void The_finish_stops_the_chase_and_the_swing_for_good()
    {
        var (_, brain, _) = Zombie();
        var player = Target(new Vector2(30f, 2.4f));
        Host.Step();
        // The condition also moves the player, so he stays in attack range before each frame. It
        // ends with a swing under way, and the finish therefore has to cut that swing short. Five
        // seconds cover the four between attacks.
        Assert.True(StepUntil(() =>
        {
            MoveTo(player, new Vector2(brain.Transform.Position.X + 1.5f, brain.Transform.Position.Y));
            return brain.isAttacking;
        }, 5f));

        FinishLevel.OnFinishLevel?.Invoke();
        for (int frame = 0; frame < Host.FramesFor(8f); frame++)
        {
            // Alternates between attack range (1.5) and chase range (6) every frame, for eight
            // seconds or two attack periods, so both a new swing and a new chase would have had
            // their chance.
            MoveTo(player, new Vector2(brain.Transform.Position.X + (frame % 2 == 0 ? 1.5f : 6f), brain.Transform.Position.Y));
            Host.Step();
            Assert.False(brain.isChasing);
            Assert.False(brain.isAttacking);
            Assert.Equal(0f, brain.MoveDirection);
        }
        Assert.False(brain.ChaseTrigger!.Enabled);
    }
}
