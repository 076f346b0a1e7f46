/*
 * Checks that static Instance fields and static callbacks do not outlive the object or world that
 * set them. Each test creates publishers in a HeadlessHost, then destroys the objects or disposes
 * the host, and reads the statics afterwards. Tests that dispose the host put a new one in its
 * place, which Dispose ends.
 */
using System.Reflection;
using Engine;
using Engine.Hosting;
using Sandbox.Character;
using Sandbox.Finish;
using Sandbox.Game;
using Sandbox.Vehicle;

namespace Game.Tests.Utilits;

/// <summary>Static instances and static events end with their object or their world, so nothing of one world reaches the next.</summary>
public sealed class PublishedStaticsTests : IDisposable
{
    private HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    public static TheoryData<Type> Publishers => new()
    {
        typeof(GameModeController),
        typeof(CameraModeController),
        typeof(CameraAttacher),
        typeof(Mox.SwitchCameraTarget),
        typeof(PlayerMobileInputAdapter),
        typeof(EquipAndDropButtons),
        typeof(PlayerScript),
    };

    /// <summary>
    /// Looks for a public static field, not a property. A listed type without one fails here with a
    /// null reference.
    /// </summary>
    private static object? Published(Type type) => type.GetField("Instance", BindingFlags.Public | BindingFlags.Static)!.GetValue(null);

    private static Component Create(Type type) => new GameObject(type.Name).AddComponent(type);

    [Theory]
    [MemberData(nameof(Publishers))]
    public void Instance_is_cleared_when_the_published_one_is_destroyed_and_only_then(Type type)
    {
        var first = Create(type);
        var last = Create(type);
        Assert.Same(last, Published(type));

        // Destroying the older object must leave the newer one published, so clearing has to
        // compare the instance first.
        EngineObject.Destroy(first.GameObject);
        host.Step();
        Assert.Same(last, Published(type));

        EngineObject.Destroy(last.GameObject);
        host.Step();
        Assert.Null(Published(type));
    }

    [Theory]
    [MemberData(nameof(Publishers))]
    public void Instance_ends_with_its_world(Type type)
    {
        host.LoadScene("Level", () => Create(type));
        host.Dispose();
        Assert.Null(Published(type));
        // Gives Dispose a live host to end, as the test has already disposed the first.
        host = new HeadlessHost();
    }

    [Fact]
    public void Static_events_end_with_their_world()
    {
        // Empty handlers are enough: they make each delegate non-null, so the null checks below
        // prove that it was cleared.
        CharacterBehaviour.OnPlayerDeath += () => { };
        FinishLevel.OnFinishLevel += () => { };
        Car.OnCarInteraction += _ => { };

        host.Dispose();
        host = new HeadlessHost();

        Assert.Null(CharacterBehaviour.OnPlayerDeath);
        Assert.Null(FinishLevel.OnFinishLevel);
        Assert.Null(Car.OnCarInteraction);
    }
}
