/*
 * Drives a CharacterBehaviour through a HeadlessHost, whose simulated time moves only when a test
 * steps it. Spawn builds the character and subscribes handlers that write every event they hear
 * into the shared events list as text, so a test can compare both the order and the values seen at
 * that moment. Most tests step once, because the first frame announces the control type, then
 * clear the list and perform the action under test. xUnit creates a new instance of the class for
 * each test case, so host and list start fresh.
 */
using Character.AI;
using Engine;
using Engine.Hosting;
using Sandbox.Character;

namespace Game.Tests.Character;

public sealed class CharacterBehaviourTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Strings in the order the events were raised. Each handler reads the character's state when
    /// it runs, so an entry also shows which fields had already been written by then.
    /// </summary>
    private readonly List<string> events = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Sets the control type and brain before any step, because the first frame reads them. The
    /// caller must step the host itself; until then no control announcement has been recorded.
    /// </summary>
    private CharacterBehaviour Spawn(CharacterControlType controlType, bool withBrain = false)
    {
        var root = new GameObject("Hero");
        var character = root.AddComponent<CharacterBehaviour>();
        character.ControlType = controlType;
        if (withBrain)
        {
            var brain = root.AddComponent<AIBrain>();
            // Starts switched off so that a test can see the first frame turn it on.
            brain.Enabled = false;
            character.aIBrain = brain;
        }
        character.OnControlChange += type => events.Add($"control {type} (status {character.Status})");
        character.OnStatusChange += status => events.Add($"status {status}");
        character.OnCharacterDeath += () => events.Add($"character death at {Time.TimeSinceStart:0.00}");
        character.OnHealthChanged += () => events.Add($"health {character.CurrentHP}");
        // This event is static, so the handler is attached to the class and not to this one
        // character.
        CharacterBehaviour.OnPlayerDeath += () => events.Add($"player death at {Time.TimeSinceStart:0.00}");
        return character;
    }

    [Fact]
    public void Player_death_runs_its_timeline()
    {
        var character = Spawn(CharacterControlType.Player);
        host.Step();
        events.Clear();
        // Read before SetDead, since both later events are timed from the moment of death: the
        // player death at +3 s and the character death at +4 s.
        float deathTime = Time.TimeSinceStart;

        character.SetDead();

        Assert.Equal(CharacterStatus.Dead, character.Status);
        Assert.Equal(CharacterControlType.None, character.ControlType);
        Assert.Equal(CharacterControlType.Player, character.lastControlType);
        Assert.Equal(0f, character.CurrentHP);
        // The first entry already says "status Dead": the status is written before the control
        // change is announced, and the status event comes last.
        Assert.Equal(new[] { "control None (status Dead)", "status Dead" }, events);

        // Stops at 2.95 s, just short of the 3 s mark, so still only the two immediate events
        // exist. The next 0.1 s reaches 3.05 s and passes it, and one more second reaches 4.05 s,
        // past the character death.
        host.StepSeconds(2.95f);
        Assert.Equal(2, events.Count);
        Assert.False(host.LogLines.Contains("Player DEATH!!!"));

        host.StepSeconds(0.1f);
        Assert.True(host.LogLines.Contains("Player DEATH!!!"));
        Assert.Equal($"player death at {deathTime + 3f:0.00}", events[2]);

        host.StepSeconds(1f);
        Assert.Equal($"character death at {deathTime + 4f:0.00}", events[3]);

        // A second SetDead must not restart the sequence. Five seconds is longer than the whole 4
        // s timeline, so a restarted one would have added entries to the four.
        character.SetDead();
        host.StepSeconds(5f);
        Assert.Equal(4, events.Count);
    }

    /// <summary>
    /// The character death still arrives at 4 s, which 4.1 s of stepping covers; only the player's
    /// event and log line are absent. The brain is supplied because an AI character without one
    /// logs an error on its first frame.
    /// </summary>
    [Theory]
    [InlineData(CharacterControlType.None)]
    [InlineData(CharacterControlType.AIAggresive)]
    public void Death_of_a_character_not_steered_by_the_player_has_no_player_death(CharacterControlType controlType)
    {
        var character = Spawn(controlType, withBrain: true);
        host.Step();
        events.Clear();
        character.SetDead();
        host.StepSeconds(4.1f);
        Assert.False(host.LogLines.Contains("Player DEATH!!!"));
        Assert.DoesNotContain(events, e => e.StartsWith("player death"));
        Assert.Contains(events, e => e.StartsWith("character death"));
    }

    /// <summary>
    /// Destroys the character while both timed events are still pending, then runs past 3 s and 4
    /// s. Both recorded texts contain "death at", so one filter covers the player death and the
    /// character death.
    /// </summary>
    [Fact]
    public void Destroying_the_character_stops_its_death_sequence()
    {
        var character = Spawn(CharacterControlType.Player);
        host.Step();
        character.SetDead();
        EngineObject.Destroy(character.GameObject);
        host.StepSeconds(5f);
        Assert.DoesNotContain(events, e => e.Contains("death at"));
    }

    /// <summary>
    /// Columns are control type, starting points, change, expected events and final status. The
    /// last two rows guard against 32-bit wrapping: 100 + int.MaxValue would become -2147483549 and
    /// look like a death, while -100 + int.MinValue would become 2147483548 and look like full
    /// health.
    /// </summary>
    public static TheoryData<CharacterControlType, int, int, string[], CharacterStatus> HitPointCases => new()
    {
        // A hit of 30 on a player character at 100: one health event, no death.
        { CharacterControlType.Player, 100, -30, new[] { "health 70" }, CharacterStatus.Alive },
        // 10 to -5: subscribers read -5 before the death it announces.
        { CharacterControlType.Player, 10, -15, new[] { "health -5", "control None (status Dead)", "status Dead" }, CharacterStatus.Dead },
        // Healing stops at the maximum.
        { CharacterControlType.Player, 1, 100, new[] { "health 100" }, CharacterStatus.Alive },
        // Characters the player does not steer raise no health event.
        { CharacterControlType.None, 100, -30, Array.Empty<string>(), CharacterStatus.Alive },
        // Huge amounts saturate instead of wrapping round: a full heal at the maximum is no death.
        { CharacterControlType.Player, 100, int.MaxValue, new[] { "health 100" }, CharacterStatus.Alive },
        { CharacterControlType.None, -100, int.MinValue, new[] { "control None (status Dead)", "status Dead" }, CharacterStatus.Dead },
    };

    [Theory]
    [MemberData(nameof(HitPointCases))]
    public void ChangeHP_clamps_at_the_maximum_announces_and_kills(CharacterControlType controlType, int startHP, int change, string[] expected, CharacterStatus status)
    {
        var character = Spawn(controlType);
        host.Step();
        events.Clear();
        // Written straight to the field, so the starting value itself raises no event and kills
        // nobody, even at -100. Whatever is recorded afterwards comes from ChangeHP.
        character.currentHP = startHP;
        character.ChangeHP(change);
        Assert.Equal(expected, events);
        Assert.Equal(status, character.Status);
    }

    /// <summary>
    /// SetDead leaves 0 points, so a hit of 25 gives -25: the value keeps falling below zero, but
    /// neither a health event nor a second death is announced.
    /// </summary>
    [Fact]
    public void Damage_on_a_dead_character_lowers_hit_points_without_events()
    {
        var character = Spawn(CharacterControlType.Player);
        host.Step();
        character.SetDead();
        events.Clear();
        character.ChangeHP(-25);
        Assert.Equal(-25f, character.CurrentHP);
        Assert.Empty(events);
    }

    /// <summary>
    /// The 2.5 case tells the rounding rules apart, as rounding halves away from zero would give 3.
    /// Starting at 1 point shows that the current value is refilled to the new maximum and not
    /// scaled: 1 x 1.5 could never give 150.
    /// </summary>
    [Theory]
    [InlineData(100, 1.5f, 150)]
    [InlineData(7, 0.5f, 4)] // 3.5 goes to the even neighbour
    [InlineData(5, 0.5f, 2)] // 2.5 goes to the even neighbour
    public void IncreaseHealth_scales_and_refills_rounding_halves_to_even(int maxHP, float factor, int expected)
    {
        var character = Spawn(CharacterControlType.Player);
        character.maxHP = maxHP;
        character.currentHP = 1;
        events.Clear();
        character.IncreaseHealth(factor);
        Assert.Equal(expected, character.maxHP);
        Assert.Equal(expected, character.currentHP);
        Assert.Empty(events);
    }

    [Fact]
    public void First_frame_announces_the_control_type_then_switches_the_brain_on()
    {
        var character = Spawn(CharacterControlType.AIAggresive, withBrain: true);
        // Starts as true so that the later False assertion also fails if the event is never
        // raised.
        bool brainOnWhenAnnounced = true;
        character.OnControlChange += _ => brainOnWhenAnnounced = character.aIBrain!.Enabled;
        Assert.Empty(events); // a spawner's write raises nothing
        host.Step();
        Assert.Equal(new[] { "control AIAggresive (status Alive)" }, events);
        Assert.False(brainOnWhenAnnounced);
        Assert.True(character.aIBrain!.Enabled);
    }

    /// <summary>
    /// The report is an error log entry that names the game object, and the character stays alive
    /// after the frame.
    /// </summary>
    [Fact]
    public void An_AI_character_without_a_brain_is_reported_not_a_crash()
    {
        var character = Spawn(CharacterControlType.AIAggresive);
        host.Step();
        Assert.Contains(host.LogLines.Entries, e => e.Level == Engine.Diagnostics.LogLevel.Error && e.Message.Contains("'Hero'"));
        Assert.Equal(CharacterStatus.Alive, character.Status);
    }

    /// <summary>
    /// CharacterControlChange has no shortcut for an unchanged type, so subscribers must expect
    /// repeated announcements of the same value.
    /// </summary>
    [Fact]
    public void Control_change_to_the_same_type_still_announces()
    {
        var character = Spawn(CharacterControlType.Player);
        host.Step();
        events.Clear();
        character.CharacterControlChange(CharacterControlType.Player);
        Assert.Equal(new[] { "control Player (status Alive)" }, events);
    }

    [Fact]
    public void A_removed_character_leaves_the_register_of_the_living_even_where_no_brain_reads_it()
    {
        // Neither character has a brain, so the register has to drop the removed one without a
        // brain's help.
        var kept = new GameObject("Kept").AddComponent<CharacterBehaviour>();
        var gone = SpawnAndRemove();

        // The second collection reclaims objects that the first one only queued for finalizing.
        // After it, the weak reference can still be alive only if something, such as the register,
        // holds the character.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(gone.IsAlive, "the removed character is still held in memory");
        Assert.Equal(1, LivingCharacters.Count);
        Assert.Same(kept, LivingCharacters.CharacterAt(0));
    }

    // Its own frame, so that no local of the test holds the character.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference SpawnAndRemove()
    {
        var character = new GameObject("Gone").AddComponent<CharacterBehaviour>();
        host.Step();
        EngineObject.Destroy(character.GameObject);
        // Lets the engine carry out the destruction before the weak reference is handed back.
        host.Step(2);
        return new WeakReference(character);
    }
}
