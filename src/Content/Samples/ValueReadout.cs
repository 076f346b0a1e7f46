using Content.Phrases;
using Engine;
using Engine.Localization;
using Engine.UI;

namespace Content.Samples;

/// <summary>Shows the joystick's, slider's and toggle's values on a label each frame, in the current language.</summary>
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
        string toggle = Localization.Get(Toggle?.IsOn == true ? PhraseKeys.SampleOn : PhraseKeys.SampleOff);
        Label.Value = string.Format(Localization.Get(PhraseKeys.SampleReadout), stick.X, stick.Y, Slider?.Value ?? 0f, toggle);
    }
}
