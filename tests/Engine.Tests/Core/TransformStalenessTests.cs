using Engine.Hosting;

namespace Engine.Tests.Core;

/// <summary>
/// World poses are worked out when read, and a change stops marking the hierarchy below it at
/// transforms that are already stale. Each script moves and reads a chain root → mid → leaf in a
/// different order; every read must give the pose worked out afresh from the local values, and a
/// version that changed exactly when an ancestor or the transform itself changed since its last read.
/// </summary>
public sealed class TransformStalenessTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("move root, read leaf, move root, read leaf")]
    [InlineData("read leaf, move mid, read mid, move root, read leaf")]
    [InlineData("move leaf, move root, read leaf, read leaf")]
    [InlineData("read root, move mid, read leaf, move mid, read mid, read leaf")]
    [InlineData("move root, read mid, move root, read leaf, read mid")]
    [InlineData("read leaf, move root, read root, move mid, move root, read leaf")]
    [InlineData("read leaf, adopt leaf, read leaf, move mid, read leaf, move root, read leaf")]
    [InlineData("read leaf, reorder leaf, move mid, read leaf, move root, read leaf")]
    [InlineData("read leaf, release leaf, read leaf, move mid, read leaf, adopt leaf, move root, read leaf")]
    public void Every_read_gives_the_fresh_pose_and_a_version_that_changed_only_with_it(string script)
    {
        var chain = new Dictionary<string, Transform>
        {
            ["root"] = new GameObject("root").Transform,
            ["mid"] = new GameObject("mid").Transform,
            ["leaf"] = new GameObject("leaf").Transform,
        };
        chain["mid"].SetParent(chain["root"], worldPositionStays: false);
        chain["leaf"].SetParent(chain["mid"], worldPositionStays: false);
        chain["mid"].LocalScale = new Vector3(-1f, 1f, 1f); // a mirrored link, so that order mistakes show in positions too
        var lastVersion = new Dictionary<string, long>();
        var changedSinceRead = new HashSet<string>(chain.Keys);
        int moves = 0;

        foreach (string step in script.Split(", "))
        {
            string[] words = step.Split(' ');
            var target = chain[words[1]];
            switch (words[0])
            {
                case "move":
                    moves++;
                    target.LocalPosition += new Vector3(moves, -0.5f * moves, 0f);
                    target.LocalRotation += 15f * moves;
                    foreach (var (name, transform) in chain)
                    {
                        if (transform.IsChildOf(target)) changedSinceRead.Add(name);
                    }
                    break;
                case "reorder":
                    // Taken out of its parent's list and put back in: the pose stays.
                    target.SetAsFirstSibling();
                    break;
                case "release":
                    target.SetParent(null, worldPositionStays: false);
                    changedSinceRead.Add(words[1]);
                    break;
                case "adopt":
                    target.SetParent(chain["root"], worldPositionStays: false);
                    changedSinceRead.Add(words[1]);
                    break;
                case "read":
                    var (position, rotation) = FreshPose(target);
                    Assert.Equal(position.X, target.Position.X, 4);
                    Assert.Equal(position.Y, target.Position.Y, 4);
                    Assert.Equal(rotation, target.Rotation, 3);
                    long version = target.Version;
                    if (lastVersion.TryGetValue(words[1], out long before))
                    {
                        Assert.True(changedSinceRead.Contains(words[1]) == (version != before), $"{step}: version {before} -> {version}");
                    }
                    lastVersion[words[1]] = version;
                    changedSinceRead.Remove(words[1]);
                    break;
            }
        }
    }

    /// <summary>The world pose from the local values up the chain, with no cached state.</summary>
    private static (Vector2 Position, float Rotation) FreshPose(Transform transform)
    {
        var matrix = Matrix3x2.Identity;
        float rotation = 0f;
        for (var current = transform; current is not null; current = current.Parent)
        {
            var local = Matrix3x2.CreateScale(current.LocalScale.X, current.LocalScale.Y)
                        * Matrix3x2.CreateRotation(current.LocalRotation * MathF.PI / 180f)
                        * Matrix3x2.CreateTranslation(current.LocalPosition.X, current.LocalPosition.Y);
            matrix *= local;
            rotation += current.LocalRotation;
        }
        return (new Vector2(matrix.M31, matrix.M32), rotation);
    }
}
