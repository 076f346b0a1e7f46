namespace Sandbox.Finish;

/// <summary>
/// Marks a level's finish zone (its trigger object) and owns <see cref="OnFinishLevel"/>, raised
/// once when the player's living character reaches it (by its <see cref="Character.Finisher"/>).
/// Listeners add and remove themselves on the field directly; scene loads do not clear it, so
/// each listener leaves it when it is disabled or destroyed.
/// </summary>
public class FinishLevel : Engine.Behaviour
{
    public static Action? OnFinishLevel;

    static FinishLevel() => Engine.WorldStatics.ResetOnWorldEnd(() => OnFinishLevel = null);
}
