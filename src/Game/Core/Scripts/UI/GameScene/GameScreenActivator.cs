using Engine;
using Sandbox.Character;
using Sandbox.Finish;

namespace Sandbox.UI;

/// <summary>
/// Opens a level's end screens: the finish screen when the level reports its finish (hiding the
/// play controls first), the lose screen when the player's death is announced (hiding the drop
/// button). Once the level is finished a later death opens nothing: the finish screen stays the
/// one the player sees.
/// </summary>
public class GameScreenActivator : Behaviour
{
    public GameObject? finishScreen;
    public GameObject? loseScreen;
    public GameObject[] disableObjects = [];

    private bool finished;

    /// <summary>The level's finish was reported in this scene.</summary>
    public bool IsFinished => finished;

    protected override void OnEnable()
    {
        FinishLevel.OnFinishLevel += OpenFinishScreen;
        CharacterBehaviour.OnPlayerDeath += OpenLoseScreen;
    }

    protected override void OnDisable()
    {
        FinishLevel.OnFinishLevel -= OpenFinishScreen;
        CharacterBehaviour.OnPlayerDeath -= OpenLoseScreen;
    }

    public void OpenFinishScreen()
    {
        finished = true;
        DisableObjectsUI();
        finishScreen?.SetActive(true);
    }

    public void DisableObjectsUI()
    {
        foreach (var gameObject in disableObjects)
            if (gameObject.IsAlive()) gameObject.SetActive(false);
    }

    public void OpenLoseScreen()
    {
        if (finished) return;
        EquipAndDropButtons.Instance?.DropButtonActive(false, null);
        loseScreen?.SetActive(true);
    }
}
