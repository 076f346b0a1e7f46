namespace Sandbox.UI;

/// <summary>The screens <see cref="ScreenManager.ShowScreen"/> switches between; scene data stores the numbers, so they never change.</summary>
public enum ScreenType
{
    MAIN = 0,
    SETTINGS = 1,
    DAILY = 2,
    LEVEL_SELECT = 4,
    SKINS = 5,
    SANDBOX_PRODUCT_SCREEN = 6,
    SANDBOX_GAME_SCREEN = 7,
    SANDBOX_MENU_SCREEN = 8,
    SANDBOX_LEVELS = 9,
    SURVIVAL_GAME_SCREEN = 10,
    SURVIVAL_AIRDROP_SCREEN = 11,
    SURVIVAL_BOOSTERS_SCREEN = 12,
}
