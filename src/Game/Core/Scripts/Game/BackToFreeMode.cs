using Sandbox.UI;

namespace Sandbox.Game;

/// <summary>
/// Escape while the player steers a character in a sandbox map: after what
/// <see cref="BackButton.CloseTopmost"/> closes, the character is handed back and the map returns
/// to free mode, as the "Free mode" button does, so one press never leaves a map the player has
/// built up; from free mode the map's own screens take Escape and ask before leaving. Sits on the
/// control-mode root, so it listens only while that shows.
/// </summary>
public class BackToFreeMode : BackButton
{
    public override void Back()
    {
        if (CloseTopmost()) return;
        // Free mode's own back button, shown by the switch, joins the frame's callbacks only from the next frame, so this press is not taken twice.
        GameModeController.Instance?.SetSandbox();
    }
}
