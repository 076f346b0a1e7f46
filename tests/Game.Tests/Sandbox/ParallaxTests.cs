/*
 * Moves a stand-alone target object and checks how far a parallax layer follows it in each update
 * mode. Every test steps once before the move, so the layer has run with the target at its start,
 * and once after it, so the result comes from a single update.
 */
using Engine;
using Engine.Hosting;

namespace Game.Tests.Sandbox;

public sealed class ParallaxTests : IDisposable
{
    private readonly HeadlessHost host = new(frameDelta: 0.02f);
    private readonly GameObject target = new("Camera");

    public void Dispose() => host.Dispose();

    private ParallaxBehaviour Layer(ParallaxBehaviour.ParallaxUpdateMode mode, bool noVertical = false)
    {
        var layer = new GameObject("Layer").AddComponent<ParallaxBehaviour>();
        layer.followingTarget = target.Transform;
        layer.updateMode = mode;
        layer.disableVerticalParallax = noVertical;
        return layer;
    }

    [Theory]
    [InlineData(ParallaxBehaviour.ParallaxUpdateMode.Normal)]
    [InlineData(ParallaxBehaviour.ParallaxUpdateMode.Fixed)]
    [InlineData(ParallaxBehaviour.ParallaxUpdateMode.Late)]
    public void A_camera_move_of_10_moves_a_layer_of_strength_0_1_by_1(ParallaxBehaviour.ParallaxUpdateMode mode)
    {
        // A strength of 0.1 applies to depth as well: 10 sideways gives 1, and -2 in z gives -0.2.
        var layer = Layer(mode);
        host.Step();
        target.Transform.Position = new Vector3(10f, 0f, -2f);
        host.Step();
        Assert.Equal(new Vector3(1f, 0f, -0.2f), layer.Transform.Position);
    }

    [Fact]
    public void Without_vertical_parallax_only_the_sideways_move_counts()
    {
        var layer = Layer(ParallaxBehaviour.ParallaxUpdateMode.Normal, noVertical: true);
        host.Step();
        // With vertical parallax on, the 30 upwards would show as 3 in y.
        target.Transform.Position = new Vector3(10f, 30f, 0f);
        host.Step();
        Assert.Equal(new Vector3(1f, 0f, 0f), layer.Transform.Position);
    }
}
