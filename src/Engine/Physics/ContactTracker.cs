using ContactListHead = nkast.Aether.Physics2D.Dynamics.Contacts.ContactListHead;

namespace Engine.Physics;

/// <summary>
/// Turns the library's touching contacts after a step into enter, stay and exit callbacks, one set
/// per collider pair. A pair that no longer touches (also because a collider was disabled or
/// destroyed, its object deactivated or its body unsimulated) gets its exit in the next step.
/// Pair records and their collision data are pooled, so steady contact costs no allocation.
/// </summary>
internal sealed class ContactTracker
{
    private enum Phase { Enter, Stay, Exit }

    private readonly Dictionary<long, ContactPair> pairs = new();
    private readonly Stack<ContactPair> pool = new();
    private readonly List<(ContactPair Pair, Phase Phase)> events = new();
    private readonly List<ContactPair> ended = new();
    private readonly List<Behaviour> receivers = new();
    private int stamp;

    public int PairCount => pairs.Count;

    /// <summary>Pairs touching after the last step, for the debug view.</summary>
    public Dictionary<long, ContactPair>.ValueCollection Pairs => pairs.Values;

    public static long KeyOf(Collider2D a, Collider2D b)
    {
        int low = Math.Min(a.InstanceId, b.InstanceId);
        int high = Math.Max(a.InstanceId, b.InstanceId);
        // A character's parts have ids close together and a long's hash folds its halves together
        // (high ^ low), so packed pairs would crowd a few buckets of the ignored-pair set.
        // Multiplying by an odd constant is one-to-one on 64 bits and spreads them.
        return (long)((((ulong)(uint)high << 32) | (uint)low) * 0x9E3779B97F4A7C15UL);
    }

    /// <summary>Reads the world's contacts after a step and delivers the callbacks.</summary>
    public void Update(ContactListHead contacts)
    {
        stamp++;
        for (var contact = contacts.Next; contact != contacts; contact = contact.Next)
        {
            if (!contact.IsTouching || !contact.Enabled) continue;
            if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) continue;
            // Pairs that nobody hears are not tracked at all; a listener added later hears them enter then.
            bool trigger = a.IsTrigger || b.IsTrigger;
            if (!Hears(a, trigger) && !Hears(b, trigger)) continue;
            bool firstIsB = b.InstanceId < a.InstanceId;
            long key = KeyOf(a, b);
            if (!pairs.TryGetValue(key, out var pair))
            {
                pair = pool.Count > 0 ? pool.Pop() : new ContactPair();
                pair.Start(firstIsB ? b : a, firstIsB ? a : b, key);
                pairs.Add(key, pair);
            }
            if (pair.Stamp != stamp) pair.BeginStep(stamp);
            // Points cost a world manifold each; only pairs that someone hears need them.
            if (!pair.IsTrigger && (pair.FirstListens || pair.SecondListens)) pair.AddPoints(contact, firstIsB);
        }

        foreach (var pair in pairs.Values)
        {
            if (pair.Stamp == stamp)
            {
                events.Add((pair, pair.Entered ? Phase.Stay : Phase.Enter));
                pair.Entered = true;
            }
            else
            {
                pair.ClearPoints();
                if (pair.Entered) events.Add((pair, Phase.Exit));
                ended.Add(pair);
            }
        }
        foreach (var pair in ended) pairs.Remove(pair.Key);

        // Callbacks may add, remove or change colliders; the event list is fixed before the first runs.
        for (int i = 0; i < events.Count; i++)
        {
            var (pair, phase) = events[i];
            Deliver(pair, phase, forFirst: true);
            Deliver(pair, phase, forFirst: false);
        }
        events.Clear();
        foreach (var pair in ended)
        {
            pair.Release();
            pool.Push(pair);
        }
        ended.Clear();
    }

    private bool Hears(Collider2D collider, bool trigger)
    {
        var listeners = collider.Listeners(collider.AttachedRigidbody, stamp);
        return trigger ? listeners.Triggers : listeners.Collisions;
    }

    /// <summary>Forgets every pair without callbacks (the world is going away).</summary>
    public void Clear()
    {
        foreach (var pair in pairs.Values) pair.Release();
        pairs.Clear();
    }

    private void Deliver(ContactPair pair, Phase phase, bool forFirst)
    {
        if (!(forFirst ? pair.FirstListens : pair.SecondListens)) return;
        var own = forFirst ? pair.First : pair.Second;
        var other = forFirst ? pair.Second : pair.First;
        bool trigger = pair.IsTrigger;
        CollectReceivers(own, forFirst ? pair.FirstBody : pair.SecondBody, trigger);
        if (receivers.Count == 0) return;
        var collision = forFirst ? pair.ForFirst : pair.ForSecond;
        foreach (var behaviour in receivers)
        {
            if (!behaviour.IsActiveAndEnabled) continue;
            try
            {
                switch (phase, trigger)
                {
                    case (Phase.Enter, false): behaviour.OnCollisionEnter(collision); break;
                    case (Phase.Stay, false): behaviour.OnCollisionStay(collision); break;
                    case (Phase.Exit, false): behaviour.OnCollisionExit(collision); break;
                    case (Phase.Enter, true): behaviour.OnTriggerEnter(other); break;
                    case (Phase.Stay, true): behaviour.OnTriggerStay(other); break;
                    default: behaviour.OnTriggerExit(other); break;
                }
            }
            catch (Exception exception)
            {
                CallbackGuard.Report(exception, behaviour, CallbackName(phase, trigger));
            }
        }
        receivers.Clear();
    }

    /// <summary>The listening behaviours of the collider's object and, when it is another, of its body's object.</summary>
    private void CollectReceivers(Collider2D collider, Rigidbody2D? body, bool trigger)
    {
        receivers.Clear();
        if (collider.IsDestroyed) return;
        var gameObject = collider.GameObject;
        Collect(gameObject, trigger);
        if (body.IsAlive() && body.GameObject != gameObject) Collect(body.GameObject, trigger);
    }

    private void Collect(GameObject gameObject, bool trigger)
    {
        if (!gameObject.ActiveInHierarchy) return;
        var components = gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || !behaviour.IsActiveAndEnabled) continue;
            var callbacks = ContactCallbacks.Of(behaviour.GetType());
            if (trigger ? callbacks.HearsTriggers : callbacks.HearsCollisions) receivers.Add(behaviour);
        }
    }

    private static string CallbackName(Phase phase, bool trigger) => (phase, trigger) switch
    {
        (Phase.Enter, false) => nameof(Behaviour.OnCollisionEnter),
        (Phase.Stay, false) => nameof(Behaviour.OnCollisionStay),
        (Phase.Exit, false) => nameof(Behaviour.OnCollisionExit),
        (Phase.Enter, true) => nameof(Behaviour.OnTriggerEnter),
        (Phase.Stay, true) => nameof(Behaviour.OnTriggerStay),
        _ => nameof(Behaviour.OnTriggerExit),
    };
}
