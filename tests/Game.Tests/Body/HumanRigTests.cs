/*
 * Tests the real human rig on flat ground, using RigScene to spawn it on a plain main body. One
 * test inspects the bones as built, one lets the character stand and then kills it, and one
 * switches its skin. The rig's physical bones are compared with their animated twins, which they
 * are meant to follow.
 */
using Content.Characters.Rig;
using Engine;
using Engine.Physics;
using Engine.Skins;
using Sandbox.Character;
using Sandbox.Weapons;

namespace Game.Tests.Body;

public sealed class HumanRigTests : RigScene
{
    [Fact]
    public void The_rig_has_eleven_hinged_bones_on_the_parts_layer_each_following_its_twin()
    {
        var (root, _, rig) = SpawnCharacter();

        Assert.Equal(11, rig.Bones.Count);
        Assert.Equal(11, rig.Ragdoll.ragdollJoints.Length);
        int layer = Layers.NameToLayer(HumanRig.PartsLayerName);
        Assert.All(rig.Bones.Values, b => Assert.Equal(layer, b.GameObject.Layer));
        Assert.All(rig.Bones.Values, b => Assert.NotEmpty(b.bleedPoints));
        // The ragdoll's list leaves out the main body, so its mass is added to reach the total of
        // 45.
        Assert.Equal(45f, rig.Ragdoll.ragdollRigidbodies.Sum(b => b.Mass) + HumanRig.MainBodyMass, 3);
        Assert.Same(root.Transform, rig.TwinAnimator.Transform.Parent);
        // Twins use "Arm" where the part type says "Hand", so the key is translated before the
        // names are compared.
        Assert.All(rig.Bones, pair => Assert.Equal(pair.Key.ToString().Replace("Hand", "Arm", StringComparison.Ordinal), rig.TwinOf(pair.Key).Name));
        Assert.True(rig.Skin.bodyParts.Count >= 11);
    }

    [Fact]
    public void It_stands_on_flat_ground_in_one_piece_and_a_hit_kills_it_and_removes_it()
    {
        var (root, main, rig) = SpawnCharacter();
        var character = rig.Character;
        // Spawning doesn't connect this handler; without it the dead character would not be
        // removed by the check at the end.
        character.OnCharacterDeath += rig.Ragdoll.DestroyCharacterOnDeath;
        float headStart = rig.Bones[PartType.Head].Transform.Position.Y;

        Host.StepSeconds(3f);

        Assert.True(rig.Ragdoll.IsSetUp);
        Assert.Equal(11, rig.Ragdoll.parts.Count);
        Assert.All(rig.Ragdoll.ragdollJoints, j => Assert.True(j.IsAlive()));
        // Compared to one decimal, which allows slight settling over the 150 steps but not a fall.
        Assert.Equal(headStart, rig.Bones[PartType.Head].Transform.Position.Y, 1);
        Assert.InRange(main.Position.X, -0.1f, 0.1f);
        foreach (var (type, bone) in rig.Bones)
        {
            var twin = rig.TwinOf(type).Transform.Position;
            Assert.True(Vector2.Distance(new(twin.X, twin.Y), new(bone.Transform.Position.X, bone.Transform.Position.Y)) < 0.1f, $"{type} stays with its twin");
        }

        var head = rig.Bones[PartType.Head];
        var hit = new RaycastHit2D(head.partCol, new Vector2(0f, 3.6f), Vector2.UnitX, 1f, 0.5f);
        // Damage of 100 takes all the hit points at once, so the status changes before the next
        // step.
        new BulletData { weaponData = new WeaponData { bulletDamage = 100 }, hit = hit }.SendTo(head.GameObject);
        Assert.Equal(CharacterStatus.Dead, character.Status);

        // Removal is delayed, so the host runs on for 4.1 seconds before the root and its parts
        // must be gone.
        Host.StepSeconds(4.1f);
        Assert.False(root.IsAlive());
        Assert.Empty(EngineObject.FindAllOfType<CharacterPart>());
    }

    [Fact]
    public void Skins_switch_every_drawn_bone()
    {
        var (_, _, rig) = SpawnCharacter();
        Host.Step();

        rig.Skin.SelectZombieSkin();

        var drawn = rig.PhysicsRoot.GetComponentsInChildren<SpriteResolver>();
        Assert.Equal(11, drawn.Length);
        // Only the text before " x" is compared, so a name such as "Zombie skins x2" passes. The
        // host isn't stepped after the switch, so the new library must apply at once.
        Assert.All(drawn, r => Assert.Equal("Zombie skins", r.Library!.Asset!.Name.Split(" x")[0]));
    }
}
