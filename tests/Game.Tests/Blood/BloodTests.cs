/*
 * Covers the blood a character sheds: streams from the bleed points of a broken part, splashes at
 * a hit, and the real particle effects. Most tests build a root and a bone with the BodyScene
 * helpers, step the host once, then break the part or spawn blood directly. The marker copies made
 * by the helper templates show which template was used and where it went. The last test
 * instantiates the game's own effect templates and follows them until they are removed.
 */
using Content.Effects;
using Engine;
using Engine.Diagnostics;
using Engine.Rendering;
using Game.Tests.Body;
using Sandbox.Character;

namespace Game.Tests.Blood;

public sealed class BloodTests : BodyScene
{
    [Fact]
    public void Each_bleed_point_uses_the_stream_of_its_characters_blood_type_and_draws_a_look_of_its_own()
    {
        var root = CharacterRoot(bloodType: BloodType.More);
        var part = Bone("Arm", root.Transform, new Vector2(0f, 3f), Red, Dark);
        var second = new GameObject("second bleed point");
        second.Transform.SetParent(part.Transform, worldPositionStays: false);
        var secondPoint = second.AddComponent<CharacterBleedPoint>();
        // This point holds only Dark, so a Red look can come only from the first point, which
        // holds both materials.
        secondPoint.bloodMaterials.Add(Dark);
        part.bleedPoints.Add(secondPoint);
        Host.Step();

        var streams = new List<(string Name, Transform? Parent)>();
        var looks = new HashSet<Color>();
        for (int i = 0; i < 20; i++)
        {
            foreach (var point in part.bleedPoints)
            {
                // The marker templates carry no particle emitter, and the start colour is read
                // from one below, so each spawn uses a probe that has it.
                point.bloodPrefab = new Engine.Scenes.Template("stream 2 probe", () =>
                {
                    var copy = new GameObject("stream 2 probe");
                    copy.AddComponent<ParticleEmitter>();
                    return copy;
                });
                point.SpawnBlood();
                looks.Add(point.cachedPSR!.StartColor);
                streams.Add((point.cachedObject!.Name, point.cachedObject.Transform.Parent));
            }
        }

        Assert.All(part.bleedPoints, p => Assert.NotNull(p.bloodPrefab));
        Assert.Equal(new[] { Red.StartColor, Dark.StartColor }.ToHashSet(), looks);
        // Two points spawn per round, in list order, so the odd entries belong to the second point
        // and must hang below it.
        Assert.All(streams.Where((_, i) => i % 2 == 1), s => Assert.Same(second.Transform, s.Parent));
    }

    /// <summary>
    /// Of the templates "stream 0" to "stream 3", BloodType.More selects index 2. Instantiating
    /// adds "(Clone)" to the name, which is why Marks searches by prefix.
    /// </summary>
    [Fact]
    public void The_stream_template_is_fixed_at_creation_by_the_blood_type()
    {
        var root = CharacterRoot(bloodType: BloodType.More);
        var part = Bone("Arm", root.Transform, new Vector2(0f, 3f));
        Host.Step();

        part.ForceBreakJoint();

        var stream = Assert.Single(Marks("stream"));
        Assert.Equal("stream 2(Clone)", stream.Name);
        Assert.Same(part.bleedPoints[0].Transform, stream.Transform.Parent);
        Assert.Equal(part.bleedPoints[0].Transform.Position, stream.Transform.Position);
    }

    /// <summary>
    /// BloodType.More needs index 2, so two streams (0 and 1) leave it without an entry. The other
    /// row has all four streams but gets its materials cleared.
    /// </summary>
    public static TheoryData<string, int, bool> BrokenSettings() => new()
    {
        { "no entry for the blood type", 2, true },
        { "no blood materials", 4, false },
    };

    [Theory]
    [MemberData(nameof(BrokenSettings))]
    public void Broken_blood_settings_are_logged_and_the_stream_skipped(string _, int streams, bool withMaterials)
    {
        var root = CharacterRoot(streams: streams, bloodType: BloodType.More);
        var part = Bone("Arm", root.Transform, new Vector2(0f, 3f));
        // Cleared before the first step, so the part starts up with the broken settings.
        if (!withMaterials) part.bleedPoints[0].bloodMaterials.Clear();
        Host.Step();

        part.ForceBreakJoint();
        Host.Step();

        Assert.Empty(Marks("stream"));
        // The break must still kill the character: missing blood costs only the stream.
        Assert.Equal(CharacterStatus.Dead, root.GetComponent<CharacterBehaviour>()!.Status);
        Assert.Contains(Host.LogLines.Entries, e => e.Level == LogLevel.Error && e.PlainMessage.Contains("no blood", StringComparison.Ordinal));
    }

    /// <summary>
    /// Unlike broken stream settings, which log an error, a missing hit template gives only a
    /// warning, and the call returns normally.
    /// </summary>
    [Fact]
    public void A_missing_hit_template_leaves_no_blood_and_says_so()
    {
        var root = CharacterRoot();
        root.GetComponent<CharacterBloodController>()!.onHitBloolPrefab = null;
        Host.Step();

        root.GetComponent<CharacterBloodController>()!.SpawnHitBlood(Vector2.Zero);

        Assert.Contains(Host.LogLines.Entries, e => e.Level == LogLevel.Warning && e.PlainMessage.Contains("hit-blood", StringComparison.Ordinal));
    }

    public static TheoryData<string> Effects() => new()
    {
        BloodEffects.HitSplash.Name,
        BloodEffects.PartBreakStreams[0].Name,
        BloodEffects.PartBreakStreams[3].Name,
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Blood_effects_play_red_drops_that_fall_and_then_remove_themselves(string name)
    {
        // Rows carry names instead of templates. Single throws unless exactly one template
        // matches, so these effect names must stay unique.
        var template = BloodEffects.PartBreakStreams.Append(BloodEffects.HitSplash).Single(t => t.Name == name);
        var carrier = new GameObject("bleed point");
        var effect = EngineObject.Instantiate(template, new Vector3(1f, 2f, 0f), 0f, carrier.Transform);
        var emitter = effect.GetComponent<ParticleEmitter>()!;
        var lifetime = effect.GetComponent<ParticleEffectLifetime>()!;
        // Five frames of 0.02 seconds let 0.1 seconds of drops appear. The average vertical speed
        // is taken here and again 0.1 seconds later, when gravity must have lowered it.
        Host.Step(5);
        Assert.NotEmpty(emitter.Particles);
        Assert.True(emitter.StartColor.R > emitter.StartColor.G * 3f, "blood is red");
        float startY = emitter.Particles.Average(p => p.Velocity.Y);
        Host.Step(5);
        Assert.True(emitter.Particles.Average(p => p.Velocity.Y) < startY, "drops fall");

        carrier.Transform.Position += new Vector3(2f, 0f, 0f);
        // The effect started at x = 1 and its carrier moved by 2, so 3 shows that it follows the
        // bleed point.
        Assert.Equal(3f, effect.Transform.Position.X, 4);

        // The effect has already run for 0.2 seconds, so a full lifetime more takes it past its
        // end. It must remove itself and not its carrier.
        Host.StepSeconds(lifetime.TotalSeconds);
        Assert.False(effect.IsAlive());
        Assert.True(carrier.IsAlive());
    }
}
