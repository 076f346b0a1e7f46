/*
 * Emits particles one unit above zero and steps the game to see where they end up, with a floor
 * height and without one.
 */
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class ParticleEmitterTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Falling_particles_rest_on_the_floor_when_there_is_one(bool withFloor)
    {
        var effect = new GameObject("blood");
        effect.Transform.Position = new Vector3(0f, 1f, 0f);
        var emitter = effect.AddComponent<ParticleEmitter>();
        emitter.Lifetime = 5f;
        emitter.FloorHeight = withFloor ? 0f : null;
        emitter.Emit(20);

        // Well short of the 5 second lifetime, so particles remain to be checked, yet long enough
        // to fall from 1 to below -2.
        host.StepSeconds(1.5f);

        Assert.NotEmpty(emitter.Particles);
        if (withFloor) Assert.All(emitter.Particles, p => Assert.Equal(0f, p.Position.Y));
        else Assert.All(emitter.Particles, p => Assert.True(p.Position.Y < -2f));
    }
}
