using Engine;
using Engine.Physics;
using Sandbox.Finish;

namespace Sandbox.Character;

/// <summary>
/// Reports that a living player character reached a level's finish: on the object with the
/// character's foot collider, it raises <see cref="FinishLevel.OnFinishLevel"/> once when that
/// collider enters a trigger that carries <see cref="FinishLevel"/>. A character that is not the
/// player's at its first frame drops this component and never reports a finish.
/// </summary>
public class Finisher : Behaviour
{
    public CharacterBehaviour? characterBehaviour;

    /// <summary>The finish was already reported.</summary>
    public bool isFinished;

    protected override void OnStart()
    {
        if (!characterBehaviour.IsAlive() || characterBehaviour.ControlType != CharacterControlType.Player) Destroy(this);
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (isFinished || other.GetComponent<FinishLevel>() is null) return;
        if (!characterBehaviour.IsAlive() || characterBehaviour.Status != CharacterStatus.Alive) return;
        isFinished = true;
        FinishLevel.OnFinishLevel?.Invoke();
    }
}
