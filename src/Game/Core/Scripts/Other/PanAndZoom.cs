using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The sandbox camera: one finger (or the held left mouse button) pans, two fingers (or the
/// wheel) zoom about their centre, a short press is a tap, and the view can be kept inside world
/// bounds. Every gesture is reported through the events, whether or not it moves the camera.
/// Runs only while enabled: the camera mode switch turns it off while the follow cameras drive.
/// </summary>
public class PanAndZoom : Behaviour
{
    private const float NoMovementSquared = 1e-10f;
    private const float BoundsMargin = 0.001f;

    /// <summary>
    /// The frame time the pan factor was tuned at (60 frames a second): the world moves
    /// <see cref="dragSpeed"/> × this much further than the finger, 1.67 times with the default, at
    /// any frame rate.
    /// </summary>
    public const float PanReferenceFrameTime = 1f / 60f;

    /// <summary>Screen pixels between press and release for a tap, at most.</summary>
    public float maxDistanceForTap = 40f;

    /// <summary>Seconds (scaled game time) between press and release for a tap, at most.</summary>
    public float maxDurationForTap = 0.4f;

    public bool useMouse = true;

    /// <summary>The pinch ratio one frame of scrolling stands for.</summary>
    public float mouseScrollSpeed = 2f;

    /// <summary>Whether gestures move and zoom the camera; events are raised either way.</summary>
    public bool controlCamera = true;

    /// <summary>The camera moved; the main camera when left empty.</summary>
    public Camera? cam;

    /// <summary>When false, presses that begin over UI, and taps over it, are ignored.</summary>
    public bool ignoreUI;

    public bool useBounds;
    public float boundMinX = -150f;
    public float boundMaxX = 150f;
    public float boundMinY = -150f;
    public float boundMaxY = 150f;

    /// <summary>Largest change of the orthographic size per second.</summary>
    public float zoomSpeed = 10f;

    public float minZoomValue = 1f;
    public float maxZoomValue = 7f;

    /// <summary>Pan factor: the world follows the finger this much faster, times <see cref="PanReferenceFrameTime"/>.</summary>
    public float dragSpeed = 100f;

    public event Action<Vector2>? onStartTouch;
    public event Action<Vector2>? onEndTouch;
    public event Action<Vector2>? onTap;
    public event Action<Vector2>? onSwipe;
    public event Action<float, float>? onPinch;

    private Vector2 touch0StartPosition;
    private Vector2 touch0LastPosition;
    private float touch0StartTime;
    private bool cameraControlEnabled = true;
    private bool canUseMouse;

    public bool isTouching { get; private set; }

    public Vector2 touchPosition => touch0LastPosition;

    protected override void OnStart()
    {
        // A desktop always has a pointer; touch screens without one take the touch path.
        canUseMouse = !OperatingSystem.IsAndroid() && !OperatingSystem.IsIOS();
        if (!cam.IsAlive()) cam = Camera.Main;
    }

    protected override void OnUpdate()
    {
        if (useMouse && canUseMouse) MousePath();
        else TouchPath();
        KeepInBounds();
    }

    /// <summary>Swipes and pinches stop moving the camera until the current press ends.</summary>
    public void CancelCamera() => cameraControlEnabled = false;

    public bool IsPointerOverUIObject() => EventSystem.Current is { } events && events.IsPointerOverUI();

    private void TouchPath()
    {
        int count = Input.TouchCount;
        if (count == 2)
        {
            var first = Input.GetTouch(0);
            var second = Input.GetTouch(1);
            if (first.Phase == TouchPhase.Ended || second.Phase == TouchPhase.Ended) return;
            isTouching = true;
            float previous = Vector2.Distance(first.Position - first.DeltaPosition, second.Position - second.DeltaPosition);
            float current = Vector2.Distance(first.Position, second.Position);
            if (previous == current) return;
            Pinch((first.Position + second.Position) / 2f, previous, current);
            return;
        }
        if (count == 1)
        {
            var touch = Input.GetTouch(0);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    Press(touch.Position);
                    break;
                case TouchPhase.Moved:
                    touch0LastPosition = touch.Position;
                    if (touch.DeltaPosition.LengthSquared() >= NoMovementSquared && isTouching) Swipe(touch.DeltaPosition);
                    break;
                case TouchPhase.Ended:
                    Release(touch.Position);
                    break;
            }
            return;
        }
        if (isTouching)
        {
            onEndTouch?.Invoke(touch0LastPosition);
            isTouching = false;
        }
        cameraControlEnabled = true;
    }

    private void MousePath()
    {
        var pointer = Input.PointerPosition;
        if (Input.GetPointerDown()) Press(pointer);
        else if (Input.GetPointer() && isTouching)
        {
            var movement = pointer - touch0LastPosition;
            touch0LastPosition = pointer;
            if (movement.LengthSquared() >= NoMovementSquared) Swipe(movement);
        }
        if (Input.GetPointerUp() && isTouching) Release(pointer);

        float scroll = Input.WheelDelta;
        if (scroll != 0f) Pinch(pointer, 1f, scroll > 0f ? mouseScrollSpeed : 1f / mouseScrollSpeed);
    }

    private void Press(Vector2 position)
    {
        if (!ignoreUI && IsPointerOverUIObject()) return;
        touch0StartPosition = position;
        touch0LastPosition = position;
        touch0StartTime = Time.TimeSinceStart;
        isTouching = true;
        onStartTouch?.Invoke(position);
    }

    /// <summary>The end is reported also for a press that began over UI and was ignored.</summary>
    private void Release(Vector2 position)
    {
        bool quick = Time.TimeSinceStart - touch0StartTime <= maxDurationForTap;
        bool near = Vector2.Distance(touch0StartPosition, position) <= maxDistanceForTap;
        if (quick && near && isTouching) Tap(position);
        onEndTouch?.Invoke(position);
        isTouching = false;
        cameraControlEnabled = true;
    }

    private void Tap(Vector2 position)
    {
        if (onTap is null) return;
        if (!ignoreUI && IsPointerOverUIObject()) return;
        onTap(position);
    }

    private void Swipe(Vector2 movement)
    {
        onSwipe?.Invoke(movement);
        if (!controlCamera || !cameraControlEnabled || !cam.IsAlive()) return;
        // A fixed factor, not the frame time: the finger's movement is already the movement of one
        // frame, so scaling it by the frame time again made a slow frame rate pan further.
        // With time stopped the camera stands still, as before.
        if (Time.DeltaTime <= 0f) return;
        var world = cam.ScreenToWorldPoint(movement) - cam.ScreenToWorldPoint(Vector2.Zero);
        cam.Transform.Position -= dragSpeed * world * PanReferenceFrameTime;
    }

    private void Pinch(Vector2 centre, float previousDistance, float currentDistance)
    {
        onPinch?.Invoke(previousDistance, currentDistance);
        if (!controlCamera || !cameraControlEnabled || !cam.IsAlive()) return;
        var before = cam.ScreenToWorldPoint(centre);
        float size = cam.OrthographicSize;
        float target = MathF.Min(maxZoomValue, size * previousDistance / currentDistance);
        float step = zoomSpeed * Time.DeltaTime;
        float moved = size + Math.Clamp(target - size, -step, step);
        cam.OrthographicSize = Math.Clamp(moved, minZoomValue, maxZoomValue);
        var after = cam.ScreenToWorldPoint(centre);
        cam.Transform.Position -= after - before;
    }

    private void KeepInBounds()
    {
        if (!controlCamera || !useBounds || !cam.IsAlive()) return;
        float size = MathF.Min(cam.OrthographicSize, (boundMaxY - boundMinY) / 2f - BoundsMargin);
        size = MathF.Min(size, (boundMaxX - boundMinX) * Screen.Height / (2f * Screen.Width) - BoundsMargin);
        cam.OrthographicSize = size;

        var half = cam.ScreenToWorldPoint(new Vector2(Screen.Width / 2f, Screen.Height / 2f)) - cam.ScreenToWorldPoint(Vector2.Zero);
        var position = cam.Transform.Position;
        position.X = ClampLowFirst(position.X, boundMinX + half.X, boundMaxX - half.X);
        position.Y = ClampLowFirst(position.Y, boundMinY + half.Y, boundMaxY - half.Y);
        cam.Transform.Position = position;
    }

    private static float ClampLowFirst(float value, float low, float high) => value < low ? low : value > high ? high : value;
}
