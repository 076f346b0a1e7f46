/*
 * Checks that a sprite built from a paint function puts off painting until something needs the
 * result, and that a scaled copy made before then shares the one painting.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class DeferredSpriteTests
{
    private static Sprite Painted(ref int paints)
    {
        paints++;
        var image = new Image(40, 20);
        image.Fill(Color.Red);
        return new Sprite("part", image, 20f, new Vector2(0.25f, 0f)) { Border = new Vector4(1, 2, 3, 4) };
    }

    [Fact]
    public void A_deferred_sprite_paints_once_on_first_use_and_its_scaled_copy_waits_with_it()
    {
        int paints = 0;
        var sprite = Sprite.Deferred("part", () => Painted(ref paints));
        var bigger = sprite.Scaled(2f);
        Assert.Equal(0, paints);
        Assert.False(sprite.IsPainted);

        // 40 by 20 pixels at 20 per unit is 2 by 1, doubled to 4 by 2. Pivot and border stay
        // unscaled.
        Assert.Equal(new Vector2(4f, 2f), bigger.WorldSize);
        Assert.Equal(new Vector2(0.25f, 0f), bigger.Pivot);
        Assert.Equal(new Vector4(1, 2, 3, 4), bigger.Border);
        Assert.Same(sprite.Texture, bigger.Texture);
        Assert.Equal(new Vector2(2f, 1f), sprite.WorldSize);
        Assert.Equal(1, paints);
        Assert.True(sprite.IsPainted);
    }
}
