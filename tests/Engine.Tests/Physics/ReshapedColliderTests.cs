/*
 * Runs a small world with a fixed wall, a body with a child collider and an unrelated body,
 * changes one transform between steps and checks that stepping goes on with the colliders
 * attached.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Colliders whose shape or place changed by code between steps are rebuilt in the next step, whatever else is in the world.</summary>
public sealed class ReshapedColliderTests : PhysicsScene
{
    /// <summary>
    /// The first two cases change a collider without a body, directly or through its parent; the
    /// other two change a child collider that belongs to a moving body.
    /// </summary>
    public enum Change { StaticScaled, StaticScaledUnderParent, ChildMovedOnItsBody, ChildScaledOnItsBody }

    [Theory]
    [InlineData(Change.StaticScaled)]
    [InlineData(Change.StaticScaledUnderParent)]
    [InlineData(Change.ChildMovedOnItsBody)]
    [InlineData(Change.ChildScaledOnItsBody)]
    public void A_collider_rebuilt_in_the_step_among_others_keeps_the_world_stepping(Change change)
    {
        Ground();
        var parent = new GameObject("parent");
        var wall = new GameObject("wall");
        wall.Transform.SetParent(parent.Transform);
        wall.Transform.Position = new Vector3(5f, 1f, 0f);
        var wallBox = wall.AddComponent<BoxCollider2D>();
        var body = BoxBody("body", new Vector2(0f, 2f), new Vector2(0.5f, 0.5f));
        var child = new GameObject("child");
        child.Transform.SetParent(body.Transform, worldPositionStays: false);
        var childBox = child.AddComponent<BoxCollider2D>();
        childBox.Size = new Vector2(0.2f, 0.2f);
        BoxBody("other", new Vector2(-3f, 1f), new Vector2(0.5f, 0.5f));
        // These steps put every collider into the world first, so the change below meets existing
        // shapes and forces a rebuild.
        Steps(5);

        switch (change)
        {
            case Change.StaticScaled: wall.Transform.LocalScale = new Vector3(2f, 3f, 1f); break;
            case Change.StaticScaledUnderParent: parent.Transform.LocalScale = new Vector3(1f, 2f, 1f); break;
            case Change.ChildMovedOnItsBody: child.Transform.LocalPosition = new Vector3(0.4f, 0f, 0f); break;
            case Change.ChildScaledOnItsBody: child.Transform.LocalScale = new Vector3(2f, 2f, 1f); break;
        }
        Steps(5);

        Assert.True(wallBox.IsAttached && childBox.IsAttached);
        // The unscaled wall ends at y = 1.5, so y = 1.9 is covered only after the change: scaled
        // by 3 it reaches 2.5, and under the doubled parent it spans 1 to 3.
        var hit = Physics2D.OverlapPoint(change is Change.StaticScaled or Change.StaticScaledUnderParent ? new Vector2(5f, 1.9f) : Flat(child.Transform.Position));
        Assert.NotNull(hit);
    }
}
