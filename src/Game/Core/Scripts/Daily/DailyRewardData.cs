using Engine.Rendering;
using Sandbox.Skins;

namespace Sandbox.Daily;

/// <summary>One cell's reward of the daily calendar: coins, or a skin of the skins catalogue.</summary>
public sealed class DailyRewardData
{
    public enum EnRewardType
    {
        MONEY = 0,
        SKIN = 1,
    }

    public Sprite? icon;
    public EnRewardType rewardType;
    public int reward;
    public SkinViewData? skinViewData;

    public Sprite? Icon => icon;
    public EnRewardType RewardType => rewardType;
    public int Reward => reward;
    public SkinViewData? SkinData => skinViewData;
}
