using Engine;
using Engine.IK;
using Engine.Physics;
using Sandbox.Character;

namespace Sandbox.Player;

/// <summary>
/// The hub of one character: the template sets the references that the character's other
/// components take from it when they are created. It lets go of the held weapon (with the HUD's
/// aim stick and drop button) and removes the body when the character's final death event comes.
/// </summary>
public class PlayerInteractionController : Behaviour
{
    public PlayerArmController? playerArm;

    /// <summary>The character's camera follow point; destroyed with the body.</summary>
    public GameObject? cameraTarget;

    public CharacterWeapon? characterWeapon;
    public PlayerScript? playerScript;
    public RagdollScript? ragdollScript;
    public CharacterBehaviour? characterBehaviour;
    public IKManager2D? ikManager;
    public CapsuleCollider2D? mainCharacterCollider;

    protected override void OnCreate()
    {
        if (characterBehaviour.IsAlive()) characterBehaviour.OnCharacterDeath += DestroyCharacterOnDeath;
    }

    protected override void OnDestroy()
    {
        if (characterBehaviour.IsAlive()) characterBehaviour.OnCharacterDeath -= DestroyCharacterOnDeath;
    }

    /// <summary>Lets go of the held weapon; the HUD steps run whether or not one was held.</summary>
    public void DropWeapon()
    {
        characterWeapon?.DropWeapon();
        var buttons = EquipAndDropButtons.Instance;
        if (!buttons.IsAlive()) return;
        buttons.SetAimJoystick(false);
        buttons.DropButtonActive(false, null);
    }

    private void DestroyCharacterOnDeath()
    {
        if (cameraTarget.IsAlive()) Destroy(cameraTarget);
        ragdollScript?.DestroyCharacterOnDeath();
    }
}
