/*
 * Turns the simulation's current state into flat lists of coloured lines and circles that a
 * renderer can draw without touching the physics library. Each refresh empties both lists, then
 * walks the bodies, the joints and the contacts in turn, appending world-space primitives. Shapes
 * are stored relative to their body, so they pass through the body's transform on the way; joint
 * anchors and contact points are already in world space. Nothing updates between refreshes, so the
 * lists show the world as it was at the last call.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Body = nkast.Aether.Physics2D.Dynamics.Body;
using BodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using XForm = nkast.Aether.Physics2D.Common.Transform;

namespace Engine.Physics;

/// <summary>
/// Outlines of the physics world for a developer overlay, as plain data in world space: shapes
/// (coloured by body kind and sleep, triggers apart), joints (body, anchors, other body) and contact
/// points with their normals. The back end draws <see cref="Segments"/> and <see cref="Circles"/>;
/// <see cref="Refresh"/> reuses the lists.
/// </summary>
public sealed class PhysicsDebugView
{
    public static readonly Color DynamicColor = new(0.3f, 0.9f, 0.4f);
    public static readonly Color SleepingColor = new(0.3f, 0.5f, 0.35f);
    public static readonly Color KinematicColor = new(0.4f, 0.6f, 1f);
    public static readonly Color StaticColor = new(0.7f, 0.7f, 0.7f);
    public static readonly Color TriggerColor = new(1f, 0.85f, 0.2f);
    public static readonly Color JointColor = new(0.2f, 0.9f, 0.9f);
    public static readonly Color ContactColor = new(1f, 0.25f, 0.25f);

    /// <summary>Radius in metres of a contact point's mark, and length of its normal line.</summary>
    public const float ContactMark = 0.05f;
    public const float NormalLength = 0.3f;

    /// <summary>
    /// Refresh clears and refills this same list, so a caller that needs an earlier picture must
    /// copy it first.
    /// </summary>
    public List<DebugSegment> Segments { get; } = new();

    public List<DebugCircle> Circles { get; } = new();

    /// <summary>Lists the world as it stands after the last step.</summary>
    public void Refresh(PhysicsWorld world)
    {
        Segments.Clear();
        Circles.Clear();
        foreach (var body in world.Aether.BodyList)
        {
            if (!body.Enabled) continue;
            body.GetTransform(out var transform);
            foreach (var fixture in body.FixtureList)
            {
                // The trigger colour wins over the body's kind, so a sensor on a static body is
                // still drawn as a trigger.
                var color = fixture.IsSensor ? TriggerColor : ColorOf(body);
                AddShape(fixture.Shape, transform, color);
            }
        }
        foreach (var joint in world.Aether.JointList)
        {
            if (!joint.Enabled) continue;
            AddJoint(joint);
        }
        var contacts = world.Aether.ContactList;
        // The contact list is a ring whose head is only a marker, so the walk starts after the
        // head and stops on returning to it.
        for (var contact = contacts.Next; contact != contacts; contact = contact.Next)
        {
            // A contact can exist while only the bounding boxes overlap, and a touching sensor has
            // no manifold points; neither has anything to mark.
            if (!contact.IsTouching || contact.Manifold.PointCount == 0) continue;
            contact.GetWorldManifold(out var normal, out var points);
            for (int i = 0; i < contact.Manifold.PointCount; i++)
            {
                var at = points[i].ToNumerics();
                Circles.Add(new DebugCircle(at, ContactMark, 0f, ContactColor));
                Segments.Add(new DebugSegment(at, at + normal.ToNumerics() * NormalLength, ContactColor));
            }
        }
    }

    /// <summary>
    /// Only bodies that are neither static nor kinematic show whether they sleep.
    /// </summary>
    private static Color ColorOf(Body body) => body.BodyType switch
    {
        BodyType.Static => StaticColor,
        BodyType.Kinematic => KinematicColor,
        _ => body.Awake ? DynamicColor : SleepingColor,
    };

    private void AddShape(Shape shape, XForm transform, Color color)
    {
        switch (shape)
        {
            case CircleShape circle:
                var centre = XForm.Multiply(circle.Position, ref transform).ToNumerics();
                // The transform's phase is the body's rotation in radians, passed on in degrees: a
                // quarter turn gives 90.
                Circles.Add(new DebugCircle(centre, circle.Radius, transform.q.Phase * AetherConvert.RadToDeg, color));
                break;
            case PolygonShape polygon:
                var vertices = polygon.Vertices;
                for (int i = 0; i < vertices.Count; i++)
                {
                    // The remainder closes the outline: with 4 vertices, the last edge runs from
                    // vertex 3 to vertex 0.
                    AddLine(vertices[i], vertices[(i + 1) % vertices.Count], transform, color);
                }
                break;
            case EdgeShape edge:
                AddLine(edge.Vertex1, edge.Vertex2, transform, color);
                break;
            case ChainShape chain:
                // A chain is left open, so 4 vertices give 3 lines; fewer than 2 give none.
                for (int i = 0; i + 1 < chain.Vertices.Count; i++) AddLine(chain.Vertices[i], chain.Vertices[i + 1], transform, color);
                break;
        }
    }

    private void AddLine(AVector2 from, AVector2 to, XForm transform, Color color)
        => Segments.Add(new DebugSegment(XForm.Multiply(from, ref transform).ToNumerics(), XForm.Multiply(to, ref transform).ToNumerics(), color));

    private void AddJoint(Joint joint)
    {
        var anchorA = joint.WorldAnchorA.ToNumerics();
        var anchorB = joint.WorldAnchorB.ToNumerics();
        // A mouse joint holds a single body to a target point, so it must return before BodyB is
        // read below.
        if (joint is FixedMouseJoint)
        {
            Segments.Add(new DebugSegment(anchorA, anchorB, JointColor));
            return;
        }
        Segments.Add(new DebugSegment(joint.BodyA.Position.ToNumerics(), anchorA, JointColor));
        // This middle line has no length while the anchors coincide, so a visible one shows how
        // far apart they are.
        Segments.Add(new DebugSegment(anchorA, anchorB, JointColor));
        Segments.Add(new DebugSegment(anchorB, joint.BodyB.Position.ToNumerics(), JointColor));
    }
}
