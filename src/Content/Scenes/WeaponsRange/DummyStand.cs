using Content.Characters;
using Engine;
using Sandbox.Character;

namespace Content.Scenes.WeaponsRange;

/// <summary>
/// Keeps a target dummy on its stand: an uncontrolled human in a look of its own. Once the dummy
/// has died and its body is gone, a new one stands there <see cref="RespawnSeconds"/> later.
/// </summary>
public sealed class DummyStand : Behaviour
{
    public const float RespawnSeconds = 2f;

    public int Skin { get; set; } = 4;

    public CharacterBehaviour? Dummy { get; private set; }

    private float emptyFor;

    protected override void OnStart() => Spawn();

    protected override void OnUpdate()
    {
        if (Dummy.IsAlive()) return;
        emptyFor += Time.DeltaTime;
        if (emptyFor >= RespawnSeconds) Spawn();
    }

    private void Spawn()
    {
        emptyFor = 0f;
        var body = HumanCharacter.Player(Skin).Instantiate(Transform.Position, 0f);
        body.Name = "Dummy";
        Dummy = body.GetComponent<CharacterBehaviour>();
        if (Dummy is not null) Dummy.ControlType = CharacterControlType.None;
    }
}
