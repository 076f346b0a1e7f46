namespace Engine.Animation;

/// <summary>
/// What a layer plays: the state's name, its normalised time (passes of the clip: 2.5 is halfway
/// through the third pass of a loop; a clip played once goes on counting past 1), the clip's
/// length in seconds and whether it loops.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop)
{
    public bool IsName(string name) => Name == name;
}
