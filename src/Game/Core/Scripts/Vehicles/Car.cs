namespace Sandbox.Vehicle;

/// <summary>
/// Stand-in for the drivable car until vehicles are built: only its shared announcement, meant to
/// be raised with true when a driver gets in and with false when a driver gets out or a car is
/// wrecked. It names no car and no driver, so each listener decides by its own character's control
/// type whether it is concerned. There is no car to drive yet, so nothing raises it.
/// </summary>
public class Car : Engine.Behaviour
{
    public static Action<bool>? OnCarInteraction;

    static Car() => Engine.WorldStatics.ResetOnWorldEnd(() => OnCarInteraction = null);
}
