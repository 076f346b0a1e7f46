/*
 * Measures the time between calls to Draw and, while visible, paints the physics outlines first
 * and the text panel over them. Draw has to be called every frame even when the overlay is hidden,
 * because the running average lives on between calls. Outlines are collected in world units by the
 * physics view and turned into window pixels through the camera.
 */
using System.Diagnostics;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The developer overlay behind F3: the physics world's outlines (shapes, joints, contacts) over
/// the world, and a line with the frame time, frames per second and body count.
/// </summary>
internal sealed class DebugOverlay
{
    private const int PanelWidth = 330;
    private const int PanelHeight = 30;

    private readonly PhysicsDebugView physicsView = new();
    private readonly Stopwatch frameClock = Stopwatch.StartNew();
    /// <summary>
    /// Starts near one frame at 60 per second, so the first readings don't climb up from zero. Each
    /// frame moves it a tenth of the way: one 33.4 ms frame lifts 16.7 to 18.37.
    /// </summary>
    private double smoothedFrameMs = 16.7;

    public bool Visible { get; set; }

    public void Draw(Camera? camera, TextPainter text)
    {
        double frameMs = frameClock.Elapsed.TotalMilliseconds;
        // Restarting right after the reading makes the next interval include the time this method
        // itself takes.
        frameClock.Restart();
        // A short running average keeps the number readable.
        smoothedFrameMs += (frameMs - smoothedFrameMs) * 0.1;
        // Comes after the timing on purpose: leaving earlier would count the whole hidden time as
        // one huge frame when the overlay is shown again.
        if (!Visible) return;

        var physics = GameRuntime.Current.GetSystem<PhysicsWorld>();
        // Without a physics world or a camera only the outlines are left out; the panel is still
        // drawn.
        if (physics is not null && camera is not null) DrawPhysics(physics, camera);

        string bodies = physics is null ? "no physics" : $"{physics.BodyCount} bodies";
        // The floor of 0.001 keeps the division away from zero. An average of 16.7 ms shows as 60
        // fps.
        string line = $"{smoothedFrameMs:0.0} ms  {1000.0 / Math.Max(0.001, smoothedFrameMs):0} fps  {bodies}";
        // Bottom right, where the game's own HUD keeps clear.
        int left = Math.Max(0, Screen.Width - PanelWidth - 8);
        int top = Math.Max(0, Screen.Height - PanelHeight - 8);
        Raylib.DrawRectangle(left, top, PanelWidth, PanelHeight, new Raylib_cs.Color(0, 0, 0, 170));
        text.Draw(line, new Rectangle(left + 8, top + 3, PanelWidth - 16, PanelHeight - 6), 18f, TextAlignment.MiddleLeft, Color.White);
    }

    private void DrawPhysics(PhysicsWorld physics, Camera camera)
    {
        // Refresh comes before the segments and circles are read, so that they show this frame's
        // bodies.
        physicsView.Refresh(physics);
        foreach (var segment in physicsView.Segments)
        {
            Raylib.DrawLineEx(ToScreen(camera, segment.From), ToScreen(camera, segment.To), 1.5f, TextPainter.ToRaylib(segment.Color));
        }
        // Radii are in world units but raylib wants pixels: at 0.01 units per pixel, a radius of
        // 0.5 is drawn 50 pixels wide from the centre.
        float pixelsPerUnit = 1f / camera.UnitsPerPixel;
        foreach (var circle in physicsView.Circles)
        {
            var centre = ToScreen(camera, circle.Centre);
            var colour = TextPainter.ToRaylib(circle.Color);
            Raylib.DrawCircleLinesV(centre, circle.Radius * pixelsPerUnit, colour);
            // The line from centre to rim follows the circle's angle, since a bare outline would
            // not show it turning.
            var rim = circle.Centre + GameMath.Direction(circle.Angle) * circle.Radius;
            Raylib.DrawLineV(centre, ToScreen(camera, rim), colour);
        }
    }

    private static Vector2 ToScreen(Camera camera, Vector2 world)
        => RaylibRenderer.ToRaylibPoint(camera.WorldToScreenPoint(new Vector3(world, 0f)));
}
