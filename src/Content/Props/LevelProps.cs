/*
 * Builds level props in code: each public method creates game objects at a world position, adds
 * colliders, bodies and pictures, and hands its settings to the component that runs the prop
 * afterwards. Apart from Background, the methods return that component or the body, so the caller
 * can adjust it further. Nothing is kept between calls, so calling twice places two props.
 * Background makes its three backdrops through the private Layer helper. Sizes are tied to offsets
 * throughout, so a changed collider usually needs its position worked out again.
 */
using Content.Art.Sandbox;
using Content.Setup;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Sandbox.Interactables;
using Sandbox.Traps;

namespace Content.Props;

/// <summary>
/// Ladders with hatches, circular saws, spike traps, crates and a falling platform, placed into
/// the scene being built. Positions are world points at the prop's foot (ladders, spikes) or centre.
/// </summary>
public static class LevelProps
{
    /// <summary>A ladder from <paramref name="foot"/> up <paramref name="height"/> units to a floor with a closed hatch over it.</summary>
    public static Ladder Ladder(Vector2 foot, int height)
    {
        var ladderObject = new GameObject("Ladder");
        // The object's origin is the middle of the ladder, so the offsets below count from there.
        // Dividing by 2f keeps the half of an odd height: 5 gives 2.5, not 2.
        ladderObject.Transform.Position = new Vector3(foot.X, foot.Y + height / 2f, 0f);
        var picture = ladderObject.AddComponent<SpriteRenderer>();
        picture.Sprite = SandboxArt.Ladder(height);
        picture.SortingLayerName = "Default";
        picture.SortingOrder = -1;
        var zone = ladderObject.AddComponent<BoxCollider2D>();
        zone.IsTrigger = true;
        // One unit taller than the ladder and raised by half a unit, so the zone starts at the
        // foot and ends one unit above the floor. With the foot at Y 0 and height 6, the centre is
        // at 3.5 and the zone runs from 0 to 7.
        zone.Size = new Vector2(1.6f, height + 1f);
        zone.Offset = new Vector2(0f, 0.5f);

        var handle = new GameObject("Climb Handle");
        handle.Transform.SetParent(ladderObject.Transform, false);
        // Kinematic, so gravity does not pull the handle down; it moves only when code moves it.
        handle.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var spring = handle.AddComponent<SpringJoint2D>();
        // Automatic distance has to be off for the tiny fixed length below to hold.
        spring.AutoConfigureDistance = false;
        spring.Distance = 0.005f;
        spring.Frequency = 4f;
        spring.DampingRatio = 1f;
        // The handle starts inactive, so its spring pulls on nothing until other code switches it
        // on.
        handle.SetActive(false);

        var hatch = new GameObject("Hatch") { Layer = GameLayers.Ground };
        hatch.Transform.SetParent(ladderObject.Transform, false);
        // Half the hatch's 0.4 thickness below the ladder's top, which brings its upper face level
        // with the floor: for height 6 and foot Y 0 it fills 5.6 to 6.
        hatch.Transform.LocalPosition = new Vector3(0f, height / 2f - 0.2f, 0f);
        hatch.AddComponent<BoxCollider2D>().Size = new Vector2(2.4f, 0.4f);
        var hatchPicture = hatch.AddComponent<SpriteRenderer>();
        hatchPicture.Sprite = SandboxArt.Hatch;
        hatchPicture.SortingLayerName = "Default";

        var ladder = ladderObject.AddComponent<Ladder>();
        ladder.ladderHatch = hatch;
        ladder._springJoint = spring;
        // The body and the spring sit on the same handle, so the ladder gets two references to one
        // object.
        ladder.moveRb = handle.GetComponent<Rigidbody2D>();
        ladder.wallCheckLayers = LayerMask.GetMask("Ground");
        return ladder;
    }

    /// <summary>A blade spinning on a motor hinge at <paramref name="centre"/>.</summary>
    public static CircularSaw Saw(Vector2 centre, float speed = 360f)
    {
        var blade = new GameObject("Circular Saw") { Tag = global::Sandbox.Character.CharacterPart.TrapTag, Layer = GameLayers.Trap };
        blade.Transform.Position = new Vector3(centre, 0f);
        var body = blade.AddComponent<Rigidbody2D>();
        body.Mass = 40f;
        blade.AddComponent<CircleCollider2D>().Radius = 1.25f;
        var picture = blade.AddComponent<SpriteRenderer>();
        picture.Sprite = SandboxArt.SawBlade;
        picture.SortingLayerName = "Foreground";
        var hinge = blade.AddComponent<HingeJoint2D>();
        hinge.UseMotor = true;
        // The hinge's own motor starts at speed 0 with a high torque limit; the wanted speed goes
        // to CircularSaw below, so changing it here is not the way to set the blade's pace.
        hinge.Motor = new JointMotor2D(0f, 100000f);
        var saw = blade.AddComponent<CircularSaw>();
        saw.motorSpeed = speed;
        saw.characterLayerName = "CharacterParts";
        return saw;
    }

