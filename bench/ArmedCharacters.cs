using Content.Weapons;
using Engine;
using Engine.UI;
using Sandbox.Character;
using Sandbox.Player;
using Sandbox.Weapons;

namespace Bench;

/// <summary>
/// The weapons family of the character benchmark: of each world's characters the first
/// <see cref="Firing"/> are player-controlled and hold an assault rifle, aimed up and ahead by an
/// aim stick held at full deflection, so they fire three-round bursts all the time (their bullets
/// fly out over the row and end at their reach); the rest stand. With 50 characters this is the
/// issue's "50 characters, 10 firing bursts".
/// </summary>
internal static class ArmedCharacters
{
    public const int Firing = 10;

    /// <summary>Up and ahead at 45 degrees: the bullets clear the row and fly their whole reach.</summary>
    public static readonly Vector2 Aim = Vector2.Normalize(new Vector2(1f, 1f));

    private static GameRuntime? world;
    private static int armed;

    public static CharacterCase Case { get; } = new("weapons", () => Content.Characters.HumanCharacter.Player(0), Prepare: Arm);

    /// <summary>Bullets alive in the running world.</summary>
    public static int BulletsInFlight => EngineObject.FindAllOfType<BulletBase>().Count;

    /// <summary>Fires <paramref name="count"/> rifle bullets up and ahead from 50 spots <paramref name="spacing"/> apart, taken in turn frame by frame.</summary>
    public static void FireOverRow(int frame, int count, float spacing = CharacterWorld.Spacing, float startX = 0f)
    {
        var bullet = WeaponTemplates.Projectile(WeaponCatalog.AssaultRifle);
        for (int i = 0; i < count; i++)
        {
            float x = startX + (frame * 7 + i * 13) % 50 * spacing;
            // Bullets fly along their own -x: turned 225 degrees they go up and ahead.
            bullet.Instantiate(new Vector3(x, 5f, 0f), 225f);
        }
    }

    /// <summary>A barrel at <paramref name="at"/>, blown up at once.</summary>
    public static void Blast(Vector3 at) => ExplosiveTemplates.Barrel.Instantiate(at, 0f).GetComponent<Explosive2D>()!.MakeExplosion();

    private static void Arm(GameObject character)
    {
        if (world != GameRuntime.Current)
        {
            world = GameRuntime.Current;
            armed = 0;
            HoldAimStick();
        }
        if (armed >= Firing) return;
        armed++;
        character.GetComponent<CharacterBehaviour>()!.ControlType = CharacterControlType.Player;
        var rifle = WeaponTemplates.Of(WeaponCatalog.AssaultRifle).Instantiate(character.Transform.Position + new Vector3(0f, 1f, 0f), 0f);
        character.GetComponent<PlayerInteractionController>()!.EquipWeapon(rifle.GetComponent<Weapon>()!);
    }

    private static void HoldAimStick()
    {
        var hud = UINode.Canvas("HUD");
        var stick = hud.Child("Aim Stick").Place(new Vector2(1f, 0f), new Vector2(200f, 200f), new Vector2(-200f, 200f)).Image(Engine.Color.White).Get<Joystick>();
        stick.ExternalInput = Aim;
        hud.GameObject.AddComponent<PlayerMobileInputAdapter>().aimJoystick = stick;
    }
}
