/*
 * Checks the life of Singleton managers, layer mask lookup and component copying, all inside one
 * HeadlessHost per test. Reading Instance can itself create a manager, so the tests look at
 * HasInstance or hold an earlier reference where that would hide the result. Destroyed objects and
 * surplus copies are checked after a host step or a scene load.
 */
using Engine;
using Engine.Hosting;

namespace Game.Tests.Utilits;

public sealed class SingletonTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    public sealed class PlainManager : Singleton<PlainManager>
    {
    }

    public sealed class KeptManager : Singleton<KeptManager>
    {
        public bool Kept;
        /// <summary>
        /// Keeps the result of SetDontDestroy so the test can see that this instance was accepted
        /// as the persistent one.
        /// </summary>
        protected override void OnCreate() => Kept = SetDontDestroy();
    }

    [Fact]
    public void Instance_is_found_or_created_with_its_name()
    {
        var first = PlainManager.Instance;
        Assert.Same(first, PlainManager.Instance);
        Assert.Equal("(singleton) " + typeof(PlainManager).FullName, first.Name);
        Assert.Single(EngineObject.FindAllOfType<PlainManager>());
    }

    [Fact]
    public void Instance_in_the_scene_is_found_and_a_destroyed_one_does_not_count()
    {
        PlainManager? placed = null;
        host.LoadScene("Level", () => placed = new GameObject("Placed").AddComponent<PlainManager>());
        Assert.Same(placed, PlainManager.Instance);

        EngineObject.Destroy(placed!.GameObject);
        host.Step();
        // HasInstance must be read before Instance, because the next line creates a replacement.
        Assert.False(PlainManager.HasInstance);
        Assert.NotSame(placed, PlainManager.Instance);
    }

    [Fact]
    public void Scene_load_replaces_a_scene_bound_instance()
    {
        host.LoadScene("One", () => new GameObject("In one").AddComponent<PlainManager>());
        // Held across the load, since reading Instance afterwards returns a different object.
        var inOne = PlainManager.Instance;
        host.LoadScene("Two", () => { });
        Assert.False(inOne.IsAlive());
        // Scene "Two" is empty, so this read creates the new manager.
        Assert.True(PlainManager.Instance.IsAlive());
    }

    [Fact]
    public void Kept_manager_survives_loads_and_later_copies_destroy_themselves()
    {
        host.Runtime.Scenes.Register("WithCopy", () => new GameObject("Copy").AddComponent<KeptManager>());
        host.Runtime.Scenes.LoadNow("WithCopy");
        var first = KeptManager.Instance;
        Assert.True(first.Kept);

        // The same scene builds a second copy while the first is still alive. The step after it
        // gives that copy time to remove itself.
        host.Runtime.Scenes.LoadNow("WithCopy");
        host.Step();
        Assert.True(first.IsAlive());
        Assert.Single(EngineObject.FindAllOfType<KeptManager>());
        Assert.Same(first, KeptManager.Instance);
    }

    [Theory]
    [InlineData(8, true)]
    [InlineData(9, true)]
    [InlineData(10, false)]
    [InlineData(40, true)] // taken modulo 32: layer 8
    public void Mask_contains_layers(int layer, bool expected)
    {
        // Bits 8 and 9 give 256 + 512 = 768. Layer 10 is bit 1024, which is not in the mask.
        LayerMask mask = (1 << 8) | (1 << 9);
        Assert.Equal(expected, mask.Contains(layer));
    }

    /// <summary>
    /// Has public fields and one private field, each with a default, so a copied value can be told
    /// from an untouched one.
    /// </summary>
    public sealed class Tuned : Behaviour
    {
        public int power = 3;
        public string label = "x";
        private int hidden = 1;
        public int Hidden => hidden;
        public void SetHidden(int value) => hidden = value;
    }

    [Fact]
    public void CopyComponent_copies_public_fields_only()
    {
        var source = new GameObject("Source").AddComponent<Tuned>();
        source.power = 9;
        source.label = "copied";
        source.SetHidden(5);
        var copy = new GameObject("Target").CopyComponent(source);
        Assert.NotNull(copy);
        Assert.Equal(9, copy.power);
        Assert.Equal("copied", copy.label);
        // The private field was 5 on the source, but the copy still has its initial 1.
        Assert.Equal(1, copy.Hidden);
    }

    [Fact]
    public void CopyComponent_of_nothing_is_logged_and_copies_nothing()
    {
        var target = new GameObject("Target");
        // A missing source and a missing target both return null without throwing, and the target
        // gains no component.
        Assert.Null(target.CopyComponent<Tuned>(null));
        Assert.Null(((GameObject?)null).CopyComponent(new GameObject("Source").AddComponent<Tuned>()));
        Assert.Null(target.GetComponent<Tuned>());
    }
}
