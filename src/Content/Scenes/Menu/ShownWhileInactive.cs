using Engine;
using Engine.UI;

namespace Content.Scenes.Menu;

/// <summary>
/// Shows the graphic on its object exactly while another object is inactive: a level tile's
/// padlock while its limes are hidden (the level is closed), a calendar cell's tick once its claim
/// mark is gone (the day was claimed).
/// </summary>
public sealed class ShownWhileInactive : Behaviour
{
    public GameObject? watched;

    private Graphic? graphic;

    protected override void OnCreate() => graphic = GameObject.GetComponent<Graphic>();

    protected override void OnUpdate()
    {
        if (graphic is not null && watched.IsAlive()) graphic.Enabled = !watched.ActiveSelf;
    }
}
