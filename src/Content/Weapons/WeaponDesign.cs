using Engine.Audio;
using Sandbox.Weapons;

namespace Content.Weapons;

/// <summary>
/// One firearm of the game: its picture, kind, tuning, shot sound, body weight and projectile
/// (a swept-ray bullet with its flight speed, tail, reach and piercing, or a rocket).
/// </summary>
public sealed record WeaponDesign(
    string Name,
    GunDrawing Drawing,
    WeaponType Type,
    Func<WeaponData> Tuning,
    Func<AudioClip> Sound,
    float Mass,
    float BulletSpeed,
    float BulletReach,
    bool Piercing = false,
    bool FiresRockets = false);
