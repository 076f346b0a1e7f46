using Engine;
using Engine.Hosting;
using Engine.Physics;
using Engine.Scenes;
using Sandbox.Character;

namespace Game.Tests.Body;

/// <summary>Marks a blood copy made by the test templates, so tests can find where it went.</summary>
public sealed class BloodMark : Behaviour
{
}

/// <summary>
/// A headless physics world, one 0.02 s step per frame, with builders for a small character: a
/// root with its state and blood controller (test templates that leave a <see cref="BloodMark"/>),
/// and bones with a body, capsule, hinge, pose follower, part and one bleed point.
/// </summary>
public abstract class BodyScene : IDisposable
{
    protected const float Step = 0.02f;

    protected static readonly BloodMaterial Red = new("red", Color.FromHex("#ff0000"), Color.FromHex("#400000"), 0.1f);
    protected static readonly BloodMaterial Dark = new("dark", Color.FromHex("#800000"), Color.FromHex("#200000"), 0.2f);

    protected BodyScene()
    {
        Host = new HeadlessHost(frameDelta: Step);
        World = PhysicsWorld.AddTo(Host.Runtime);
    }

    protected HeadlessHost Host { get; }

    protected PhysicsWorld World { get; }

    public void Dispose() => Host.Dispose();

    protected static Template Mark(string name) => new(name, () =>
    {
        var copy = new GameObject(name);
        copy.AddComponent<BloodMark>();
        return copy;
    });

    protected static List<BloodMark> Marks(string name) => EngineObject.FindAllOfType<BloodMark>().Where(m => m.Name.StartsWith(name, StringComparison.Ordinal)).ToList();

    /// <summary>A character root; its part-break templates are named "stream 0" to "stream <paramref name="streams"/>-1".</summary>
    protected static GameObject CharacterRoot(string name = "Hero", CharacterControlType control = CharacterControlType.None, int streams = 4, BloodType bloodType = BloodType.Little)
    {
        var root = new GameObject(name);
        root.AddComponent<CharacterBehaviour>().ControlType = control;
        var blood = root.AddComponent<CharacterBloodController>();
        blood.onHitBloolPrefab = Mark("hit");
        blood.bloodType = bloodType;
        for (int i = 0; i < streams; i++) blood.onPartBreakBloodPrefabs.Add(Mark($"stream {i}"));
        return root;
    }

    /// <summary>A bone hanging at <paramref name="at"/> (world) below <paramref name="parent"/>, hinged to the parent's body (or the world).</summary>
    protected static CharacterPart Bone(string name, Transform parent, Vector2 at, params BloodMaterial[] materials)
    {
        var bone = new GameObject(name);
        bone.Transform.SetParent(parent, worldPositionStays: false);
        bone.Transform.Position = new Vector3(at, 0f);
        bone.AddComponent<Rigidbody2D>();
        var capsule = bone.AddComponent<CapsuleCollider2D>();
        capsule.Size = new Vector2(0.2f, 0.6f);
        capsule.Offset = new Vector2(0f, -0.3f);
        var hinge = bone.AddComponent<HingeJoint2D>();
        hinge.ConnectedBody = parent.GetComponent<Rigidbody2D>();
        bone.AddComponent<copyAnim>();
        var part = bone.AddComponent<CharacterPart>();
        var point = new GameObject(name + " bleed point");
        point.Transform.SetParent(bone.Transform, worldPositionStays: false);
        point.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        var bleed = point.AddComponent<CharacterBleedPoint>();
        bleed.bloodMaterials.AddRange(materials.Length > 0 ? materials : new[] { Red });
        part.bleedPoints.Add(bleed);
        return part;
    }
}
