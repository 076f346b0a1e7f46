using System.Collections;
using Engine;
using Engine.Physics;
using Engine.Routines;
using Sandbox.Character;

/// <summary>
/// The whole-body side of the locomotion: limp and stand-up, break forces while dragged, the
/// handlers of control, status, weapon-aim and car events.
/// </summary>
public partial class PlayerScript
{
    /// <summary>How far above a lying main body the stand-up looks for the ground beneath it.</summary>
    private const float LiftProbeHeight = 0.5f;

    public void SetCampagnBones() => ragdollScript?.SetCampagnBones();

    public void SetSandboxBones() => ragdollScript?.SetSandboxBones();

    /// <summary>
    /// Goes limp. The rig's pending routines and this component's own (the delayed stand-up, the
    /// collider test) stop; a delayed end of a swing still comes.
    /// </summary>
    public void RagdollOn()
    {
        if (ragdollScript.IsAlive())
        {
            ragdollScript.StopAllCoroutines();
            ragdollScript.SwitchRagdoll(true);
        }
        MainColliderSetActive(false);
        StopAllCoroutines();
        ForgetStoppedStandingRequest();
    }

    /// <summary>
    /// Stands up now, at full height where there is headroom (crouched where there is not). A body
    /// already on its feet is left alone: snapping a standing pose to the creation angles and
    /// stopping its bones while the main body moves would tear its joints.
    /// </summary>
    public void RagdollOff()
    {
        if (IsOnItsFeet) return;
        ragdollScript?.SwitchRagdoll(false);
        // Still without feet, so the shape changes without a rise: the lift below stands it up.
        if (HasHeadroomToStand()) StandCapsuleUp();
        MainColliderSetActive(true);
        // The bones were just brought to rest: the main body too, or it would drag them along.
        if (rb2d.IsAlive()) rb2d.Velocity = Vector2.Zero;
        LiftOntoFeet();
    }

    /// <summary>
    /// A limp body lies with its main body low, which would put the foot capsule under the ground
    /// when it comes back: lift the body, bones and all, so that the capsule stands on the ground below it.
    /// </summary>
    private void LiftOntoFeet()
    {
        var collider = characterInteractionController?.mainCharacterCollider;
        if (!rb2d.IsAlive() || !collider.IsAlive()) return;
        var position = rb2d.Position;
        var ground = Physics2D.Raycast(position + new Vector2(0f, LiftProbeHeight), -Vector2.UnitY, LiftProbeHeight + GroundRayLength, groundMask);
        if (!ground) return;
        float standingY = ground.Point.Y - currentMainColOffset.X + collider.Size.X / 2f;
        if (position.Y >= standingY) return;
        // The bones hang from the main body: they come up with it, or they would pull it down again.
        var lift = new Vector2(0f, standingY - position.Y);
        if (ragdollScript.IsAlive()) LiftBones(ragdollScript.ragdollRigidbodies, lift);
        rb2d.Position += lift;
        rb2d.Velocity = Vector2.Zero;
    }

    /// <summary>
    /// Lifts the bones by their transforms, top bones only: the bones below follow through the
    /// hierarchy, so the standing pose just set on the transforms is kept whole. (A bone's body
    /// still lies where it fell until the next step; lifting each from there would put the limp
    /// positions under the standing angles and tear the joints apart.)
    /// </summary>
    private static void LiftBones(Rigidbody2D[] bones, Vector2 lift)
    {
        var lifted = new HashSet<Transform>();
        foreach (var bone in bones)
        {
            if (bone.IsAlive()) lifted.Add(bone.Transform);
        }
        foreach (var bone in bones)
        {
            if (!bone.IsAlive()) continue;
            bone.Velocity = Vector2.Zero;
            bone.AngularVelocity = 0f;
            if (HasLiftedAncestor(bone.Transform, lifted)) continue;
            bone.Transform.Position += new Vector3(lift, 0f);
        }
    }

    private static bool HasLiftedAncestor(Transform bone, HashSet<Transform> lifted)
    {
        for (var parent = bone.Parent; parent is not null; parent = parent.Parent)
        {
            if (lifted.Contains(parent)) return true;
        }
        return false;
    }

    /// <summary>Stands up after <see cref="characterRagdollDelay"/> seconds, unless dead.</summary>
    public void DelayedRagdollOff()
    {
        if (charController.IsAlive() && charController.Status == CharacterStatus.Dead) return;
        StartCoroutine(StandUpLater());
    }

    private IEnumerator StandUpLater()
    {
        yield return new WaitForSeconds(characterRagdollDelay);
        RagdollOff();
    }

    /// <summary>
    /// Keeps this component's copy of the control type, the camera attachment, movement and the
    /// animation controller in step with who controls the character.
    /// </summary>
    public void OnControlChange(CharacterControlType newControlType)
    {
        bool alive = charController.IsAlive() && charController.Status == CharacterStatus.Alive;
        if (newControlType != CharacterControlType.Player && controlType == CharacterControlType.Player && alive)
            CameraAttacher.Instance?.DetachCamera(false);

        if (newControlType == CharacterControlType.Player && controlType != CharacterControlType.Player)
        {
            if (alive && cameraPoint.IsAlive()) CameraAttacher.Instance?.AttachCameraToTransform(cameraPoint.Transform);
            controlType = CharacterControlType.Player;
            canMove = true;
        }
        else
        {
            controlType = newControlType;
            if (controlType != CharacterControlType.None) canMove = true;
            else
            {
                canMove = false;
                xAxis = 0f;
                yAxis = 0f;
                isJumpPressed = false;
                vel = Vector2.Zero;
                ChangeAnimationState(CHARACTER_IDLE);
            }
        }

        if (controlType == CharacterControlType.AIAggresive && zombieController is not null) ChangeAnimator(zombieController);
        else if (controlType == CharacterControlType.Player && playerController is not null) ChangeAnimator(playerController);
    }

    /// <summary>At death: limp, and the player's weapon is let go.</summary>
    public void OnStatusChange(CharacterStatus characterStatus)
    {
        if (characterStatus != CharacterStatus.Dead) return;
        ragdollScript?.StopAllCoroutines();
        RagdollOn();
        if (charController?.lastControlType == CharacterControlType.Player) characterInteractionController?.DropWeapon();
    }

    /// <summary>With a weapon held the body faces where the arm aims.</summary>
    public void OnCharacterWeaponDirectionChange(float direction)
    {
        if (charController.IsAlive() && charController.Status == CharacterStatus.Dead) return;
        if (charWeapon.IsAlive() && charWeapon.WeaponEquipped) FlipCharacter(direction);
    }

    /// <summary>Every car's announcement; only the player's own character takes or leaves the seat.</summary>
    public void OnCarInteraction(bool isEnter)
    {
        if (!charController.IsAlive() || charController.ControlType != CharacterControlType.Player) return;
        canMove = !isEnter;
        if (isEnter)
        {
            FlipCharacter(1f);
            ragdollScript?.SetKinematic(true);
            if (ikManager.IsAlive()) ikManager.Enabled = false;
            if (charController.ControlType != CharacterControlType.Player) return;
            MainColliderSetActive(false);
            ChangeAnimationState(CHARACTER_SITTING);
            characterInteractionController?.DropWeapon();
            return;
        }
        ragdollScript?.SetKinematic(false);
        if (ikManager.IsAlive()) ikManager.Enabled = true;
        MainColliderSetActive(true);
        ChangeAnimationState(CHARACTER_IDLE);
    }
}
