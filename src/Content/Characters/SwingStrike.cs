using Engine;
using Engine.Animation;
using Sandbox.Character;

namespace Content.Characters;

/// <summary>
/// Lands a character's attack swing: while the swing machine plays its "attack" state, the hand
/// damage areas are switched on once the swing passes <see cref="opensAt"/> (its peak, as a
/// fraction of the clip) and off again at <see cref="closesAt"/>, so each area, dealing its hit
/// when enabled, strikes once per swing. A character that is no longer alive strikes nothing:
/// a limp body's arms flail through whatever lies near them.
/// </summary>
public sealed class SwingStrike : Behaviour
{
    public Animator? swing;
    public CharacterBehaviour? character;
    public List<GameObject> areas = new();
    public float opensAt = 0.4f;
    public float closesAt = 0.7f;

    // The swing whose hit was dealt: a new swing starts its clip again below the peak.
    private bool struck;

    protected override void OnLateUpdate()
    {
        bool alive = character.IsAlive() && character.Status == CharacterStatus.Alive;
        if (AttackTime() is not { } time || time < opensAt)
        {
            struck = false;
            SetAreas(false);
        }
        else if (!struck && alive)
        {
            // Also when a long frame carried the swing past its close: the blow still lands once.
            struck = true;
            SetAreas(true);
        }
        else if (time >= closesAt || !alive) SetAreas(false);
    }

    protected override void OnDisable() => SetAreas(false);

    /// <summary>Normalised time of the newest "attack" on the swing machine (the one fading in, else the one playing), or none.</summary>
    private float? AttackTime()
    {
        if (!swing.IsAlive()) return null;
        if (swing.GetNextStateInfo() is { } next && next.IsName(PlayerScript.CHARACTER_ATTACK)) return next.NormalizedTime;
        var current = swing.GetCurrentStateInfo();
        return current.IsName(PlayerScript.CHARACTER_ATTACK) ? current.NormalizedTime : null;
    }

    private void SetAreas(bool on)
    {
        foreach (var area in areas)
        {
            if (area.IsAlive() && area.ActiveSelf != on) area.SetActive(on);
        }
    }
}
