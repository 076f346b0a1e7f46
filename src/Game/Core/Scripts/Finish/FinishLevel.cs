namespace Sandbox.Finish;

/// <summary>Marks a level's finish; raised once when the player's living character reaches it.</summary>
public class FinishLevel : Engine.Behaviour
{
    public static Action? OnFinishLevel;

    static FinishLevel() => Engine.WorldStatics.ResetOnWorldEnd(() => OnFinishLevel = null);
}
