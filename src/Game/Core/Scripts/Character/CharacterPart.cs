using Engine;
using Engine.Diagnostics;
using Engine.Physics;
using Sandbox.Weapons;

namespace Sandbox.Character;

/// <summary>
/// One bone of a character's physics skeleton, and where damage enters the character: "OnHit"
/// lowers its hit points and leaves hit blood; a vehicle's heavy impact kills (total impulse 10 or
/// more) and tears the part off (20 or more); bullets (layer "Bullet") and traps (tag "Trap") bleed
/// at the contact points; a part whose joint breaks falls off, kills the character and bleeds
/// from its bleed points.
/// </summary>
public partial class CharacterPart : Behaviour
{
    public const string VehicleTag = "Vehicle";
    public const string TrapTag = "Trap";
    public const string BulletLayer = "Bullet";

    /// <summary>Total impulse (newton-seconds) of a vehicle's impact that kills.</summary>
    public const float VehicleKillImpulse = 10f;

    /// <summary>Total impulse of a vehicle's impact that also tears the touched part off.</summary>
    public const float VehicleTearImpulse = 20f;

    public PartType type = PartType.None;

    /// <summary>The rig's root bone: the older rig's operations leave its hinge and local position alone.</summary>
    public bool isRootBone;

    public bool isFlippedFlag;

    /// <summary>Blood emitters that start when the part breaks off.</summary>
    public List<CharacterBleedPoint> bleedPoints = new();

    public Rigidbody2D? partRB;
    public CapsuleCollider2D? partCol;
    public HingeJoint2D? partJoint;
    public copyAnim? copyScript;

    public Vector3 initialPos;
    public Vector3 initialRot;

    public CharacterBehaviour? charController;
    public CharacterBloodController? bloodController;

    /// <summary>Total impulse of the last vehicle collision.</summary>
    public Vector2 tmpImpulse;

    public PartType PartType => type;

    protected override void OnCreate()
    {
        partRB = GetComponent<Rigidbody2D>();
        partCol = GetComponent<CapsuleCollider2D>();
        partJoint = GetComponent<HingeJoint2D>();
        copyScript = GetComponent<copyAnim>();
        charController = GetComponentInParent<CharacterBehaviour>();
        bloodController = GetComponentInParent<CharacterBloodController>();
        initialPos = Transform.LocalPosition;
        initialRot = Transform.LocalEulerAngles;
    }

    /// <summary>Receiver of the "OnHit" message. A hit without a payload or without its tuning record is logged and ignored.</summary>
    public void OnHit(BulletData? bulletData)
    {
        if (bulletData?.weaponData is null)
        {
            Log.Error($"Body part '{Name}': a hit came {(bulletData is null ? "without its payload" : "without its weapon tuning")}; it is ignored.");
            return;
        }
        if (charController.IsAlive()) charController.ChangeHP(-bulletData.weaponData.bulletDamage);
        if (bloodController.IsAlive()) bloodController.SpawnHitBlood(bulletData.hit.Point);
    }

    private readonly List<ContactPoint2D> contactScratch = new();

    protected override void OnCollisionEnter(Collision2D collision)
    {
        contactScratch.Clear();
        for (int i = 0; i < collision.ContactCount; i++) contactScratch.Add(collision.GetContact(i));
        TakeImpact(collision.GameObject, contactScratch);
    }

    protected override void OnJointBreak(Joint2D joint) => BreakJoint();

    /// <summary>
    /// What touching <paramref name="other"/> at <paramref name="contacts"/> does: a vehicle's impact
    /// kills and tears off by its total impulse; a bullet or a trap bleeds at every contact point,
    /// and once more at the first.
    /// </summary>
    public void TakeImpact(GameObject? other, IReadOnlyList<ContactPoint2D>? contacts)
    {
        if (other is null || contacts is null)
        {
            Log.Error($"Body part '{Name}': an impact came without {(other is null ? "the object that struck" : "its contact points")}; it is ignored.");
            return;
        }
        if (other.CompareTag(VehicleTag))
        {
            tmpImpulse = TotalImpulse(contacts);
            float strength = tmpImpulse.Length();
            if (strength >= VehicleKillImpulse && charController.IsAlive()) charController.SetDead();
            if (strength >= VehicleTearImpulse) ForceBreakJoint();
        }

        bool bleeds = other.Layer == Layers.NameToLayer(BulletLayer) || other.CompareTag(TrapTag);
        if (!bleeds || contacts.Count == 0 || !bloodController.IsAlive()) return;
        foreach (var contact in contacts) bloodController.SpawnHitBlood(contact.Point);
        bloodController.SpawnHitBlood(contacts[0].Point);
    }

    /// <summary>The normal impulse along each contact's normal plus its tangent impulse along the normal turned a quarter turn clockwise.</summary>
    public static Vector2 TotalImpulse(IReadOnlyList<ContactPoint2D> contacts)
    {
        var total = Vector2.Zero;
        foreach (var contact in contacts)
        {
            var n = contact.Normal;
            float jn = contact.NormalImpulse;
            float jt = contact.TangentImpulse;
            total += new Vector2(n.X * jn + n.Y * jt, n.Y * jn - n.X * jt);
        }
        return total;
    }

    /// <summary>Breaks the part off now and switches its hinge off.</summary>
    public void ForceBreakJoint()
    {
        BreakJoint();
        if (partJoint.IsAlive()) partJoint.Enabled = false;
    }

    /// <summary>The part falls off with its child bones, stops following the pose, kills its character and bleeds.</summary>
    public void BreakJoint()
    {
        Transform.SetParent(null, worldPositionStays: true);
        if (copyScript.IsAlive()) copyScript.Enabled = false;
        if (charController.IsAlive()) charController.SetDead();
        foreach (var bleedPoint in bleedPoints)
        {
            if (bleedPoint.IsAlive()) bleedPoint.SpawnBlood();
        }
    }

    public void SetSimulation(bool flag)
    {
        if (partRB.IsAlive()) partRB.Simulated = flag;
    }

    /// <summary>Puts the bone back at the local pose it had when the part was created.</summary>
    public void UpdateJointsNew()
    {
        Transform.LocalPosition = initialPos;
        Transform.LocalEulerAngles = initialRot;
    }

    public void ActivateRagdoll() => SetFollowing(false);

    public void DeactivateRagdoll() => SetFollowing(true);

    public void EnableRagdoll()
    {
        if (partRB.IsAlive()) partRB.BodyType = RigidbodyType2D.Dynamic;
        SetFollowing(true);
        if (!isRootBone && partJoint.IsAlive()) partJoint.Enabled = true;
    }

    public void DisableRagdoll()
    {
        if (partRB.IsAlive())
        {
            partRB.BodyType = RigidbodyType2D.Kinematic;
            partRB.Velocity = Vector2.Zero;
            partRB.AngularVelocity = 0f;
        }
        SetFollowing(true);
        if (!isRootBone && partJoint.IsAlive()) partJoint.Enabled = false;
        UpdateJointsNew();
    }

    public void SetStartFlip(bool flipValue) => isFlippedFlag = flipValue;

    private void SetFollowing(bool on)
    {
        if (copyScript.IsAlive()) copyScript.Enabled = on;
    }
}
