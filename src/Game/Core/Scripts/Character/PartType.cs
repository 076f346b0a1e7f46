/// <summary>The kind of a body part; "Hand" values name the upper and lower arm segments.</summary>
public enum PartType
{
    None = 0,
    Head = 1,
    LowerBody = 2,
    UpperBody = 3,
    LeftUpperHand = 4,
    LeftLowerHand = 5,
    RightUpperHand = 6,
    RightLowerHand = 7,
    LeftUpperLeg = 8,
    LeftLowerLeg = 9,
    RightUpperLeg = 10,
    RightLowerLeg = 11,
}
