using System.Globalization;
using Engine;
using Engine.UI;
using Sandbox.Daily;

namespace Sandbox.UI;

/// <summary>
/// The daily rewards calendar: one claim per local calendar day, cell after cell; missed days
/// cost nothing, and once every cell was claimed the last one pays again each day. The cells are
/// built at the screen's first opening in a menu scene and not refreshed while it lives; the
/// come-back note shows while today's claim is done.
/// </summary>
public class DailyRewardsScreen : Behaviour
{
    public sealed class DailyPair
    {
        public DailyView? view;
        public DailyRewardData? reward;
    }

    public Button? closeButton;
    public GameObject? comeBackText;
    public List<DailyPair> views = new();

    protected override void OnCreate() => closeButton?.OnClick.AddListener(Close);

    protected override void OnStart() => BuildCalendar();

    public void Close() => ScreenManager.Instance?.ShowScreen(ScreenType.DAILY, ScreenType.MAIN);

    public void EnableComeBackText() => comeBackText?.SetActive(true);

    private void BuildCalendar()
    {
        int claims = DailyProgress.ClaimCount;
        bool claimedToday = DailyProgress.ClaimedToday();
        int last = views.Count - 1;
        for (int i = 0; i < views.Count; i++)
        {
            var pair = views[i];
            if (!pair.view.IsAlive()) continue;
            string label = (i + 1).ToString(CultureInfo.InvariantCulture) + (i == last ? "+" : "");
            var status = i < claims ? DailyView.EnDailyStatus.COMPLETED
                : i == claims && !claimedToday ? DailyView.EnDailyStatus.SELECTED
                : DailyView.EnDailyStatus.DEFAULT;
            if (i == last && claims >= views.Count)
                status = claimedToday ? DailyView.EnDailyStatus.COMPLETED : DailyView.EnDailyStatus.SELECTED;
            pair.view.Init(label, status, pair.reward, EnableComeBackText);
        }
        comeBackText?.SetActive(claimedToday);
    }
}
