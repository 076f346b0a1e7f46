namespace Engine.UI;

/// <summary>
/// A text label: font size in canvas units, alignment inside the rectangle, colour, and the simple
/// colour tags <c>&lt;color=#rrggbb&gt;…&lt;/color&gt;</c> (or a colour name) inside the text. Lines
/// wrap at the rectangle's width.
/// </summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Value { get; set; } = "";
    public float FontSize { get; set; } = 36f;
    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>The room the text takes in canvas units, wrapped at <paramref name="maxWidth"/> when given (to size a label or its button).</summary>
    public Vector2 PreferredSize(float maxWidth = float.PositiveInfinity) => TextMetrics.Measure(Value, FontSize, maxWidth);
}
