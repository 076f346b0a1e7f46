namespace Sandbox.Character;

/// <summary>How much blood a character sheds when it loses a part; the index of its part-break blood template.</summary>
public enum BloodType
{
    Little = 0,
    Normal = 1,
    More = 2,
    BloodBath = 3,
}
