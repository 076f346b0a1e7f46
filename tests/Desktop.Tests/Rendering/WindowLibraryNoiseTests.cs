/*
 * Checks two pure decisions without opening a window: which messages of the window library reach
 * the log and at what level, and whether multisampling is asked for, given the platform, a
 * software-drawing setting and the device nodes present.
 */
using Engine.Desktop;
using Engine.Diagnostics;
using Raylib_cs;

namespace Desktop.Tests.Rendering;

public class WindowLibraryNoiseTests
{
    /// <summary>
    /// A null level means the message is dropped. Audio and font warnings are dropped but a shader
    /// warning passes, and the same audio text passes once it is an error. Fatal becomes Error.
    /// </summary>
    public static TheoryData<TraceLogLevel, string, LogLevel?> Messages => new()
    {
        { TraceLogLevel.Info, "GL: OpenGL device information:", null },
        { TraceLogLevel.Warning, "AUDIO: Failed to initialize playback device", null },
        { TraceLogLevel.Warning, "FONT: Character [0x00000489] size is bigger than expected font size", null },
        { TraceLogLevel.Warning, "SHADER: [ID 3] Failed to compile vertex shader code", LogLevel.Warning },
        { TraceLogLevel.Error, "AUDIO: Failed to initialize playback device", LogLevel.Error },
        { TraceLogLevel.Fatal, "GLFW: Failed to initialize GLFW", LogLevel.Error },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void The_window_library_speaks_through_our_log_only_when_it_matters(TraceLogLevel level, string message, LogLevel? expected)
    {
        var routed = RaylibLog.Route(level, message);
        Assert.Equal(expected, routed?.Level);
        if (routed is { } line) Assert.Equal("Window library: " + message, line.Text);
    }

    /// <summary>
    /// On Linux a render node or an nvidia node is needed; card0 alone does not count. A setting of
    /// "1" turns the answer to no even with a render node, while "0" acts like none. Off Linux the
    /// answer is yes without nodes.
    /// </summary>
    [Theory]
    [InlineData(true, null, new[] { "/dev/dri/card0", "/dev/dri/renderD128" }, true)]
    [InlineData(true, null, new[] { "/dev/nvidia0" }, true)]
    [InlineData(true, null, new[] { "/dev/dri/card0" }, false)]
    [InlineData(true, null, new string[0], false)]
    [InlineData(true, "1", new[] { "/dev/dri/renderD128" }, false)]
    [InlineData(true, "0", new[] { "/dev/dri/renderD128" }, true)]
    [InlineData(false, null, new string[0], true)]
    public void Multisampling_is_asked_for_only_where_a_graphics_card_may_draw(bool linux, string? forceSoftware, string[] nodes, bool expected)
        => Assert.Equal(expected, WindowOpener.MayDrawOnGraphicsCard(linux, forceSoftware, nodes));
}
