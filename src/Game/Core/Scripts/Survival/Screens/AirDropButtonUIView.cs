using Engine;
using Engine.Localization;
using Engine.UI;

namespace Sandbox.Survival;

/// <summary>
/// One choice on the air-drop screen: icon, title, and a free or an ad button by how it is paid.
/// A tap hands the loot kind and whether an ad is needed to the screen, with the way to hide this
/// choice once it was granted: a free choice goes at once, an ad choice only when its ad paid.
/// </summary>
public class AirDropButtonUIView : Behaviour
{
    public UIImage? icon;
    public Text? titleText;
    public Button? freeButton;
    public Button? adButton;
    public AirDropLootType airDropLootType;

    public delegate void ChoiceCallback(AirDropLootType loot, bool needsAd, Action granted);

    public void Init(AirDropUIViewDataSettings settings, ChoiceCallback? callback)
    {
        var data = settings.AirDropUIViewData;
        if (icon is not null) icon.Sprite = data.Icon;
        if (titleText is not null) titleText.Value = Localization.Get(data.TranslatorKey);
        airDropLootType = data.AirDropLootType;
        bool? needsAd = settings.AirDropPurchaseType switch
        {
            AirDropPurchaseType.FREE => false,
            AirDropPurchaseType.AD => true,
            AirDropPurchaseType.CUSTOMIZABLE => airDropLootType != AirDropController.Instance.CurrentAirDropMiniFreeLootType(),
            _ => null,
        };
        if (needsAd is not { } ad)
        {
            StatusButtons(false, false);
            return;
        }
        StatusButtons(!ad, ad);
        var shown = ad ? adButton : freeButton;
        shown?.OnClick.AddListener(() => SignedActions(callback, airDropLootType, ad));
    }

    public void StatusButtons(bool free, bool ad)
    {
        freeButton?.GameObject.SetActive(free);
        adButton?.GameObject.SetActive(ad);
    }

    public void SignedActions(ChoiceCallback? callback, AirDropLootType loot, bool needsAd) => callback?.Invoke(loot, needsAd, Hide);

    private void Hide()
    {
        if (this.IsAlive()) GameObject.SetActive(false);
    }
}
