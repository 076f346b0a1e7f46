using System.Runtime.CompilerServices;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>
/// The physics library keeps its own spent bodies, fixtures and joints in reused arrays (the
/// broad phase's free tree nodes, the island's lists, the contact pool) long after they left the
/// world. What the world removed must not be held through them, or every removed ragdoll stays in
/// memory with its whole object tree.
/// </summary>
public sealed class RemovedPartsTests : PhysicsScene
{
    public enum Removed { WholeObject, Collider, Joint, BodilessCollider }

    [Theory]
    [InlineData(Removed.WholeObject)]
    [InlineData(Removed.Collider)]
    [InlineData(Removed.Joint)]
    [InlineData(Removed.BodilessCollider)]
    public void What_the_world_removed_is_not_held_in_memory(Removed what)
    {
        Ground();
        var survivor = BoxBody("survivor", new Vector2(5f, 0.5f), Vector2.One);

        var gone = BuildAndRemove(what);
        Steps(5);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(gone.IsAlive, $"the removed {what} is still held in memory");
        Assert.True(survivor.IsAlive());
    }

    // Its own frame, so that no local of the test holds what was removed.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference BuildAndRemove(Removed what)
    {
        // A chain of three jointed boxes lying on the ground: one island, touching contacts, tree nodes for each fixture.
        var links = new Rigidbody2D[3];
        for (int i = 0; i < links.Length; i++)
        {
            links[i] = BoxBody("link " + i, new Vector2(-3f + i * 0.6f, 0.25f), new Vector2(0.5f, 0.5f));
            if (i == 0) continue;
            var hinge = links[i].GameObject.AddComponent<HingeJoint2D>();
            hinge.ConnectedBody = links[i - 1];
            hinge.Anchor = new Vector2(-0.3f, 0f);
        }
        var post = new GameObject("post");
        post.Transform.Position = new Vector3(-6f, 0.5f, 0f);
        var bodiless = post.AddComponent<BoxCollider2D>();
        Steps(20);

        EngineObject target = what switch
        {
            // The chain's end: the next link's hinge would hold the middle one as its connected body.
            Removed.WholeObject => links[2].GameObject,
            Removed.Collider => links[1].GetComponent<BoxCollider2D>()!,
            Removed.Joint => links[1].GetComponent<HingeJoint2D>()!,
            _ => bodiless,
        };
        EngineObject.Destroy(target);
        Steps(2);
        return new WeakReference(target);
    }
}
