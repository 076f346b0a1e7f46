using Engine;
using Engine.Scenes;
using Sandbox.Currency;
using Sandbox.UI;

namespace Sandbox.SandboxProduct;

/// <summary>
/// One catalogue tab: built once, when its object first becomes active, from the category
/// <see cref="ProductManager"/> has chosen at that moment, one tile per item. A tap obtains the
/// item by its price type (free, coins, a rewarded ad watched to the end; daily items not here),
/// unlocks it in this tab's own category and makes it the tab's one selected item.
/// <para>An ad's reward can come after another tab opened or the scene is gone: the unlock key
/// asked for is written all the same, and the tiles are touched only while they exist.</para>
/// </summary>
public class SandboxProductCreator : Behaviour
{
    public Template? productViewPrefab;
    public GameObject? viewsParent;
    public List<ProductViewData> productDatas = new();
    public List<SandboxProductView> productViews = new();
    public int productIndex = -1;

    private IProductManager? category;

    /// <summary>The category this tab's tiles were built from.</summary>
    public IProductManager? Category => category;

    protected override void OnCreate() => CreateProducts();

    public void UnselectLastProduct()
    {
        if (productIndex == -1) return;
        if (productIndex < productViews.Count) productViews[productIndex].UnselectChooseView();
        productIndex = -1;
    }

    public ProductViewData? GetProductData() => productIndex == -1 ? null : productDatas[productIndex];

    public Template? GetProductPrefab() => GetProductData()?.prefab;

    private void CreateProducts()
    {
        category = ProductManager.Instance.productManager;
        productDatas = ProductManager.Instance.GetAllProductDatas();
        if (productViewPrefab is null || viewsParent is null) return;
        for (int i = 0; i < productDatas.Count; i++)
        {
            var tile = productViewPrefab.Instantiate(viewsParent.Transform).GetComponent<SandboxProductView>();
            if (tile is null) continue;
            tile.Init(productDatas[i], i, ButtonBuy, category);
            tile.UpdateView();
            productViews.Add(tile);
        }
    }

    private void ButtonBuy(int index, string analitycsKey, ProductViewData.EnPriceType priceType)
    {
        switch (priceType)
        {
            case ProductViewData.EnPriceType.AD:
                if (!AdsManager.IsRewardedAvailable())
                {
                    NoAdsConnection.Instance?.StartAnimation();
                    return;
                }
                string? unlockKey = category?.UnlockKey(index);
                AdsManager.ShowRewarded(() => RewardAd(index, analitycsKey, unlockKey));
                break;
            case ProductViewData.EnPriceType.MONEY:
                if (!CurrencySystem.Instance.Take(productDatas[index].price)) return;
                ChooseProduct(index);
                break;
            case ProductViewData.EnPriceType.FREE:
                ChooseProduct(index);
                break;
        }
    }

    private void ChooseProduct(int index)
    {
        if (index < 0 || index >= productViews.Count) return;
        UnselectLastProduct();
        var tile = productViews[index];
        tile.UpdateView();
        tile.OpenProduct();
        tile.SelectChooseView();
        productIndex = index;
    }

    private void RewardAd(int index, string analitycsKey, string? unlockKey)
    {
        AnalyticsEventer.AddLog(analitycsKey);
        if (unlockKey is not null) Engine.Storage.Prefs.SetInt(unlockKey, 1);
        if (this.IsAlive()) ChooseProduct(index);
    }
}
