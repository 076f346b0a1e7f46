using Engine.UI;

namespace Engine.Services.Ads;

/// <summary>
/// The full-screen picture of a simulated ad: a dark cover that takes every press, a panel with
/// the ad's text, a countdown and a close button. A rewarded ad counts down to its reward and may
/// be closed at any time (closing early forfeits the reward); an interstitial's close button works
/// once its countdown ends. The service drives it with real time and removes it when it closes.
/// </summary>
public sealed class AdOverlay : Behaviour
{
    /// <summary>Drawn over every game canvas, the loading overlay included.</summary>
    public const int SortingOrder = 1000;

    private Text countdown = null!;
    private Text closeLabel = null!;
    private Button close = null!;
    private float remaining;
    private Action? onWatched;
    private Action? onClosed;
    private Action? onClicked;

    public AdFormat Format { get; private set; }

    /// <summary>The countdown reached zero: a rewarded ad has earned its reward, an interstitial may be closed.</summary>
    public bool Watched { get; private set; }

    /// <summary>Real seconds left on the countdown.</summary>
    public float Remaining => remaining;

    /// <summary>Builds the overlay, kept across scene loads so that a load behind it does not cut the ad short.</summary>
    internal static AdOverlay Open(AdFormat format, float length, Action onWatched, Action onClosed, Action onClicked)
    {
        var dark = new Color(0.1f, 0.12f, 0.16f);
        var root = UINode.Canvas(format == AdFormat.Rewarded ? "Rewarded ad" : "Interstitial ad", SortingOrder);
        EngineObject.KeepAcrossLoads(root.GameObject);
        var overlay = root.Get<AdOverlay>();
        root.Child("Cover").Stretch().Image(new Color(0.04f, 0.05f, 0.08f, 0.94f));

        var panel = root.Child("Ad").Place(new Vector2(0.5f, 0.5f), new Vector2(1100f, 620f))
            .Image(format == AdFormat.Rewarded ? new Color(0.98f, 0.78f, 0.25f) : new Color(0.45f, 0.72f, 0.95f))
            .Button(() => overlay.onClicked?.Invoke());
        // Title and body follow a language switch made while the ad shows; the countdown is rewritten every tick.
        Line(panel, "Title", 180f).Phrase(format == AdFormat.Rewarded ? AdPhrases.RewardedTitle : AdPhrases.InterstitialTitle, 64f, dark);
        Line(panel, "Body", 60f).Phrase(AdPhrases.Body, 36f, dark);
        overlay.countdown = Line(panel, "Countdown", -80f).Label("", 44f, dark).Get<Text>();

        var close = root.Child("Close").Place(new Vector2(1f, 1f), new Vector2(220f, 90f), new Vector2(-40f, -40f))
            .Image(new Color(0.15f, 0.17f, 0.22f))
            .Button(() => overlay.Close());
        overlay.close = close.Get<Button>();
        overlay.closeLabel = close.Child("Label").Stretch().Label(Phrase(AdPhrases.Close), 40f).Get<Text>();

        overlay.Format = format;
        overlay.remaining = Math.Max(0f, length);
        overlay.onWatched = onWatched;
        overlay.onClosed = onClosed;
        overlay.onClicked = onClicked;
        overlay.Refresh();
        return overlay;
    }

    /// <summary>Advances the countdown by real seconds.</summary>
    internal void Tick(float realDelta)
    {
        if (IsDestroyed || Watched) return;
        remaining = Math.Max(0f, remaining - realDelta);
        if (remaining <= 0f)
        {
            Watched = true;
            onWatched?.Invoke();
        }
        Refresh();
    }

    /// <summary>The player closes the ad (its close button or the back button); an interstitial only once watched. True when it closed.</summary>
    public bool Close()
    {
        if (IsDestroyed || onClosed is null || (Format == AdFormat.Interstitial && !Watched)) return false;
        var closed = onClosed;
        onClosed = null;
        onWatched = null;
        Destroy(GameObject);
        closed?.Invoke();
        return true;
    }

    private void Refresh()
    {
        int seconds = (int)Math.Ceiling(remaining);
        if (Format == AdFormat.Rewarded)
        {
            countdown.Value = Watched ? Phrase(AdPhrases.RewardEarned) : string.Format(Phrase(AdPhrases.RewardIn), seconds);
            closeLabel.Value = Phrase(Watched ? AdPhrases.Close : AdPhrases.Skip);
            return;
        }
        countdown.Value = Watched ? "" : string.Format(Phrase(AdPhrases.CloseIn), seconds);
        close.Interactable = Watched;
        closeLabel.Value = Watched ? Phrase(AdPhrases.Close) : seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static string Phrase(string key) => Localization.Localization.Get(key);

    private static UINode Line(UINode panel, string name, float y)
        => panel.Child(name).Place(new Vector2(0.5f, 0.5f), new Vector2(1000f, 90f), new Vector2(0f, y));
}
