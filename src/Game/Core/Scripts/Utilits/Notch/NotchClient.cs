using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Fits its UI rectangle to the safe area at its first frame (and again after every change of
/// the window's size or safe area), and with <see cref="addOffset"/> grows it by one inset. Each
/// call of <see cref="Init"/> adds the inset once more; a resize replaces the insets added with
/// the new size's.
/// </summary>
public class NotchClient : Behaviour
{
    public enum EnOffsetType
    {
        UP = 0,
        DOWN = 1,
        LEFT = 2,
        RIGHT = 3,
    }

    public bool isSetAnchors = true;
    public bool addOffset;
    public EnOffsetType offsetType;
    public bool isInit;

    private int insetsAdded;
    private float insetApplied;
    private (int, int, (float, float, float, float))? appliedFor;

    protected override void OnStart()
    {
        if (!isInit) Init();
    }

    protected override void OnUpdate()
    {
        if (!isInit || appliedFor == (Screen.Width, Screen.Height, Screen.SafeArea)) return;
        Apply(addInset: false);
    }

    public void Init()
    {
        Apply(addInset: addOffset);
        isInit = true;
    }

    private void Apply(bool addInset)
    {
        var rect = GameObject.GetComponent<RectTransform>();
        if (rect is null) return;
        var manager = NotchManager.Instance;
        appliedFor = (Screen.Width, Screen.Height, Screen.SafeArea);
        if (isSetAnchors)
        {
            var (min, max) = manager.GetAnchors();
            rect.AnchorMin = min;
            rect.AnchorMax = max;
        }
        if (!addOffset) return;
        float inset = offsetType switch
        {
            EnOffsetType.UP => manager.GetUpOffset(),
            EnOffsetType.DOWN => manager.GetDownOffset(),
            EnOffsetType.LEFT => manager.GetLeftOffset(),
            _ => manager.GetRightOffset(),
        };
        // The insets added so far follow the new size; one more is added when asked.
        float grow = (inset - insetApplied) * insetsAdded;
        if (addInset)
        {
            grow += inset;
            insetsAdded++;
        }
        insetApplied = inset;
        var size = rect.SizeDelta;
        rect.SizeDelta = offsetType is EnOffsetType.UP or EnOffsetType.DOWN ? size with { Y = size.Y + grow } : size with { X = size.X + grow };
    }
}
