using Engine;
using Engine.Destructible;

namespace Content.Samples.Animation;

/// <summary>Stamps a hole every interval at a point sweeping across an area (a stand-in for gunfire).</summary>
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
        untilNext -= Time.DeltaTime;
        if (untilNext > 0f) return;
        untilNext = Interval;
        sweep += 1f;
        var point = Centre + new Vector2(MathF.Sin(sweep * 1.7f) * Extent.X, MathF.Cos(sweep * 2.3f) * Extent.Y);
        DestructibleSprite.StampAll(point, HoleSize, GameRandom.Range(0f, 360f), Shape, LayerMask.Everything);
    }
}
