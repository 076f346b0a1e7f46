using Engine;
using Sandbox.Character;
using Sandbox.Player;

/// <summary>
/// A spawner of characters: it gives the copy its control type (a plain store: the character
/// announces it at its first frame), a collector for the player, the player's saved skin or a
/// zombie skin, and a name such as "Zombie_AIAggresive"; an enemy's weapon holder, arm and camera
/// point are switched off. After its first spawn the spawner's object goes inactive, so it never
/// spawns by itself again (a checkpoint may still ask it to).
/// </summary>
public class CharacterSpawner : SimpleSpawner
{
    public CharacterControlType characterType = CharacterControlType.None;

    public override void Spawn()
    {
        base.Spawn();
        var copy = spawnedItem;
        if (copy is null) return;
        var character = copy.GetComponent<CharacterBehaviour>();
        if (character is not null) character.ControlType = characterType;
        if (characterType == CharacterControlType.Player)
        {
            var locomotion = copy.GetComponentInChildren<PlayerScript>();
            if (locomotion is not null && locomotion.GetComponent<Collector>() is null) locomotion.GameObject.AddComponent<Collector>();
        }
        copy.Name = NameOf(copy.Name, characterType);
        DressAndStrip(copy);
        GameObject.SetActive(false);
    }

    /// <summary>The copy's name up to its first "(" (the whole name when it has none), "_" and the control type.</summary>
    public static string NameOf(string copyName, CharacterControlType type)
    {
        int bracket = copyName.IndexOf('(');
        return (bracket >= 0 ? copyName[..bracket] : copyName) + "_" + type;
    }

    private void DressAndStrip(GameObject copy)
    {
        var skin = copy.GetComponent<Skin>();
        switch (characterType)
        {
            case CharacterControlType.Player:
                skin?.SelectPlayerSkinFromPrefs();
                break;
            case CharacterControlType.AIAggresive:
                skin?.SelectZombieSkin();
                var weapon = copy.GetComponent<CharacterWeapon>();
                if (weapon is not null) weapon.Enabled = false;
                var arm = copy.GetComponentInChildren<PlayerArmController>();
                if (arm is not null) arm.Enabled = false;
                var cameraPoint = copy.GetComponentInChildren<PlayerCameraTarget>();
                if (cameraPoint is not null) cameraPoint.Enabled = false;
                break;
        }
    }

    /// <summary>The marker tint of the control type: blue player, green friend, red enemy, grey nobody.</summary>
    public Color GetColorByType() => characterType switch
    {
        CharacterControlType.Player => new Color(0f, 0f, 1f, 1f),
        CharacterControlType.AIFriendly => new Color(0f, 1f, 0f, 1f),
        CharacterControlType.AIAggresive => new Color(1f, 0f, 0f, 1f),
        _ => new Color(0.5f, 0.5f, 0.5f, 1f),
    };
}
