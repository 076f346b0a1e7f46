namespace Sandbox.Vehicle;

/// <summary>
/// The drivable car. For now only its shared announcement: raised with true when a driver gets in
/// and with false when a driver gets out or a car is wrecked. It names no car and no driver, so
/// each listener decides by its own character's control type whether it is concerned.
/// </summary>
public class Car : Engine.Behaviour
{
    public static Action<bool>? OnCarInteraction;

    static Car() => Engine.WorldStatics.ResetOnWorldEnd(() => OnCarInteraction = null);
}
