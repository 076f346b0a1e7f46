/*
 * Checks that holes stamped into a sprite clear the pixels they cover, both in the mask and in the
 * picture that is drawn. Each test builds a wall on a headless host, stamps it directly or through
 * a HoleStamp run by one host step, and reads single pixels back. The texture's version number
 * tells whether the picture was touched: it moves on with a hole and stays put on a miss. Pixel
 * rows count downward while world Y counts upward, so the expected positions go through one
 * conversion.
 */
using Engine.Destructible;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Destructible;

public sealed class DestructibleSpriteTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so each case gets its own host,
    /// created before the test body and disposed after it.
    /// </summary>
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>A 1 by 1 unit opaque wall of 100 by 100 pixels, centred on its object.</summary>
    private static Sprite Wall(string name = "wall", Color? color = null)
    {
        var image = new Image(100, 100);
        image.Fill(color ?? Color.Grey);
        return new Sprite(name, image);
    }

    /// <summary>
    /// The shape is handed over only through the renderer, so the renderer and its sprite must be
    /// in place before DestructibleSprite is added. Callers read Output as soon as this returns.
    /// </summary>
    private static DestructibleSprite Build(Sprite shape, Vector3 position, float rotation = 0f, int layer = 0)
    {
        var wall = new GameObject("wall") { Layer = layer };
        wall.Transform.Position = position;
        wall.Transform.Rotation = rotation;
        wall.AddComponent<SpriteRenderer>().Sprite = shape;
        return wall.AddComponent<DestructibleSprite>();
    }

    /// <summary>The world position of a pixel's centre, for a wall at the origin.</summary>
    private static Vector2 PixelCentre(int x, int y) => new((x + 0.5f - 50f) / 100f, (50f - y - 0.5f) / 100f);

    public static TheoryData<string, float, float, float, float, float> Holes => new()
    {
        // shape, centre x, centre y, width, height, angle
        { "ellipse", 0.1f, 0f, 0.4f, 0.2f, 0f },
        { "ellipse", 0.1f, 0f, 0.4f, 0.2f, 90f },
        { "rectangle", -0.2f, 0.3f, 0.3f, 0.1f, 30f },
        { "ellipse", 0.5f, 0.5f, 0.4f, 0.4f, 0f }, // on a corner: only the part inside the sprite
    };

    [Theory]
    [MemberData(nameof(Holes))]
    public void A_hole_clears_the_mask_exactly_inside_its_shape(string shapeName, float x, float y, float width, float height, float angle)
    {
        var sprite = Build(Wall(), Vector3.Zero);
        var shape = shapeName == "ellipse" ? HoleShape.Ellipse : HoleShape.Rectangle;
        int versionBefore = sprite.Output!.Texture.Version;

        int changed = sprite.Stamp(new Vector2(x, y), new Vector2(width, height), angle, shape);

        // Turning the offset by minus the angle brings it into the hole's own axes, and dividing
        // by the size puts the edge at 0.5 for any size. In the first ellipse, pixel (79, 50) has
        // u = 0.195 / 0.4 = 0.4875 and v = -0.025, a sum of squares of 0.238, so it is cut; pixel
        // (80, 50) has u = 0.5125 and stays.
        float cos = MathF.Cos(-angle * MathF.PI / 180f), sin = MathF.Sin(-angle * MathF.PI / 180f);
        int inside = 0;
        for (int py = 0; py < 100; py++)
        {
            for (int px = 0; px < 100; px++)
            {
                var d = PixelCentre(px, py) - new Vector2(x, y);
                float u = (d.X * cos - d.Y * sin) / width, v = (d.X * sin + d.Y * cos) / height;
                bool cut = shapeName == "ellipse" ? u * u + v * v <= 0.25f : MathF.Abs(u) <= 0.5f && MathF.Abs(v) <= 0.5f;
                if (cut) inside++;
                Assert.Equal(cut ? 0 : 255, sprite.GetMaskAlpha(px, py));
                Assert.Equal(cut ? 0 : 255, sprite.Output.Texture.GetAlpha(px, py));
            }
        }
        // Without this, a hole that missed every pixel would pass the loop and the count alike.
        Assert.True(inside > 0);
        Assert.Equal(inside, changed);
        Assert.NotEqual(versionBefore, sprite.Output.Texture.Version);
        Assert.Same(sprite.Output, sprite.GetComponent<SpriteRenderer>()!.Sprite);
    }

    [Fact]
    public void Holes_follow_the_object_pose_and_a_miss_changes_nothing()
    {
        // Turned a quarter and moved: a wide hole at the centre cuts a tall slot in the picture.
        var sprite = Build(Wall(), new Vector3(3f, 1f, 0f), rotation: 90f);
        sprite.Stamp(new Vector2(3f, 1f), new Vector2(0.6f, 0.1f), 0f, HoleShape.Rectangle);
        // Pixel (50, 25) lies 0.245 above the centre in the picture; the quarter turn carries it
        // 0.245 to the left in the world, within the hole's half width of 0.3. Pixel (25, 50) ends
        // up 0.245 below the centre, beyond the half height of 0.05.
        Assert.Equal(0, sprite.GetMaskAlpha(50, 25));
        Assert.Equal(255, sprite.GetMaskAlpha(25, 50));

        int version = sprite.Output!.Texture.Version;
        Assert.Equal(0, sprite.Stamp(new Vector2(10f, 10f), new Vector2(0.5f, 0.5f), 0f, HoleShape.Ellipse));
        Assert.Equal(version, sprite.Output.Texture.Version);
    }

    [Fact]
    public void Stamps_reach_only_their_layers()
    {
        var onWalls = Build(Wall(), Vector3.Zero, layer: 8);
        var onBodies = Build(Wall(), Vector3.Zero, layer: 9);
        var stamp = new GameObject("hole").AddComponent<HoleStamp>();
        // Both walls lie under the stamp, so only the layer mask tells them apart. The random
        // angle cannot upset the result, because the pixel read is right beside the stamp's
        // centre.
        stamp.Layers = new LayerMask(1 << 8);
        stamp.RandomAngle = true;

        host.Step(); // stamps at its first frame

        Assert.Equal(0, onWalls.GetMaskAlpha(50, 50));
        Assert.Equal(255, onBodies.GetMaskAlpha(50, 50));
    }

    [Fact]
    public void Rebuilding_from_a_new_shape_drops_or_carries_the_holes_in_the_same_picture()
    {
        var sprite = Build(Wall("skin 0"), Vector3.Zero);
        sprite.Stamp(Vector2.Zero, new Vector2(0.2f, 0.2f), 0f, HoleShape.Ellipse);
        var picture = sprite.Output!.Texture;
        int version = picture.Version;

        sprite.Shape = Wall("skin 1", Color.Red);
        sprite.Rebuild(carryHoles: true);
        Assert.Equal(0, sprite.Output!.Texture.GetAlpha(50, 50));
        // The colour comes from the new shape and the zero alpha from the carried hole, so the
        // skin is repainted even where nothing shows.
        Assert.Equal(Color.Red.WithAlpha(0f), sprite.Output.Texture.GetPixel(50, 50));

        sprite.Shape = Wall("skin 2");
        sprite.Rebuild();
        // Without carryHoles the mask starts full again, so the hole at the centre is gone.
        Assert.Equal(255, sprite.GetMaskAlpha(50, 50));
        Assert.Equal("skin 2 (destructible)", sprite.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        // Skin swaps of the same size paint into the one picture, so nothing piles up to upload.
        Assert.Same(picture, sprite.Output.Texture);
        Assert.True(picture.Version > version);
    }
}
