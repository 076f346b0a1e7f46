using Content.Art;
using Content.Art.Sandbox;
using Content.Phrases;
using Content.Setup;
using Content.Sounds;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Sandbox.Vehicle;

namespace Content.Props;

/// <summary>
/// The drivable car: an 8-unit hatchback whose root (tagged "Vehicle", on the "Vehicle" layer)
/// carries the body, the car's zone and the two wheel joints on soft suspension; the wheels are
/// bodies of their own. Its root stands at the chassis' centre, 1.55 above the ground under its wheels.
/// </summary>
public static class CarTemplate
{
    public const float ChassisHeight = 1.55f;

    /// <summary>Heights above the root of the window's bottom edge and of the inside of the roof, as the body's picture draws them.</summary>
    public const float WindowBottom = 0.48f, RoofInside = 1.48f;
    private const float WheelRadius = 0.8f;
    private static readonly float[] WheelX = { -2.2f, 2.2f };

    public static readonly Template Car = new("Car", Build);

    private static GameObject Build()
    {
        var root = new GameObject("Car") { Tag = CharacterVehicleTag, Layer = GameLayers.Vehicle };
        var body = root.AddComponent<Rigidbody2D>();
        body.Mass = 250f;
        body.AngularDrag = 0.5f;
        var chassis = root.AddComponent<PolygonCollider2D>();
        chassis.Points = new Vector2[] { new(-3.9f, -0.5f), new(3.9f, -0.5f), new(3.9f, 0.55f), new(2.0f, 0.75f), new(-3.8f, 0.7f) };
        chassis.Friction = 0.5f;
        var zone = root.AddComponent<BoxCollider2D>();
        zone.IsTrigger = true;
        zone.Size = new Vector2(10f, 5f);
        zone.Offset = new Vector2(0f, 1f);
        var picture = root.AddComponent<SpriteRenderer>();
        picture.Sprite = SandboxArt.CarBody;
        picture.SortingLayerName = "Default";
        picture.SortingOrder = 5;

        var door = Child(root, "Door", new Vector3(0.3f, 0.85f, 0f));
        var doorPicture = door.AddComponent<SpriteRenderer>();
        doorPicture.Sprite = SandboxArt.CarDoor;
        doorPicture.SortingLayerName = "Default";
        doorPicture.SortingOrder = 6;

        var seat = Child(root, "Sit Point", new Vector3(2.0f, 1.75f, 0f));

        var wheels = new WheelJoint2D?[WheelX.Length];
        for (int i = 0; i < WheelX.Length; i++) wheels[i] = Wheel(root, body, i);

        var container = UINode.WorldCanvas("Car Button", new Vector2(220f, 90f), 0.012f);
        container.GameObject.Transform.SetParent(root.Transform, false);
        container.Child("Get In").Stretch().Image(ArtKit.Button, ImageType.Sliced).Button().Child("Label").Stretch().Phrase(PhraseKeys.GetIn, 44f, Color.White);

        var car = root.AddComponent<global::Sandbox.Vehicle.Car>();
        car.wheelJoints = wheels;
        car.uiContainer = container.GameObject;
        car.characterSitPoint = seat;
        car.driverStandingHeight = Content.Characters.HumanCharacter.StandingHeight;
        car.carSprite = picture;
        car.doorSprite = doorPicture;
        car.carRB = body;
        car.engineWorkSound = SoundKit.Get(SoundKit.EngineHum);
        car.stopEngineSound = SoundKit.Get(SoundKit.EngineStop);
        return root;
    }

    /// <summary>Character parts and checkpoints know vehicles by this tag.</summary>
    public const string CharacterVehicleTag = global::Sandbox.Character.CharacterPart.VehicleTag;

    private static WheelJoint2D Wheel(GameObject root, Rigidbody2D carBody, int index)
    {
        var wheel = Child(root, $"Wheel {index + 1}", new Vector3(WheelX[index], -0.75f, 0f));
        wheel.Tag = CharacterVehicleTag;
        wheel.Layer = GameLayers.Vehicle;
        var body = wheel.AddComponent<Rigidbody2D>();
        body.Mass = 20f;
        var circle = wheel.AddComponent<CircleCollider2D>();
        circle.Radius = WheelRadius;
        circle.Friction = 1.2f;
        var picture = wheel.AddComponent<SpriteRenderer>();
        picture.Sprite = SandboxArt.Wheel;
        picture.SortingLayerName = "Default";
        picture.SortingOrder = 7;

        var joint = root.AddComponent<WheelJoint2D>();
        joint.ConnectedBody = body;
        joint.Anchor = new Vector2(WheelX[index], -0.75f);
        joint.Suspension = new JointSuspension2D(4f, 0.7f, 90f);
        joint.Motor = new JointMotor2D(0f, 4000f);
        joint.UseMotor = false;
        // Only a hard crash wrecks the car.
        joint.BreakForce = 60000f;
        return joint;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 position)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = position;
        return child;
    }
}
