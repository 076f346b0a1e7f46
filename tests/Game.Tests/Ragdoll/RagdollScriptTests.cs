/*
 * Checks RagdollScript on the two-bone rig of the base scene: joint limits and strengths, going
 * limp and standing up, the car seat, the set-up in the first frames, explosion and removal. A
 * test calls BuildRig, often steps three frames so that the set-up is over, then calls the script
 * and compares its joints, bodies and followers. The script lists the torso before the arm, so
 * index 0 of its lists belongs to the torso and index 1 to the arm.
 */
using Engine;
using Engine.Physics;
using Sandbox.Character;

namespace Game.Tests.Ragdoll;

public sealed class RagdollScriptTests : RagdollScene
{
    [Fact]
    public void Only_the_joints_on_the_ignore_list_keep_their_limits_through_any_switch()
    {
        BuildRig(torsoKeepsLimits: true);
        // BuildRig turns the limits on for both joints, so the arm's false is the work of the
        // switch, and it has to hold in both directions and on repeats.
        foreach (bool limp in new[] { false, true, false, true })
        {
            Ragdoll.SwitchRagdoll(limp);
            Assert.True(Torso.partJoint!.UseLimits);
            Assert.False(Arm.partJoint!.UseLimits);
        }
    }

    [Fact]
    public void Going_limp_stops_the_pose_followers_and_standing_snaps_the_bones_to_their_creation_angles_at_rest()
    {
        BuildRig();
        Host.Step(3);
        Ragdoll.SwitchRagdoll(true);
        Assert.All(Ragdoll.boneScripts, f => Assert.False(f.Enabled));
        Host.StepSeconds(1f);
        // Makes sure the arm has left its creation angle, otherwise the snap back below would pass
        // without doing anything.
        Assert.NotEqual(-20f, Arm.Transform.LocalRotation, 1);

        Ragdoll.SwitchRagdoll(false);

        Assert.All(Ragdoll.boneScripts, f => Assert.True(f.Enabled));
        // No step lies between the switch and this check, so SwitchRagdoll itself must set the
        // angles; 10 and -20 are those BuildRig gave the bones.
        Assert.Equal((10f, -20f), (Torso.Transform.LocalRotation, Arm.Transform.LocalRotation));
        Assert.All(Ragdoll.ragdollRigidbodies, b => Assert.Equal(Vector2.Zero, b.Velocity));
    }

    [Fact]
    public void Dragging_break_force_is_at_least_10000_and_the_authored_values_come_back_after_it()
    {
        BuildRig();
        Arm.partJoint!.BreakForce = 350f;
        // The recorded strength is changed along with the joint's own, because SetCampagnBones
        // restores from this list. The entries exist as soon as BuildRig returns.
        Ragdoll.initialBreakForces[1] = 350f;
        Torso.partJoint!.BreakForce = 16000f;
        Ragdoll.initialBreakForces[0] = 16000f;

        // A joint built stronger than the drag's floor keeps its own strength.
        Ragdoll.SetSandboxBones();
        Assert.Equal(new[] { 16000f, RagdollScript.BF_SANDBOX }, Ragdoll.ragdollJoints.Select(j => j.BreakForce));

        // The destroyed joint must be passed over without shifting the others: an arm matched with
        // entry 0 would come back with 16000 instead of 350.
        EngineObject.Destroy(Torso.partJoint);
        Host.Step();
        Ragdoll.SetCampagnBones();
        Assert.Equal(350f, Arm.partJoint.BreakForce);
    }

