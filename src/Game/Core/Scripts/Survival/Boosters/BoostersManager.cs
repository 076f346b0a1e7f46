using Engine;

namespace Sandbox.Survival;

/// <summary>The boosters a run offers, in display order.</summary>
public class BoostersManager : Behaviour
{
    public List<BoosterUIViewData> boosterViewDatas = new();

    public List<BoosterUIViewData> GetAllBoosterViewDatas() => boosterViewDatas;
}
