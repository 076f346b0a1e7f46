/*
 * Loads the registered weapons range on a headless host and throws a box at each end of its
 * ground, checking that it is still on the ground four seconds later.
 */
using Content.Scenes.WeaponsRange;
using Content.Setup;
using Engine;
using Engine.Hosting;
using Engine.Physics;

namespace Game.Tests.Weapons;

/// <summary>Nothing walks, tumbles or is blown off the ends of the weapons range into the void.</summary>
public sealed class WeaponsRangeBoundsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The scene must be registered before it can be loaded by name.
    /// </summary>
    public WeaponsRangeBoundsTests()
    {
        GameSetup.Install(host.Runtime, host.DataFolder);
        WeaponsRangeScene.Register(host.Runtime.Scenes);
        host.Runtime.Scenes.LoadNow(WeaponsRangeScene.SceneName);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Unhindered, 40 units per second for 4 seconds would carry the boxes to 260 and -210, far
    /// past the limits of 110 and -60.
    /// </summary>
    [Theory]
    [InlineData(100f, 40f)]
    [InlineData(-50f, -40f)]
    public void A_body_thrown_towards_an_end_of_the_ground_stays_on_it(float x, float speedX)
    {
        var crate = new GameObject("Thrown");
        crate.Transform.Position = new Vector3(x, 1f, 0f);
        var body = crate.AddComponent<Rigidbody2D>();
        crate.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.6f);
        body.Velocity = new Vector2(speedX, 8f);

        host.StepSeconds(4f);

        Assert.InRange(body.Position.X, -60f, 110f);
        // The height is checked too, since a box could be within the x range and still have fallen
        // below the ground.
        Assert.True(body.Position.Y > -0.5f, $"the body fell to {body.Position}");
    }
}
