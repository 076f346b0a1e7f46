/*
 * Checks painting by drawing on small images in memory and reading pixels back, so no window or
 * reference picture is needed. Points that must have an alpha of exactly 0 or 255 lie off the
 * edges, while soft edges are tested by counting partly covered pixels. Every test builds its own
 * objects, so none depends on another having run.
 */
using Content.Art;
using Engine;
using Engine.Rendering;

namespace Desktop.Tests.Art;

public class PainterTests
{
    /// <summary>
    /// The outside points sit where a wrong outline would show. For the rounded rect, (10, 10) is
    /// within the bounds but about 19.8 from the corner's centre (24, 24), beyond the radius of 16;
    /// for the circle, (17, 17) is about 21.2 from the centre, beyond 20.
    /// </summary>
    public static TheoryData<string, Shape, Vector2, Vector2> Shapes => new()
    {
        // name, shape, a point well inside, a point well outside (inside its bounds where the shape has corners)
        { "rect off the pixel grid", Shape.Rect(8.5f, 8.5f, 48, 32), new(30, 20), new(4, 4) },
        { "rounded rect", Shape.RoundedRect(8, 8, 48, 48, 16), new(32, 32), new(10, 10) },
        { "circle", Shape.Circle(new(32, 32), 20), new(32, 32), new(17, 17) },
        { "ellipse", Shape.Ellipse(new(32, 32), 28, 10), new(50, 32), new(32, 46) },
        { "capsule", Shape.Capsule(new(12, 12), new(52, 52), 6), new(32, 32), new(52, 12) },
        { "polygon", Shape.Polygon(new Vector2[] { new(8, 8), new(56, 8), new(8, 56) }), new(16, 16), new(48, 48) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Fill_covers_inside_leaves_outside_and_softens_the_edge(string name, Shape shape, Vector2 inside, Vector2 outside)
    {
        var painter = new Painter(64, 64).Fill(shape, Color.Red);

        Assert.True(painter.Image.GetAlpha((int)inside.X, (int)inside.Y) == 255, $"{name}: inside not covered");
        Assert.True(painter.Image.GetAlpha((int)outside.X, (int)outside.Y) == 0, $"{name}: outside painted");
        int partial = 0;
        // Each pixel takes four entries with alpha last, hence the step of 4 and the offset of 3.
        for (int i = 0; i < painter.Image.Pixels.Length; i += 4)
            if (painter.Image.Pixels[i + 3] is > 0 and < 255) partial++;
        Assert.True(partial > 0, $"{name}: edge is not anti-aliased");
    }

    [Fact]
    public void Stroke_paints_the_edge_band_only()
    {
        var painter = new Painter(64, 64).StrokeCircle(new(32, 32), 20, 4, Color.White);

        Assert.Equal(0, painter.Image.GetAlpha(32, 32));
        // This point is exactly 20 from the centre, on the stroked line; the next is 26 away, past
        // a band 4 wide, and the centre itself must stay empty.
        Assert.Equal(255, painter.Image.GetAlpha(52, 32));
        Assert.Equal(0, painter.Image.GetAlpha(58, 32));
    }

    [Fact]
    public void Gradients_run_between_their_colours_and_hold_beyond_the_ends()
    {
        var linear = Brush.Linear(new(10, 0), new(20, 0), Color.Black, Color.White);
        Assert.Equal(Color.Black, linear.At(new(0, 5)));
        // Only x matters on a horizontal gradient: (15 - 10) / 10 gives 0.5 whatever y is. The
        // last argument compares to 3 decimal places.
        Assert.Equal(0.5f, linear.At(new(15, 99)).R, 3);
        Assert.Equal(Color.White, linear.At(new(30, 0)));

        var radial = Brush.Radial(new(0, 0), 10, (0f, Color.Red), (0.5f, Color.Green), (1f, Color.Blue));
        // A distance of 5 on a radius of 10 is position 0.5, exactly the green stop.
        Assert.Equal(Color.Green, radial.At(new(0, 5)));
        Assert.Equal(Color.Blue, radial.At(new(40, 0)));

        // Stops must be given in ascending order; here 1 comes before 0.
        Assert.Throws<ArgumentException>(() => Brush.Linear(Vector2.Zero, Vector2.One, (1f, Color.Red), (0f, Color.Blue)));
    }

    [Fact]
    public void Layers_blend_over_each_other_and_shading_stays_inside_what_is_painted()
    {
        var square = Shape.Rect(0, 0, 32, 32);
        var painter = new Painter(64, 64)
            .Fill(square, Color.Blue)
            .Fill(square, Color.Red.WithAlpha(0.5f))
            .Shade(Shape.Rect(0, 0, 64, 64), new Vector2(-1, -1));

        var (r, _, b, a) = painter.Image.GetPixel(16, 16).ToBytes();
        // Half-transparent red over opaque blue gives about 128 in both channels; the range leaves
        // room for what the shading adds or takes away.
        Assert.InRange(r, 100, 160);
        Assert.InRange(b, 100, 160);
        Assert.Equal(255, a);
        Assert.Equal(0, painter.Image.GetAlpha(48, 48));
    }

    [Fact]
    public void Erase_cuts_a_hole_and_every_paint_changes_the_image_version()
    {
        var painter = new Painter(32, 32).FillRect(0, 0, 32, 32, Color.White);
        int version = painter.Image.Version;

        painter.Erase(Shape.Circle(new(16, 16), 6));

        Assert.Equal(0, painter.Image.GetAlpha(16, 16));
        Assert.Equal(255, painter.Image.GetAlpha(2, 2));
        Assert.NotEqual(version, painter.Image.Version);
    }

    [Fact]
    public void ToSprite_keeps_pivot_border_and_size()
    {
        var sprite = new Painter(50, 20).ToSprite("bar", 10f, new Vector2(0.5f, 0f), new Vector4(4, 4, 4, 4));

        // 50 by 20 at 10 per world unit gives 5 by 2.
        Assert.Equal(new Vector2(5f, 2f), sprite.WorldSize);
        Assert.Equal(new Vector2(0.5f, 0f), sprite.Pivot);
        Assert.Equal(new Vector4(4, 4, 4, 4), sprite.Border);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    public void A_higher_resolution_paints_the_same_picture_with_more_pixels(float resolution)
    {
        var painter = new Painter(30, 20, resolution);
        painter.FillCircle(new Vector2(10f, 10f), 8f, Color.Red);
        var sprite = painter.ToSprite("dot", 10f);

        Assert.Equal((int)(30 * resolution), painter.Image.Width);
        // The world size comes from the painter's own units, not the image's pixels: 30 / 10 is 3
        // even when the image is 90 pixels wide.
        Assert.Equal(new Vector2(3f, 2f), sprite.WorldSize);
        int Pixel(float x) => (int)(x * resolution);
        Assert.Equal(255, painter.Image.GetAlpha(Pixel(10f), Pixel(10f)));  // inside
        Assert.Equal(255, painter.Image.GetAlpha(Pixel(16.5f), Pixel(10f))); // inside, near the edge
        Assert.Equal(0, painter.Image.GetAlpha(Pixel(19f), Pixel(10f)));    // outside
        // The soft edge is one image pixel wide whatever the resolution.
        int softPixels = Enumerable.Range(0, painter.Image.Width).Count(x => painter.Image.GetAlpha(x, Pixel(10f)) is > 0 and < 255);
        // The row crosses the circle's edge twice, so this allows two soft pixels a side.
        Assert.InRange(softPixels, 1, 4);
    }
}
