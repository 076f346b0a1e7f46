using Engine;
using Engine.Animation;
using Sandbox.Player;

namespace Sandbox.Character;

/// <summary>
/// Fades the older rig's arm layer in while the character walks and out when it stands: in at the
/// input's strength per second, out at twice the speed.
/// </summary>
public class CharacterAnimation : Behaviour
{
    public Animator? animator;
    public int armLayerIndex;
    public float weightChangeSpeed = 1f;
    public float currentWeight;
    public float horInput;
    public PlayerMovement? movementScript;

    protected override void OnCreate() => movementScript = GetComponentInParent<PlayerMovement>();

    protected override void OnUpdate()
    {
        horInput = movementScript.IsAlive() ? movementScript.GetHorizontalValue : 0f;
        if (horInput != 0f && currentWeight < 1f) currentWeight += MathF.Abs(horInput) * weightChangeSpeed * Time.DeltaTime;
        else if (currentWeight > 0f) currentWeight -= 2f * weightChangeSpeed * Time.DeltaTime;
        currentWeight = Math.Clamp(currentWeight, 0f, 1f);
        animator?.SetLayerWeight(armLayerIndex, currentWeight);
    }
}
