namespace Sandbox.Finish;

/// <summary>
/// Stand-in for a level's finish until campaign levels are built: it marks the finish object and
/// owns the static <see cref="OnFinishLevel"/> that listeners subscribe to. Nothing raises it yet:
/// the character component that reports reaching the finish is not built.
/// </summary>
public class FinishLevel : Engine.Behaviour
{
    public static Action? OnFinishLevel;

    static FinishLevel() => Engine.WorldStatics.ResetOnWorldEnd(() => OnFinishLevel = null);
}
