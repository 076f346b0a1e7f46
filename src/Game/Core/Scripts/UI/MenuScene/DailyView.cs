/*
 * Shows one calendar day and handles its claim. DailyRewardsScreen works out the status and passes
 * it to Init with the label, reward and a callback; Init stores them and draws the cell. Assigning
 * CurrentStatus redraws the status look, while SetRewardView separately draws the picture and
 * description. A tap runs through OnClick, which pays via CurrencySystem or SkinsManager, saves
 * the claim in DailyProgress and then notifies the screen.
 */
using System.Globalization;
using Engine;
using Engine.Diagnostics;
using Engine.UI;
using Sandbox.Audio;
using Sandbox.Currency;
using Sandbox.Daily;
using Engine.Localization;
using Sandbox.Skins;

namespace Sandbox.UI;

/// <summary>
/// One cell of the daily calendar: its day label, its reward (coins or a skin) and its look by
/// status (locked, claimable and shining, claimed). A tap on a claimable cell pays the reward and
/// only then records the claim, so a fault while paying leaves the reward to be claimed again.
/// </summary>
public class DailyView : Behaviour
{
    /// <summary>
    /// With 7 cells, 3 claims made and none today, cells 1 to 3 are COMPLETED, cell 4 is SELECTED
    /// and the rest are DEFAULT; once today's claim is done, the next cell stays DEFAULT.
    /// </summary>
    public enum EnDailyStatus
    {
        DEFAULT = 0,
        SELECTED = 1,
        COMPLETED = 2,
    }

    public GameObject? lockCell;
    public GameObject? lockGetReward;
    public GameObject? getReward;
    public Text? dayText;
    public Text? descriptionText;
    public UIImage? money;
    public UIImage? skin;
    public ShineEffect[] shineEffects = [];
    public DailyRewardData? dailyRewardData;
    public Action? OnGetReward;
    /// <summary>
    /// Filled only when a coin reward is paid, so it is 0 before that; the displayed amount comes
    /// from dailyRewardData.
    /// </summary>
    public int moneyReward;
    public string dayNumber = "";

    private EnDailyStatus currentStatus;

    public EnDailyStatus CurrentStatus
    {
        get => currentStatus;
        set
        {
            currentStatus = value;
            UpdateView();
        }
    }

    public void Init(string _dayIndex, EnDailyStatus _status, DailyRewardData? _dailyRewardData, Action? _onGetReward)
    {
        dayNumber = _dayIndex;
        SetDayView(_dayIndex);
        CurrentStatus = _status;
        dailyRewardData = _dailyRewardData;
        OnGetReward = _onGetReward;
        // Must follow the dailyRewardData assignment, because the picture and description are read
        // from that field.
        SetRewardView();
    }

    /// <summary>
    /// Looks the day word up again on each enable, so the label follows the current localisation.
    /// </summary>
    protected override void OnEnable() => SetDayView(dayNumber);

    /// <summary>
    /// Registered here and not in Init, so a repeated Init adds no second listener and one tap
    /// cannot pay twice.
    /// </summary>
    protected override void OnStart() => GameObject.GetComponent<Button>()?.OnClick.AddListener(OnClick);

    public void SetDayView(string _dayIndex)
    {
        if (dayText is not null) dayText.Value = Localization.Get("DailyRewardsScreen/Day") + " " + _dayIndex;
    }

    /// <summary>
    /// DEFAULT and COMPLETED differ only in getReward, which is hidden once the reward is claimed.
    /// </summary>
    public void UpdateView()
    {
        switch (currentStatus)
        {
            case EnDailyStatus.DEFAULT:
                Show(getReward, true);
                Show(lockCell, true);
                Show(lockGetReward, true);
                ShowShinys(false);
                break;
            case EnDailyStatus.SELECTED:
                Show(getReward, true);
                Show(lockCell, false);
                ShowShinys(true);
                break;
            case EnDailyStatus.COMPLETED:
                Show(getReward, false);
                Show(lockCell, true);
                Show(lockGetReward, true);
                ShowShinys(false);
                break;
        }
    }

    public void SetRewardView()
    {
        if (dailyRewardData is null) return;
        // Any type other than SKIN is treated as coins, here and in GetDailyReward; keep both
        // branches in step when adding a type.
        if (dailyRewardData.RewardType == DailyRewardData.EnRewardType.SKIN) SkinRewardView();
        else MoneyRewardView();
    }

    public void ShowShinys(bool _enable)
    {
        foreach (var shine in shineEffects)
        {
            if (!shine.IsAlive()) continue;
            if (_enable) shine.Play();
            else shine.Stop();
        }
    }

    public void OnClick()
    {
        if (currentStatus != EnDailyStatus.SELECTED)
        {
            AudioManager.PlayDefault(AudioManager.ACTION_NOT_POSSIBLE);
            return;
        }
        // Leaving SELECTED before paying makes a further tap take the refusal branch above. If
        // paying throws, the claim stays unsaved, and the cell becomes claimable again when the
        // calendar is next built.
        CurrentStatus = EnDailyStatus.COMPLETED;
        AudioManager.PlayDefault(AudioManager.TAP_BUTTON);
        GetDailyReward();
        DailyProgress.SaveClaim();
        OnGetReward?.Invoke();
    }

    /// <summary>Pays the cell's reward: coins counted up on the scene's display, or the skin unlocked for good.</summary>
    protected virtual void GetDailyReward()
    {
        // Without reward data nothing is paid, but OnClick still records the day as claimed.
        if (dailyRewardData is null) return;
        if (dailyRewardData.RewardType == DailyRewardData.EnRewardType.SKIN)
        {
            if (dailyRewardData.SkinData is { } skinData) SkinsManager.Instance.SaveUnlockSkin(skinData.SpriteIndex);
            else Log.Warning($"DailyView: the skin reward of day {dayNumber} names no skin; nothing was unlocked.");
            return;
        }
        moneyReward = dailyRewardData.Reward;
        CurrencySystem.Instance.Add(moneyReward);
    }

    private void MoneyRewardView()
    {
        Picture(money, skin);
        if (descriptionText is not null) descriptionText.Value = dailyRewardData!.Reward.ToString(CultureInfo.InvariantCulture);
    }

    private void SkinRewardView()
    {
        Picture(skin, money);
        if (descriptionText is not null) descriptionText.Value = Localization.Get("DailyRewardsScreen/Skin");
    }

    /// <summary>
    /// Hides the other image so that only one reward picture shows; callers must have checked that
    /// dailyRewardData is set.
    /// </summary>
    private void Picture(UIImage? shown, UIImage? other)
    {
        if (shown.IsAlive())
        {
            shown.GameObject.SetActive(true);
            shown.Sprite = dailyRewardData!.Icon;
        }
        if (other.IsAlive()) other.GameObject.SetActive(false);
    }

    private static void Show(GameObject? gameObject, bool shown)
    {
        if (gameObject.IsAlive()) gameObject.SetActive(shown);
    }
}
