using Body = nkast.Aether.Physics2D.Dynamics.Body;
using BodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using Settings = nkast.Aether.Physics2D.Settings;

namespace Engine.Physics;

/// <summary>
/// Puts to sleep a group of touching or jointed bodies that has stayed still for
/// <see cref="RestTime"/> while the physics library kept it awake. The library lets a group sleep
/// only once its position solver has also converged, and a hinge held against its limit by a load
/// settles right at the library's angular slop, so that check keeps failing: a heap lying on
/// another heap, its neck pressed to its limit, stayed awake for good while lone heaps slept.
/// Stillness is the library's own test (0.01 m/s and 2 degrees per second).
/// </summary>
internal sealed class RestingGroupSleeper
{
    /// <summary>Seconds a whole group must stay still; longer than the library's half second, so that it sleeps first when it can.</summary>
    public const float RestTime = 1f;

    private readonly Stack<Body> pending = new();
    private readonly List<Body> group = new();
    private int stamp;

    /// <summary>Whether the library lets bodies sleep at all; otherwise rest is not tracked.</summary>
    public static bool Active => Settings.AllowSleep;

    /// <summary>Adds the step to the body's rest (the physics world calls it for every body after the step, with the write-back); true once it has rested <see cref="RestTime"/>.</summary>
    public static bool Rested(Rigidbody2D body, float deltaTime) => body.TrackRest(deltaTime) >= RestTime;

    /// <summary>Puts to sleep every group all of whose bodies have <see cref="Rested"/>; called when one has.</summary>
    public void SleepRestingGroups(IReadOnlyList<Rigidbody2D> bodies)
    {
        stamp++;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.RestedFor < RestTime || body.RestStamp == stamp) continue;
            if (CollectGroup(body)) SleepGroup();
        }
    }

    /// <summary>
    /// Gathers the awake bodies linked to <paramref name="seed"/> by touching contacts and joints;
    /// true when all of them rest. The walk stops at the first body that does not: a standing
    /// character's main body rests while its bones are turned by their poses, and walking the whole
    /// body from it every step cost more than the rest of this class.
    /// </summary>
    private bool CollectGroup(Rigidbody2D seed)
    {
        group.Clear();
        seed.RestStamp = stamp;
        pending.Push(seed.Body!);
        while (pending.Count > 0)
        {
            var body = pending.Pop();
            group.Add(body);
            // Joints first: a standing character's resting main body is jointed to a bone its pose
            // turns, which ends the walk before its contacts (and their shapes) are read.
            for (var edge = body.JointList; edge is not null; edge = edge.Next)
            {
                if (!Visit(edge.Other)) return Abandon();
            }
            for (var edge = body.ContactList; edge is not null; edge = edge.Next)
            {
                var contact = edge.Contact;
                if (contact.IsTouching && contact.Enabled && !contact.FixtureA.IsSensor && !contact.FixtureB.IsSensor && !Visit(edge.Other)) return Abandon();
            }
        }
        return true;
    }

    /// <summary>Static bodies hold groups up but do not join them, as in the library's islands. False when <paramref name="other"/> joins the group and does not rest.</summary>
    private bool Visit(Body other)
    {
        if (other.BodyType == BodyType.Static || !other.Awake || !other.Enabled) return true;
        if (other.Tag is not Rigidbody2D rigidbody || rigidbody.RestStamp == stamp) return true;
        rigidbody.RestStamp = stamp;
        if (rigidbody.RestedFor < RestTime) return false;
        pending.Push(other);
        return true;
    }

    private bool Abandon()
    {
        pending.Clear();
        group.Clear();
        return false;
    }

    private void SleepGroup()
    {
        foreach (var body in group) body.Awake = false;
        group.Clear();
    }
}
