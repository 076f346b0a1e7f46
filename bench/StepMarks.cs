using System.Diagnostics;
using Engine;

namespace Bench;

/// <summary>
/// Time stamps and allocation counts taken around the physics system within each frame: one
/// marker goes into the system list just before the physics world, the other just after it, so
/// that a frame splits into the physics step (ours and the library's) and everything else.
/// </summary>
internal sealed class StepMarks
{
    private long physicsStart;
    private long physicsStartBytes;

    public StepMarks()
    {
        Before = new Marker(this, before: true);
        After = new Marker(this, before: false);
    }

    public EngineSystem Before { get; }
    public EngineSystem After { get; }

    /// <summary>Physics milliseconds and bytes since the last <see cref="Reset"/>.</summary>
    public double PhysicsMilliseconds { get; private set; }
    public long PhysicsBytes { get; private set; }

    /// <summary>Last frame's stamps around the end-of-frame destruction (render phase to end phase).</summary>
    public long RenderStamp { get; private set; }
    public long EndFrameStamp { get; private set; }

    public void Reset()
    {
        PhysicsMilliseconds = 0;
        PhysicsBytes = 0;
    }

    private sealed class Marker : EngineSystem
    {
        private readonly StepMarks marks;
        private readonly bool before;

        public Marker(StepMarks marks, bool before)
        {
            this.marks = marks;
            this.before = before;
        }

        public override void FixedStep(float deltaTime)
        {
            if (before)
            {
                marks.physicsStartBytes = GC.GetAllocatedBytesForCurrentThread();
                marks.physicsStart = Stopwatch.GetTimestamp();
                return;
            }
            marks.PhysicsMilliseconds += Stopwatch.GetElapsedTime(marks.physicsStart).TotalMilliseconds;
            marks.PhysicsBytes += GC.GetAllocatedBytesForCurrentThread() - marks.physicsStartBytes;
        }

        public override void Render()
        {
            if (!before) marks.RenderStamp = Stopwatch.GetTimestamp();
        }

        public override void EndFrame()
        {
            if (!before) marks.EndFrameStamp = Stopwatch.GetTimestamp();
        }
    }
}
