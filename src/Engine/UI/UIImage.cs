using Engine.Rendering;

namespace Engine.UI;

/// <summary>A sprite in the UI; with no sprite, a plain rectangle of its colour.</summary>
public sealed class UIImage : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0..1 of the image shown in <see cref="ImageType.Filled"/> mode.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's proportions inside the rectangle (simple mode).</summary>
    public bool PreserveAspect { get; set; }
}
