using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Sandbox.UI;

/// <summary>
/// A menu background that scrolls a tiled picture for ever. On a raw image it moves the texture
/// rectangle diagonally by one fixed time step over <see cref="duration"/> each drawn frame (so
/// its speed follows the frame rate); on an image it slides and grows the rectangle by one tile
/// per <see cref="duration"/> seconds, looping. On an object with neither it does nothing.
/// </summary>
public class TiledBackground : Behaviour
{
    public float duration = 20f;
    public UIImage? background;
    public RawImage? rawBackground;
    public Sprite? sprite;
    public bool runRawAnimation;
    public Rect rawRect;

    private RectTransform? rect;

    protected override void OnCreate()
    {
        background = GameObject.GetComponent<UIImage>();
        if (background is not null)
        {
            rect = GameObject.GetComponent<RectTransform>();
            sprite = background.Sprite;
            if (rect is not null && sprite is not null) StartImageTweens(rect, sprite);
            return;
        }
        rawBackground = GameObject.GetComponent<RawImage>();
        if (rawBackground is null) return;
        runRawAnimation = true;
        rawRect = rawBackground.UvRect;
    }

    protected override void OnUpdate()
    {
        if (!runRawAnimation || rawBackground is null || duration <= 0f) return;
        float step = Time.FixedDeltaTime / duration;
        rawRect = rawRect with { X = rawRect.X + step, Y = rawRect.Y + step };
        rawBackground.UvRect = rawRect;
    }

    private void StartImageTweens(RectTransform target, Sprite picture)
    {
        float w = picture.Texture.Width;
        float h = picture.Texture.Height;
        target.AnchoredPositionTo(new Vector2(-w * 0.5f, -h * 0.5f), duration).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        target.SizeTo(new Vector2(w, h), duration).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }
}
