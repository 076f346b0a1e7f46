using Engine;

namespace Content.Effects;

/// <summary>Removes its object <see cref="Seconds"/> of game time after its first frame: for short flashes.</summary>
public sealed class RemoveAfter : Behaviour
{
    public float Seconds { get; set; } = 0.05f;

    protected override void OnStart() => Destroy(GameObject, Seconds);
}
