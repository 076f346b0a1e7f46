using Engine.Rendering;

namespace Sandbox.Skins;

/// <summary>One skin of the skins catalogue: its tile picture, how it is obtained, and the skin number it unlocks.</summary>
public sealed class SkinViewData
{
    /// <summary>How a skin is obtained; scene data stores the numbers.</summary>
    public enum EnPriceType
    {
        FREE = 0,
        MONEY = 1,
        AD = 2,
        DAILY = 3,
    }

    public Sprite? icon;
    public int price;
    public EnPriceType priceType;
    /// <summary>The skin number: the look <see cref="Skin"/> applies and the number in the "Skin " key.</summary>
    public int spriteIndex;
    /// <summary>The analytics event sent when the skin is unlocked by a rewarded ad.</summary>
    public string analitycsKey = "";

    public Sprite? Icon => icon;
    public int Price => price;
    public EnPriceType PriceType => priceType;
    public int SpriteIndex => spriteIndex;
    public string AnalitycsKey => analitycsKey;
}
