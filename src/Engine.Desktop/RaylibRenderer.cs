/*
 * Render runs the whole frame: it trims cached textures when the active scene changes, serves
 * camera captures off screen, then draws world, UI and overlay into the window and reads the
 * picture back if someone asked for it. Capture requests are queued and answered through callbacks
 * during a later Render call. DrawWorld serves both the window and the camera captures, and relies
 * on Screen holding the size of the current target. Engine coordinates grow upwards and raylib's
 * downwards, so positions, rectangles, pivots and angles are converted just before drawing.
 */
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using EngineColor = Engine.Color;
using EngineImage = Engine.Rendering.Image;

namespace Engine.Desktop;

/// <summary>
/// Draws each frame into the window: the viewing camera's background, the world's sprites by
/// sorting layer and order, particles, then the UI tree, then hands pending screen captures the
/// finished picture. Camera captures asked for are drawn off screen first.
/// </summary>
internal sealed unsafe class RaylibRenderer : EngineSystem, IScreenCapture, ICameraCapture
{
    private readonly TextureCache textures = new();
    private readonly List<Action<EngineImage>> captures = new();
    private readonly List<(Camera Camera, int Width, int Height, Action<EngineImage> Received)> cameraCaptures = new();
    private readonly TextPainter text;
    /// <summary>
    /// The scene the texture cache was last trimmed for; comparing against it keeps the search
    /// through all objects out of ordinary frames.
    /// </summary>
    private Engine.Scenes.Scene? shownScene;

    public RaylibRenderer(Font font) => text = new TextPainter(font);

    /// <summary>The painter of the window's text, for tests that watch its layouts.</summary>
    internal TextPainter Text => text;

    /// <summary>The developer overlay, toggled by the window host.</summary>
    public DebugOverlay Overlay { get; } = new();

    public void CaptureNextFrame(Action<EngineImage> received) => captures.Add(received);

    public void CaptureCamera(Camera camera, int width, int height, Action<EngineImage> received)
    {
        // Checked at the request, so a bad size throws to the caller who passed it and not later
        // in the middle of Render.
        if (width < 1 || height < 1 || width > ICameraCapture.MaxSide || height > ICameraCapture.MaxSide)
            throw new ArgumentOutOfRangeException(nameof(width), $"An off-screen picture is 1 to {ICameraCapture.MaxSide} pixels a side, not {width}x{height}.");
        cameraCaptures.Add((camera, width, height, received));
    }

    /// <summary>Textures on the graphics card now, for tests that check scene loads free theirs.</summary>
    internal int TextureCount => textures.TextureCount;

    internal int CachedImageCount => textures.ImageCount;

    /// <summary>Managed bytes this thread has allocated while drawing, all frames together (the benchmark's figure).</summary>
    internal long BytesAllocated { get; private set; }

    public override void Render()
    {
        // The counter is per thread and runs to the end of Render, so allocations made by capture
        // callbacks are included.
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var scene = GameRuntime.Current.Scenes.ActiveScene;
        if (scene != shownScene)
        {
            shownScene = scene;
            textures.ReleaseAllBut(ImagesInUse());
        }
        // Done before BeginDrawing, so switching to another render target does not interrupt the
        // window's frame.
        if (cameraCaptures.Count > 0) DrawCameraCaptures();
        Raylib.BeginDrawing();
        var camera = Camera.Viewing;
        // Without a viewing camera the window is cleared to black and the world is skipped, but UI
        // and overlay are still drawn.
        Raylib.ClearBackground(TextPainter.ToRaylib(camera?.BackgroundColor ?? EngineColor.Black));
        if (camera is not null) DrawWorld(camera);
        DrawUI();
        Overlay.Draw(camera, text);
        // Placed after the overlay, so captures include it, and before EndDrawing, which swaps the
        // buffers.
        if (captures.Count > 0) DeliverCaptures();
        Raylib.EndDrawing();
        text.EndFrame();
        BytesAllocated += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
    }

