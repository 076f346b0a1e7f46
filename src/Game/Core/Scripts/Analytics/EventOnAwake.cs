using Engine;
using Engine.Storage;

/// <summary>
/// Sends its event by name once per installation, when its object is created: only with
/// <see cref="oneshotEvent"/> on, only while the preference <see cref="prefixKey"/> +
/// <see cref="eventName"/> is absent, and only when the analytics wrapper exists (so a scene that
/// comes before the wrapper tries again next time). The preference is written 1 once sent.
/// </summary>
public class EventOnAwake : Behaviour
{
    public string eventName = "";
    public bool oneshotEvent;
    public string prefixKey = "";

    protected override void OnCreate()
    {
        string key = prefixKey + eventName;
        var wrapper = Mox.Analytics.Instance;
        if (!oneshotEvent || Prefs.HasKey(key) || !wrapper.IsAlive()) return;
        wrapper.AddLog(new Mox.AnalitycsEvent(eventName));
        Prefs.SetInt(key, 1);
    }
}
