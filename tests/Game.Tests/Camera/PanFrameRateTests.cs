using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using EngineCamera = Engine.Rendering.Camera;

namespace Game.Tests.Cameras;

/// <summary>The same drag pans the same distance whatever the frame rate.</summary>
public sealed class PanFrameRateTests
{
    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    [InlineData(144)]
    public void A_drag_of_120_pixels_pans_as_far_at_any_frame_rate(int framesPerSecond)
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        using var host = new HeadlessHost(frameDelta: 1f / framesPerSecond);
        var device = host.UseScriptedInput();
        var cameraObject = new GameObject("Main camera") { Tag = EngineCamera.MainCameraTag };
        var camera = cameraObject.AddComponent<EngineCamera>();
        camera.OrthographicSize = 5f;
        cameraObject.AddComponent<PanAndZoom>();
        host.Step();

        // The finger moves 120 px in half a second, in as many frames as the rate gives.
        int frames = framesPerSecond / 2;
        device.PointerDown(new Vector2(400f, 300f));
        host.Step();
        for (int i = 1; i <= frames; i++)
        {
            device.PointerMove(new Vector2(400f + 120f * i / frames, 300f));
            host.Step();
        }

        // 60 fps is the feel the pan was tuned at: the world moves 100/60 times as far as the finger.
        float expected = -120f * (10f / 720f) * 100f / 60f;
        Assert.Equal(expected, camera.Transform.Position.X, 3);
    }
}