    /// <summary>The pictures the loaded scenes can show: what a newly placed scene does not use is freed.</summary>
    private static HashSet<EngineImage> ImagesInUse()
    {
        // Inactive objects are counted as well, so a picture that is merely hidden at the scene
        // change keeps its texture.
        var images = new HashSet<EngineImage>();
        foreach (var renderer in EngineObject.FindAllOfType<SpriteRenderer>(includeInactive: true)) Add(renderer.Sprite);
        foreach (var image in EngineObject.FindAllOfType<UIImage>(includeInactive: true)) Add(image.Sprite);
        foreach (var raw in EngineObject.FindAllOfType<RawImage>(includeInactive: true))
        {
            if (raw.Texture is { } picture) images.Add(picture);
        }
        return images;

        // A sprite not painted yet has nothing uploaded, and asking for its picture would paint it.
        void Add(Sprite? sprite)
        {
            if (sprite is { IsPainted: true }) images.Add(sprite.Texture);
        }
    }

    private void DrawWorld(Camera camera)
    {
        var renderers = RendererRegistry.InDrawingOrder;
        // At 0.01 units per pixel this is 100 pixels per unit.
        float pixelsPerUnit = 1f / camera.UnitsPerPixel;
        // Indexed loops: an interface enumerator would be allocated every frame.
        for (int i = 0; i < renderers.Count; i++)
        {
            // A SpriteRenderer without a sprite matches no case and draws nothing.
            switch (renderers[i])
            {
                case SpriteRenderer { Sprite: { } sprite } spriteRenderer:
                    DrawSprite(camera, spriteRenderer, sprite, pixelsPerUnit);
                    break;
                case ParticleEmitter emitter:
                    var particles = emitter.Particles;
                    for (int p = 0; p < particles.Count; p++)
                    {
                        var particle = particles[p];
                        var screen = ToRaylibPoint(camera.WorldToScreenPoint(new Vector3(particle.Position, 0f)));
                        // The particle's size is a diameter, hence the half. At 100 pixels per
                        // unit a size of 0.2 gives radius 10; a size of 0.005 would give 0.25 and
                        // is raised to 0.5, so it stays about a pixel wide.
                        Raylib.DrawCircleV(screen, Math.Max(0.5f, emitter.SizeOf(particle) * pixelsPerUnit / 2f), TextPainter.ToRaylib(emitter.ColorOf(particle)));
                    }
                    break;
            }
        }
    }

    private void DrawSprite(Camera camera, SpriteRenderer renderer, Sprite sprite, float pixelsPerUnit)
    {
        // The cache returns a texture and an offset within it, which must be added to the sprite's
        // own rectangle.
        var place = textures.Get(sprite.Texture);
        var scale = renderer.Transform.LossyScale;
        // The comparison binds tighter than ^, so FlipX and a negative scale cancel each other
        // out. Sizes below use the absolute scale, leaving mirroring to these two flags.
        bool flipX = renderer.FlipX ^ scale.X < 0f;
        bool flipY = renderer.FlipY ^ scale.Y < 0f;
        float width = sprite.WorldSize.X * MathF.Abs(scale.X) * pixelsPerUnit;
        float height = sprite.WorldSize.Y * MathF.Abs(scale.Y) * pixelsPerUnit;
        var rect = sprite.Rect;
        // A negative source width or height makes raylib mirror the picture without moving the
        // destination.
        var source = new Rectangle(place.X + rect.X, place.Y + rect.Y, flipX ? -rect.Width : rect.Width, flipY ? -rect.Height : rect.Height);
        var at = ToRaylibPoint(camera.WorldToScreenPoint(renderer.Transform.Position));
        // The pivot is mirrored with the picture, so the sprite flips within its drawn box. A
        // pivot of (0.25, 0) on a 100 by 50 sprite gives origin (25, 50), measured from the top
        // left; with flipX it becomes (75, 50).
        float pivotX = flipX ? 1f - sprite.Pivot.X : sprite.Pivot.X;
        float pivotY = flipY ? 1f - sprite.Pivot.Y : sprite.Pivot.Y;
        var origin = new Vector2(pivotX * width, (1f - pivotY) * height);
        // The world turns anticlockwise with y up; the screen's y points down, so the angle flips.
        Raylib.DrawTexturePro(place.Texture, source, new Rectangle(at.X, at.Y, width, height), origin, -renderer.Transform.Rotation, TextPainter.ToRaylib(renderer.Color));
    }

