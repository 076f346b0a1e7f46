/*
 * Checks that a desktop host replaces the global text metrics while it lives and that disposing it
 * puts the fixed-advance ones back.
 */
using Engine.Desktop;
using Engine.Input;
using Engine.UI;

namespace Desktop.Tests;

public class FontMetricsWindowTests
{
    [SkippableFact]
    public void The_window_measures_text_with_its_own_font_and_hands_back_the_stand_in_when_closed()
    {
        string? reason = VirtualDisplay.Ensure();
        Skip.If(reason is not null, reason);

        // The block ends the host's life before the last assertion, which needs it already
        // disposed.
        using (new DesktopHost(input: new ScriptedInputDevice()))
        {
            Assert.IsNotType<FixedAdvanceFontMetrics>(TextMetrics.Font);
            // A proportional font: wide letters take more room than narrow ones, and size scales the width.
            float wide = TextMetrics.Measure("WWWW", 40f).X;
            float narrow = TextMetrics.Measure("iiii", 40f).X;
            Assert.True(wide > narrow * 2f, $"\"WWWW\" measures {wide:0.0}, \"iiii\" {narrow:0.0}");
            // Precision 0 rounds both widths to whole units before comparing, which leaves room
            // for small rounding in the font.
            Assert.Equal(2f * wide, TextMetrics.Measure("WWWW", 80f).X, 0);
            Assert.True(TextMetrics.Measure("Привет", 40f).X > 0f);
        }
        Assert.IsType<FixedAdvanceFontMetrics>(TextMetrics.Font);
    }
}
