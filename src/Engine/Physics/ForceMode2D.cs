namespace Engine.Physics;

/// <summary>
/// <see cref="Force"/> acts over the next physics step (newtons); <see cref="Impulse"/> changes the
/// momentum at once (newton-seconds).
/// </summary>
public enum ForceMode2D
{
    Force,
    Impulse,
}
