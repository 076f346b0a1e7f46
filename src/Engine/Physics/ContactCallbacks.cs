/*
 * Reflects over a behaviour type once, reduces its overrides to three flags and caches them by
 * type, so that `ContactTracker` can filter receivers on every contact without repeating the
 * reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Physics;

/// <summary>Which contact and joint callbacks a behaviour type overrides, found once per type, so the physics world calls only those that listen.</summary>
internal sealed class ContactCallbacks
{
    private static readonly ConcurrentDictionary<Type, ContactCallbacks> cache = new();

    private ContactCallbacks(Type type)
    {
        // One override of the three is enough: a type with only OnCollisionExit still gets its
        // pairs tracked from enter onwards.
        HearsCollisions = Overrides(type, nameof(Behaviour.OnCollisionEnter), typeof(Collision2D))
                          || Overrides(type, nameof(Behaviour.OnCollisionStay), typeof(Collision2D))
                          || Overrides(type, nameof(Behaviour.OnCollisionExit), typeof(Collision2D));
        HearsTriggers = Overrides(type, nameof(Behaviour.OnTriggerEnter), typeof(Collider2D))
                        || Overrides(type, nameof(Behaviour.OnTriggerStay), typeof(Collider2D))
                        || Overrides(type, nameof(Behaviour.OnTriggerExit), typeof(Collider2D));
        HearsJointBreaks = Overrides(type, nameof(Behaviour.OnJointBreak), typeof(Joint2D));
    }

    public bool HearsCollisions { get; }
    public bool HearsTriggers { get; }
    public bool HearsJointBreaks { get; }

    /// <summary>
    /// Threads racing on a new type may each build an instance, but all get the one that was
    /// stored.
    /// </summary>
    public static ContactCallbacks Of(Type type) => cache.GetOrAdd(type, static t => new ContactCallbacks(t));

    private static bool Overrides(Type type, string name, Type argument)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, new[] { argument });
        // An override inherited from an intermediate class counts too, since its declaring type is
        // that class and not Behaviour.
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}
