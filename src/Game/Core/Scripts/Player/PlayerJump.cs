using System.Reactive.Linq;
using Engine;
using Engine.Input;
using Engine.Physics;
using Engine.Reactive;
using Sandbox.Character;
using Sandbox.Vehicle;

namespace Sandbox.Player;

/// <summary>
/// A keyboard jump: a Space press while the ground probe hits sets the body's upward speed to
/// <see cref="_jumpForce"/>. It jumps only for a player-controlled character (after its control
/// handler saw Player) and not while that character sits in a car.
/// </summary>
public class PlayerJump : Behaviour
{
    public float _jumpForce;
    public Rigidbody2D? _rigidbody;
    public Raycaster? _groundRaycaster;
    public bool canMove;
    public bool onControlChangeSubscribed;

    private IDisposable? _disposable;
    private bool attachedCamera;

    protected override void OnEnable() => Car.OnCarInteraction += OnCarInteraction;

    protected override void OnDisable() => Car.OnCarInteraction -= OnCarInteraction;

    protected override void OnStart() =>
        _disposable = FrameStreams.EveryFrame().Where(_ => Input.GetKeyDown(Key.Space)).Subscribe(_ => Jump());

    protected override void OnDestroy() => _disposable?.Dispose();

    /// <summary>Hears the character's control changes; at most once.</summary>
    public void SubscribeOnControlChange(CharacterBehaviour character)
    {
        if (onControlChangeSubscribed) return;
        character.OnControlChange += OnControlChange;
        onControlChangeSubscribed = true;
    }

    public void OnCarInteraction(bool isEnter)
    {
        // The car concerns only the player's own character, which is the one this jump serves.
        if (!attachedCamera) return;
        canMove = !isEnter;
    }

    private void Jump()
    {
        if (!canMove || !Input.GetKeyDown(Key.Space) || !_groundRaycaster.IsAlive() || !_groundRaycaster.IsHit()) return;
        if (_rigidbody.IsAlive()) _rigidbody.Velocity = new Vector2(_rigidbody.Velocity.X, _jumpForce);
    }

    private void OnControlChange(CharacterControlType type)
    {
        switch (type)
        {
            case CharacterControlType.Player:
                canMove = true;
                attachedCamera = true;
                CameraAttacher.Instance?.AttachCameraToTransform(_rigidbody?.Transform);
                break;
            case CharacterControlType.None:
                canMove = false;
                // Only the camera this jump attached: a character that was never the player's
                // must not take the camera away from the one that is.
                if (attachedCamera) CameraAttacher.Instance?.DetachCamera(false);
                attachedCamera = false;
                break;
        }
    }
}
