using EngineColor = Engine.Color;

namespace Engine.Desktop;

/// <summary>
/// The colour a run of text is drawn in: the label's own colour, or a colour tag's, which takes
/// the label's opacity. Kept apart from the label's colour so that a layout stays right while the
/// label fades or changes colour.
/// </summary>
internal readonly record struct RunColor(bool FromTag, EngineColor Tag)
{
    public static readonly RunColor Label = default;

    public static RunColor Tagged(EngineColor color) => new(true, color);

    public EngineColor On(EngineColor labelColor) => FromTag ? Tag with { A = labelColor.A } : labelColor;
}
