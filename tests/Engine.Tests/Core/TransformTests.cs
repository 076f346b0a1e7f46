/*
 * Checks the transform hierarchy: how a child's world pose follows from its parents, what
 * reparenting keeps, when Version changes, how inactivity passes down, and how Find resolves a
 * path. The tests build small trees of GameObjects and read the values straight back. No frames
 * are stepped, so each change has to be visible to the next read.
 */
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Compares x and y to four decimals, since rotation leaves small float errors. Z is not
    /// compared.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
    }

    [Fact]
    public void Child_follows_parent_rotation_scale_and_mirroring()
    {
        var parent = new GameObject("parent").Transform;
        var child = new GameObject("child").Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector3(1, 0, 0);
        child.LocalRotation = 10f;

        parent.Position = new Vector3(5, 5, 0);
        parent.LocalRotation = 90f;
        // The child's local (1, 0) turned by 90 degrees becomes (0, 1); added to (5, 5) that gives
        // (5, 6). The angles add up to 90 + 10 = 100.
        Near(new Vector3(5, 6, 0), child.Position);
        Assert.Equal(100f, child.Rotation, 3);

        parent.LocalScale = new Vector3(-1, 1, 1);
        parent.LocalRotation = 0f;
        // With no rotation, the x scale of -1 turns the local (1, 0) into (-1, 0), so the child is
        // at 5 - 1 = 4.
        Near(new Vector3(4, 5, 0), child.Position);
        Assert.Equal(new Vector3(-1, 1, 1), child.LossyScale);
    }

    [Fact]
    public void SetParent_keeps_the_world_pose_or_the_local_values()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(2, 0, 0);
        parent.LocalRotation = 30f;
        var kept = new GameObject("kept").Transform;
        kept.Position = new Vector3(3, 4, 0);
        kept.Rotation = 45f;
        // To hold the world pose, the local values are worked out anew: under a parent at 30
        // degrees, a world rotation of 45 becomes a local one of 15.
        kept.SetParent(parent, worldPositionStays: true);
        Near(new Vector3(3, 4, 0), kept.Position);
        Assert.Equal(45f, kept.Rotation, 3);

        var local = new GameObject("local").Transform;
        local.Position = new Vector3(1, 0, 0);
        local.SetParent(parent, worldPositionStays: false);
        // Here the old numbers are kept as local values, so the object moves in the world and
        // takes on the parent's 30 degrees.
        Assert.Equal(new Vector3(1, 0, 0), local.LocalPosition);
        Assert.Equal(30f, local.Rotation, 3);
    }

    [Fact]
    public void Moving_a_parent_changes_the_version_of_its_children()
    {
        var parent = new GameObject("parent").Transform;
        var child = new GameObject("child").Transform;
        child.SetParent(parent);
        // The child itself is not touched after this read, so a different version can come from
        // the parent's move alone.
        long before = child.Version;
        parent.Position = new Vector3(1, 2, 0);
        Assert.NotEqual(before, child.Version);
    }

    [Fact]
    public void Deactivating_a_parent_leaves_children_inactive_in_the_hierarchy_and_lookups_skip_them()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        var camera = child.AddComponent<Engine.Rendering.Camera>();
        parent.SetActive(false);
        // The child's own flag stays set; it is inactive because of its parent, and would be
        // active again with it.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        // Lookups go by the state in the hierarchy, not by ActiveSelf, so the camera is skipped
        // unless inactive objects are asked for.
        Assert.Null(parent.GetComponentInChildren<Engine.Rendering.Camera>());
        Assert.Same(camera, parent.GetComponentInChildren<Engine.Rendering.Camera>(includeInactive: true));
        Assert.Null(EngineObject.FindFirstOfType<Engine.Rendering.Camera>());
        Assert.Single(EngineObject.FindAllOfType<Engine.Rendering.Camera>(includeInactive: true));
    }

    /// <summary>
    /// Each part of the path must equal the full name of a direct child of the object reached so
    /// far. An empty part, from a double or trailing slash or an empty path, matches nothing and
    /// gives null.
    /// </summary>
    [Theory]
    [InlineData("arm", "arm")]
    [InlineData("arm/hand", "hand")]
    [InlineData("arm/hand/finger", "finger")]
    [InlineData("arm/handle", null)] // a name that only starts like a child's is not that child
    [InlineData("ar", null)]
    [InlineData("hand", null)] // only direct children at each step
    [InlineData("arm//hand", null)]
    [InlineData("arm/hand/", null)]
    [InlineData("", null)]
    public void Find_walks_a_slash_separated_path_of_child_names(string path, string? expected)
    {
        var root = new GameObject("root").Transform;
        var parent = root;
        foreach (var name in new[] { "arm", "hand", "finger" })
        {
            var child = new GameObject(name).Transform;
            child.SetParent(parent, worldPositionStays: false);
            // Moves one level down, so the names form the chain root, arm, hand, finger and not
            // three siblings.
            parent = child;
        }
        // A sibling whose name begins with "arm", so matching by prefix could pick the wrong
        // child.
        new GameObject("arms").Transform.SetParent(root, worldPositionStays: false);

        // A failed search returns null, which passes through the ?. and is compared with the null
        // in the case data.
        Assert.Equal(expected, root.Find(path)?.GameObject.Name);
    }
}
