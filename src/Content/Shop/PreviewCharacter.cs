using Content.Art.Characters;
using Content.Characters;
using Content.Characters.Rig;
using Engine;
using Engine.Animation;

namespace Content.Shop;

/// <summary>
/// The skins screen's model: a character's drawn body at the size of a real one, breathing on the
/// idle pose, with a <see cref="Skin"/> over the same sprite libraries the characters wear, so it
/// shows exactly what the next character will. It has no physics. Built inactive: the skins screen
/// shows it while it is open.
/// </summary>
public static class PreviewCharacter
{
    public static Skin Build(Vector3 soles)
    {
        var players = CharacterArt.Scaled(CharacterArt.Painted(zombies: false, HumanRig.Scale), HumanRig.Scale);
        var zombies = CharacterArt.Scaled(CharacterArt.Painted(zombies: true, HumanRig.Scale), HumanRig.Scale);
        var root = new GameObject("Skin Preview");
        root.Transform.Position = soles;
        var body = CharacterSkeleton.Build("Skeleton", players, 0, HumanRig.Scale);
        body.Transform.SetParent(root.Transform, worldPositionStays: false);
        body.Transform.LocalPosition = new Vector3(0f, CharacterRigLayout.WaistHeight * HumanRig.Scale, 0f);
        body.AddComponent<Animator>().Controller = CharacterAnimations.PlayerController;
        var skin = root.AddComponent<Skin>();
        skin.charactersLibraryAsset = players;
        skin.enemiesLibraryAsset = zombies;
        root.SetActive(false);
        return skin;
    }
}
