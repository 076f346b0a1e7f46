using System.Globalization;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Sandbox.UI;

namespace Sandbox.SandboxProduct;

/// <summary>
/// One tile of a catalogue tab: the item's picture, an enemy badge, its price mark and a lock
/// while it is locked, and a selection mark that fades in and out. Its effective price type turns
/// FREE once the item is unlocked. The tile reads and writes the unlock keys of the tab it was
/// made for, whichever tab is open when an ad pays.
/// </summary>
public class SandboxProductView : Behaviour
{
    private const float FadeSeconds = 0.5f;

    public UIImage? icon;
    public Text? price;
    public UIImage? chosenIndicator;
    public GameObject? enemyIcon;
    public GameObject? moneyPriceBackground;
    public GameObject? LockBackground;
    public GameObject? adPriceBackground;
    public GameObject? dailyPriceBackground;
    public ProductViewData.EnPriceType priceType;
    public int productIndex;
    public string analitycsKey = "";

    private Action<int, string, ProductViewData.EnPriceType>? OnBuy;
    private IProductManager? category;
    private bool clickBound;
    private Tween? fade;

    /// <param name="owner">The tab whose keys this tile uses; the tab chosen at this moment when not given.</param>
    public void Init(ProductViewData productViewData, int index, Action<int, string, ProductViewData.EnPriceType> onBuy, IProductManager? owner = null)
    {
        category = owner ?? ProductManager.Instance.productManager;
        productIndex = index;
        if (icon is not null) icon.Sprite = productViewData.icon;
        enemyIcon?.SetActive(productViewData.spawnObjectType == ProductViewData.EnSpawnObjectType.ENEMY);
        if (price is not null) price.Value = productViewData.price.ToString(CultureInfo.InvariantCulture);
        priceType = productViewData.priceType;
        analitycsKey = productViewData.analitycsKey;
        SetPreviewPriceView(true);
        OnBuy = onBuy;
        if (clickBound || GameObject.GetComponent<Button>() is not { } button) return;
        button.OnClick.AddListener(Click);
        clickBound = true;
    }

    public void UpdateView()
    {
        if (category?.HasSandboxProduct(productIndex) ?? false) priceType = ProductViewData.EnPriceType.FREE;
        LockBackground?.SetActive(priceType != ProductViewData.EnPriceType.FREE);
        SetPreviewPriceView(true);
    }

    public void OpenProduct()
    {
        category?.SaveUnlockProduct(productIndex);
        priceType = ProductViewData.EnPriceType.FREE;
        LockBackground?.SetActive(false);
        SetPreviewPriceView(false);
    }

    public void SelectChooseView() => FadeIndicator(1f);

    public void UnselectChooseView() => FadeIndicator(0f);

    private void SetPreviewPriceView(bool state) =>
        PriceBadges.Show(state, (int)priceType, moneyPriceBackground, adPriceBackground, dailyPriceBackground);

    /// <summary>Fades the selection mark from the tween system's next update on; a newer fade replaces the one running.</summary>
    private void FadeIndicator(float alpha)
    {
        if (chosenIndicator is null) return;
        var indicator = chosenIndicator;
        fade?.Kill();
        fade = Tweens.Sequence().AppendCallback(() =>
        {
            if (indicator.IsAlive()) fade = indicator.FadeTo(alpha, FadeSeconds);
        }).SetLink(GameObject);
    }

    private void Click() => OnBuy?.Invoke(productIndex, analitycsKey, priceType);
}