    [Fact]
    public void The_car_seat_makes_the_bones_kinematic_at_once_and_unsimulated_after_a_third_of_a_second()
    {
        BuildRig();
        Host.Step(3);
        // The torso is given a speed so that the zero velocity below shows it was cleared.
        Torso.partRB!.Velocity = new Vector2(2f, 1f);

        Ragdoll.SetKinematic(true);
        Assert.All(Ragdoll.ragdollRigidbodies, b => Assert.Equal((RigidbodyType2D.Kinematic, Vector2.Zero, true), (b.BodyType, b.Velocity, b.Simulated)));
        Host.StepSeconds(0.28f);
        Assert.All(Ragdoll.ragdollRigidbodies, b => Assert.True(b.Simulated));
        // 0.28 + 0.04 = 0.32 s: the bodies leave the simulation between these two moments.
        Host.StepSeconds(0.04f);
        Assert.All(Ragdoll.ragdollRigidbodies, b => Assert.False(b.Simulated));

        Ragdoll.SetKinematic(false);
        Assert.All(Ragdoll.ragdollRigidbodies, b => Assert.Equal((RigidbodyType2D.Dynamic, true), (b.BodyType, b.Simulated)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Getting_out_before_the_switch_off_cancels_it_however_often_the_seat_was_taken(int entries)
    {
        BuildRig();
        Host.Step(3);

        // The entries come 0.1 s apart, so earlier switch-offs may still be pending when the seat
        // is left. The 0.5 s wait outlasts them, and one that was not cancelled would show as an
        // unsimulated body.
        for (int i = 0; i < entries; i++)
        {
            Ragdoll.SetKinematic(true);
            Host.StepSeconds(0.1f);
        }
        Ragdoll.SetKinematic(false);
        Host.StepSeconds(0.5f);

        Assert.All(Ragdoll.ragdollRigidbodies, b => Assert.Equal((RigidbodyType2D.Dynamic, true), (b.BodyType, b.Simulated)));
    }

    public static TheoryData<string, int> EarlyStops() => new()
    {
        { "at the first frame, before the parts are collected", 0 },
        { "after the parts are collected, animator still off", 1 },
    };

    /// <summary>
    /// The string only labels the case in the test's name.
    /// </summary>
    [Theory]
    [MemberData(nameof(EarlyStops))]
    public void A_limp_request_in_the_first_frames_still_finishes_the_part_set_up(string _, int framesBefore)
    {
        // What the locomotion does on a drag or a death: stop the rig's routines, then go limp.
        BuildRig(beforeLive: root => root.AddComponent<FirstFrameKiller>().framesBefore = framesBefore);
        Host.Step(4);

        Assert.True(Ragdoll.IsSetUp);
        Assert.True(TwinAnimator.Enabled);
        // The lists are compared whole, so a set-up that ran twice and added a part again would
        // fail here.
        Assert.Equal(new[] { Torso, Arm }, Ragdoll.parts);
        Assert.All(Ragdoll.boneScripts, f => Assert.False(f.Enabled));
    }

    [Fact]
    public void Without_interruption_the_set_up_turns_the_animator_off_for_two_frames()
    {
        BuildRig();
        Host.Step();
        Assert.False(TwinAnimator.Enabled);
        Assert.Equal(2, Ragdoll.parts.Count);
        Host.Step();
        Assert.True(TwinAnimator.Enabled);
    }

    [Fact]
    public void An_explosion_tears_off_about_half_the_parts_and_kills_only_when_one_breaks()
    {
        // 30 rigs of two parts give 60 samples, so the range at the end allows 18 to 40 torn
        // parts.
        int broken = 0, total = 0;
        for (int i = 0; i < 30; i++)
        {
            BuildRig();
            Host.Step(3);
            Ragdoll.ExplodeRagdoll();
            int torn = Ragdoll.parts.Count(p => p.Transform.Parent != p.GetComponent<copyAnim>()!.target!.Transform.Parent && !p.copyScript!.Enabled);
            broken += torn;
            total += Ragdoll.parts.Count;
            Assert.Equal(torn > 0, Root.GetComponent<CharacterBehaviour>()!.Status == CharacterStatus.Dead);
            EngineObject.Destroy(Root);
            Host.Step();
        }
        Assert.InRange(broken / (float)total, 0.3f, 0.68f);
    }

    [Fact]
    public void Removal_after_death_takes_the_loose_parts_and_the_whole_character()
    {
        BuildRig();
        Host.Step(3);
        // The arm is broken off first, so the removal has a loose part to take along besides the
        // root.
        Arm.ForceBreakJoint();

        Ragdoll.DestroyCharacterOnDeath();
        Host.Step();

        Assert.False(Root.IsAlive());
        Assert.False(Arm.GameObject.IsAlive());
        Assert.Empty(EngineObject.FindAllOfType<CharacterPart>());
    }

    /// <summary>Stops the rig's routines and makes it limp, as a drag or a death in the first frames does.</summary>
    private sealed class FirstFrameKiller : Behaviour
    {
        /// <summary>
        /// How many TryKill calls pass before it acts: 0 acts in OnStart, 1 in the first OnUpdate.
        /// </summary>
        public int framesBefore;
        private int frames;

        protected override void OnStart() => TryKill();

        protected override void OnUpdate() => TryKill();

        private void TryKill()
        {
            // Compares the count from before this call, so the kill happens on a single call and
            // not again in later frames.
            if (frames++ != framesBefore) return;
            var ragdoll = GetComponent<RagdollScript>()!;
            // Stopping comes first and cuts the set-up off where it stands, which leaves it to
            // SwitchRagdoll to complete it.
            ragdoll.StopAllCoroutines();
            ragdoll.SwitchRagdoll(true);
        }
    }
}
