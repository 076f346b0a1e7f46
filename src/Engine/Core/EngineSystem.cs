namespace Engine;

/// <summary>
/// A part of the engine that takes its turn in the frame loop (input, physics, tweens, drawing,
/// audio). Systems run in the order they were added to the <see cref="GameRuntime"/>.
/// </summary>
public abstract class EngineSystem : IDisposable
{
    /// <summary>Frame phase 1: read devices or scripted input, update the UI event system.</summary>
    public virtual void PollInput() { }

    /// <summary>Inside each physics step, after the step callbacks and the routines waiting for it.</summary>
    public virtual void FixedStep(float deltaTime) { }

    /// <summary>After per-frame callbacks, routines and timed calls (tweens run here).</summary>
    public virtual void Update() { }

    /// <summary>After the late per-frame callbacks.</summary>
    public virtual void LateUpdate() { }

    /// <summary>Frame phase 6: draw the world and then the UI.</summary>
    public virtual void Render() { }

    /// <summary>After end-of-frame routines, destruction and scene loads.</summary>
    public virtual void EndFrame() { }

    public virtual void Dispose() { }
}
