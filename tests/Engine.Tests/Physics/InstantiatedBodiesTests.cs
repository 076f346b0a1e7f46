using Engine.Physics;
using Engine.Scenes;

namespace Engine.Tests.Physics;

/// <summary>
/// Bodies of an instantiation join the broad phase only once all its creation and enable
/// callbacks have run, so that parts built overlapping meet the filters their first frame sets up
/// instead of making contacts first; yet to the game they are simulating from the moment they are
/// enabled, and queries find them.
/// </summary>
public sealed class InstantiatedBodiesTests : PhysicsScene
{
    /// <summary>
    /// Three overlapping unit boxes under one root: "a", "b" beside it and "c" above both (only
    /// "a" covers (-0.4, 0), only "b" covers (0.9, 0)); then whatever <paramref name="extra"/> adds to the root.
    /// </summary>
    private static Template Parts(Action<GameObject>? extra = null) => new("Parts", () =>
    {
        var root = new GameObject("root");
        foreach (var (name, at) in new[] { ("a", new Vector2(0f, 0f)), ("b", new Vector2(0.5f, 0f)), ("c", new Vector2(0.25f, 0.6f)) })
        {
            var part = Child(root, name);
            part.Transform.LocalPosition = new Vector3(at, 0f);
            part.AddComponent<Rigidbody2D>().GravityScale = 0f;
            part.AddComponent<BoxCollider2D>().Size = Vector2.One;
        }
        extra?.Invoke(root);
        return root;
    });

    private static GameObject Child(GameObject root, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(root.Transform, worldPositionStays: false);
        return child;
    }

    private static BoxCollider2D Part(GameObject root, string name) => root.Transform.Find(name)!.GameObject.GetComponent<BoxCollider2D>()!;

    /// <summary>Ignores every pair of the parts at its first frame, as a ragdoll keeps its bones apart.</summary>
    private sealed class IgnoreParts : Behaviour
    {
        protected internal override void OnStart()
        {
            var parts = GetComponentsInChildren<Collider2D>();
            for (int i = 0; i < parts.Length; i++)
            {
                for (int k = i + 1; k < parts.Length; k++) Physics2D.IgnoreCollision(parts[i], parts[k]);
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Parts_make_no_contact_before_the_first_step_and_then_only_where_allowed(bool ignoredAtFirstFrame)
    {
        var copy = Parts(ignoredAtFirstFrame ? root => root.AddComponent<IgnoreParts>() : null).Instantiate(new Vector3(0f, 5f, 0f), 0f);
        var (a, b) = (Part(copy, "a"), Part(copy, "b"));

        Assert.True(a.AttachedRigidbody!.IsSimulating);
        Assert.Equal(0, World.Aether.ContactCount);
        Assert.Same(b, Physics2D.OverlapPoint(new Vector2(0.9f, 5f)));

        Steps(1);
        Assert.Equal(!ignoredAtFirstFrame, a.IsTouching(b));
        Assert.Equal(ignoredAtFirstFrame, World.Aether.ContactCount == 0);
    }

    /// <summary>In its creation callback, looks at part "a" of its instantiation, built before it.</summary>
    private sealed class LooksAtFirstPart : Behaviour
    {
        public bool Simulating;
        public Collider2D? Found;

        protected internal override void OnCreate()
        {
            Simulating = Part(GameObject.Transform.Parent!.GameObject, "a").AttachedRigidbody!.IsSimulating;
            Found = Physics2D.OverlapPoint(new Vector2(-0.4f, 0f));
        }
    }

    [Fact]
    public void A_creation_callback_sees_the_bodies_enabled_before_it_simulating_and_found_by_queries()
    {
        var copy = Parts(root => Child(root, "looker").AddComponent<LooksAtFirstPart>()).Instantiate(Vector3.Zero, 0f);

        var looker = copy.Transform.Find("looker")!.GameObject.GetComponent<LooksAtFirstPart>()!;
        Assert.True(looker.Simulating);
        Assert.Same(Part(copy, "a"), looker.Found);
    }

    /// <summary>On an object after the parts: takes part "b" out of the simulation in its creation callback, in one of three ways.</summary>
    private sealed class TakesOutSecondPart : Behaviour
    {
        public string How = "";

        protected internal override void OnCreate()
        {
            var body = Part(GameObject.Transform.Parent!.GameObject, "b").GetComponent<Rigidbody2D>()!;
            switch (How)
            {
                case "unsimulated": body.Simulated = false; break;
                case "disabled": body.Enabled = false; break;
                default: body.GameObject.SetActive(false); break;
            }
        }
    }

    [Theory]
    [InlineData("unsimulated")]
    [InlineData("disabled")]
    [InlineData("deactivated")]
    public void A_body_taken_out_by_a_later_creation_callback_stays_out(string how)
    {
        var copy = Parts(root => Child(root, "taker").AddComponent<TakesOutSecondPart>().How = how).Instantiate(Vector3.Zero, 0f);
        var b = Part(copy, "b");

        Assert.False(b.GetComponent<Rigidbody2D>()!.IsSimulating);
        Assert.Same(Part(copy, "a"), Physics2D.OverlapPoint(new Vector2(0.4f, 0f)));
        Steps(1);
        Assert.False(Part(copy, "a").HasContactWith(b));
    }

    /// <summary>Instantiates parts of its own (beside the outer ones) in its creation callback.</summary>
    private sealed class SpawnsInnerParts : Behaviour
    {
        public GameObject? Inner;

        protected internal override void OnCreate() => Inner = Parts().Instantiate(new Vector3(5f, 0f, 0f), 0f);
    }

    [Fact]
    public void Parts_instantiated_inside_a_creation_callback_are_simulating_when_the_outer_instantiation_returns()
    {
        var copy = Parts(root => root.AddComponent<SpawnsInnerParts>()).Instantiate(Vector3.Zero, 0f);
        var inner = copy.GetComponent<SpawnsInnerParts>()!.Inner!;

        foreach (var root in new[] { copy, inner })
        {
            Assert.All(root.GetComponentsInChildren<Rigidbody2D>(), body => Assert.True(body.IsSimulating));
        }
        Assert.Same(Part(inner, "b"), Physics2D.OverlapPoint(new Vector2(5.9f, 0f)));
        Assert.Equal(0, World.Aether.ContactCount);
    }
}
