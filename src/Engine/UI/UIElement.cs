namespace Engine.UI;

/// <summary>
/// One drawable UI element as laid out this frame, in draw order: its screen rectangle (pixels,
/// bottom left origin), its clip rectangle, the alpha of its groups, and whether the pointer may
/// hit it and whether widgets under it respond.
/// </summary>
public readonly record struct UIElement(Graphic Graphic, Rect ScreenRect, Rect Clip, float GroupAlpha, bool BlocksRaycasts, bool Interactable, Canvas Canvas);
