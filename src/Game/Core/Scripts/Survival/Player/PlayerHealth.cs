using Engine;
using Sandbox.Character;

namespace Sandbox.Survival;

/// <summary>Keeps the health bar on the survival player's hit points: at every health change and when the run starts.</summary>
public class PlayerHealth : Behaviour
{
    public HpBar? hpBar;
    public CharacterBehaviour? characterBehaviour;

    protected override void OnEnable()
    {
        if (characterBehaviour is not null) characterBehaviour.OnHealthChanged += UpdateHpBar;
    }

    protected override void OnDisable()
    {
        if (characterBehaviour is not null) characterBehaviour.OnHealthChanged -= UpdateHpBar;
    }

    public void UpdateHpBar()
    {
        if (characterBehaviour is null) return;
        hpBar?.SetValue(characterBehaviour.CurrentHP, characterBehaviour.maxHP);
    }
}
