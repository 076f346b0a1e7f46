using Engine;

namespace Sandbox.Weapons;

/// <summary>
/// Hit points of a prop: every "OnHit" lowers them by the hit's damage, and each hit that leaves
/// them at or below zero runs the <see cref="onDestroy"/> actions in order (an explosive that
/// explodes once, a removal).
/// </summary>
public class DamageReciever : Behaviour
{
    public int maxHP = 100;

    public int currentHP = 100;

    /// <summary>Run on every hit that leaves <see cref="currentHP"/> at or below zero.</summary>
    public List<Action> onDestroy = new();

    protected override void OnStart() => currentHP = maxHP;

    /// <summary>Receiver of the "OnHit" message.</summary>
    public void OnHit(BulletData bd)
    {
        currentHP -= bd.weaponData.bulletDamage;
        if (currentHP > 0) return;
        foreach (var action in onDestroy.ToArray()) action();
    }
}
