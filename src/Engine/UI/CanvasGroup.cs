namespace Engine.UI;

/// <summary>
/// Fades and gates a whole UI subtree: its alpha multiplies into everything below, a group that
/// is not interactable makes the widgets below ignore the pointer, and one that does not block
/// lets the pointer through to what lies underneath.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
}