    private void DrawUI()
    {
        var elements = UITree.Build();
        // An element whose clip equals the whole screen counts as unclipped and needs no scissor.
        var full = new UI.Rect(0, 0, Screen.Width, Screen.Height);
        bool clipping = false;
        // An indexed loop: the list's enumerator, taken through the interface, would be allocated every frame.
        for (int i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            bool needsClip = element.Clip != full;
            // Scissor areas do not nest in raylib, so the previous element's area is closed before
            // another one opens or an unclipped element is drawn.
            if (clipping) Raylib.EndScissorMode();
            clipping = needsClip;
            if (needsClip)
            {
                var c = element.Clip;
                // The clip's y is its bottom edge, while raylib wants the top: y 20 and height 100
                // on a 720-pixel screen start at 600. Sizes are rounded up, so a width of 50.2
                // becomes 51.
                Raylib.BeginScissorMode((int)c.X, (int)(Screen.Height - c.Y - c.Height), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
            }
            DrawElement(element);
        }
        if (clipping) Raylib.EndScissorMode();
    }

    private void DrawElement(UIElement element)
    {
        var graphic = element.Graphic;
        var color = graphic.Color * graphic.StateTint;
        color = color with { A = color.A * element.GroupAlpha };
        // 0.002 is about half of one 8-bit alpha step, so such an element would be practically
        // invisible.
        if (color.A <= 0.002f) return;
        var rect = ToRaylibRect(element.ScreenRect);
        var tint = TextPainter.ToRaylib(color);
        switch (graphic)
        {
            case UIImage image:
                DrawImage(image, rect, tint);
                break;
            case RawImage { Texture: { } picture } raw:
                // A UvRect reaching outside 0 to 1 gives a source larger than the picture, so this
                // asks for a repeating texture and not the offset place that sprites use.
                var texture = textures.GetRepeating(picture);
                var uv = raw.UvRect;
                // UvRect counts from the bottom and the source from the top. For a picture 200
                // high, y 0 with height 0.25 selects rows 150 to 199, the bottom quarter.
                var source = new Rectangle(uv.X * picture.Width, (1f - uv.Y - uv.Height) * picture.Height, uv.Width * picture.Width, uv.Height * picture.Height);
                Raylib.DrawTexturePro(texture, source, rect, Vector2.Zero, 0f, tint);
                break;
            case RawImage:
                Raylib.DrawRectangleRec(rect, tint);
                break;
            case Text label:
                // Turns canvas units into pixels. On a world canvas, 0.01 world units per canvas
                // unit at 0.005 world units per pixel gives 2, so font size 20 is drawn at 40
                // pixels.
                float scale = element.Canvas.RenderMode == CanvasRenderMode.ScreenSpace
                    ? element.Canvas.ScaleFactor
                    : element.Canvas.WorldUnitsPerUnit / (Camera.Viewing?.UnitsPerPixel ?? 1f);
                text.Draw(label.Value, rect, label.FontSize * scale, label.Alignment, color);
                break;
        }
    }

    private void DrawImage(UIImage image, Rectangle rect, Raylib_cs.Color tint)
    {
        if (image.Sprite is not { } sprite)
        {
            DrawFilledRect(image, rect, tint);
            return;
        }
        var place = textures.Get(sprite.Texture);
        var texture = place.Texture;
        var source = new Rectangle(place.X + sprite.Rect.X, place.Y + sprite.Rect.Y, sprite.Rect.Width, sprite.Rect.Height);
        switch (image.Type)
        {
            // The border is ordered left, bottom, right, top. A sliced image with no border falls
            // to the default case and is simply stretched.
            case ImageType.Sliced when sprite.Border != Vector4.Zero:
                var patch = new NPatchInfo
                {
                    Source = source,
                    Left = (int)sprite.Border.X,
                    Bottom = (int)sprite.Border.Y,
                    Right = (int)sprite.Border.Z,
                    Top = (int)sprite.Border.W,
                    Layout = NPatchLayout.NinePatch,
                };
                Raylib.DrawTextureNPatch(texture, patch, rect, Vector2.Zero, 0f, tint);
                break;
            case ImageType.Filled when image.FillMethod == FillMethod.Horizontal:
                float w = image.FillAmount;
                // Source and destination shrink by the same fraction, so the picture is cut off at
                // the right and not squeezed.
                Raylib.DrawTexturePro(texture, source with { Width = source.Width * w }, rect with { Width = rect.Width * w }, Vector2.Zero, 0f, tint);
                break;
            case ImageType.Filled when image.FillMethod == FillMethod.Vertical:
                float h = image.FillAmount;
                // Fills from the bottom, so the top edge moves down as well. With h 0.25, a
                // rectangle at y 10 and 100 high is drawn at y 85, 25 high, from the lowest
                // quarter of the source.
                Raylib.DrawTexturePro(texture, source with { Y = source.Y + source.Height * (1f - h), Height = source.Height * h },
                    rect with { Y = rect.Y + rect.Height * (1f - h), Height = rect.Height * h }, Vector2.Zero, 0f, tint);
                break;
            // Any other fill method is drawn as a plain pie in the tint, without the sprite's
            // texture.
            case ImageType.Filled:
                DrawRadial(image, rect, tint);
                break;
            default:
                if (image.PreserveAspect) rect = FitAspect(rect, source.Width / source.Height);
                Raylib.DrawTexturePro(texture, source, rect, Vector2.Zero, 0f, tint);
                break;
        }
    }

    /// <summary>
    /// The counterpart of DrawImage for images without a sprite: fills grow from the same edges,
    /// but in flat colour.
    /// </summary>
    private static void DrawFilledRect(UIImage image, Rectangle rect, Raylib_cs.Color tint)
    {
        if (image.Type != ImageType.Filled)
        {
            Raylib.DrawRectangleRec(rect, tint);
            return;
        }
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                Raylib.DrawRectangleRec(rect with { Width = rect.Width * image.FillAmount }, tint);
                break;
            case FillMethod.Vertical:
                Raylib.DrawRectangleRec(rect with { Y = rect.Y + rect.Height * (1f - image.FillAmount), Height = rect.Height * image.FillAmount }, tint);
                break;
            default:
                DrawRadial(image, rect, tint);
                break;
        }
    }

