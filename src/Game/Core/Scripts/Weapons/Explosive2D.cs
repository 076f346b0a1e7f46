using System.Collections;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Routines;
using Sandbox.Audio;

namespace Sandbox.Weapons;

/// <summary>
/// A physics object that explodes: on a contact from its trigger layers (a barrel only when a
/// mine, grenade or rocket strikes it), or on the "StartDelayedExplosion" message of a
/// neighbouring blast, after <see cref="delayedExplosion"/>. The blast shows the effect, pushes
/// every body within <see cref="explosionRadius"/> by the push law, tears ragdolls pushed hard
/// enough, passes the message on to everything it pushed (so explosives nearby follow, one link
/// per delay) and removes the explosive.
/// <para>
/// An explosive explodes once: a second contact, a second message (one per collider of a body
/// the blast reached) or a countdown still running when the first blast went off changes nothing.
/// </para>
/// </summary>
public class Explosive2D : Behaviour
{
    /// <summary>The message a blast sends to the object of every body it pushed.</summary>
    public const string DelayedExplosionMessage = "StartDelayedExplosion";

    /// <summary>Pushed bodies whose object's name holds this are pushed with an impulse.</summary>
    public const string WheelNamePart = "Wheel";

    public ExplosiveType explosiveType = ExplosiveType.LandMine;

    /// <summary>Layers whose contacts set it off, and the layers the blast reaches.</summary>
    public LayerMask explosionAffectLayers = LayerMask.Nothing;

    /// <summary>Name of the ground's layer: its contacts never set the explosive off.</summary>
    public string groundLayerName = "";

    /// <summary>Force at distance 1 (newtons; falls off as one over the distance).</summary>
    public float explosionForce = 500f;

    public float explosionRadius = 5f;

    /// <summary>An inactive child holding the blast's effect; it is detached and shown by the blast.</summary>
    public GameObject? effectPrefab;

    public bool isDelayed;

    /// <summary>Seconds a delayed explosion waits (and each link of a chain).</summary>
    public float delayedExplosion = 0.25f;

    /// <summary>Seconds the shown effect lives.</summary>
    public float destroyAfterExplosionDelay = 2f;

    /// <summary>The blast's sound, muted while the game's sound is off.</summary>
    public AudioSource? explosionAudioSource;

    public Collider2D[] explosionColliders = Array.Empty<Collider2D>();
    public Rigidbody2D? tmpRb;
    public RagdollScript? tmpRagdollController;
    public bool isExplosionStarted;
    public bool tmpIsWheel;
    public float tmpExplosionForce;
    public Explosive2D? otherExplosive;

    private Routine? countdown;
    private bool exploded;

    /// <summary>True once the blast has gone off.</summary>
    public bool HasExploded => exploded;

    protected override void OnStart()
    {
        if (explosionAudioSource.IsAlive()) explosionAudioSource.Mute = !AudioManager.GetStateSound;
    }

    protected override void OnCollisionEnter(Collision2D collision)
    {
        var other = collision.Collider;
        otherExplosive = other.GetComponent<Explosive2D>();
        if (other.GameObject.Layer == Layers.NameToLayer(groundLayerName)) return;
        if (!explosionAffectLayers.Contains(other.GameObject.Layer) || isExplosionStarted) return;
        if (explosiveType == ExplosiveType.Barrel)
        {
            if (otherExplosive is null || otherExplosive.explosiveType == ExplosiveType.Barrel) return;
            isDelayed = false;
        }
        isExplosionStarted = true;
        MakeExplosion();
    }

    /// <summary>Explodes now, or after <see cref="delayedExplosion"/> when delayed; nothing once a countdown runs or the blast went off.</summary>
    public void MakeExplosion()
    {
        if (exploded || countdown is { IsFinished: false }) return;
        if (isDelayed) countdown = StartCoroutine(ExplodeAfterDelay());
        else Explosion();
    }

    /// <summary>Receiver of the "StartDelayedExplosion" message: explodes after the delay.</summary>
    public void StartDelayedExplosion()
    {
        isDelayed = true;
        MakeExplosion();
    }

    private IEnumerator ExplodeAfterDelay()
    {
        yield return new WaitForSeconds(delayedExplosion);
        Explosion();
    }

    /// <summary>The blast itself: effect, pushes and messages, then the explosive is removed.</summary>
    public void Explosion()
    {
        if (exploded) return;
        exploded = true;
        ShowEffect();
        var centre = Transform.Position.ToVector2();
        explosionColliders = Physics2D.OverlapCircleAll(centre, explosionRadius, explosionAffectLayers);
        foreach (var collider in explosionColliders)
        {
            if (!collider.IsAlive() || collider.GameObject == GameObject) continue;
            tmpRagdollController = collider.GetComponentInParent<RagdollScript>();
            tmpRb = collider.GetComponent<Rigidbody2D>();
            if (tmpRb is null) continue;
            tmpIsWheel = tmpRb.Name.Contains(WheelNamePart, StringComparison.Ordinal);
            tmpExplosionForce = tmpRb.AddExplosionForce(explosionForce, centre, tmpRagdollController, tmpIsWheel ? ForceMode2D.Impulse : ForceMode2D.Force);
            tmpRb.GameObject.SendMessage(DelayedExplosionMessage);
        }
        Destroy(GameObject);
    }

    private void ShowEffect()
    {
        if (!effectPrefab.IsAlive()) return;
        effectPrefab.Transform.SetParent(null, worldPositionStays: true);
        effectPrefab.Transform.LocalScale = Vector3.One;
        effectPrefab.SetActive(true);
        Destroy(effectPrefab, destroyAfterExplosionDelay);
    }
}
