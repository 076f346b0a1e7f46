using Engine;
using Sandbox.Character;

namespace Sandbox.Survival;

/// <summary>
/// Applies the four boosters: the ammunition and damage factors of every weapon the loot spawner
/// makes afterwards, the player's hit points and its speeds. A health booster also redraws the
/// health bar, so one whose reward arrives after the run began is seen at once.
/// </summary>
public class BoosterActivator : Behaviour
{
    public AirDropLootSpawner? airDropLootSpawner;
    public CharacterBehaviour? characterBehaviour;
    public PlayerScript? playerScript;
    public PlayerHealth? playerHealth;

    public void Ammo(float value) => airDropLootSpawner?.ChangeMultiplierAmmo(value);

    public void Damage(float value) => airDropLootSpawner?.ChangeMultiplierDamage(value);

    public void Health(float value)
    {
        characterBehaviour?.IncreaseHealth(value);
        playerHealth?.UpdateHpBar();
    }

    public void Speed(float value) => playerScript?.IncreaseSpeed(value);
}
