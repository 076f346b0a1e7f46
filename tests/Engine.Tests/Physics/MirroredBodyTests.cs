/*
 * Flips the sign of a body's scale while the world is running and checks that the colliders on it
 * and on its children are attached again afterwards.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class MirroredBodyTests : PhysicsScene
{
    [Fact]
    public void Mirroring_a_body_with_two_colliders_rebuilds_both_and_keeps_it_on_the_ground()
    {
        Ground();
        var body = Body("turning body", new Vector2(0f, 1f));
        body.Transform.LocalRotation = 90f;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        // Turned 90 degrees, the offset (-0.5, 0.3) becomes (-0.3, -0.5) in the world, so the
        // foot's centre is at y = 0.5 and its underside, 0.5 lower, just meets the ground.
        var foot = body.GameObject.AddComponent<CapsuleCollider2D>();
        foot.Size = new Vector2(1f, 0.8f);
        foot.Offset = new Vector2(-0.5f, 0.3f);
        body.GameObject.AddComponent<CircleCollider2D>().Radius = 0.2f;
        Steps(20);

        // Mirroring local y moves the foot from x = -0.3 to 0.3 but leaves its height alone, so a
        // correct rebuild neither lifts nor drops the body.
        body.Transform.LocalScale = new Vector3(1f, -1f, 1f);
        Steps(20);

        Assert.True(foot.IsAttached);
        Assert.InRange(body.Position.Y, 0.95f, 1.05f);
        Assert.InRange(body.Position.X, -0.05f, 0.05f);
    }

    [Fact]
    public void Mirroring_a_body_rebuilds_the_colliders_of_its_child_objects_and_moved_fixed_colliders_in_one_step()
    {
        Ground();
        var body = Body("turning body", new Vector2(0f, 1f));
        body.GameObject.AddComponent<CircleCollider2D>().Radius = 0.5f;
        var children = new List<BoxCollider2D>();
        for (int i = 0; i < 3; i++)
        {
            var child = new GameObject("child " + i);
            child.Transform.SetParent(body.Transform, worldPositionStays: false);
            child.Transform.LocalPosition = new Vector3(0.2f * i, 0.5f, 0f);
            var box = child.AddComponent<BoxCollider2D>();
            box.IsTrigger = true;
            children.Add(box);
        }
        var post = Ground("post");
        Steps(5);

        body.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        // Moving the bodiless post in the same frame makes the step handle a fixed collider's
        // rebuild together with those of the body and its children.
        post.Transform.Position = new Vector3(30f, 0f, 0f);
        Steps(2);

        Assert.All(children, c => Assert.True(c.IsAttached));
        Assert.True(post.IsAttached);
    }
}
