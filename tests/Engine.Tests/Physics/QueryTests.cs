/*
 * Checks the static Physics2D queries (rays, shape casts and overlaps) against distances worked
 * out by hand. Nearly all tests call Posts, which puts three 1 m boxes on the x axis with their
 * left faces at x = 1.5, 3.5 and 5.5, and then query straight away without running a step.
 * Table-driven tests pass each query as a delegate that fills the caller's list, so one test body
 * can check many shapes. The last tests change colliders between queries or steps and use rays and
 * points to measure the resulting shape.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class QueryTests : PhysicsScene
{
    private const int Wall = 8;

    /// <summary>Three 1 m posts along the x axis at x = 2, 4 and 6; the middle one on the "Wall" layer, the last a trigger.</summary>
    private (BoxCollider2D Near, BoxCollider2D Middle, BoxCollider2D Far) Posts()
    {
        Layers.Define(Wall, "Wall");
        BoxCollider2D Post(string name, float x)
        {
            var post = new GameObject(name);
            post.Transform.Position = new Vector3(x, 0f, 0f);
            return post.AddComponent<BoxCollider2D>();
        }
        var near = Post("near", 2f);
        var middle = Post("middle", 4f);
        middle.GameObject.Layer = Wall;
        var far = Post("far", 6f);
        far.IsTrigger = true;
        return (near, middle, far);
    }

    [Fact]
    public void Ray_hits_are_sorted_by_distance_with_point_normal_and_fraction()
    {
        var (near, middle, far) = Posts();
        var hits = Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 10f);

        Assert.Equal(new[] { near, middle, far }, hits.Select(h => h.Collider));
        Assert.Equal(new[] { 1.5f, 3.5f, 5.5f }, hits.Select(h => MathF.Round(h.Distance, 3)));
        Assert.Equal(new Vector2(1.5f, 0f), hits[0].Point, new Vector2Comparer(1e-3f));
        Assert.Equal(-Vector2.UnitX, hits[0].Normal, new Vector2Comparer(1e-3f));
        // The fraction is the distance over the ray's length: 1.5 / 10 = 0.15.
        Assert.Equal(0.15f, hits[0].Fraction, 3);
        // The collider stands alone without a body, so the hit has none to report.
        Assert.Null(hits[0].Rigidbody);

        var first = Physics2D.Raycast(Vector2.Zero, new Vector2(5f, 0f)); // the direction need not be a unit vector
        Assert.True(first);
        Assert.Same(near, first.Collider);
        Assert.Equal(1.5f, first.Distance, 3);
    }

    /// <summary>
    /// Each mask has one bit per layer: 1 &lt;&lt; 8 selects the wall layer alone, and its
    /// complement selects every other layer. The far post is the trigger, so it drops out only when
    /// triggers are switched off.
    /// </summary>
    public static TheoryData<string, int, bool, string[]> Filters => new()
    {
        // case, layer mask, hit triggers, colliders hit in order
        { "all", Physics2D.AllLayers, true, new[] { "near", "middle", "far" } },
        { "walls only", 1 << Wall, true, new[] { "middle" } },
        { "not walls", ~(1 << Wall), true, new[] { "near", "far" } },
        { "no triggers", Physics2D.AllLayers, false, new[] { "near", "middle" } },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void Layer_masks_and_the_trigger_switch_filter_hits(string name, int mask, bool triggers, string[] expected)
    {
        _ = name;
        Posts();
        var results = new List<RaycastHit2D>();
        Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, new ContactFilter2D(mask, triggers), results, 10f);
        Assert.Equal(expected, results.Select(h => h.Collider!.Name));

        // The same case runs again through the overload without a filter, which takes its trigger
        // rule from this static switch, so both routes must agree.
        Physics2D.QueriesHitTriggers = triggers;
        Assert.Equal(expected, Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 10f, mask).Select(h => h.Collider!.Name));
    }

    [Fact]
    public void The_ignore_raycast_layer_is_left_out_by_default()
    {
        var (near, _, _) = Posts();
        // The near post would be the first hit. A ray without a mask skips it on this layer, while
        // AllLayers includes the layer and finds it again.
        near.GameObject.Layer = Layers.IgnoreRaycast;
        Assert.Equal("middle", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).Collider!.Name);
        Assert.Equal("near", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10f, Physics2D.AllLayers).Collider!.Name);
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_reports_it_first_at_distance_zero()
    {
        Posts();
        // The origin is the centre of the near post, which spans x from 1.5 to 2.5. The hit point
        // is therefore the origin itself and not a point on the surface.
        var hits = Physics2D.RaycastAll(new Vector2(2f, 0f), Vector2.UnitX, 10f);
        Assert.Equal(new[] { "near", "middle", "far" }, hits.Select(h => h.Collider!.Name));
        Assert.Equal(0f, hits[0].Distance);
        Assert.Equal(new Vector2(2f, 0f), hits[0].Point);
        Assert.Equal("near", Physics2D.Raycast(new Vector2(2f, 0f), Vector2.UnitX).Collider!.Name);
    }

    /// <summary>
    /// Each row spoils either the direction or the length. The test starts every ray inside the
    /// near post, where a valid ray would report a hit at distance zero, so an empty result shows
    /// that the input was rejected.
    /// </summary>
    public static TheoryData<string, Vector2, float> Degenerate => new()
    {
        { "zero length", Vector2.UnitX, 0f },
        { "zero direction", Vector2.Zero, 10f },
        { "negative length", Vector2.UnitX, -1f },
        { "not a number", new Vector2(float.NaN, 0f), 10f },
    };

    [Theory]
    [MemberData(nameof(Degenerate))]
    public void A_degenerate_ray_reports_nothing(string name, Vector2 direction, float distance)
    {
        _ = name;
        Posts();
        // Even from inside a collider: a bullet's first zero-length step hits nothing.
        var hit = Physics2D.Raycast(new Vector2(2f, 0f), direction, distance);
        Assert.False(hit);
        Assert.Empty(Physics2D.RaycastAll(new Vector2(2f, 0f), direction, distance));
        Assert.False(Physics2D.Linecast(new Vector2(2f, 0f), new Vector2(2f, 0f)));
    }

    [Fact]
    public void Point_circle_and_box_overlaps_find_what_they_cover()
    {
        Posts();
        var body = CircleBody("ball", new Vector2(3f, 3f), 0.5f);
        body.GravityScale = 0f;

        Assert.Equal("near", Physics2D.OverlapPoint(new Vector2(2.4f, 0.4f))!.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3f, 0f)));
        // The gap between the posts runs from x = 2.5 to 3.5. A radius of 0.6 around x = 3 reaches
        // 2.4 and 3.6 and touches both, while 0.4 reaches neither. The names are sorted because
        // this check does not depend on the order of overlaps.
        Assert.Equal(new[] { "near", "middle" }, Physics2D.OverlapCircleAll(new Vector2(3f, 0f), 0.6f).Select(c => c.Name).OrderDescending());
        Assert.Empty(Physics2D.OverlapCircleAll(new Vector2(3f, 0f), 0.4f));
        // The ball's lowest point is y = 2.5, and the query circle reaches up to 2.4 + 0.2 = 2.6.
        Assert.Equal("ball", Physics2D.OverlapCircle(new Vector2(3f, 2.4f), 0.2f)!.Name);
        // The box spans x from 1.9 to 6.1, so it overlaps the near post (up to 2.5) and the far
        // one (from 5.5).
        Assert.Equal(new[] { "far", "middle", "near" }, Physics2D.OverlapBoxAll(new Vector2(4f, 0f), new Vector2(4.2f, 0.2f), 0f).Select(c => c.Name).Order());
        // Turned 90 degrees, the same box covers only the middle post.
        Assert.Equal(new[] { "middle" }, Physics2D.OverlapBoxAll(new Vector2(4f, 0f), new Vector2(4.2f, 0.2f), 90f).Select(c => c.Name));
    }

    [Fact]
    public void A_circle_cast_sweeps_and_with_no_motion_reports_overlaps()
    {
        Posts();
        // The circle's centre passes 0.4 m above the post tops. It touches the near corner when it
        // is sqrt(0.25 - 0.16) = 0.3 m short of it, at a distance of 1.2.
        var swept = Physics2D.CircleCastAll(new Vector2(0f, 0.9f), 0.5f, Vector2.UnitX, 10f);
        Assert.Equal(new[] { "near", "middle", "far" }, swept.Select(h => h.Collider!.Name));
        // The circle's edge meets the post's top corner region before its centre line would.
        Assert.InRange(swept[0].Distance, 1.0f, 1.5f);

        // With neither direction nor length the cast acts as an overlap test, unlike a ray, which
        // reports nothing then. Each hit has distance zero, and its point is the nearest one on
        // the post, here on the right face at x = 2.5.
        var standing = Physics2D.CircleCastAll(new Vector2(3f, 0f), 0.6f, Vector2.Zero, 0f);
        Assert.Equal(new[] { "near", "middle" }, standing.Select(h => h.Collider!.Name).OrderDescending());
        Assert.All(standing, h => Assert.Equal(0f, h.Distance));
        Assert.Equal(new Vector2(2.5f, 0f), standing.First(h => h.Collider!.Name == "near").Point, new Vector2Comparer(0.02f));

        Assert.False(Physics2D.CircleCast(new Vector2(3f, 5f), 0.5f, Vector2.Zero, 0f));
    }

    /// <summary>
    /// The expected distance is 1.5 minus the shape's reach along x. The box reaches 0.5, or 0.2
    /// once turned; the upright capsule reaches 0.2 and the lying one 0.6. A vertical capsule of 1
    /// x 0.6 is wider than it is tall, so it becomes a circle of radius 0.5.
    /// </summary>
    public static TheoryData<string, Func<ContactFilter2D, List<RaycastHit2D>, int>, float> ShapeCasts => new()
    {
        // case, the cast from the origin along +x over 10 m into a list, distance to the near post's face at x = 1.5
        { "circle r 0.5", (f, r) => Physics2D.CircleCast(Vector2.Zero, 0.5f, Vector2.UnitX, f, r, 10f), 1.0f },
        { "box 1 x 0.4", (f, r) => Physics2D.BoxCast(Vector2.Zero, new Vector2(1f, 0.4f), 0f, Vector2.UnitX, f, r, 10f), 1.0f },
        { "box turned 90", (f, r) => Physics2D.BoxCast(Vector2.Zero, new Vector2(1f, 0.4f), 90f, Vector2.UnitX, f, r, 10f), 1.3f },
        { "capsule upright", (f, r) => Physics2D.CapsuleCast(Vector2.Zero, new Vector2(0.4f, 1.2f), CapsuleDirection2D.Vertical, 0f, Vector2.UnitX, f, r, 10f), 1.3f },
        { "capsule lying", (f, r) => Physics2D.CapsuleCast(Vector2.Zero, new Vector2(1.2f, 0.4f), CapsuleDirection2D.Horizontal, 0f, Vector2.UnitX, f, r, 10f), 0.9f },
        { "capsule upright turned 90", (f, r) => Physics2D.CapsuleCast(Vector2.Zero, new Vector2(0.4f, 1.2f), CapsuleDirection2D.Vertical, 90f, Vector2.UnitX, f, r, 10f), 0.9f },
        { "capsule as a circle", (f, r) => Physics2D.CapsuleCast(Vector2.Zero, new Vector2(1f, 0.6f), CapsuleDirection2D.Vertical, 0f, Vector2.UnitX, f, r, 10f), 1.0f },
    };

    [Theory]
    [MemberData(nameof(ShapeCasts))]
    public void Shape_casts_stop_where_the_moving_shape_first_touches(string name, Func<ContactFilter2D, List<RaycastHit2D>, int> cast, float distance)
    {
        _ = name;
        Posts();
        // The list starts with an empty hit, so a cast that appended without clearing would fail
        // both the order check and the match between list and count.
        var results = new List<RaycastHit2D> { default };

        int count = cast(new ContactFilter2D(), results);

        Assert.Equal(new[] { "near", "middle", "far" }, results.Select(h => h.Collider!.Name));
        Assert.Equal(3, count);
        Assert.Equal(distance, results[0].Distance, 2);
        // The posts stand 2 m apart, so the second hit comes exactly that much later.
        Assert.Equal(distance + 2f, results[1].Distance, 2);
        Assert.Equal(distance / 10f, results[0].Fraction, 2);
        Assert.Equal(1.5f, results[0].Point.X, 2);
        // A flat side meets the face along a whole stretch, so any height on the face is a valid
        // contact point; only its x is fixed.
        Assert.InRange(results[0].Point.Y, -0.5f, 0.5f);
        Assert.Equal(-Vector2.UnitX, results[0].Normal, new Vector2Comparer(1e-3f));
    }

    [Fact]
    public void Single_shape_casts_report_the_nearest_and_from_inside_distance_zero()
    {
        Posts();
        // The mask leaves out the middle post. The box reaches 0.1 m ahead of its centre, which
        // gives 1.5 - 0.1 = 1.4.
        var box = Physics2D.BoxCast(new Vector2(0f, 0f), new Vector2(0.2f, 0.2f), 0f, Vector2.UnitX, 10f, ~(1 << Wall));
        Assert.Equal("near", box.Collider!.Name);
        Assert.Equal(1.4f, box.Distance, 2);
        // Above the posts the box passes over them; a box from inside the far trigger hits it at once.
        Assert.False(Physics2D.BoxCast(new Vector2(0f, 0.8f), new Vector2(0.2f, 0.2f), 0f, Vector2.UnitX, 10f));
        var inside = Physics2D.CapsuleCastAll(new Vector2(6f, 0f), new Vector2(0.2f, 0.6f), CapsuleDirection2D.Vertical, 0f, Vector2.UnitX, 3f);
        Assert.Equal(("far", 0f), (inside.Single().Collider!.Name, inside.Single().Distance));
        // A circle hit on a round target: the point lies on its surface, not at its centre.
        var ball = CircleBody("ball", new Vector2(0f, 5f), 0.5f, RigidbodyType2D.Kinematic);
        // The ball's left edge is at x = -0.5, and that is the expected point; the moving circle's
        // centre stops a further 0.25 m back.
        var onBall = Physics2D.CircleCast(new Vector2(-3f, 5f), 0.25f, Vector2.UnitX, 10f);
        Assert.Same(ball.GetComponent<CircleCollider2D>(), onBall.Collider);
        Assert.Equal(new Vector2(-0.5f, 5f), onBall.Point, new Vector2Comparer(1e-2f));
    }

    /// <summary>
    /// The two corner rows use the same place and size. The box's lower corner at (2.48, 0.48) is
    /// inside the near post, but the capsule is a circle of radius 0.2 whose centre is about 0.25 m
    /// from the post's corner (2.5, 0.5), so it misses. The lying capsule of 0.9 m spans 2.55 to
    /// 3.45 and fits in the gap.
    /// </summary>
    public static TheoryData<string, Func<ContactFilter2D, List<Collider2D>, int>, string[]> Overlaps => new()
    {
        // case, the overlap into a list, colliders found
        { "point", (f, r) => Physics2D.OverlapPoint(new Vector2(4.2f, 0.2f), f, r), new[] { "middle" } },
        { "box across two posts", (f, r) => Physics2D.OverlapBox(new Vector2(3f, 0f), new Vector2(2.2f, 0.2f), 0f, f, r), new[] { "middle", "near" } },
        { "box at a corner", (f, r) => Physics2D.OverlapBox(new Vector2(2.68f, 0.68f), new Vector2(0.4f, 0.4f), 0f, f, r), new[] { "near" } },
        { "capsule at a corner (round)", (f, r) => Physics2D.OverlapCapsule(new Vector2(2.68f, 0.68f), new Vector2(0.4f, 0.4f), CapsuleDirection2D.Vertical, 0f, f, r), new string[0] },
        { "capsule lying between posts", (f, r) => Physics2D.OverlapCapsule(new Vector2(3f, 0f), new Vector2(0.9f, 0.4f), CapsuleDirection2D.Horizontal, 0f, f, r), new string[0] },
        { "capsule lying across a post", (f, r) => Physics2D.OverlapCapsule(new Vector2(2.8f, 0f), new Vector2(1.2f, 0.4f), CapsuleDirection2D.Horizontal, 0f, f, r), new[] { "near" } },
        { "capsule turned across two", (f, r) => Physics2D.OverlapCapsule(new Vector2(3f, 0f), new Vector2(0.4f, 2.4f), CapsuleDirection2D.Vertical, 90f, f, r), new[] { "middle", "near" } },
        { "circle", (f, r) => Physics2D.OverlapCircle(new Vector2(5f, 0f), 0.6f, f, r), new[] { "far", "middle" } },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void Overlaps_fill_the_callers_list(string name, Func<ContactFilter2D, List<Collider2D>, int> overlap, string[] expected)
    {
        _ = name;
        Posts();
        // The null entry must be gone after the call; left in place, it would make the name lookup
        // below throw.
        var results = new List<Collider2D> { null! };

        int count = overlap(new ContactFilter2D(), results);

        Assert.Equal(expected, results.Select(c => c.Name).Order());
        Assert.Equal(expected.Length, count);
    }

    [Fact]
    public void A_collider_overlap_finds_the_others_where_it_stands_but_not_itself()
    {
        var (near, middle, _) = Posts();
        var probe = new GameObject("probe");
        probe.Transform.Position = new Vector3(3f, 0f, 0f);
        var box = probe.AddComponent<BoxCollider2D>();
        // The probe spans x from 1.9 to 4.1, so it reaches the near and middle posts but not the
        // far one at 5.5. It also overlaps itself, and the count of 2 shows that it is left out.
        box.Size = new Vector2(2.2f, 0.2f);
        box.IsTrigger = true;
        var results = new List<Collider2D>();

        Assert.Equal(2, Physics2D.OverlapCollider(box, new ContactFilter2D(), results));
        Assert.Equal(new[] { middle, near }, results.OrderBy(c => c.Name));
        // The same list is used again, so finding a single entry afterwards also shows that the
        // earlier two were cleared.
        Assert.Equal(1, Physics2D.OverlapCollider(box, new ContactFilter2D(~(1 << Wall)), results));
        Assert.Same(near, results.Single());

        // A disabled collider has no overlaps to report, even though the posts have not moved.
        box.Enabled = false;
        Assert.Equal(0, Physics2D.OverlapCollider(box, new ContactFilter2D(), results));
    }

    [Fact]
    public void A_capsule_resized_at_run_time_is_rebuilt()
    {
        // No step runs in this test, so each ray must see the latest size, direction and offset at
        // once. Rays start 10 m out along an axis, so the distance is 10 minus the capsule's reach
        // on that side.
        var body = Body("capsule", Vector2.Zero, RigidbodyType2D.Kinematic);
        var capsule = body.GameObject.AddComponent<CapsuleCollider2D>();
        capsule.Size = new Vector2(1f, 3f); // vertical: reaches 1.5 m up
        Assert.Equal(8.5f, Physics2D.Raycast(new Vector2(0f, 10f), -Vector2.UnitY).Distance, 2);
        Assert.Equal(9.5f, Physics2D.Raycast(new Vector2(10f, 0f), -Vector2.UnitX).Distance, 2);

        capsule.Direction = CapsuleDirection2D.Horizontal; // the long axis is x but x is the short side: a circle of 1.5 m
        Assert.Equal(8.5f, Physics2D.Raycast(new Vector2(10f, 0f), -Vector2.UnitX).Distance, 2);
        capsule.Size = new Vector2(3f, 1f); // now 3 m wide, 1 m tall
        Assert.Equal(9.5f, Physics2D.Raycast(new Vector2(0f, 10f), -Vector2.UnitY).Distance, 2);
        Assert.Equal(8.5f, Physics2D.Raycast(new Vector2(10f, 0f), -Vector2.UnitX).Distance, 2);

        // Half of 5 m plus the offset of 1 m puts the right end at x = 3.5, which leaves 6.5 m for
        // the ray.
        capsule.Size = new Vector2(5f, 1f);
        capsule.Offset = new Vector2(1f, 0f);
        Assert.Equal(6.5f, Physics2D.Raycast(new Vector2(10f, 0f), -Vector2.UnitX).Distance, 2);
        // The rounded end: 0.4 m above the axis the end circle (radius 0.5, centre x = 3) reaches x = 3.3.
        Assert.Equal(6.7f, Physics2D.Raycast(new Vector2(10f, 0.4f), -Vector2.UnitX).Distance, 2);
    }

    [Fact]
    public void Shapes_take_the_lossy_scale_and_mirroring_keeps_polygons_solid()
    {
        var root = new GameObject("mirror");
        // The negative scale reverses the winding of the child's points, which the shape must cope
        // with to stay solid.
        root.Transform.LocalScale = new Vector3(-2f, 1f, 1f);
        var child = new GameObject("wedge");
        child.Transform.SetParent(root.Transform, worldPositionStays: false);
        var polygon = child.AddComponent<PolygonCollider2D>();
        polygon.Points = new[] { new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 1f) };

        // Mirrored and doubled along x, the wedge spans x from -2 to 0.
        Assert.Equal("wedge", Physics2D.OverlapPoint(new Vector2(-0.5f, 0.2f))!.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0.5f, 0.2f)));
        // At y = 0.01 the slanted edge is at x = -1.98, so the distance is 8.02, which matches 8
        // to one decimal.
        Assert.Equal(8f, Physics2D.Raycast(new Vector2(-10f, 0.01f), Vector2.UnitX).Distance, 1);

        var circle = child.AddComponent<CircleCollider2D>();
        circle.Offset = new Vector2(0f, 5f);
        circle.Radius = 0.5f;
        // The scales are 2 (without its sign) and 1, so the radius becomes 1, the top is at y = 6
        // and the ray travels 15 - 6 = 9.
        Assert.Equal(9f, Physics2D.Raycast(new Vector2(0f, 15f), -Vector2.UnitY).Distance, 2); // radius times the larger scale
    }

    [Fact]
    public void Colliders_without_a_body_that_are_rescaled_together_all_take_their_new_size_in_one_step()
    {
        // A rebuild takes the collider out of the world's list and puts it back at the end, while
        // the step walks that list.
        var boxes = Enumerable.Range(0, 3).Select(i =>
        {
            var box = new GameObject("box " + i);
            box.Transform.Position = new Vector3(i * 10f, 0f, 0f);
            return box.AddComponent<BoxCollider2D>();
        }).ToList();
        Steps();

        foreach (var box in boxes) box.Transform.LocalScale = new Vector3(4f, 1f, 1f);
        Steps();

        // A point 1.5 m from the centre is outside the old half width of 0.5 and inside the new
        // one of 2, so only a box that was rebuilt is found there.
        foreach (var box in boxes)
            Assert.Equal(box.Name, Physics2D.OverlapPoint(new Vector2(box.Transform.Position.X + 1.5f, 0f))?.Name);
    }
}
