using System.Globalization;
using Engine.Services.Analytics;

namespace Mox;

/// <summary>One analytics event: a name and its parameters, in order.</summary>
public class AnalitycsEvent
{
    public string eventName;
    public List<AnalyticsParameter> parameters = new();

    public AnalitycsEvent(string eventName) => this.eventName = eventName;

    /// <summary>From service parameters; empty entries (no name) are skipped.</summary>
    public AnalitycsEvent(string eventName, AnalyticsParameter[] parameters) : this(eventName) => AddParameter(parameters);

    /// <summary>From scene-data parameters, each read by its type; a value that does not parse stays text.</summary>
    public AnalitycsEvent(string eventName, List<AnalitycsParameter> parameters) : this(eventName)
    {
        foreach (var parameter in parameters) AddParameter(ToServiceParameter(parameter));
    }

    public void AddParameter(AnalyticsParameter parameter)
    {
        if (!string.IsNullOrEmpty(parameter.Name)) parameters.Add(parameter);
    }

    public void AddParameter(AnalyticsParameter[] more)
    {
        foreach (var parameter in more) AddParameter(parameter);
    }

    public AnalyticsParameter[] GetParameters() => parameters.ToArray();

    private static AnalyticsParameter ToServiceParameter(AnalitycsParameter parameter) => parameter.valueType switch
    {
        ParameterValueType.Long when long.TryParse(parameter.value, NumberStyles.Integer, CultureInfo.InvariantCulture, out long whole)
            => new AnalyticsParameter(parameter.name, whole),
        ParameterValueType.Double when double.TryParse(parameter.value, NumberStyles.Float, CultureInfo.InvariantCulture, out double number)
            => new AnalyticsParameter(parameter.name, number),
        _ => new AnalyticsParameter(parameter.name, parameter.value),
    };
}
