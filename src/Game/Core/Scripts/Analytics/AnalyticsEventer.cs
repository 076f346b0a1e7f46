using Engine;
using Engine.Diagnostics;
using Engine.Services.Analytics;

/// <summary>The game's one door to analytics: sends a named event with optional string parameters.</summary>
public class AnalyticsEventer : Behaviour
{
    /// <summary>Sends the event through <see cref="Mox.Analytics.Instance"/>; without one nothing is sent or printed.</summary>
    public static void AddLog(string eventName, AnalyticsEventer_Parameter[]? eventParameters = null)
    {
        var wrapper = Mox.Analytics.Instance;
        if (!wrapper.IsAlive()) return;
        var analyticsEvent = new Mox.AnalitycsEvent(eventName);
        foreach (var parameter in eventParameters ?? [])
            analyticsEvent.AddParameter(new AnalyticsParameter(parameter.parameterName, parameter.parameterValue));
        wrapper.AddLog(analyticsEvent);
        if (!wrapper.debug) return;
        string entry = "EventName = <color=white>" + eventName + "</color>";
        foreach (var parameter in eventParameters ?? []) entry += "\n" + parameter;
        Log.Info(entry);
    }
}
