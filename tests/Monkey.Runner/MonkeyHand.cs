using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Monkey.Runner;

/// <summary>
/// A careless player's hand on the keyboard and mouse: every few frames it starts something new
/// from its seed (a tap anywhere or on a control, a drag, a right-button aim, a key tapped or held,
/// the wheel, two fingers), and it finishes what it started over the frames that follow. Every key
/// the game reads can be pressed, the ones the game binds more often.
/// </summary>
internal sealed class MonkeyHand
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    // Movement and the common action keys; held for a while, as a player holds them.
    private static readonly Key[] HeldKeys = [Key.A, Key.D, Key.W, Key.S, Key.LeftArrow, Key.RightArrow, Key.UpArrow, Key.DownArrow, Key.Space, Key.LeftShift];

    private readonly Random random;
    private readonly ScriptedInputDevice device;
    private readonly Queue<string> recent = new();
    private readonly List<Key> tapped = new();
    private readonly List<(Key Key, int Until)> held = new();
    private int nextAction;
    private int pointerReleaseAt = -1;
    private int secondaryReleaseAt = -1;
    private int touchesLiftAt = -1;
    private Vector2 dragFrom, dragTo;
    private int dragStart, dragEnd = -1;

    public MonkeyHand(int seed, ScriptedInputDevice device)
    {
        random = new Random(seed);
        this.device = device;
    }

    /// <summary>The last actions, oldest first, for a failure report.</summary>
    public string Recent => string.Join(" ", recent);

    /// <summary>Sets the input for frame <paramref name="frame"/>.</summary>
    public void Prepare(int frame)
    {
        foreach (var key in tapped) device.KeyUp(key);
        tapped.Clear();
        held.RemoveAll(h =>
        {
            if (h.Until > frame) return false;
            device.KeyUp(h.Key);
            return true;
        });
        if (frame == pointerReleaseAt) device.PointerUp();
        if (frame == secondaryReleaseAt) device.SecondaryUp();
        if (frame == touchesLiftAt) device.SetTouchPoints();
        if (frame <= dragEnd && dragEnd > dragStart)
        {
            float t = (frame - dragStart) / (float)(dragEnd - dragStart);
            device.PointerMove(Vector2.Lerp(dragFrom, dragTo, t));
        }
        if (frame < nextAction) return;
        string action = Act(frame);
        recent.Enqueue($"{frame}:{action}");
        if (recent.Count > 16) recent.Dequeue();
        nextAction = frame + random.Next(2, 24);
    }

    private string Act(int frame)
    {
        double roll = random.NextDouble();
        if (roll < 0.22) return TapControl(frame);
        if (roll < 0.34) return Tap(frame, RandomPoint());
        if (roll < 0.50) return Drag(frame);
        if (roll < 0.56) return Aim(frame);
        if (roll < 0.74) return Hold(frame);
        if (roll < 0.90) return TapKey();
        if (roll < 0.96)
        {
            float notches = random.Next(-3, 4);
            device.PointerMove(RandomPoint());
            device.Scroll(notches);
            return $"wheel{notches:+0;-0}";
        }
        return Fingers(frame);
    }

    // A control on screen (button, toggle, stick, slider) is pressed at its centre: random points
    // alone rarely hit the small ones that open the next screen or scene.
    private string TapControl(int frame)
    {
        var targets = new List<RectTransform>();
        if (GameRuntime.IsRunning)
        {
            foreach (var handler in GameRuntime.Current.Scenes.FindAll<IPointerDownHandler>(includeInactive: false))
                if (OnScreen(handler) is { } component) targets.Add(component);
            foreach (var handler in GameRuntime.Current.Scenes.FindAll<IPointerClickHandler>(includeInactive: false))
                if (OnScreen(handler) is { } component && !targets.Contains(component)) targets.Add(component);
        }
        if (targets.Count == 0) return Tap(frame, RandomPoint());
        var target = targets[random.Next(targets.Count)];
        var area = target.ScreenRect;
        var point = area.Center + new Vector2((float)(random.NextDouble() - 0.5) * area.Width * 0.6f, (float)(random.NextDouble() - 0.5) * area.Height * 0.6f);
        return Tap(frame, point) + $"({target.GameObject.Name})";
    }

    private static RectTransform? OnScreen(object handler)
    {
        var rect = (handler as Component)?.GameObject.GetComponent<RectTransform>();
        if (rect is null) return null;
        var centre = rect.ScreenRect.Center;
        return centre.X >= 0f && centre.Y >= 0f && centre.X <= Screen.Width && centre.Y <= Screen.Height ? rect : null;
    }

    private string Tap(int frame, Vector2 point)
    {
        device.PointerDown(point);
        pointerReleaseAt = frame + random.Next(1, 4);
        dragEnd = -1;
        return $"tap{Show(point)}";
    }

    private string Drag(int frame)
    {
        dragFrom = RandomPoint();
        dragTo = random.NextDouble() < 0.5 ? RandomPoint() : dragFrom + new Vector2(random.Next(-200, 201), random.Next(-200, 201));
        dragStart = frame;
        dragEnd = frame + random.Next(3, 60);
        pointerReleaseAt = dragEnd + 1;
        device.PointerDown(dragFrom);
        return $"drag{Show(dragFrom)}->{Show(dragTo)}";
    }

    private string Aim(int frame)
    {
        var point = RandomPoint();
        device.SecondaryDown(point);
        secondaryReleaseAt = frame + random.Next(5, 90);
        return $"aim{Show(point)}";
    }

    private string Hold(int frame)
    {
        var key = HeldKeys[random.Next(HeldKeys.Length)];
        device.KeyDown(key);
        held.Add((key, frame + random.Next(5, 120)));
        return $"+{key}";
    }

    private string TapKey()
    {
        var key = AllKeys[random.Next(AllKeys.Length)];
        device.KeyDown(key);
        tapped.Add(key);
        return key.ToString();
    }

    private string Fingers(int frame)
    {
        var first = RandomPoint();
        var second = RandomPoint();
        device.SetTouchPoints((1, first), (2, second));
        touchesLiftAt = frame + random.Next(2, 30);
        return $"fingers{Show(first)}{Show(second)}";
    }

    // Mostly on the screen, now and then just off it, as a mouse that leaves the window.
    private Vector2 RandomPoint()
    {
        float margin = random.NextDouble() < 0.05 ? 40f : 0f;
        return new Vector2(
            (float)(random.NextDouble() * (Screen.Width + 2 * margin) - margin),
            (float)(random.NextDouble() * (Screen.Height + 2 * margin) - margin));
    }

    private static string Show(Vector2 point) => $"({point.X:0},{point.Y:0})";
}
