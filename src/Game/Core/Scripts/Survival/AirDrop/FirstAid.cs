using Engine;
using Sandbox.Character;

namespace Sandbox.Survival;

/// <summary>A first-aid pickup: brings the player standing at it back to full hit points.</summary>
public class FirstAid : AirDropPickup
{
    public CharacterBehaviour? characterBehaviour;

    protected override void Remember(CharacterBehaviour player) => characterBehaviour = player;

    protected override void Forget() => characterBehaviour = null;

    public override bool Take()
    {
        if (!characterBehaviour.IsAlive()) return false;
        characterBehaviour.ChangeHP(characterBehaviour.maxHP);
        return true;
    }
}
