using Engine;

/// <summary>Sends its event when the button bound to <see cref="LogEvent"/> in the scene data is pressed.</summary>
public class Analytics_OnClickSendEvent : Behaviour
{
    public string eventName = "";
    public AnalyticsEventer_Parameter[] parameters = [];

    public void LogEvent() => AnalyticsEventer.AddLog(eventName, parameters);
}
