using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Content.Scenes.Shared;

/// <summary>
/// Scales the canvas on its object so that the whole reference rectangle stays in the window
/// whatever its shape: by the width in a window narrower than the reference (a 4:3 or 16:10
/// window), by the height in a wider one. Screens laid out across the reference's width (the
/// menu's rows of cards, its title between the corner buttons) then never reach past the window's
/// sides or into each other; at the reference's own shape nothing changes.
/// </summary>
public sealed class WholeReferenceInView : Behaviour
{
    private Canvas? canvas;

    protected override void OnCreate()
    {
        canvas = GameObject.GetComponent<Canvas>();
        Fit();
    }

    // Every frame: the window may have been resized or turned full screen since the last.
    protected override void OnUpdate() => Fit();

    private void Fit()
    {
        if (canvas is null) return;
        var reference = canvas.ReferenceResolution;
        bool narrower = Screen.Width * reference.Y < Screen.Height * reference.X;
        canvas.MatchWidthOrHeight = narrower ? 0f : 1f;
    }
}
