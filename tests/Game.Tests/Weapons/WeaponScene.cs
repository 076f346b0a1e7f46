using Content.Setup;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.Physics;
using Engine.Scenes;
using Sandbox.Weapons;

namespace Game.Tests.Weapons;

/// <summary>Marks a copy made by a test template, with the frame it was made in.</summary>
public sealed class Made : Behaviour
{
    public int Frame;

    protected override void OnCreate() => Frame = GameRuntime.Current.Clock.FrameCount;
}

/// <summary>Counts the messages a blast sends to the object it pushed.</summary>
public sealed class BlastProbe : Behaviour
{
    public int Messages;

    public void StartDelayedExplosion() => Messages++;
}

/// <summary>Counts "OnHit" messages and keeps the last one's damage.</summary>
public sealed class HitProbe : Behaviour
{
    public int Hits;
    public int LastDamage;

    public void OnHit(BulletData hit)
    {
        Hits++;
        LastDamage = hit.weaponData.bulletDamage;
    }
}

/// <summary>
/// The game's set-up on a headless host, one 0.02 s physics step per frame, gravity on, and
/// builders for the small things weapon tests need: marked templates, bodies, static blocks.
/// </summary>
public abstract class WeaponScene : IDisposable
{
    protected const float Step = 0.02f;

    protected WeaponScene()
    {
        Host = new HeadlessHost(frameDelta: Step);
        Device = Host.UseScriptedInput();
        GameSetup.Install(Host.Runtime, Host.DataFolder);
    }

    protected HeadlessHost Host { get; }

    protected ScriptedInputDevice Device { get; }

    protected int Frame => GameRuntime.Current.Clock.FrameCount;

    public virtual void Dispose() => Host.Dispose();

    protected static Template Marked(string name, Action<GameObject>? build = null) => new(name, () =>
    {
        var copy = new GameObject(name);
        copy.AddComponent<Made>();
        build?.Invoke(copy);
        return copy;
    });

    protected static List<Made> Copies(string name) => EngineObject.FindAllOfType<Made>().Where(m => m.Name.StartsWith(name, StringComparison.Ordinal)).ToList();

    /// <summary>A weightless dynamic box of 1 kg (unless told) at <paramref name="at"/>.</summary>
    protected static Rigidbody2D FreeBox(string name, Vector2 at, Vector2? size = null, float mass = 1f, int layer = Layers.Default)
    {
        var box = new GameObject(name) { Layer = layer };
        box.Transform.Position = new Vector3(at, 0f);
        var body = box.AddComponent<Rigidbody2D>();
        body.Mass = mass;
        body.GravityScale = 0f;
        box.AddComponent<BoxCollider2D>().Size = size ?? Vector2.One;
        return body;
    }

    protected static GameObject Ground(float top = 0f)
    {
        var ground = new GameObject("Ground") { Layer = GameLayers.Ground };
        ground.Transform.Position = new Vector3(0f, top - 0.5f, 0f);
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(400f, 1f);
        return ground;
    }
}
