using Engine;

namespace Sandbox.UI;

/// <summary>
/// A panel over the screens that the back button closes first. Open popups are kept in the
/// order they opened; <see cref="CloseTop"/> closes the last one.
/// </summary>
public class Popup : Behaviour
{
    private static readonly List<Popup> open = new();

    static Popup() => WorldStatics.ResetOnWorldEnd(open.Clear);

    public void Open() => GameObject.SetActive(true);

    public virtual void Close() => GameObject.SetActive(false);

    /// <summary>Closes the popup opened last; false when none is open.</summary>
    public static bool CloseTop()
    {
        open.RemoveAll(p => !p.IsActiveAndEnabled);
        if (open.Count == 0) return false;
        open[^1].Close();
        return true;
    }

    protected override void OnEnable()
    {
        open.Remove(this);
        open.Add(this);
    }

    protected override void OnDisable() => open.Remove(this);
}
