namespace Sandbox.Survival;

/// <summary>How an air-drop choice is paid: free, one rewarded ad, or free only when it is the mini box's free kind.</summary>
public enum AirDropPurchaseType
{
    FREE = 0,
    AD = 1,
    CUSTOMIZABLE = 2,
}
