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
        var root = new GameObject("Banner ad");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        EngineObject.KeepAcrossLoads(root);
        var strip = AdOverlay.Child(root, "Strip");
        strip.AnchorMin = Vector2.Zero;
        strip.AnchorMax = new Vector2(1f, 0f);
        strip.Pivot = new Vector2(0.5f, 0f);
        strip.SizeDelta = new Vector2(0f, Height);
        var banner = root.AddComponent<BannerStrip>();
        banner.background = strip.GameObject.AddComponent<UIImage>();
        banner.SetBackground(background);
        var label = AdOverlay.Child(strip.GameObject, "Label").Stretch().GameObject.AddComponent<Text>();
        label.Value = "Banner ad (simulated)";
        label.FontSize = 36f;
        root.SetActive(false);
        return banner;
    }

    /// <summary>A clear background falls back to a dark strip, so the banner is seen.</summary>
    internal void SetBackground(Color color) =>
        background.Color = color.A > 0f ? color : new Color(0.12f, 0.14f, 0.2f, 0.92f);

    public bool Visible => GameObject.ActiveSelf;

    internal void SetVisible(bool visible) => GameObject.SetActive(visible);
}
