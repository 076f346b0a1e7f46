using System.Globalization;
using Engine;
using Engine.Storage;
using Engine.UI;
using Sandbox.SandboxLevels;
using Sandbox.SandboxProduct;

namespace Sandbox.UI;

/// <summary>
/// One sandbox map's button in the map list. A map whose price type is AD stays covered until the
/// player watched a rewarded ad for it ("SandboxForAds_" + its number = 1, for good); a covered
/// map does not open, whatever lies over its button. Every other map is open.
/// </summary>
public class SandboxLevelView : Behaviour
{
    public UIImage? icon;
    public GameObject? adsContainer;
    public Button? adsButton;
    public Button? levelSelect;
    public int index;
    public ProductViewData.EnPriceType priceType;
    public string analitycsKey = "";
    public string sandboxLvlAdPrefKey = "SandboxForAds_";

    /// <summary>The map still waits for its ad.</summary>
    public bool IsCovered => priceType == ProductViewData.EnPriceType.AD && Prefs.GetInt(AdUnlockKey, 0) == 0;

    private string AdUnlockKey => sandboxLvlAdPrefKey + index.ToString(CultureInfo.InvariantCulture);

    protected override void OnCreate() => levelSelect = GameObject.GetComponent<Button>();

    public void Init(SandboxLevelData sandboxLevelData, Action<string> onSelectLevel)
    {
        if (icon is not null) icon.Sprite = sandboxLevelData.LevelIcon;
        index = sandboxLevelData.Index;
        priceType = sandboxLevelData.PriceType;
        analitycsKey = sandboxLevelData.AnalitycsKey;
        adsContainer?.SetActive(IsCovered);
        if (priceType == ProductViewData.EnPriceType.AD) adsButton?.OnClick.AddListener(UnlockForAds);
        string sceneKey = sandboxLevelData.SceneKey;
        levelSelect?.OnClick.AddListener(() =>
        {
            if (!IsCovered) onSelectLevel(sceneKey);
        });
    }

    private void UnlockForAds()
    {
        if (!AdsManager.IsRewardedAvailable())
        {
            NoAdsConnection.Instance?.StartAnimation();
            return;
        }
        // The unlock is kept even when the reward arrives after the list is gone; only the cover needs the view.
        string key = AdUnlockKey;
        string analyticsEvent = analitycsKey;
        AdsManager.ShowRewarded(() =>
        {
            AnalyticsEventer.AddLog(analyticsEvent);
            if (this.IsAlive() && adsContainer.IsAlive()) adsContainer.SetActive(false);
            Prefs.SetInt(key, 1);
        });
    }
}
