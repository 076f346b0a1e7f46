/*
 * Measures what repeated physics queries cost in garbage, and is run by PhysicsBenchmark after its
 * table. Run builds a small scene in a headless host, steps it once, then takes each query in
 * turn: one unmeasured call, then a counted loop whose allocated bytes are averaged. The queries
 * share one filter and two result lists, so a list grown by one query stays grown for those after
 * it.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Physics;

namespace Bench;

/// <summary>
/// Bytes that each list form of the physics queries allocates per call once its list has grown:
/// a row of boxes, circles and capsules, each query run many times over it. Printed on one line.
/// </summary>
internal static class QueryAllocations
{
    private const int Calls = 2000;

    public static void Run(TextWriter output)
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        PhysicsWorld.AddTo(host.Runtime);
        // Twelve posts stand 1 m apart from x = 0 to 11, their shapes taking turns, so a query
        // along the row meets all three kinds.
        for (int i = 0; i < 12; i++)
        {
            var post = new GameObject("post " + i);
            post.Transform.Position = new Vector3(i, 0f, 0f);
            switch (i % 3)
            {
                case 0: post.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 1f); break;
                case 1: post.AddComponent<CircleCollider2D>().Radius = 0.3f; break;
                default: post.AddComponent<CapsuleCollider2D>().Size = new Vector2(0.4f, 1f); break;
            }
        }
        var probe = new GameObject("probe");
        probe.Transform.Position = new Vector3(4f, 0f, 0f);
        var probeCollider = probe.AddComponent<BoxCollider2D>();
        // The probe spans x = 2.5 to 5.5 and so overlaps several posts, which gives the collider
        // query results to write.
        probeCollider.Size = new Vector2(3f, 0.5f);
        host.Step();

        var filter = new ContactFilter2D();
        var hits = new List<RaycastHit2D>();
        var colliders = new List<Collider2D>();
        // The delegates and what they capture are created here, before any counting starts, so
        // they add nothing to the figures.
        var queries = new (string Name, Action Call)[]
        {
            ("ray", () => Physics2D.Raycast(new Vector2(-1f, 0f), Vector2.UnitX, filter, hits, 20f)),
            ("line", () => Physics2D.Linecast(new Vector2(-1f, 0.2f), new Vector2(13f, 0.2f), filter, hits)),
            ("point", () => Physics2D.OverlapPoint(new Vector2(3f, 0.1f), filter, colliders)),
            ("circle", () => Physics2D.OverlapCircle(new Vector2(5f, 0f), 1.2f, filter, colliders)),
            ("box", () => Physics2D.OverlapBox(new Vector2(5f, 0f), new Vector2(3f, 1f), 10f, filter, colliders)),
            ("capsule", () => Physics2D.OverlapCapsule(new Vector2(5f, 0f), new Vector2(3f, 1f), CapsuleDirection2D.Horizontal, 10f, filter, colliders)),
            ("collider", () => Physics2D.OverlapCollider(probeCollider, filter, colliders)),
            ("circle cast", () => Physics2D.CircleCast(new Vector2(-1f, 0f), 0.2f, Vector2.UnitX, filter, hits, 20f)),
            ("box cast", () => Physics2D.BoxCast(new Vector2(-1f, 0f), new Vector2(0.3f, 0.3f), 0f, Vector2.UnitX, filter, hits, 20f)),
            ("capsule cast", () => Physics2D.CapsuleCast(new Vector2(-1f, 0f), new Vector2(0.3f, 0.8f), CapsuleDirection2D.Vertical, 0f, Vector2.UnitX, filter, hits, 20f)),
        };

        var culture = CultureInfo.InvariantCulture;
        var figures = new List<string>();
        foreach (var (name, call) in queries)
        {
            // This call lets the list grow and one-time set-up happen outside the count.
            call();
            // The counter covers the current thread only, so work a query did on another thread
            // would not show.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < Calls; i++) call();
            double perCall = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / Calls;
            // Figures are rounded to whole bytes: 900 bytes over 2000 calls is 0.45 and prints as
            // 0.
            figures.Add(string.Format(culture, "{0} {1:F0}", name, perCall));
        }
        output.WriteLine("query bytes/call (list forms): " + string.Join(", ", figures));
    }
}
