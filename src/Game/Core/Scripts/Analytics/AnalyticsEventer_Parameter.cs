/// <summary>A string parameter of an event sent through <see cref="AnalyticsEventer"/>.</summary>
public class AnalyticsEventer_Parameter
{
    public string parameterName = "";
    public string parameterValue = "";

    public AnalyticsEventer_Parameter()
    {
    }

    /// <summary>
    /// Stores both strings as given, without checks.
    /// </summary>
    public AnalyticsEventer_Parameter(string name, string value)
    {
        parameterName = name;
        parameterValue = value;
    }

    /// <summary>
    /// Used for the debug log entry of AnalyticsEventer; the colour tags are not part of the event
    /// sent.
    /// </summary>
    public override string ToString() =>
        "Name = <color=cyan>" + parameterName + "</color>    ,    Value = <color=yellow>" + parameterValue + "</color>";
}
