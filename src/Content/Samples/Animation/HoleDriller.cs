/*
 * Punches holes from two independent sources, clicks and a repeating timer, both through
 * DestructibleSprite.StampAll with a random rotation. A click does not reset the timer, so one
 * frame can stamp twice.
 */
using Engine.Destructible;
using Engine.Rendering;
using Engine.UI;
using Engine;

namespace Content.Samples.Animation;

/// <summary>Stamps a hole where the wall is clicked, and every interval at a point sweeping across an area (a stand-in for gunfire).</summary>
public sealed class HoleDriller : Behaviour
{
    private float untilNext;
    private float sweep;

    public Vector2 Centre { get; set; }

    public Vector2 Extent { get; set; } = new(1f, 0.5f);

    public float Interval { get; set; } = 1f;

    public Vector2 HoleSize { get; set; } = new(0.25f, 0.25f);

    public HoleShape Shape { get; set; } = HoleShape.Ellipse;

    protected override void OnUpdate()
    {
        if (WorldInput.GetPointerDown() && Camera.Main is { } camera)
        {
            var clicked = camera.ScreenToWorldPoint(WorldInput.PointerPosition);
            DestructibleSprite.StampAll(new Vector2(clicked.X, clicked.Y), HoleSize, GameRandom.Range(0f, 360f), Shape, LayerMask.Everything);
        }
        untilNext -= Time.DeltaTime;
        if (untilNext > 0f) return;
        untilNext = Interval;
        sweep += 1f;
        // The two axes advance at different rates, so the points scatter instead of tracing an
        // ellipse, yet stay within Extent of Centre. With centre (4.6, -0.6) and extent (1.1,
        // 0.9), the first lands near (5.69, -1.2).
        var point = Centre + new Vector2(MathF.Sin(sweep * 1.7f) * Extent.X, MathF.Cos(sweep * 2.3f) * Extent.Y);
        DestructibleSprite.StampAll(point, HoleSize, GameRandom.Range(0f, 360f), Shape, LayerMask.Everything);
    }
}
