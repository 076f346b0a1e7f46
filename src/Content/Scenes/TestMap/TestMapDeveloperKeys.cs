using Engine;
using Engine.Diagnostics;
using Engine.Input;
using Sandbox.Character;
using Sandbox.Game;
using Sandbox.Weapons;

namespace Content.Scenes.TestMap;

/// <summary>
/// The test map's developer keys on its one character: Tab hands control to the player and back
/// (the camera pans and zooms meanwhile), L goes limp, U stands up, B spawns blood, X explodes
/// the ragdoll, H hits for 25, K kills, N shows the next skin. None of them is a movement key.
/// The legend (<see cref="Content.Phrases.PhraseKeys.TestMapLegend"/>) lists them.
/// </summary>
public sealed class TestMapDeveloperKeys : Behaviour
{
    public const Key ToggleControl = Key.Tab;
    public const Key Limp = Key.L;
    public const Key StandUp = Key.U;
    public const Key Blood = Key.B;
    public const Key Explode = Key.X;
    public const Key Hit = Key.H;
    public const Key Kill = Key.K;
    public const Key NextSkin = Key.N;


    public CharacterBehaviour? character;
    public PlayerScript? locomotion;
    public CameraModeController? cameraModes;

    private readonly WeaponData hitForTwentyFive = new() { bulletDamage = 25 };
    private int skin;

    protected override void OnUpdate()
    {
        if (!character.IsAlive() || !locomotion.IsAlive()) return;
        if (Input.GetKeyDown(ToggleControl)) Toggle();
        if (Input.GetKeyDown(Limp)) locomotion.RagdollOn();
        if (Input.GetKeyDown(StandUp)) StandUpIfAlive();
        if (Input.GetKeyDown(Blood)) character.GetComponent<CharacterBloodController>()?.SpawnHitBlood(locomotion.Transform.Position.ToVector2() + new Vector2(0f, 1f));
        if (Input.GetKeyDown(Explode)) character.GetComponent<RagdollScript>()?.ExplodeRagdoll();
        if (Input.GetKeyDown(Hit)) HitUpperBody();
        if (Input.GetKeyDown(Kill)) character.SetDead();
        if (Input.GetKeyDown(NextSkin)) ShowNextSkin();
    }

    private void Toggle()
    {
        if (character!.Status != CharacterStatus.Alive) return;
        bool toPlayer = character.ControlType != CharacterControlType.Player;
        character.CharacterControlChange(toPlayer ? CharacterControlType.Player : CharacterControlType.None);
        if (toPlayer) cameraModes?.EnableGameCamera();
        else cameraModes?.EnableSandboxCamera();
    }

    private void StandUpIfAlive()
    {
        if (character!.Status == CharacterStatus.Dead) Log.Info("Test map: the dead do not stand up.");
        else locomotion!.RagdollOff();
    }

    private void HitUpperBody()
    {
        var part = character!.GetComponentsInChildren<CharacterPart>().FirstOrDefault(p => p.type == PartType.UpperBody);
        if (part is null) return;
        var hit = new BulletData { weaponData = hitForTwentyFive };
        hit.hit = new Engine.Physics.RaycastHit2D(part.GetComponent<Engine.Physics.Collider2D>(), part.Transform.Position.ToVector2(), Vector2.UnitX, 0f, 0f);
        hit.SendTo(part.GameObject);
    }

    private void ShowNextSkin()
    {
        var looks = character!.GetComponent<Skin>();
        if (looks is null || looks.SkinCount == 0) return;
        skin = (skin + 1) % looks.SkinCount;
        looks.SelectSkinByIndex(skin);
    }
}
