/*
 * Builds ready-to-play characters for the sandbox as templates. Human wraps Build in a delegate,
 * so a character is assembled only when the template is invoked. Build makes the body first, then
 * adds the zone and the icon, since both look up objects that HumanCharacter.Build has created.
 */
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
/// Characters for sandbox maps: the human template with the <see cref="PlayerZone"/> on its main
/// body and a take-control icon floating above the hips.
/// </summary>
public static class SandboxCharacters
{
    public static Template Human(int skin, bool zombie = false) =>
        new($"Sandbox {(zombie ? "Zombie" : "Human")} {skin}", () => Build(zombie, skin));

    private static GameObject Build(bool zombie, int skin)
    {
        var root = HumanCharacter.Build($"{(zombie ? "Zombie" : "Human")} {skin}", zombie, skin);
        // The child name must match the built hierarchy; the null-forgiving operator checks
        // nothing at run time.
        var main = root.Transform.Find("Main body")!.GameObject;
        PlayerZone.AddTo(main);
        AddTakeControlIcon(root);
        return root;
    }

    internal static void AddTakeControlIcon(GameObject root)
    {
        var character = root.GetComponent<CharacterBehaviour>()!;
        // Inactive parts are searched too, and First throws if none is a LowerBody.
        var hips = root.GetComponentsInChildren<CharacterPart>(includeInactive: true).First(p => p.type == PartType.LowerBody).Transform;
        var partner = new GameObject("Pick Marker");
        partner.Transform.SetParent(root.Transform, false);

        var icon = UINode.WorldCanvas("Take Control", new Vector2(96f, 96f), 0.012f);
        icon.GameObject.Transform.SetParent(root.Transform, false);
        icon.Child("Button").Stretch().Image(SandboxArt.TakeControlIcon).Button();
        // The icon is parented to the root, so FloatAbove is given the hips as its target.
        var follow = icon.GameObject.AddComponent<FloatAbove>();
        follow.Target = hips;
        follow.Height = 3.4f;
        var button = icon.GameObject.AddComponent<CharacterTakeControlButton>();
        button.characterBehaviour = character;
        button.characterTrigger = partner;
    }
}
