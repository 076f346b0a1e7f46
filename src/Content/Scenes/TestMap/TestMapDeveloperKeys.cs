using Engine;
using Engine.Diagnostics;
using Engine.Input;
using Sandbox.Character;
using Sandbox.Game;
using Sandbox.Weapons;

namespace Content.Scenes.TestMap;

/// <summary>
/// The test map's developer keys on its one character: Tab hands control to the player and back
/// (the camera pans and zooms meanwhile, and the move stick and jump button hide), L goes limp,
/// U stands up, B spawns blood, X explodes the ragdoll, H hits for 25, K kills, N shows the next
/// player look, R puts a new character at the start in place of the old one, alive or dead. None
/// of them is a movement key.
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
    public const Key NewCharacter = Key.R;

    /// <summary>The push of the H key's hit on the part it strikes, as a bullet's impact would push it (newton-seconds).</summary>
    private const float HitPush = 60f;

    public CharacterBehaviour? character;
    public PlayerScript? locomotion;
    public CameraModeController? cameraModes;

    /// <summary>The HUD's move stick and jump button: shown only while the player has control.</summary>
    public List<GameObject> movementControls = new();

    /// <summary>Makes the new character of the R key, at the start and player-steered.</summary>
    public Func<CharacterBehaviour>? spawnCharacter;

    private readonly WeaponData hitForTwentyFive = new() { bulletDamage = 25 };
    private int skin;

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(NewCharacter)) ReplaceCharacter();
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
        ShowPlayerControls(toPlayer);
    }

    private void ShowPlayerControls(bool flag)
    {
        if (flag) cameraModes?.EnableGameCamera();
        else cameraModes?.EnableSandboxCamera();
        foreach (var control in movementControls)
        {
            if (control.IsAlive()) control.SetActive(flag);
        }
    }

    /// <summary>Removes the character, whole or in pieces, and puts a new one at the start.</summary>
    private void ReplaceCharacter()
    {
        if (spawnCharacter is null) return;
        if (character.IsAlive())
        {
            var hub = character.GetComponent<Sandbox.Player.PlayerInteractionController>();
            if (hub is not null && hub.cameraTarget.IsAlive()) Destroy(hub.cameraTarget);
            var rig = character.GetComponent<RagdollScript>();
            if (rig is not null) rig.DestroyCharacterOnDeath();
            else Destroy(character.GameObject);
        }
        character = spawnCharacter();
        locomotion = character.GetComponentInChildren<PlayerScript>();
        skin = 0;
        ShowPlayerControls(true);
        Log.Info("Test map: a new character stands at the start.");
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
        // A shot from the front pushes the struck part back, as a bullet's impact would.
        float away = -locomotion!.Flip;
        part.partRB?.AddForce(new Vector2(away * HitPush, 0f), Engine.Physics.ForceMode2D.Impulse);
    }

    /// <summary>Steps through the player looks; the character starts with no library chosen, so the first press picks the players'.</summary>
    private void ShowNextSkin()
    {
        var looks = character!.GetComponent<Skin>();
        if (looks is null) return;
        if (looks.CurrentLibraryAsset is null) looks.SetLibrary(looks.charactersLibraryAsset);
        if (looks.SkinCount == 0) return;
        skin = (skin + 1) % looks.SkinCount;
        looks.SelectSkinByIndex(skin);
    }
}
