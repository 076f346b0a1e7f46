using Engine;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Sandbox.Character;
using Sandbox.Game;

namespace Sandbox.Drag;

/// <summary>
/// The finger drag of sandbox mode: a press on a body connects the drag joint to it, the joint's
/// handle follows the finger every physics step and the release lets go, so a thrown body keeps
/// the speed of the throw. A dragged character goes limp with its joints strengthened and stands up
/// after its own delay once released; a kinematic or static body is dynamic while held; a hinged
/// trap comes off its hinge while held. A press on the ground starts nothing, so the sandbox camera
/// pans instead; during a drag the game camera holds the view still and the take-control icons hide.
/// A spring's pull is kept under <see cref="maxPullForce"/> (<see cref="DragPullLimit"/>): the
/// handle lags the finger rather than tear the held part off in a fast fling.
/// </summary>
public class DragRigidbody2D : Behaviour
{
    public const string GroundLayerName = "Ground";
    public const string TrapLayerName = "Trap";

    public bool useDebugLog;

    /// <summary>The drag joint; its object is the handle moved to the finger, its connected body the dragged body.</summary>
    public AnchoredJoint2D? _joint;

    /// <summary>The layer of character body parts.</summary>
    public int _characterLayer;

    public float _rayDistance = 100f;
    public bool forceFindMainCamera = true;
    public Camera? _camera;

    public GameObject? hitObject;
    public Collider2D? hittedCollider;
    public CharacterBehaviour? controlledCharacter;
    public RaycastHit2D hit;
    public PlayerScript? playerScript;
    public RigidbodyType2D hitRbTypeCache;
    public HingeJoint2D? hingeJoint;
    public bool groundDetected;
    public CameraModeController? cmc;
    public bool characterDrag;

    /// <summary>
    /// Newtons the drag spring may pull the held body with: two and a half times a character's
    /// weight, so a body is lifted and thrown, and well under the 10 000 N its joints hold while dragged.
    /// </summary>
    public float maxPullForce = 3500f;

    private Rigidbody2D? handle;

    /// <summary>The grab point in the held body's own space.</summary>
    private Vector3 grabLocal;

    protected override void OnCreate()
    {
        if (forceFindMainCamera || !_camera.IsAlive()) _camera = Camera.Main;
        if (!_camera.IsAlive()) Log.Error("DragRigidbody2D could not find Main Camera!!!");
    }

    protected override void OnStart()
    {
        cmc = CameraModeController.Instance;
        handle = _joint?.GetComponent<Rigidbody2D>();
    }

    protected override void OnDestroy() => Stop();

    /// <summary>Puts <paramref name="newCharacterBehaviour"/> under the player's control.</summary>
    public void ControlCharacter(CharacterBehaviour newCharacterBehaviour)
    {
        controlledCharacter = newCharacterBehaviour;
        GameModeController.Instance?.SetCampagn(newCharacterBehaviour);
    }

    protected override void OnUpdate()
    {
        // Presses that begin on UI (a take-control icon, a HUD button) are the UI's.
        if (WorldInput.GetPointerDown() && _camera.IsAlive())
        {
            Pick(FingerPoint());
            if (!groundDetected) StartDrag();
        }
        if (Input.GetPointerUp()) Stop();
    }

    protected override void OnFixedUpdate()
    {
        if (groundDetected || !hitObject.IsAlive() || !Input.GetPointer() || !handle.IsAlive() || !_camera.IsAlive()) return;
        var target = FingerPoint();
        if (_joint is SpringJoint2D spring && spring.ConnectedBody is { } body && body.IsAlive() && body.BodyType == RigidbodyType2D.Dynamic)
        {
            var grab = body.Transform.TransformPoint(grabLocal);
            var grabPoint = new Vector2(grab.X, grab.Y);
            target = DragPullLimit.HandleTarget(target, handle.Position, grabPoint, body, spring, maxPullForce, Time.FixedDeltaTime);
        }
        handle.MovePosition(target);
    }

