/*
 * Checks the screenshot tool: the names, sizes and contents of the files it leaves, and the error
 * it logs when a capture or a write fails. The constructor adds a FrameCapture, which plays the
 * window's part, and a ScreenshotService that saves to the Pictures folder. A capture request
 * waits until Render hands it a picture, so a test steps the host after asking and before it looks
 * for files. File names contain the screen size, so tests that check them set Screen first.
 */
using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Services.Screenshots;
using Game.Tests.Screens;

namespace Game.Tests.Services;

public sealed class ScreenShotsTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ScriptedInputDevice keys;
    private readonly string pictures;
    /// <summary>
    /// Made before a test changes the static Screen size and disposed after the host.
    /// </summary>
    private readonly SavedScreen screen = new();

    public ScreenShotsTests()
    {
        keys = host.UseScriptedInput();
        // Just a path at this point; the folder is not made here, so a test can first put a folder
        // or a plain file in its place.
        pictures = Path.Combine(host.DataFolder, "Pictures");
        host.Runtime.AddSystem(new FrameCapture());
        host.Runtime.AddSystem(new ScreenshotService(pictures));
    }

    public void Dispose()
    {
        host.Dispose();
        screen.Dispose();
    }

    /// <summary>
    /// The configure step runs inside the scene's build callback, so the tool's fields are set
    /// before any frame is stepped.
    /// </summary>
    private ScreenShots Start(Action<ScreenShots>? configure = null)
    {
        ScreenShots tool = null!;
        host.LoadScene("Map", () =>
        {
            tool = new GameObject("Screenshots").AddComponent<ScreenShots>();
            configure?.Invoke(tool);
        });
        return tool;
    }

    /// <summary>
    /// The key is held for one frame and released for the next, so a second Press of the same key
    /// counts as a new press. These frames also run the Render that delivers the picture.
    /// </summary>
    private void Press(Key key)
    {
        keys.KeyDown(key);
        host.Step();
        keys.KeyUp(key);
        host.Step();
    }

    /// <summary>
    /// Reads the size from the PNG header: eight signature bytes, a four-byte chunk length, the
    /// type IHDR at 12, then width at 16 and height at 20, both big-endian.
    /// </summary>
    private static (uint Width, uint Height) PngSize(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10 }, bytes[..8]);
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(bytes, 12, 4));
        return (System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(16)), System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(20)));
    }

    [Fact]
    public void Two_captures_leave_two_pictures_that_replace_nothing()
    {
        (Screen.Width, Screen.Height) = (1920, 1080);
        Directory.CreateDirectory(pictures);
        // Takes the name with index 1 in advance. The first capture gets 0, and the second has to
        // pass over 1 and use 2.
        File.WriteAllText(Path.Combine(pictures, "screenshot_1_1920x1080.png"), "a player's own file");
        Start();

        Press(Key.Space); // the jump key takes no picture
        Press(ScreenShots.ScreenshotKey);
        Press(ScreenShots.ScreenshotKey);

        Assert.Equal(["screenshot_0_1920x1080.png", "screenshot_1_1920x1080.png", "screenshot_2_1920x1080.png"], Directory.GetFiles(pictures).Select(Path.GetFileName).Order());
        Assert.Equal((1920u, 1080u), PngSize(Path.Combine(pictures, "screenshot_0_1920x1080.png")));
        Assert.Equal((1920u, 1080u), PngSize(Path.Combine(pictures, "screenshot_2_1920x1080.png")));
        Assert.Equal("a player's own file", File.ReadAllText(Path.Combine(pictures, "screenshot_1_1920x1080.png")));
        Assert.Equal(2, host.LogLines.Entries.Count(e => e.Message.StartsWith("[<color=blue>Screenshot</color>]Screenshot captured\n<color=grey>" + pictures)));
    }

    [Fact]
    public void A_larger_picture_keeps_the_screen_size_in_its_name_and_a_moment_number_may_be_negative()
    {
        (Screen.Width, Screen.Height) = (320, 180);
        Start(tool =>
        {
            tool.multiply = 2;
            tool.useIndex = false;
        });

        Press(ScreenShots.ScreenshotKey);

        string file = Assert.Single(Directory.GetFiles(pictures));
        Assert.Matches(@"^screenshot_-?\d+_320x180\.png$", Path.GetFileName(file));
        Assert.Equal((640u, 360u), PngSize(file));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_an_error_in_the_log_and_the_game_goes_on()
    {
        // A plain file at the folder's path makes the write fail without relying on file
        // permissions.
        File.WriteAllText(pictures, "a file where the folder belongs");
        Start();

        Press(ScreenShots.ScreenshotKey);

        Assert.Single(host.LogLines.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Screenshot capture exception: "));
    }

    [Theory]
    [InlineData(640, 360, true)]
    [InlineData(0, 360, false)]
    [InlineData(100000, 100000, false)] // refused before any memory is taken
    public void A_camera_drawn_off_screen_is_saved_at_its_own_size_under_the_screen_size_name(int width, int height, bool saved)
    {
        (Screen.Width, Screen.Height) = (1280, 720);
        Camera camera = null!;
        var tool = Start(_ => camera = new GameObject("Main Camera").AddComponent<Camera>());

        // Asks the tool directly, with no key press. For a refused size the error has to end up in
        // the log, since an exception leaving Capture would fail the test here.
        tool.Capture(camera, width, height);
        host.Step();

        // A refused capture may leave no folder at all, which counts as no files.
        var files = Directory.Exists(pictures) ? Directory.GetFiles(pictures) : [];
        if (saved)
        {
            Assert.Equal("screenshot_0_1280x720.png", Path.GetFileName(Assert.Single(files)));
            Assert.Equal(((uint)width, (uint)height), PngSize(files[0]));
        }
        else
        {
            Assert.Empty(files);
            Assert.Single(host.LogLines.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Screenshot capture exception: "));
        }
    }

    /// <summary>Hands every capture a picture at the end of the frame, as the window does: the screen's size, or a camera's chosen one.</summary>
    private sealed class FrameCapture : EngineSystem, IScreenCapture, ICameraCapture
    {
        private readonly List<Action<Image>> waiting = new();

        public void CaptureNextFrame(Action<Image> received) => waiting.Add(received);

        public void CaptureCamera(Camera camera, int width, int height, Action<Image> received)
        {
            // Refuses at the time of the call, before an Image is made: 0 fails the lower limit
            // and 100000 the upper one.
            if (width < 1 || height < 1 || width > ICameraCapture.MaxSide || height > ICameraCapture.MaxSide) throw new ArgumentOutOfRangeException(nameof(width));
            // Ignores the screen picture that Render passes and hands over a blank one of the
            // camera's chosen size.
            waiting.Add(_ => received(new Image(width, height)));
        }

        public override void Render()
        {
            if (waiting.Count == 0) return;
            var picture = new Image(Screen.Width, Screen.Height);
            picture.Fill(Color.FromHex("#8ec5e8"));
            // The list is copied and emptied before the callbacks run, so a callback that asks for
            // another capture is served in the next frame and does not change the list being
            // walked.
            var due = waiting.ToArray();
            waiting.Clear();
            foreach (var received in due) received(picture);
        }
    }
}
