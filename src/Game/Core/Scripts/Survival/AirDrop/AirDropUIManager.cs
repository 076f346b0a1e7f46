using Engine;

namespace Sandbox.Survival;

/// <summary>The choices a big box and a mini box offer, in display order.</summary>
public class AirDropUIManager : Behaviour
{
    public List<AirDropUIViewDataSettings> airDropBigUIViewDatas = new();
    public List<AirDropUIViewDataSettings> airDropMiniUIViewDatas = new();

    public List<AirDropUIViewDataSettings> GetAirDropBigViewsDatas => airDropBigUIViewDatas;
    public List<AirDropUIViewDataSettings> GetAirDropMiniViewsDatas => airDropMiniUIViewDatas;
}
