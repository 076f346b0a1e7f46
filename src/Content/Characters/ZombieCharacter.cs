using Engine.Scenes;

namespace Content.Characters;

/// <summary>The human template in a zombie look, shambling with the zombie state machine, with the enemy's brain.</summary>
public static class ZombieCharacter
{
    public static Template Zombie(int skin = 0) => new($"Zombie {skin}", () => ZombieBrain.AddTo(HumanCharacter.Build($"Zombie {skin}", zombie: true, skin)));
}
