namespace Sandbox.Survival;

/// <summary>An air-drop choice as a box offers it: the choice and how it is paid.</summary>
public sealed class AirDropUIViewDataSettings
{
    public AirDropUIViewData airDropUIViewData = new();
    public AirDropPurchaseType airDropPurchaseType;

    public AirDropUIViewData AirDropUIViewData => airDropUIViewData;
    public AirDropPurchaseType AirDropPurchaseType => airDropPurchaseType;
}
