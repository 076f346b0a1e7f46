using Engine;

namespace Sandbox.AD;

/// <summary>Asks for the banner when its scene starts (the back end shows every banner that loads later anyway).</summary>
public class ShowBanner : Behaviour
{
    protected override void OnStart() => AdsManager.ShowBanner();
}