    /// <summary>A strip of spikes 6 units wide standing on <paramref name="foot"/>.</summary>
    public static Trap Spikes(Vector2 foot)
    {
        var spikes = new GameObject("Spikes") { Tag = global::Sandbox.Character.CharacterPart.TrapTag };
        // The centre is 0.4 above the foot and the box is 0.7 high, so it covers 0.05 to 0.75
        // above the ground point.
        spikes.Transform.Position = new Vector3(foot.X, foot.Y + 0.4f, 0f);
        spikes.AddComponent<BoxCollider2D>().Size = new Vector2(6f, 0.7f);
        var picture = spikes.AddComponent<SpriteRenderer>();
        picture.Sprite = SandboxArt.Spikes;
        picture.SortingLayerName = "Default";
        return spikes.AddComponent<Trap>();
    }

    public static Rigidbody2D Crate(Vector2 centre, float size = 1.4f)
    {
        var crate = new GameObject("Crate");
        crate.Transform.Position = new Vector3(centre, 0f);
        // The box below is 1.6 wide before scaling, so this scale makes the crate exactly size
        // units wide: the default 1.4 gives 0.875, and 3.2 gives 2. Size must be above zero, and
        // the mass stays 15 whatever the size.
        crate.Transform.LocalScale = new Vector3(size / 1.6f, size / 1.6f, 1f);
        var body = crate.AddComponent<Rigidbody2D>();
        body.Mass = 15f;
        crate.AddComponent<BoxCollider2D>().Size = new Vector2(1.6f, 1.6f);
        var picture = crate.AddComponent<SpriteRenderer>();
        picture.Sprite = SandboxArt.Crate;
        picture.SortingLayerName = "Default";
        return body;
    }

    /// <summary>A kinematic shelf that starts to fall when anything hits it.</summary>
    public static SwithchRigidbodyType FallingShelf(Vector2 centre)
    {
        var shelf = new GameObject("Falling Shelf");
        shelf.Transform.Position = new Vector3(centre, 0f);
        // Stretches the 1.6 square into a shelf 4 units wide and 0.56 high, picture and collider
        // together.
        shelf.Transform.LocalScale = new Vector3(2.5f, 0.35f, 1f);
        shelf.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        shelf.AddComponent<BoxCollider2D>().Size = new Vector2(1.6f, 1.6f);
        var picture = shelf.AddComponent<SpriteRenderer>();
        picture.Sprite = SandboxArt.Crate;
        picture.SortingLayerName = "Default";
        var prop = shelf.AddComponent<SwithchRigidbodyType>();
        // The type the body changes to when the shelf is triggered; until then it stays kinematic
        // and hangs in place.
        prop.rbType = RigidbodyType2D.Dynamic;
        return prop;
    }

    /// <summary>Sky, far mountains and near hills behind the map, following the main camera at falling strengths.</summary>
    public static void Background(float groundY)
    {
        // The last two arguments are parallax strength and drawing order: the sky follows the
        // camera most closely and is drawn first, with mountains and then hills over it.
        Layer("Sky", SandboxArt.Sky, new Vector3(0f, groundY + 10f, 0f), new Vector3(40f, 1f, 1f), 1f, 0);
        Layer("Mountains", SandboxArt.Mountains, new Vector3(0f, groundY - 1f, 0f), new Vector3(2f, 1.4f, 1f), 0.85f, 1);
        Layer("Hills", SandboxArt.Hills, new Vector3(0f, groundY - 1f, 0f), new Vector3(2f, 1f, 1f), 0.55f, 2);
    }

    private static void Layer(string name, Sprite sprite, Vector3 position, Vector3 scale, float strength, int order)
    {
        var layer = new GameObject(name);
        layer.Transform.Position = position;
        layer.Transform.LocalScale = scale;
        var picture = layer.AddComponent<SpriteRenderer>();
        picture.Sprite = sprite;
        picture.SortingLayerName = "Background";
        picture.SortingOrder = order;
        var parallax = layer.AddComponent<ParallaxBehaviour>();
        parallax.parallaxStrength = strength;
        // The name decides behaviour here: only the layer called exactly "Sky" also follows
        // vertically, so renaming it in Background would switch that off.
        parallax.disableVerticalParallax = name != "Sky";
    }
}
