using Engine;
using Sandbox.Game;

/// <summary>Mirrors the sandbox's take-control icon switch in an "off" icon.</summary>
public class SwitchPlayerIconsButton : Behaviour
{
    public GameObject? offIcon;

    protected override void OnStart() => SwitchOffIcon();

    /// <summary>Shows the "off" icon exactly while the take-control icons are shown.</summary>
    public void SwitchOffIcon()
    {
        var modes = GameModeController.Instance;
        if (!offIcon.IsAlive() || !modes.IsAlive()) return;
        offIcon.SetActive(modes.IconsViewEnabled);
    }
}
