using Engine;
using Engine.Localization;
using Engine.UI;

namespace Sandbox.Survival;

/// <summary>
/// One booster on the boosters screen: icon and "name xfactor" in the current language (again at
/// every language change); a tap hands its type, factor and object to the screen.
/// </summary>
public class BoosterButtonUIView : Behaviour
{
    public UIImage? icon;
    public Text? titleText;
    public float boosterValue;
    public Button? tapButton;
    public BoosterType boosterType;

    public delegate void BoosterCallback(BoosterType type, float value, GameObject view);

    private string titleKey = "";
    private LocalizationSystem? listeningTo;

    protected override void OnCreate() => tapButton = GetComponent<Button>();

    protected override void OnEnable()
    {
        listeningTo = Localization.System;
        if (listeningTo is not null) listeningTo.LanguageChanged += OnLanguageChanged;
    }

    protected override void OnDisable()
    {
        if (listeningTo is not null) listeningTo.LanguageChanged -= OnLanguageChanged;
        listeningTo = null;
    }

    public void Init(BoosterUIViewData data, BoosterCallback? callback)
    {
        if (icon is not null) icon.Sprite = data.Icon;
        titleKey = data.TranslatorKey;
        boosterValue = data.BoosterValue;
        boosterType = data.BoosterType;
        ShowTitle();
        tapButton?.OnClick.AddListener(() => callback?.Invoke(boosterType, boosterValue, GameObject));
    }

    private void OnLanguageChanged(string language) => ShowTitle();

    private void ShowTitle()
    {
        if (titleText is not null) titleText.Value = Localization.Get(titleKey) + " x" + boosterValue.ToString("G", LanguageCulture.Current);
    }
}