    // A radial fill shows as a pie of the image's colour (a clock-hand sweep from the top).
    private static void DrawRadial(UIImage image, Rectangle rect, Raylib_cs.Color tint)
    {
        var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        float radius = Math.Min(rect.Width, rect.Height) / 2f;
        // Raylib measures angles from the right and, with y down, clockwise, so -90 is straight
        // up. A fill of 0.25 sweeps from -90 to 0, the top right quarter.
        Raylib.DrawCircleSector(centre, radius, -90f, -90f + 360f * image.FillAmount, 48, tint);
    }

    /// <summary>
    /// Returns the largest centred rectangle of the given width-to-height ratio that fits. For
    /// aspect 1, a 200 by 100 area keeps its height and becomes 100 wide, shifted right by 50.
    /// </summary>
    private static Rectangle FitAspect(Rectangle rect, float aspect)
    {
        if (rect.Width / rect.Height > aspect)
        {
            float width = rect.Height * aspect;
            return rect with { X = rect.X + (rect.Width - width) / 2f, Width = width };
        }
        float height = rect.Width / aspect;
        return rect with { Y = rect.Y + (rect.Height - height) / 2f, Height = height };
    }

    private void DeliverCaptures()
    {
        // Everything queued must reach the frame buffer before it is read back.
        Rlgl.DrawRenderBatchActive();
        var raw = Raylib.LoadImageFromScreen();
        // The copy below counts four bytes per pixel, so the format must be settled first.
        Raylib.ImageFormat(ref raw, PixelFormat.UncompressedR8G8B8A8);
        var picture = new EngineImage(raw.Width, raw.Height);
        new ReadOnlySpan<byte>(raw.Data, raw.Width * raw.Height * 4).CopyTo(picture.Pixels);
        picture.MarkChanged();
        Raylib.UnloadImage(raw);
        // The queue is copied and emptied before the callbacks run, so one that asks for another
        // capture gets the next frame. Receivers waiting on the same frame share one picture
        // object.
        var waiting = captures.ToArray();
        captures.Clear();
        foreach (var received in waiting) received(picture);
    }

