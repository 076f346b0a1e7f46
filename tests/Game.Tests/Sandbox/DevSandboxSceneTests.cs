/*
 * Checks the assembled sandbox map: a collision rule across scene changes, the weapons and
 * explosives lying about, the characters' player zones and the older rig's number keys. Each test
 * starts on the map loaded by the base constructor and finds its objects by type in the running
 * scene. Only the rig test sends keys, through Tap.
 */
using Content.Scenes.DevSandbox;
using Content.Setup;
using Engine;
using Engine.Input;
using Engine.Physics;
using Sandbox.Character;
using Sandbox.Player;
using Sandbox.Weapons;
using Content.Weapons;

namespace Game.Tests.Sandbox;

public sealed class DevSandboxSceneTests : DevSandboxMap
{
    [Fact]
    public void Empty_cars_pass_bodies_only_while_the_map_is_loaded_also_across_a_reload_of_it()
    {
        Assert.True(Physics2D.GetIgnoreLayerCollision(GameLayers.Vehicle, GameLayers.CharacterParts));

        // Built while the old map still plays, the new one must not have its rule undone by the old one's end.
        var reload = Host.Runtime.Scenes.LoadSceneAsync(DevSandboxScene.SceneName);
        // Three frames let the load finish, so the rule is read again after the new map has taken
        // over.
        Host.Step(3);
        Assert.True(reload.IsDone);
        Assert.True(Physics2D.GetIgnoreLayerCollision(GameLayers.Vehicle, GameLayers.CharacterParts));

        Host.Runtime.Scenes.LoadScene(EmptyScene);
        Host.Step();
        // The rule is read through a static call, so a map that left it set would carry it into
        // the empty scene.
        Assert.False(Physics2D.GetIgnoreLayerCollision(GameLayers.Vehicle, GameLayers.CharacterParts));
    }

    [Fact]
    public void Every_weapon_and_every_kind_of_explosive_lies_in_the_map()
    {
        var weapons = EngineObject.FindAllOfType<Weapon>().Select(w => w.GameObject.Name).Order();
        // Both sides are sorted because lookup order does not matter, but a missing or doubled
        // weapon still makes the sequences differ.
        Assert.Equal(WeaponCatalog.All.Select(design => design.Name + "(Clone)").Order(), weapons);
        var explosives = EngineObject.FindAllOfType<Explosive2D>().Select(e => e.explosiveType).ToHashSet();
        // Comparing sets allows several explosives of one type and fails when a type has none.
        Assert.Equal(Enum.GetValues<ExplosiveType>().ToHashSet(), explosives);
    }

    [Fact]
    public void Every_character_carries_one_player_zone_that_the_rays_from_its_own_body_pass_through()
    {
        var locomotionMask = LayerMask.GetMask("Default", "Ground");
        var characters = EngineObject.FindAllOfType<CharacterBehaviour>();
        Assert.NotEmpty(characters);
        Assert.All(characters, character =>
        {
            var zone = Assert.Single(character.GetComponentsInChildren<Collider2D>(), c => c.GameObject.Name == "Player Zone");
            var from = zone.AttachedRigidbody!.Position;
            foreach (var direction in new[] { Vector2.UnitY, -Vector2.UnitY })
            {
                var hit = Physics2D.Raycast(from, direction, 3f, locomotionMask);
                // A ray that hits nothing passes too, since its collider is not the zone either.
                Assert.NotSame(zone, hit.Collider);
            }
        });
    }

    /// <summary>
    /// Single throws unless exactly one such controller exists, so a second older rig in the map
    /// would fail the test here.
    /// </summary>
    private static RagdollController OlderRig => EngineObject.FindAllOfType<RagdollController>().Single();

    [Fact]
    public void The_older_rig_character_stands_with_its_rig_and_its_number_keys_make_it_limp_stand_and_explode()
    {
        var rig = OlderRig;
        var character = rig.GetComponentInParent<CharacterBehaviour>()!;
        Assert.NotNull(character.GetComponent<PlayerMovement>());
        Assert.NotNull(rig.animator!.GetComponent<CharacterAnimation>());
        Host.StepSeconds(1f);
        Assert.Equal(11, rig.parts.Count);
        // Standing as tall as the map's other characters.
        float humanNeck = CharacterNear(4f).GetComponentsInChildren<CharacterPart>().First(p => p.type == PartType.Head).Transform.Position.Y;
        // The last argument is a precision of one decimal place, so small differences in stance
        // are accepted.
        Assert.Equal(humanNeck, rig.parts.First(p => p.type == PartType.Head).Transform.Position.Y, 1);

        Tap(Key.Alpha1);
        Assert.False(rig.playerCollider!.ActiveSelf);
        Assert.All(rig.parts, p => Assert.False(p.copyScript!.Enabled));
        Tap(Key.Alpha2);
        Assert.True(rig.playerCollider.ActiveSelf);
        Assert.True(rig.animator.Enabled);

        Tap(Key.Alpha8);
        Assert.Equal(-1, rig.faceDirection);
        Tap(Key.Alpha7);
        Assert.Equal(CharacterStatus.Dead, character.Status);
    }

    /// <summary>
    /// Holds the key for one frame, then runs two more after the release so that its effects are in
    /// place before the caller's asserts.
    /// </summary>
    private void Tap(Key key)
    {
        Input.KeyDown(key);
        Host.Step();
        Input.KeyUp(key);
        Host.Step(2);
    }
}
