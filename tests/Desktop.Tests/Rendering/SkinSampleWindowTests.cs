/*
 * Plays the animation sample in a window while a memory sink gathers the log, then searches the
 * entries for sprite resolver complaints; it is skipped where no display can be had.
 */
using Content.Samples.Animation;
using Engine.Desktop;
using Engine.Diagnostics;
using Engine.Input;

namespace Desktop.Tests.Rendering;

public class SkinSampleWindowTests
{
    [SkippableFact]
    public void The_animation_sample_goes_through_every_look_without_asking_for_a_missing_one()
    {
        string? reason = VirtualDisplay.Ensure();
        Skip.If(reason is not null, reason);

        var lines = new MemoryLogSink();
        // The sink joins before the host exists, so lines logged during registration and loading
        // are caught too.
        Log.AddSink(lines);
        try
        {
            // The longest frame the clock allows: the sample shows each look for two seconds, 14 looks and back to the first.
            using var host = new DesktopHost(input: new ScriptedInputDevice()) { FixedFrameDelta = 0.1f };
            AnimationSample.Register(host.Runtime.Scenes);
            host.Runtime.Scenes.LoadNow(AnimationSample.SceneName);
            // Fourteen looks of two seconds take 28 seconds, which leaves two for the return.
            host.Run(maxSeconds: 30);
        }
        finally
        {
            Log.RemoveSink(lines);
        }
        Assert.DoesNotContain(lines.Entries, e => e.Level >= LogLevel.Warning && e.Message.StartsWith("Sprite resolver", StringComparison.Ordinal));
    }
}
