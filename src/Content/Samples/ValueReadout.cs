using Engine;
using Engine.UI;

namespace Content.Samples;

/// <summary>Shows the joystick's and slider's values on a label each frame.</summary>
public sealed class ValueReadout : Behaviour
{
    public Joystick? Joystick { get; set; }
    public Slider? Slider { get; set; }
    public Toggle? Toggle { get; set; }
    public Text? Label { get; set; }

    protected override void OnUpdate()
    {
        if (Label is null) return;
        var stick = Joystick?.Direction ?? Vector2.Zero;
        Label.Value = $"Joystick: {stick.X:0.00}, {stick.Y:0.00}   Slider: {Slider?.Value ?? 0f:0.00}   Toggle: {(Toggle?.IsOn == true ? "on" : "off")}";
    }
}
