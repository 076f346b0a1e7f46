/*
 * Builds one scene with a ground, a resting box, a trigger circle and a hinged box, then checks
 * the lines and circles that a debug view collects from the world. The same view is refreshed
 * twice, and the smaller second count shows that a refresh replaces the earlier content and does
 * not add to it.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class DebugViewTests : PhysicsScene
{
    [Fact]
    public void The_debug_view_lists_shapes_joints_and_contacts_in_world_space()
    {
        Ground();
        var box = BoxBody("box", new Vector2(3f, 0.5f), Vector2.One);
        var zone = CircleBody("zone", new Vector2(-3f, 2f), 0.5f, RigidbodyType2D.Kinematic);
        zone.GetComponent<CircleCollider2D>()!.IsTrigger = true;
        var hanging = BoxBody("hanging", new Vector2(0f, 5f), new Vector2(0.2f, 0.2f));
        // The anchor lies 1 m above the box's centre, so the hinge point is (0, 6), where a joint
        // line has to end.
        hanging.GameObject.AddComponent<HingeJoint2D>().Anchor = new Vector2(0f, 1f);
        Steps(5);

        var view = new PhysicsDebugView();
        view.Refresh(World);

        // Ground and box: 4 sides each; the hanging box 4 more; the hinge 3 lines; 2 contact points with normals.
        Assert.Equal(4 + 4 + 4 + 3 + 2, view.Segments.Count);
        Assert.Contains(view.Circles, c => c.Color == PhysicsDebugView.TriggerColor && Vector2.Distance(c.Centre, new Vector2(-3f, 2f)) < 1e-3f);
        Assert.Equal(2, view.Circles.Count(c => c.Color == PhysicsDebugView.ContactColor));
        Assert.Contains(view.Segments, s => s.Color == PhysicsDebugView.JointColor && Vector2.Distance(s.To, new Vector2(0f, 6f)) < 0.05f);
        Assert.Contains(view.Segments, s => s.Color == PhysicsDebugView.StaticColor && s.From.Y == 0f);

        box.Simulated = false;
        view.Refresh(World);
        // The box takes its 4 sides and the 2 contact normals with it: 17 - 6 = 11.
        Assert.Equal(4 + 4 + 3, view.Segments.Count); // an unsimulated body is not shown
    }
}
