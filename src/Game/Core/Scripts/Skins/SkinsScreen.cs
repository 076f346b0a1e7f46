using Engine;
using Engine.Scenes;
using Engine.UI;
using Sandbox.Currency;
using Sandbox.Skins;

namespace Sandbox.UI;

/// <summary>
/// The menu's skins screen: one tile per catalogue skin beside a preview character wearing the
/// chosen skin. A tap chooses a skin by its price type: a free or unlocked one at once, a coin
/// skin when the balance covers its price, an ad skin after a rewarded ad watched to the end, a
/// daily skin only once a daily reward unlocked it.
/// <para>An ad's reward can come after the screen or its scene is gone: the skin is still unlocked
/// and chosen in the store, and only what still exists is redrawn.</para>
/// </summary>
public class SkinsScreen : Behaviour
{
    public Template? skinViewPrefab;
    public Button? closeButton;
    public GameObject? viewsParent;
    public Skin? playerSkin;

    public List<SkinViewData> skinsDatas = new();
    public List<ProductSkinView> skinViews = new();
    public int previousSpriteIndex;

    protected override void OnCreate()
    {
        closeButton?.OnClick.AddListener(Close);
        CreateProducts();
    }

    protected override void OnEnable()
    {
        EnablePlayer(true);
        SkinsManager.Instance.playerSkin = playerSkin;
        SkinsManager.Instance.AssignSkinAtStart();
    }

    protected override void OnStart()
    {
        previousSpriteIndex = SkinsManager.Instance.GetCurrentSpriteSkinIndex();
        ChooseCharacter(previousSpriteIndex);
    }

    protected override void OnDisable() => EnablePlayer(false);

    public void Close() => ScreenManager.Instance?.ShowScreen(ScreenType.SKINS, ScreenType.MAIN);

    public void ButtonBuy(int _spriteNumber, string _analitycsKey, SkinViewData.EnPriceType _priceType)
    {
        switch (_priceType)
        {
            case SkinViewData.EnPriceType.FREE:
                AssignSkin(_spriteNumber);
                break;
            case SkinViewData.EnPriceType.MONEY:
                int record = SkinsManager.Instance.SearchIndexBySpriteNumber(_spriteNumber);
                if (record < 0) return;
                if (CurrencySystem.Instance.Take(SkinsManager.Instance.skinViewDatas[record].price)) AssignSkin(_spriteNumber);
                break;
            case SkinViewData.EnPriceType.AD:
                if (!AdsManager.IsRewardedAvailable())
                {
                    NoAdsConnection.Instance?.StartAnimation();
                    return;
                }
                AdsManager.ShowRewarded(() => RewardAd(_spriteNumber, _analitycsKey));
                break;
            case SkinViewData.EnPriceType.DAILY:
                if (SkinsManager.Instance.HasSkin(_spriteNumber)) AssignSkin(_spriteNumber);
                break;
        }
    }

    public void ChooseCharacter(int _index)
    {
        var preview = SkinsManager.Instance.playerSkin;
        if (preview.IsAlive()) preview.SelectPlayerSkinByIndex(_index);
        SkinsManager.Instance.SaveCurrentSkin(_index);
    }

    public void AssignSkin(int _spriteNumber)
    {
        int chosen = SearchIndexBySpriteNumber(_spriteNumber);
        int previous = SearchIndexBySpriteNumber(previousSpriteIndex);
        if (previous >= 0) skinViews[previous].SetChosen(false);
        previousSpriteIndex = _spriteNumber;
        ChooseCharacter(_spriteNumber);
        if (chosen < 0) return;
        skinViews[chosen].UpdateView();
        skinViews[chosen].OpenSkin();
    }

    public int SearchIndexBySpriteNumber(int _spriteIndex) => skinViews.FindIndex(view => view.GetSpriteSkinIndex() == _spriteIndex);

    public void CreateProducts()
    {
        skinsDatas = SkinsManager.Instance.GetAllSkinsDatas();
        if (skinViewPrefab is null || viewsParent is null) return;
        foreach (var data in skinsDatas)
        {
            var tile = skinViewPrefab.Instantiate(viewsParent.Transform).GetComponent<ProductSkinView>();
            if (tile is null) continue;
            tile.Init(data.icon, data.price, data.spriteIndex, data.analitycsKey, data.priceType, ButtonBuy);
            tile.UpdateView();
            skinViews.Add(tile);
        }
    }

    public void EnablePlayer(bool _enable)
    {
        if (playerSkin.IsAlive()) playerSkin.GameObject.SetActive(_enable);
    }

    /// <summary>The paid-for skin: sent, unlocked and chosen even when this screen is gone by now.</summary>
    private void RewardAd(int spriteNumber, string analitycsKey)
    {
        AnalyticsEventer.AddLog(analitycsKey);
        if (this.IsAlive())
        {
            AssignSkin(spriteNumber);
            return;
        }
        SkinsManager.Instance.SaveUnlockSkin(spriteNumber);
        SkinsManager.Instance.SaveCurrentSkin(spriteNumber);
    }
}
