using Engine;

namespace Sandbox.UI;

/// <summary>
/// The price marks of a catalogue tile: at most one of the coin, ad and daily badges, the one that
/// matches the price type (0 free, 1 coins, 2 ad, 3 daily), and none when hidden.
/// </summary>
public static class PriceBadges
{
    public const int Money = 1;
    public const int Ad = 2;
    public const int Daily = 3;

    public static void Show(bool state, int priceType, GameObject? money, GameObject? ad, GameObject? daily)
    {
        money?.SetActive(state && priceType == Money);
        ad?.SetActive(state && priceType == Ad);
        daily?.SetActive(state && priceType == Daily);
    }
}
