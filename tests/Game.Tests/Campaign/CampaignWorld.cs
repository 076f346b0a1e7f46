using Character.AI;
using Content.Setup;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Sandbox.Character;

namespace Game.Tests.Campaign;

/// <summary>
/// A headless world with the game's set-up, flat ground (top at y = 0) and one physics step per
/// frame (0.02 s); helpers for a stand-in chase target: a living character whose "Player"
/// collider is a trigger on a weightless body that the test moves by hand, so nothing pushes it.
/// </summary>
public abstract class CampaignWorld : IDisposable
{
    protected const float Step = 0.02f;

    protected CampaignWorld()
    {
        Host = new HeadlessHost(frameDelta: Step);
        GameSetup.Install(Host.Runtime, Host.DataFolder);
        var ground = new GameObject("Ground") { Layer = GameLayers.Ground };
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(400f, 1f);
    }

    protected HeadlessHost Host { get; }

    public virtual void Dispose() => Host.Dispose();

    /// <summary>A living character whose only collider, tagged "Player", stands at <paramref name="position"/>.</summary>
    protected static CharacterBehaviour Target(Vector2 position)
    {
        var root = new GameObject("Target");
        var body = new GameObject("Main body") { Tag = LivingCharacters.TargetTag };
        body.Transform.SetParent(root.Transform, false);
        body.Transform.Position = new Vector3(position, 0f);
        // Dynamic, for contacts with colliders fixed in the world; weightless, so it stays where it is put.
        body.AddComponent<Rigidbody2D>().GravityScale = 0f;
        var collider = body.AddComponent<CapsuleCollider2D>();
        collider.IsTrigger = true;
        collider.Size = new Vector2(0.8f, 0.8f);
        return root.AddComponent<CharacterBehaviour>();
    }

    protected static void MoveTo(CharacterBehaviour target, Vector2 position) =>
        target.Transform.GetChild(0).Position = new Vector3(position, 0f);

    /// <summary>Steps frames until <paramref name="condition"/> holds, at most <paramref name="seconds"/>; true when it came.</summary>
    protected bool StepUntil(Func<bool> condition, float seconds)
    {
        int frames = Host.FramesFor(seconds);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Host.Step();
        }
        return condition();
    }
}
