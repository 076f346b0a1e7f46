using Engine;

namespace Sandbox.Survival;

/// <summary>
/// Begins a survival run when the boosters screen closes: the first countdown, then the player
/// wakes (taking any health booster as its full health) and the health bar is drawn.
/// </summary>
public class SurvivalGameStarter : Behaviour
{
    public BoostersScreen? boostersScreen;
    public WaveStartTimer? waveStartTimer;
    public GameObject? player;
    public PlayerHealth? playerHealth;

    protected override void OnEnable()
    {
        if (boostersScreen is not null) boostersScreen.OnCloseBoostersScreen += StartSurvival;
    }

    protected override void OnDisable()
    {
        if (boostersScreen is not null) boostersScreen.OnCloseBoostersScreen -= StartSurvival;
    }

    public void StartSurvival()
    {
        waveStartTimer?.StartTimer();
        player?.SetActive(true);
        playerHealth?.UpdateHpBar();
    }
}
