using System.Collections;
using Character.AI;
using Engine;
using Engine.Diagnostics;
using Engine.Routines;

namespace Sandbox.Character;

/// <summary>
/// The state of one character: hit points, life status, who controls it, and its death sequence.
/// Every character carries one on its root; body parts, bullets, traps and damage areas find it
/// among the objects above the collider they touched.
/// <para>
/// Death runs in a fixed order: status Dead and control type None at once, then
/// <see cref="OnControlChange"/>(None), then <see cref="OnStatusChange"/>(Dead); 3 s later
/// <see cref="OnPlayerDeath"/> if the player was steering it; 1 s after that
/// <see cref="OnCharacterDeath"/>, on which the body is removed.
/// </para>
/// </summary>
public class CharacterBehaviour : Behaviour
{
    private const float PlayerDeathDelay = 3f;
    private const float CharacterDeathDelay = 1f;

    /// <summary>Template flag that no operation consults.</summary>
    public bool canBeControlled = true;

    /// <summary>The life status, behind <see cref="Status"/>; set in the template.</summary>
    public CharacterStatus _status = CharacterStatus.Alive;

    /// <summary>Who controls the character, behind <see cref="ControlType"/>; set in the template or by a spawner.</summary>
    public CharacterControlType _controlType = CharacterControlType.None;

    public int maxHP = 100;

    /// <summary>Current hit points; refilled to <see cref="maxHP"/> on creation. Has no lower bound.</summary>
    public int currentHP;

    /// <summary>Raised when the status changes (only at death).</summary>
    public Action<CharacterStatus>? OnStatusChange;

    /// <summary>Raised with the control type at the first frame, on every hand-over, and with None at death.</summary>
    public Action<CharacterControlType>? OnControlChange;

    /// <summary>Raised 4 s after death.</summary>
    public Action? OnCharacterDeath;

    /// <summary>One event for all characters: 3 s after the death of a character the player was steering.</summary>
    public static Action? OnPlayerDeath;

    static CharacterBehaviour() => WorldStatics.ResetOnWorldEnd(() => OnPlayerDeath = null);

    /// <summary>The character's AI brain, switched on at the first frame for the AI control types.</summary>
    public AIBrain? aIBrain;

    /// <summary>The control type the character had at the moment of death.</summary>
    public CharacterControlType lastControlType = CharacterControlType.None;

    private readonly WaitForSeconds playerDeathWait = new(PlayerDeathDelay);
    private readonly WaitForSeconds characterDeathWait = new(CharacterDeathDelay);

    /// <summary>Raised by <see cref="ChangeHP"/> while the player steers the character.</summary>
    public event Action? OnHealthChanged;

    public CharacterStatus Status => _status;

    /// <summary>Writing only stores the value: spawners set it before the first frame, which announces it.</summary>
    public CharacterControlType ControlType
    {
        get => _controlType;
        set => _controlType = value;
    }

    public float CurrentHP => currentHP;

    public bool IsAIControlled => _controlType is CharacterControlType.AIFriendly or CharacterControlType.AIAggresive;

    protected override void OnCreate()
    {
        currentHP = maxHP;
        LivingCharacters.Add(this);
    }

    // Also where no brain reads the register (and so prunes it): a character kept there would stay in memory.
    protected override void OnDestroy() => LivingCharacters.Remove(this);

    protected override void OnStart()
    {
        OnControlChange?.Invoke(_controlType);
        if (!IsAIControlled) return;
        if (aIBrain.IsAlive())
        {
            aIBrain.Enabled = true;
        }
        else
        {
            // A template error, not a player's: say which character and go on without a brain.
            Log.Error($"Character '{Name}' is {_controlType} but has no AI brain; it will stand still.");
        }
    }

    /// <summary>Adds a signed amount to the hit points, at most up to <see cref="maxHP"/>; dies at 0 or less.</summary>
    public void ChangeHP(int value)
    {
        var controlTypeAtCall = _controlType;
        // Added in 64 bits and brought back into range: a huge heal or hit saturates instead of wrapping round.
        currentHP = (int)Math.Clamp((long)currentHP + value, int.MinValue, maxHP);
        if (controlTypeAtCall == CharacterControlType.Player) OnHealthChanged?.Invoke();
        if (currentHP <= 0) SetDead();
    }

    /// <summary>Scales the maximum hit points and refills them (the health booster). No event, no death test.</summary>
    public void IncreaseHealth(float value)
    {
        float scaled = maxHP * value;
        int rounded = (int)MathF.Round(scaled, MidpointRounding.ToEven);
        maxHP = rounded;
        currentHP = rounded;
    }

    /// <summary>Kills a living character; does nothing to one that is not alive.</summary>
    public void SetDead()
    {
        if (_status != CharacterStatus.Alive) return;
        currentHP = 0;
        StartCoroutine(DelayedDeathEvent());
        lastControlType = _controlType;
        CharacterStatusChange(CharacterStatus.Dead);
    }

    /// <summary>Stores the status and clears the control type before announcing either.</summary>
    public void CharacterStatusChange(CharacterStatus newStatus)
    {
        _status = newStatus;
        _controlType = CharacterControlType.None;
        OnControlChange?.Invoke(CharacterControlType.None);
        OnStatusChange?.Invoke(_status);
    }

    /// <summary>Hands control over and announces it, even when the type did not change.</summary>
    public void CharacterControlChange(CharacterControlType newControlType)
    {
        _controlType = newControlType;
        OnControlChange?.Invoke(newControlType);
    }

    /// <summary>The death sequence; it belongs to this component and stops with its object.</summary>
    public IEnumerator DelayedDeathEvent()
    {
        yield return playerDeathWait;
        if (lastControlType == CharacterControlType.Player)
        {
            Log.Info("Player DEATH!!!");
            OnPlayerDeath?.Invoke();
        }
        yield return characterDeathWait;
        OnCharacterDeath?.Invoke();
    }
}
