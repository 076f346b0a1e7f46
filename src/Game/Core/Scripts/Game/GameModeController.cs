using Engine;

namespace Sandbox.Game;

/// <summary>
/// Stand-in for the sandbox map's mode switch, reached through <see cref="Instance"/>: only what
/// the HUD reads, whether the take-control icons are shown. It does not switch modes or hand
/// control to a character yet.
/// </summary>
public class GameModeController : Behaviour
{
    /// <summary>The controller created last; cleared when it is destroyed.</summary>
    public static GameModeController? Instance;

    /// <summary>Whether the take-control icons above the characters are shown.</summary>
    public bool IconsViewEnabled { get; set; } = true;

    static GameModeController() => WorldStatics.ResetOnWorldEnd(() => Instance = null);

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
