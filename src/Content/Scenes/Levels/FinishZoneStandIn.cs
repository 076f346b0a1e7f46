using Engine;
using Sandbox.Character;
using Sandbox.Finish;

namespace Content.Scenes.Levels;

/// <summary>
/// Stand-in for the campaign's finish until it lands: raises <see cref="FinishLevel.OnFinishLevel"/>
/// once, when a living player-steered character's body passes <see cref="finishX"/>. It has no
/// trigger, collects no limes and does not stop the enemies.
/// </summary>
public sealed class FinishZoneStandIn : Behaviour
{
    public float finishX;

    private bool finished;

    protected override void OnUpdate()
    {
        if (finished) return;
        foreach (var character in FindAllOfType<CharacterBehaviour>())
        {
            if (character.ControlType != CharacterControlType.Player || character.Status != CharacterStatus.Alive) continue;
            var body = character.GetComponentInChildren<PlayerScript>();
            if (body is null || body.Transform.Position.X < finishX) continue;
            finished = true;
            FinishLevel.OnFinishLevel?.Invoke();
            return;
        }
    }
}
