using Engine.Input;

namespace Content.Setup;

/// <summary>The game's keys for its named buttons: Space presses "Jump", as its on-screen button does.</summary>
public static class GameInput
{
    public const string JumpButton = "Jump";

    public static void Bind(InputSystem input) => input.BindButton(JumpButton, Key.Space);
}
