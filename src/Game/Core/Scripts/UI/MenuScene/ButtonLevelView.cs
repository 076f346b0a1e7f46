using System.Globalization;
using Engine;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Sandbox.Limes;
using Engine.Localization;

namespace Sandbox.UI;

/// <summary>
/// One campaign level's button in the level list: its numbered, localised title, its icon, the
/// level's saved limes lit from the left, and an open or closed look (a closed level takes no taps
/// and hides its limes).
/// </summary>
public class ButtonLevelView : Behaviour
{
    public Text? titleText;
    public GameObject? limesPanel;
    public UIImage? background;
    public UIImage? icon;
    public Sprite? openSprite;
    public Sprite? closeSprite;
    public GameObject[] limesIconOn = [];
    public int collectedLimes;
    public int levelNumber;
    public Button? levelSelect;

    protected override void OnCreate() => levelSelect = GameObject.GetComponent<Button>();

    protected override void OnEnable() => AssignTitleText(levelNumber);

    public void Init(int levelNumber, string title, string key, Sprite? levelIcon, Action<string> onSelectLevel)
    {
        this.levelNumber = levelNumber;
        if (icon is not null) icon.Sprite = levelIcon;
        AssignTitleText(levelNumber);
        EnableCollectedLimesIcon(key);
        levelSelect?.OnClick.AddListener(() => onSelectLevel(key));
    }

    public void OpenView()
    {
        if (background is not null) background.Sprite = openSprite;
        limesPanel?.SetActive(true);
        if (levelSelect is not null) levelSelect.Interactable = true;
    }

    public void CloseView()
    {
        if (background is not null) background.Sprite = closeSprite;
        limesPanel?.SetActive(false);
        if (levelSelect is not null) levelSelect.Interactable = false;
    }

    private void AssignTitleText(int number)
    {
        if (titleText is not null) titleText.Value = Localization.Get("LevelsScreen/LevelTitle") + " " + number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Lights the first icons for the saved limes; a count beyond the icons lights them all.</summary>
    private void EnableCollectedLimesIcon(string key)
    {
        collectedLimes = Prefs.GetInt(LimeKeys.Collected(key), 0);
        for (int i = 0; i < limesIconOn.Length; i++)
            if (limesIconOn[i].IsAlive()) limesIconOn[i].SetActive(i < collectedLimes);
    }
}
