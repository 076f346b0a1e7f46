using Engine;
using Engine.Rendering;
using Engine.UI;
using Sandbox.Skins;

namespace Sandbox.UI;

/// <summary>
/// One tile of the skins screen: the skin's picture, its price or way to get it, a lock while it is
/// locked, and a marker on the chosen skin. A tap raises <see cref="OnBuy"/> with the skin number,
/// the analytics key and the tile's price type, which is FREE once the skin is unlocked.
/// </summary>
public class ProductSkinView : Behaviour
{
    public UIImage? icon;
    public Text? price;
    public GameObject? chosenIndicator;
    public GameObject? moneyPriceBackground;
    public GameObject? LockBackground;
    public GameObject? adPriceBackground;
    public GameObject? dailyPriceBackground;
    public SkinViewData.EnPriceType priceType;
    public int spriteSkinIndex;
    public string analitycsKey = "";

    public Action<int, string, SkinViewData.EnPriceType>? OnBuy;

    private bool clickBound;

    public void Init(Sprite? _icon, int _price, int _indexSkin, string _analitycsKey, SkinViewData.EnPriceType _priceType, Action<int, string, SkinViewData.EnPriceType> _onBuy)
    {
        if (icon is not null) icon.Sprite = _icon;
        if (price is not null) price.Value = _price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        priceType = _priceType;
        spriteSkinIndex = _indexSkin;
        analitycsKey = _analitycsKey;
        SetPreviewPriceView(true);
        OnBuy = _onBuy;
        if (clickBound || GameObject.GetComponent<Button>() is not { } button) return;
        button.OnClick.AddListener(Click);
        clickBound = true;
    }

    public void SetPreviewPriceView(bool _state) =>
        PriceBadges.Show(_state, (int)priceType, moneyPriceBackground, adPriceBackground, dailyPriceBackground);

    public void Click() => OnBuy?.Invoke(spriteSkinIndex, analitycsKey, priceType);

    public void UpdateView()
    {
        if (SkinsManager.Instance.HasSkin(spriteSkinIndex)) priceType = SkinViewData.EnPriceType.FREE;
        SetPreviewPriceView(true);
        LockBackground?.SetActive(priceType != SkinViewData.EnPriceType.FREE);
        UpdateChooseView();
    }

    /// <summary>Shows the marker when this is the chosen skin; hiding it is the screen's job.</summary>
    public void UpdateChooseView()
    {
        if (spriteSkinIndex == SkinsManager.Instance.GetCurrentSpriteSkinIndex()) chosenIndicator?.SetActive(true);
    }

    public void OpenSkin()
    {
        SkinsManager.Instance.SaveUnlockSkin(spriteSkinIndex);
        priceType = SkinViewData.EnPriceType.FREE;
        LockBackground?.SetActive(false);
        SetPreviewPriceView(false);
    }

    public void SetChosen(bool _enable) => chosenIndicator?.SetActive(_enable);

    public int GetSpriteSkinIndex() => spriteSkinIndex;
}
