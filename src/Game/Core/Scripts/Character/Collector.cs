using Engine;
using Engine.Physics;
using Sandbox.Limes;

namespace Sandbox.Character;

/// <summary>
/// Picks up collectibles by touch: added by the spawners to a player character's locomotion
/// object, it calls <see cref="ICollectible.Collect"/> on the collectible of every trigger its
/// colliders enter. What collecting means is the collectible's business.
/// </summary>
public class Collector : Behaviour
{
    /// <summary>The collectible of the last trigger entered, or none.</summary>
    public ICollectible? collectible;

    protected override void OnTriggerEnter(Collider2D other)
    {
        collectible = other.GetComponent<ICollectible>();
        collectible?.Collect();
    }
}
