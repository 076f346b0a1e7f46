using Content.Art.Sandbox;
using Content.Characters;
using Engine;
using Engine.Physics;
using Engine.Scenes;
using Engine.UI;
using Sandbox.Character;
using Sandbox.Vehicle;

namespace Content.Props;

/// <summary>
/// Characters for sandbox maps: the human template with a "Player"-tagged zone on its main body
/// (the car and the ladders look for it; its parent is the body they seat or hang) and a
/// take-control icon floating above the hips.
/// </summary>
public static class SandboxCharacters
{
    /// <summary>The zone's size along the main body (its local x points up) and across it.</summary>
    private static readonly Vector2 PlayerZone = new(4.2f, 1.1f);

    public static Template Human(int skin, bool zombie = false) =>
        new($"Sandbox {(zombie ? "Zombie" : "Human")} {skin}", () => Build(zombie, skin));

    private static GameObject Build(bool zombie, int skin)
    {
        var root = HumanCharacter.Build($"{(zombie ? "Zombie" : "Human")} {skin}", zombie, skin);
        var main = root.Transform.Find("Main body")!.GameObject;
        AddPlayerZone(main);
        AddTakeControlIcon(root);
        return root;
    }

    /// <summary>A trigger child of the main body tagged "Player", from the soles to the head.</summary>
    public static void AddPlayerZone(GameObject mainBody)
    {
        // On the default layer: an empty car does not collide with body parts, but its zone must still see this one.
        var zone = new GameObject("Player Zone") { Tag = Car.PlayerTag, Layer = Layers.Default };
        zone.Transform.SetParent(mainBody.Transform, worldPositionStays: false);
        var box = zone.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = PlayerZone;
        box.Offset = new Vector2(-HumanCharacter.StandingHeight + PlayerZone.X / 2f, 0f);
    }

    internal static void AddTakeControlIcon(GameObject root)
    {
        var character = root.GetComponent<CharacterBehaviour>()!;
        var hips = root.GetComponentsInChildren<CharacterPart>(includeInactive: true).First(p => p.type == PartType.LowerBody).Transform;
        var partner = new GameObject("Pick Marker");
        partner.Transform.SetParent(root.Transform, false);

        var icon = UINode.WorldCanvas("Take Control", new Vector2(96f, 96f), 0.012f);
        icon.GameObject.Transform.SetParent(root.Transform, false);
        icon.Child("Button").Stretch().Image(SandboxArt.TakeControlIcon).Button();
        var follow = icon.GameObject.AddComponent<FloatAbove>();
        follow.Target = hips;
        follow.Height = 3.4f;
        var button = icon.GameObject.AddComponent<CharacterTakeControlButton>();
        button.characterBehaviour = character;
        button.characterTrigger = partner;
    }
}