    private Vector2 FingerPoint()
    {
        var point = _camera!.ScreenToWorldPoint(Input.PointerPosition);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>
    /// Finds what lies under the finger. The camera looks along the depth axis, so the pick is the
    /// collider at the finger's world point: a solid body before the ground, the ground before a
    /// trigger (a ladder's or a car's zone would otherwise hide the body standing in it), and of
    /// several solid bodies the one drawn in front.
    /// </summary>
    private void Pick(Vector2 point)
    {
        var picked = ColliderUnder(point);
        hit = picked is null ? default : new RaycastHit2D(picked, point, Vector2.Zero, 0f, 0f);
        if (picked is null) return;
        if (picked.GameObject.Layer == Layers.NameToLayer(GroundLayerName))
        {
            groundDetected = true;
            return;
        }
        var body = picked.AttachedRigidbody;
        if (!body.IsAlive()) return;
        if (useDebugLog) Log.Info(picked.GameObject.Name);
        hitObject = picked.GameObject;
        hittedCollider = picked;
        hitRbTypeCache = body.BodyType;
        playerScript = hitObject.GetComponentInParent<PlayerScript>() ?? hitObject.GetComponentInParent<CharacterBehaviour>()?.GetComponentInChildren<PlayerScript>();
        controlledCharacter = hitObject.GetComponentInParent<CharacterBehaviour>();
        hingeJoint = hitObject.GetComponent<HingeJoint2D>();
        if (hingeJoint.IsAlive() && hitObject.Layer == Layers.NameToLayer(TrapLayerName)) hingeJoint.Enabled = false;
        if (body.BodyType != RigidbodyType2D.Dynamic) body.BodyType = RigidbodyType2D.Dynamic;
    }

    private static Collider2D? ColliderUnder(Vector2 point)
    {
        Collider2D? solid = null, ground = null, trigger = null;
        int solidDrawnAt = -1;
        int groundLayer = Layers.NameToLayer(GroundLayerName);
        foreach (var collider in Physics2D.OverlapPointAll(point))
        {
            if (collider.GameObject.Layer == groundLayer) ground ??= collider;
            else if (collider.IsTrigger) trigger ??= collider;
            else if (collider.AttachedRigidbody.IsAlive())
            {
                // Where bodies overlap (a character's limbs), the finger takes the one the player sees.
                int drawnAt = DrawingPlace(collider);
                if (solid is null || drawnAt > solidDrawnAt) (solid, solidDrawnAt) = (collider, drawnAt);
            }
        }
        return solid ?? ground ?? trigger;
    }

    /// <summary>Where the collider's picture comes in the drawing order (later is in front); −1 when it is not drawn.</summary>
    private static int DrawingPlace(Collider2D collider)
    {
        var picture = collider.GameObject.GetComponent<Renderer>();
        if (picture is null) return -1;
        var drawn = RendererRegistry.InDrawingOrder;
        for (int i = drawn.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(drawn[i], picture)) return i;
        }
        return -1;
    }

    private void StartDrag()
    {
        var body = hit.Rigidbody;
        if (!hit || !body.IsAlive() || body.BodyType == RigidbodyType2D.Kinematic || !_joint.IsAlive()) return;
        _joint.Transform.Position = new Vector3(hit.Point, 0f);
        _joint.ConnectedBody = body;
        grabLocal = body.Transform.InverseTransformPoint(new Vector3(hit.Point, 0f));
        if (hitObject.IsAlive() && hitObject.Layer == _characterLayer && playerScript.IsAlive())
        {
            characterDrag = true;
            playerScript.RagdollOn();
            playerScript.SetSandboxBones();
        }
        if (cmc.IsAlive()) cmc.EnableGameCamera();
        GameModeController.Instance?.TakeButtonsSetActive(false);
    }

    /// <summary>Lets go. Runs after every release and once more when the component goes; what is already gone (at a scene's end) is skipped.</summary>
    private void Stop()
    {
        if (groundDetected)
        {
            groundDetected = false;
            return;
        }
        if (cmc.IsAlive()) cmc.EnableSandboxCamera();
        if (hingeJoint.IsAlive() && hitObject.IsAlive() && hitObject.Layer == Layers.NameToLayer(TrapLayerName)) hingeJoint.Enabled = true;
        if (hit.Rigidbody is { } body && body.IsAlive()) body.BodyType = hitRbTypeCache;
        if (_joint.IsAlive() && _joint.ConnectedBody is not null) _joint.ConnectedBody = null;
        if (hitObject.IsAlive() && hitObject.Layer == _characterLayer && playerScript.IsAlive())
        {
            characterDrag = false;
            bool dead = controlledCharacter.IsAlive() && controlledCharacter.Status == CharacterStatus.Dead;
            if (!dead) playerScript.DelayedRagdollOff();
            playerScript.SetCampagnBones();
            hitObject = null;
        }
        var modes = GameModeController.Instance;
        if (modes.IsAlive()) modes.TakeButtonsSetActive(true);
        hittedCollider = null;
        controlledCharacter = null;
    }
}
