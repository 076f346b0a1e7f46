using System.Globalization;
using Engine;
using Engine.Storage;

/// <summary>
/// Adds up the real time played in one mode across every run ("Time_" + the mode's name, whole
/// seconds) and sends that name as an event once for each new 10-second step the total reaches,
/// remembering each step sent under the name + "_IsSend_" + the step. Real frame time is counted,
/// so pauses count too; the part of a period left when the scene unloads is lost.
/// </summary>
public class TimeCounter : Behaviour
{
    /// <summary>Seconds of one step of the total; independent of <see cref="saveTime"/>.</summary>
    private const int StepSeconds = 10;

    public static TimeCounter? Instance;

    public TimeCounterType type;
    public float saveTime = 10f;
    public float curTimer;
    public int timeInSec;
    public int secondsToSend;

    static TimeCounter() => WorldStatics.ResetOnWorldEnd(() => Instance = null);

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnUpdate()
    {
        if (type != TimeCounterType.None) UpdateTimer();
    }

    public void ChangeType(TimeCounterType _newType)
    {
        type = _newType;
        curTimer = 0f;
    }

    public void UpdateTimer()
    {
        curTimer += Time.UnscaledDeltaTime;
        if (curTimer < saveTime) return;
        LogTime(string.Format(CultureInfo.InvariantCulture, "Time_{0}", type));
        curTimer = 0f;
    }

    public void LogTime(string eventName)
    {
        timeInSec = Prefs.GetInt(eventName, 0) + (int)curTimer;
        Prefs.SetInt(eventName, timeInSec);
        secondsToSend = timeInSec / StepSeconds * StepSeconds;
        string sentKey = string.Format(CultureInfo.InvariantCulture, "{0}_IsSend_{1}", eventName, secondsToSend);
        if (Prefs.GetInt(sentKey, 0) == 1) return;
        Prefs.SetInt(sentKey, 1);
        AnalyticsEventer.AddLog(eventName);
    }
}
