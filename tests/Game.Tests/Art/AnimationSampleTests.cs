/*
 * Runs the animation sample scene headless for 4.5 seconds and checks that its parts had an
 * effect: the wall lost pixels, the head changed skin, the limb reached its target and a virtual
 * camera is active. The state is sampled once after the run. If a folder is named in the
 * environment, the final frame is also saved as a picture.
 */
using Content.Samples.Animation;
using Engine;
using Engine.Cameras;
using Engine.Destructible;
using Engine.Hosting;
using Engine.IK;
using Engine.Rendering;
using Engine.Skins;

namespace Game.Tests.Art;

public sealed class AnimationSampleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_sample_runs_its_moves_skins_camera_and_holes()
    {
        host.LoadScene(AnimationSample.SceneName, AnimationSample.Build);
        var model = host.Runtime.Scenes.FindObject("Model")!;
        // Read before any time passes, so the later label has something to differ from.
        string firstSkin = model.Transform.Find("UpperBody/Head")!.GameObject.GetComponent<SpriteResolver>()!.GetLabel();

        host.StepSeconds(4.5f);

        var wall = EngineObject.FindFirstOfType<DestructibleSprite>()!;
        int holes = 0;
        for (int y = 0; y < wall.MaskHeight; y++)
            for (int x = 0; x < wall.MaskWidth; x++)
                if (wall.GetMaskAlpha(x, y) == 0) holes++;
        Assert.True(holes > 0, "the wall took holes");
        Assert.NotEqual(firstSkin, model.Transform.Find("UpperBody/Head")!.GameObject.GetComponent<SpriteResolver>()!.GetLabel());

        var solver = EngineObject.FindFirstOfType<LimbSolver2D>()!;
        Assert.True(Vector2.Distance(solver.Effector!.Position.ToVector2(), solver.Target!.Position.ToVector2()) < 0.01f);

        var camera = Camera.Main!;
        Assert.NotNull(camera.GetComponent<CameraBrain>()!.ActiveVirtualCamera);
        Assert.Equal(4f, camera.OrthographicSize);

        // Comes last, so a failed check leaves no picture.
        SaveShotIfAsked(camera);
    }

    // A developer can look at the scene: ART_SHEET=/some/folder dotnet test --filter AnimationSample
    private static void SaveShotIfAsked(Camera camera)
    {
        string? folder = Environment.GetEnvironmentVariable("ART_SHEET");
        if (string.IsNullOrEmpty(folder)) return;
        var canvas = new Image(1280, 720);
        canvas.Fill(camera.BackgroundColor);
        // The orthographic size is half the view's height, so at size 4 the scale is 720 / 8 = 90
        // pixels a unit.
        SpriteCompositor.Draw(canvas, EngineObject.FindAllOfType<SpriteRenderer>(), camera.Transform.Position.ToVector2(), 720f / (2f * camera.OrthographicSize));
        PngFile.Save(canvas, Path.Combine(folder, "animation-sample.png"));
    }
}
