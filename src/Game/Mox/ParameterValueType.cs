namespace Mox;

/// <summary>How an <see cref="AnalitycsParameter"/>'s text value is read.</summary>
public enum ParameterValueType
{
    String = 0,
    Long = 1,
    Double = 2,
}
