namespace Mox;

/// <summary>A parameter described in scene data: a name and a value kept as text with its type.</summary>
public class AnalitycsParameter
{
    public ParameterValueType valueType = ParameterValueType.String;
    public string name = "";
    public string value = "";
}
