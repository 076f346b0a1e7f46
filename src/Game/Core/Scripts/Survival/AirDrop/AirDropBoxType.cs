namespace Sandbox.Survival;

/// <summary>The two kinds of air-drop box; stored as numbers in scene data.</summary>
public enum AirDropBoxType
{
    BIG = 0,
    MINI = 1,
}
