using Engine;
using Sandbox.Character;

namespace Sandbox.Game;

/// <summary>
/// The sandbox map's mode switch. In sandbox mode the sandbox UI shows, finger dragging is on, the
/// camera pans and zooms and the take-control icons above the characters show (as the icon view
/// allows). In control mode one character is player-controlled: the control UI shows, dragging is
/// off, the game camera follows the character and the icons hide. The death of a player-controlled
/// character returns the map to sandbox mode.
/// </summary>
public class GameModeController : Behaviour
{
    /// <summary>The controller created last; cleared when it is destroyed.</summary>
    public static GameModeController? Instance;

    public GameMode gameMode = GameMode.Campagn;

    /// <summary>Root of the sandbox UI, shown in sandbox mode.</summary>
    public GameObject? sandboxUI;

    /// <summary>Root of the control UI, shown in control mode.</summary>
    public GameObject? campagnUI;

    /// <summary>The object carrying the finger drag; active only in sandbox mode.</summary>
    public GameObject? dragndropScript;

    /// <summary>The character this controller made player-controlled.</summary>
    public CharacterBehaviour? controlledCharacter;

    public CameraModeController? cmc;

    /// <summary>The icons of the characters on the map, in registration order; an icon leaves when its character is removed.</summary>
    public readonly List<CharacterTakeControlButton> takeButtons = new();

    private bool viewEnabled = true;

    static GameModeController() => WorldStatics.ResetOnWorldEnd(() => Instance = null);

    /// <summary>Whether the player wants the take-control icons shown.</summary>
    public bool IconsViewEnabled => viewEnabled;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable() => CharacterBehaviour.OnPlayerDeath += SetSandbox;

    protected override void OnDisable() => CharacterBehaviour.OnPlayerDeath -= SetSandbox;

    protected override void OnStart()
    {
        cmc = CameraModeController.Instance;
        SetSandbox();
    }

    /// <summary>Free editing; the controlled character, if still there, is released.</summary>
    public void SetSandbox()
    {
        gameMode = GameMode.Sandbox;
        SetActive(campagnUI, false);
        SetActive(sandboxUI, true);
        SetActive(dragndropScript, true);
        if (controlledCharacter.IsAlive())
        {
            controlledCharacter.CharacterControlChange(CharacterControlType.None);
            controlledCharacter = null;
            TakeButtonsSetActive(viewEnabled);
        }
        if (cmc.IsAlive()) cmc.EnableSandboxCamera();
    }

    /// <summary>Control mode with <paramref name="newControlledCharacter"/>; the previous one is released first.</summary>
    public void SetCampagn(CharacterBehaviour newControlledCharacter)
    {
        gameMode = GameMode.Campagn;
        SetActive(campagnUI, true);
        SetActive(sandboxUI, false);
        SetActive(dragndropScript, false);
        if (newControlledCharacter != controlledCharacter)
        {
            if (controlledCharacter.IsAlive()) controlledCharacter.CharacterControlChange(CharacterControlType.None);
            controlledCharacter = newControlledCharacter;
            newControlledCharacter.CharacterControlChange(CharacterControlType.Player);
            TakeButtonsSetActive(false);
        }
        if (cmc.IsAlive()) cmc.EnableGameCamera();
    }

    /// <summary>Shows or hides every registered icon; with the icon view off they all stay hidden.</summary>
    public void TakeButtonsSetActive(bool flag)
    {
        foreach (var button in takeButtons)
        {
            if (button.IsAlive()) button.SetActive(viewEnabled && flag);
        }
    }

    public void AddTakeControlButton(CharacterTakeControlButton newButton)
    {
        newButton.SetActive(viewEnabled);
        takeButtons.Add(newButton);
    }

    /// <summary>
    /// Forgets an icon whose character left the map: a kept icon would keep the whole removed
    /// character in memory, and a sandbox map spawns and removes characters all session long.
    /// </summary>
    public void RemoveTakeControlButton(CharacterTakeControlButton button) => takeButtons.Remove(button);

    /// <summary>The icon toggle; works only in sandbox mode.</summary>
    public void SwitchIconView()
    {
        if (gameMode != GameMode.Sandbox) return;
        viewEnabled = !viewEnabled;
        TakeButtonsSetActive(viewEnabled);
    }

    private static void SetActive(GameObject? target, bool flag)
    {
        if (target.IsAlive()) target.SetActive(flag);
    }
}
