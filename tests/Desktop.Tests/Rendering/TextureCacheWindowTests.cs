/*
 * Checks that the renderer's texture count stays level over repeated scene loads, and that
 * pictures sharing an atlas page keep their own pixels. Two tests read the count after each load:
 * one for the real test map, one for a scene that paints new pictures each time. The third asks a
 * texture cache of its own about equal and changed pictures, then reads pixels back from a
 * captured frame. Filled and Square make the pictures and put them in the scene.
 */
using Content.Scenes.TestMap;
using Content.Setup;
using Engine;
using Engine.Desktop;
using Engine.Input;
using Engine.Rendering;
using Xunit.Abstractions;
using EngineImage = Engine.Rendering.Image;

namespace Desktop.Tests.Rendering;

public class TextureCacheWindowTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void Loading_the_test_map_again_and_again_keeps_the_texture_count_of_the_first_load()
    {
        string? reason = VirtualDisplay.Ensure();
        Skip.If(reason is not null, reason);

        string data = Path.Combine(Path.GetTempPath(), "ragdoll-desktop-tests", Guid.NewGuid().ToString("N"));
        // The host is declared inside the try, so it is disposed before the finally block deletes
        // the folder it was given.
        try
        {
            using var host = new DesktopHost(input: new ScriptedInputDevice()) { FixedFrameDelta = 1f / 60f };
            GameSetup.Install(host.Runtime, data);
            TestMapScene.Register(host.Runtime.Scenes);
            var renderer = (RaylibRenderer)host.ScreenCapture;
            var counts = new List<int>();
            for (int load = 0; load < 5; load++)
            {
                host.Runtime.Scenes.LoadNow(TestMapScene.SceneName);
                // Frames are run before counting so that the count covers what the scene draws,
                // not only what loading does.
                for (int frame = 0; frame < 3; frame++) host.RunFrame();
                counts.Add(renderer.TextureCount);
            }
            output.WriteLine("textures after each load: " + string.Join(", ", counts));
            // The first load sets the measure; a texture left behind by any later load would raise
            // its count above it.
            Assert.All(counts, count => Assert.Equal(counts[0], count));
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }

    [SkippableFact]
    public void A_new_scene_frees_the_textures_of_pictures_it_no_longer_shows()
    {
        string? reason = VirtualDisplay.Ensure();
        Skip.If(reason is not null, reason);

        using var host = new DesktopHost(input: new ScriptedInputDevice()) { FixedFrameDelta = 1f / 60f };
        var renderer = (RaylibRenderer)host.ScreenCapture;
        int load = 0;
        // Each load paints new pictures: a small one (atlas) and one too big for the atlas.
        host.Runtime.Scenes.Register("Fresh paint", () =>
        {
            // The counter gives each load its own shade, 0.1 to 0.5, so no picture equals one from
            // an earlier load and none can be served by an old copy.
            load++;
            new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>().Transform.Position = new Vector3(0f, 0f, -10f);
            Square(Filled(new Color(load / 10f, 0f, 0f), 100), -2f);
            Square(Filled(new Color(0f, load / 10f, 0f), 600), 2f);
        });
        var counts = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            host.Runtime.Scenes.LoadNow("Fresh paint");
            host.RunFrame();
            counts.Add(renderer.TextureCount);
        }
        // The count is the atlas page with the small picture plus the large picture's own texture.
        // Keeping old large pictures would make it climb by one a load.
        Assert.Equal(new[] { 2, 2, 2, 2, 2 }, counts);
    }

    [SkippableFact]
    public void Equal_pictures_share_a_copy_until_one_changes_and_each_draws_its_own_pixels()
    {
        string? reason = VirtualDisplay.Ensure();
        Skip.If(reason is not null, reason);

        using var host = new DesktopHost(input: new ScriptedInputDevice()) { FixedFrameDelta = 1f / 60f };
        // Declared after the host, the cache is disposed before it, while the window its textures
        // belong to is still open.
        using var cache = new TextureCache();
        var first = Filled(Color.Red);
        var twin = Filled(Color.Red);
        var other = Filled(Color.Green);
        // Two separate images with equal pixels give the same entry, so sharing goes by content
        // and not by object.
        Assert.Equal(cache.Get(first), cache.Get(twin));
        Assert.NotEqual(cache.Get(first), cache.Get(other));

        // The twin is repainted after it was cached; the cache has to notice the change and stop
        // giving it the shared copy.
        twin.Fill(Color.Blue);
        Assert.NotEqual(cache.Get(first), cache.Get(twin));

        // Drawn side by side from the shared atlas page, each shows its own colour.
        host.Runtime.Scenes.Register("Three squares", () =>
        {
            var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            camera.OrthographicSize = 5f;
            camera.Transform.Position = new Vector3(0f, 0f, -10f);
            camera.BackgroundColor = Color.Black;
            Square(first, -3f);
            Square(twin, 0f);
            Square(other, 3f);
        });
        host.Runtime.Scenes.LoadNow("Three squares");
        host.RunFrame();
        EngineImage? shot = null;
        host.ScreenCapture.CaptureNextFrame(image => shot = image);
        host.RunFrame();

        Assert.NotNull(shot);
        // An orthographic size of 5 is half the view's height, so the screen shows 10 units from
        // bottom to top.
        float pixelsPerUnit = Screen.Height / 10f;
        foreach (var (x, color) in new[] { (-3f, Color.Red), (0f, Color.Blue), (3f, Color.Green) })
        {
            // The centre and a point near the edge (where a neighbour would bleed in).
            foreach (float offset in new[] { 0f, 0.45f })
            {
                // The camera looks at x = 0, the middle of the screen. At 1920 by 1080 a unit is
                // 108 pixels, so x 3 with offset 0.45 gives 960 + 372.6, cut to column 1332.
                int px = (int)(Screen.Width / 2f + (x + offset) * pixelsPerUnit);
                Assert.Equal(color, shot!.GetPixel(px, Screen.Height / 2));
            }
        }
    }

    private static EngineImage Filled(Color color, int size = 100)
    {
        var image = new EngineImage(size, size);
        image.Fill(color);
        return image;
    }

    /// <summary>
    /// The squares sit at z 0, in front of the camera at z -10, and at y 0, the row the pixel
    /// checks read.
    /// </summary>
    private static void Square(EngineImage image, float x)
    {
        var square = new GameObject("square");
        square.Transform.Position = new Vector3(x, 0f, 0f);
        square.AddComponent<SpriteRenderer>().Sprite = new Sprite("square", image);
    }
}
