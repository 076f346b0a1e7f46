using Engine;
using Engine.UI;
using Sandbox.Game;

namespace Sandbox.Character;

/// <summary>
/// The small button shown in the world above a character that nobody controls: a tap hands the
/// character to the player through the sandbox mode switch, which also shows and hides all such
/// buttons together. The partner trigger object is active exactly while the button is not.
/// Outside a sandbox map (no mode switch) the button hides itself. A dead character cannot be
/// taken: its button hides at the death and stays hidden whatever the mode switch asks, until the
/// body is removed.
/// </summary>
public class CharacterTakeControlButton : Behaviour
{
    public CharacterBehaviour? characterBehaviour;

    /// <summary>Active exactly while the button is hidden.</summary>
    public GameObject? characterTrigger;

    private Button? controlButton;

    protected override void OnCreate()
    {
        controlButton = GetComponentInChildren<Button>(includeInactive: true);
        controlButton?.OnClick.AddListener(TakeControl);
        if (characterBehaviour.IsAlive()) characterBehaviour.OnStatusChange += OnCharacterStatusChange;
    }

    protected override void OnDestroy()
    {
        if (characterBehaviour.IsAlive()) characterBehaviour.OnStatusChange -= OnCharacterStatusChange;
        var modes = GameModeController.Instance;
        if (modes.IsAlive()) modes.RemoveTakeControlButton(this);
    }

    private void OnCharacterStatusChange(CharacterStatus status)
    {
        if (status == CharacterStatus.Dead) SetActive(false);
    }

    protected override void OnStart()
    {
        var modes = GameModeController.Instance;
        if (!modes.IsAlive())
        {
            SetActive(false);
            return;
        }
        switch (characterBehaviour?.ControlType)
        {
            case CharacterControlType.None or CharacterControlType.Player:
                modes.AddTakeControlButton(this);
                SetActive(modes.IconsViewEnabled);
                break;
            case CharacterControlType.AIAggresive:
                SetActive(false);
                break;
        }
    }

    public void SetActive(bool flag)
    {
        flag &= !characterBehaviour.IsAlive() || characterBehaviour.Status != CharacterStatus.Dead;
        GameObject.SetActive(flag);
        if (characterTrigger.IsAlive()) characterTrigger.SetActive(!flag);
    }

    private void TakeControl()
    {
        var modes = GameModeController.Instance;
        if (modes.IsAlive() && characterBehaviour.IsAlive()) modes.SetCampagn(characterBehaviour);
    }
}
