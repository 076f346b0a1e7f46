using Engine;
using Engine.Rendering;

namespace Sandbox.Character;

/// <summary>
/// One look of a blood stream's particles: the shade they are born with and the one they fade to,
/// and their size. A bleed point draws one of its looks for each stream it starts.
/// </summary>
public sealed record BloodMaterial(string Name, Color StartColor, Color EndColor, float StartSize)
{
    public void ApplyTo(ParticleEmitter emitter)
    {
        emitter.StartColor = StartColor;
        emitter.EndColor = EndColor;
        emitter.StartSize = StartSize;
    }
}
