/*
 * Moves and zooms the camera on its own object from pointer input, doing nothing if there is none.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Content.Samples;

/// <summary>Pans the camera by dragging in the world (not on UI) and zooms it with the wheel.</summary>
public sealed class CameraPanner : Behaviour
{
    public float MinSize { get; set; } = 2f;
    public float MaxSize { get; set; } = 10f;

    private Vector2 lastPointer;

    protected override void OnUpdate()
    {
        var camera = GameObject.GetComponent<Camera>();
        if (camera is null) return;
        var pointer = WorldInput.PointerPosition;
        // The frame of the press is skipped, since lastPointer still holds the position before it
        // and the camera would jump.
        if (WorldInput.GetPointer() && !WorldInput.GetPointerDown())
        {
            var delta = (pointer - lastPointer) * camera.UnitsPerPixel;
            Transform.Position -= new Vector3(delta, 0f);
        }
        lastPointer = pointer;
        float wheel = Engine.Input.Input.WheelDelta;
        // Each wheel step scales the size by 0.9: from 5, +1 gives 4.5 and -1 about 5.56.
        if (wheel != 0f) camera.OrthographicSize = Math.Clamp(camera.OrthographicSize * MathF.Pow(0.9f, wheel), MinSize, MaxSize);
    }
}
