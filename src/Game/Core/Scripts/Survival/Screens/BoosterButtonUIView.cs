using Engine;
using Engine.UI;

namespace Sandbox.Survival;

/// <summary>One booster on the boosters screen: icon and "name xfactor"; a tap hands its type, factor and object to the screen.</summary>
public class BoosterButtonUIView : Behaviour
{
    public UIImage? icon;
    public Text? titleText;
    public float boosterValue;
    public Button? tapButton;
    public BoosterType boosterType;

    public delegate void BoosterCallback(BoosterType type, float value, GameObject view);

    protected override void OnCreate() => tapButton = GetComponent<Button>();

    public void Init(BoosterUIViewData data, BoosterCallback? callback)
    {
        if (icon is not null) icon.Sprite = data.Icon;
        if (titleText is not null) titleText.Value = PhraseBook.Get(data.TranslatorKey) + " x" + data.BoosterValue.ToString("G", PhraseBook.Culture);
        boosterValue = data.BoosterValue;
        boosterType = data.BoosterType;
        tapButton?.OnClick.AddListener(() => callback?.Invoke(boosterType, boosterValue, GameObject));
    }
}
