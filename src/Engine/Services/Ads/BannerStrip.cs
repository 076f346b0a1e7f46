using Engine.UI;

namespace Engine.Services.Ads;

/// <summary>The simulated banner: a strip along the bottom edge of the screen, kept across scene loads.</summary>
public sealed class BannerStrip : Behaviour
{
    /// <summary>Height in canvas units of the 1920x1080 reference.</summary>
    public const float Height = 100f;

    /// <summary>Under the full-screen ads and the loading overlay, over the game's own screens.</summary>
    public const int SortingOrder = 800;

    private UIImage background = null!;

    internal static BannerStrip Create(Color background)
    {
        var root = UINode.Canvas("Banner ad", SortingOrder);
        EngineObject.KeepAcrossLoads(root.GameObject);
        var strip = root.Child("Strip");
        strip.Rect.AnchorMin = Vector2.Zero;
        strip.Rect.AnchorMax = new Vector2(1f, 0f);
        strip.Rect.Pivot = new Vector2(0.5f, 0f);
        strip.Rect.SizeDelta = new Vector2(0f, Height);
        var banner = root.Get<BannerStrip>();
        banner.background = strip.Get<UIImage>();
        banner.SetBackground(background);
        strip.Child("Label").Stretch().Phrase(AdPhrases.Banner, 36f);
        root.GameObject.SetActive(false);
        return banner;
    }

    /// <summary>A clear background falls back to a dark strip, so the banner is seen.</summary>
    internal void SetBackground(Color color) =>
        background.Color = color.A > 0f ? color : new Color(0.12f, 0.14f, 0.2f, 0.92f);

    public bool Visible => GameObject.ActiveSelf;

    internal void SetVisible(bool visible) => GameObject.SetActive(visible);
}
