using Engine.Input;

namespace Engine.UI;

/// <summary>
/// The pointer as the world sees it: presses that began on UI are left out, so a tap on a button
/// never also spawns, drags or pans in the world.
/// </summary>
public static class WorldInput
{
    private static bool OnUI => EventSystem.Current?.IsPressOnUI(0) ?? false;

    public static Vector2 PointerPosition => Input.Input.PointerPosition;
    public static bool GetPointerDown() => Input.Input.GetPointerDown() && !OnUI;
    public static bool GetPointer() => Input.Input.GetPointer() && !OnUI;

    /// <summary>The release of a press that began in the world (the press record is gone by now, so it is kept here).</summary>
    public static bool GetPointerUp() => Input.Input.GetPointerUp() && !(EventSystem.Current?.LastReleaseWasOnUI ?? false);
}