    /// <summary>
    /// Draws each asked-for camera into a texture of its own size. The world is laid out for the
    /// screen's size, so <see cref="Screen"/> takes the picture's size meanwhile and is given back.
    /// </summary>
    private void DrawCameraCaptures()
    {
        // Taking the requests out first means a callback may queue another capture, which then
        // waits for the next Render.
        var waiting = cameraCaptures.ToArray();
        cameraCaptures.Clear();
        var (screenWidth, screenHeight) = (Screen.Width, Screen.Height);
        foreach (var (camera, width, height, received) in waiting)
        {
            var target = Raylib.LoadRenderTexture(width, height);
            EngineImage picture;
            try
            {
                (Screen.Width, Screen.Height) = (width, height);
                Raylib.BeginTextureMode(target);
                Raylib.ClearBackground(TextPainter.ToRaylib(camera.BackgroundColor with { A = 1f }));
                // A camera destroyed since the request still gets an answer: a picture of its
                // background colour alone.
                if (camera.IsAlive()) DrawWorld(camera);
                // Ending texture mode flushes the batched draws into the target, so it has to come
                // before the read-back.
                Raylib.EndTextureMode();
                picture = ReadBack(target.Texture);
            }
            finally
            {
                (Screen.Width, Screen.Height) = (screenWidth, screenHeight);
                Raylib.UnloadRenderTexture(target);
            }
            // Called once the screen size is restored and the target freed; the picture is a
            // separate copy in managed memory.
            received(picture);
        }
    }

    /// <summary>A texture's pixels, opaque, row 0 at the top (textures are stored bottom row first).</summary>
    private static EngineImage ReadBack(Texture2D texture)
    {
        var raw = Raylib.LoadImageFromTexture(texture);
        Raylib.ImageFlipVertical(&raw);
        Raylib.ImageFormat(&raw, PixelFormat.UncompressedR8G8B8A8);
        var picture = new EngineImage(raw.Width, raw.Height);
        new ReadOnlySpan<byte>(raw.Data, raw.Width * raw.Height * 4).CopyTo(picture.Pixels);
        Raylib.UnloadImage(raw);
        // Blending lowers the target's alpha even over an opaque background: a sprite at alpha 0.5
        // leaves 0.75. Each fourth byte, starting at index 3, is therefore set to 255.
        for (int i = 3; i < picture.Pixels.Length; i += 4) picture.Pixels[i] = 255;
        picture.MarkChanged();
        return picture;
    }

    /// <summary>An engine screen point (y up) as a window point (y down).</summary>
    internal static Vector2 ToRaylibPoint(Vector2 screen) => new(screen.X, Screen.Height - screen.Y);

    /// <summary>
    /// The height is subtracted too, because the engine's y marks the bottom edge and raylib's the
    /// top.
    /// </summary>
    private static Rectangle ToRaylibRect(UI.Rect rect) => new(rect.X, Screen.Height - rect.Y - rect.Height, rect.Width, rect.Height);

    /// <summary>
    /// Frees the cached textures; the font given to the constructor is not unloaded here.
    /// </summary>
    public override void Dispose() => textures.Dispose();
}
