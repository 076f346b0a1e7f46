using Engine;
using Engine.Physics;

namespace Sandbox.Vehicle;

/// <summary>
/// Holds a driver's body in a car seat. A seated main body is made kinematic, so that the seat
/// carries it, and the character's physics bones are hung under it while seated, so that they ride
/// along (they are kinematic and then unsimulated while seated, and such bodies follow a moved
/// parent), <see cref="SeatDepth"/> lower, so that the driver fits under the roof. The driver's
/// colliders ignore the car's from entry until the driver walks out of the car's zone, so that a
/// driver who gets out inside the car is not thrown by it.
/// </summary>
internal sealed class CarSeat
{
    private Rigidbody2D? body;
    private RigidbodyType2D bodyType;
    private Transform? bones;
    private Transform? bonesParent;
    private readonly List<(Collider2D Driver, Collider2D Car)> ignored = new();

    public Transform? Driver { get; private set; }

    public void Seat(Transform driver, Transform sitPoint, IReadOnlyList<Collider2D> carColliders)
    {
        Release();
        Driver = driver;
        IgnoreCar(driver, carColliders);
        body = driver.GameObject.GetComponent<Rigidbody2D>();
        if (body.IsAlive())
        {
            bodyType = body.BodyType;
            body.BodyType = RigidbodyType2D.Kinematic;
            body.Velocity = Vector2.Zero;
        }
        var rig = driver.Parent?.GameObject.GetComponent<RagdollScript>()?.rigObject;
        if (rig.IsAlive())
        {
            bones = rig.Transform;
            bonesParent = bones.Parent;
            bones.SetParent(driver, worldPositionStays: true);
        }
        driver.SetParent(sitPoint, worldPositionStays: true);
        driver.LocalPosition = Vector3.Zero;
        if (bones.IsAlive())
        {
            bonesLocal = bones.LocalPosition;
            var drop = sitPoint.TransformDirection(new Vector2(0f, -SeatDepth));
            bones.Position += new Vector3(drop, 0f);
        }
    }

    /// <summary>
    /// How far below the sit point the seated bones are hung. The body itself stays at the sit
    /// point, so that a driver getting out stands just above the road; its seat pose is low.
    /// </summary>
    public const float SeatDepth = 1.9f;

    private Vector3 bonesLocal;

    /// <summary>Gives the body back its own type and its bones back to the character; the colliders keep ignoring the car.</summary>
    public void Unseat()
    {
        if (bones.IsAlive())
        {
            bones.LocalPosition = bonesLocal;
            bones.SetParent(bonesParent.IsAlive() ? bonesParent : null, worldPositionStays: true);
        }
        if (body.IsAlive()) body.BodyType = bodyType;
        bones = null;
        bonesParent = null;
        body = null;
        Driver = null;
    }

    /// <summary>The car and its last driver collide again.</summary>
    public void Release()
    {
        foreach (var (driver, car) in ignored)
        {
            if (driver.IsAlive() && car.IsAlive()) Physics2D.IgnoreCollision(driver, car, false);
        }
        ignored.Clear();
    }

    public bool IsIgnoring(Collider2D collider) => ignored.Exists(pair => pair.Driver == collider);

    private void IgnoreCar(Transform driver, IReadOnlyList<Collider2D> carColliders)
    {
        var character = driver.Parent is { } root ? root.GameObject : driver.GameObject;
        foreach (var own in character.GetComponentsInChildren<Collider2D>(includeInactive: true))
        {
            foreach (var car in carColliders)
            {
                if (!car.IsAlive() || car.IsTrigger) continue;
                Physics2D.IgnoreCollision(own, car, true);
                ignored.Add((own, car));
            }
        }
    }
}
