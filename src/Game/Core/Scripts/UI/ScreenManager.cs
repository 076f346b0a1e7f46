using Engine;
using Engine.Diagnostics;
using Engine.UI;
using Sandbox.Audio;

namespace Sandbox.UI;

/// <summary>
/// Switches a scene's screens in one call, <see cref="ShowScreen"/>, and shows or hides the coin
/// display and its plus button as each screen's record says. The back button goes from the open
/// screen to the record's <see cref="Screen.backScreenType"/>; a screen without one (the main
/// screen) leaves the back button to ask whether to quit. A type without a record is logged and
/// that half of the switch skipped.
/// </summary>
public class ScreenManager : Behaviour
{
    public sealed class Screen
    {
        public ScreenType screenType;
        public GameObject? screenObject;
        public bool isShowMoneyDisplay;
        public bool isPlusButtonActive;

        /// <summary>Where the back button goes from this screen; none for a screen the back button leaves by quitting.</summary>
        public ScreenType? backScreenType;
    }

    public static ScreenManager? Instance;

    public GameObject? moneyDisplay;
    public GameObject? plusIcon;
    public Button? moneyDisplayButton;
    public ScreenType currentScreenType = ScreenType.MAIN;
    public List<Screen> screens = new();

    static ScreenManager() => WorldStatics.ResetOnWorldEnd(() => Instance = null);

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void ShowScreen(ScreenType _closeScreenType, ScreenType _openScreenType)
    {
        AudioManager.PlayDefault(AudioManager.TAP_BUTTON);
        CloseScreen(_closeScreenType);
        OpenScreen(_openScreenType);
    }

    public void CloseScreen(ScreenType _closeScreenType) => Find(_closeScreenType)?.screenObject?.SetActive(false);

    public void OpenScreen(ScreenType _openScreenType)
    {
        var record = Find(_openScreenType);
        if (record is null) return;
        record.screenObject?.SetActive(true);
        SetStatusMoneyDisplay(_openScreenType);
        currentScreenType = _openScreenType;
    }

    public GameObject? GetScreenObject(ScreenType _screenType) => First(_screenType)?.screenObject;

    public bool IsShowMoneyDisplay(ScreenType _screenType) => First(_screenType)?.isShowMoneyDisplay ?? true;

    public void SetStatusMoneyDisplay(ScreenType _screenType)
    {
        if (!IsShowMoneyDisplay(_screenType))
        {
            moneyDisplay?.SetActive(false);
            return;
        }
        moneyDisplay?.SetActive(true);
        if (moneyDisplayButton is not null) SetStatusMoneyDisplayButton(_screenType);
    }

    public void SetStatusMoneyDisplayButton(ScreenType _screenType)
    {
        foreach (var record in screens)
        {
            if (record.screenType != _screenType) continue;
            plusIcon?.SetActive(record.isPlusButtonActive);
            if (moneyDisplayButton is not null) moneyDisplayButton.Enabled = record.isPlusButtonActive;
        }
    }

    public ScreenType CurrentScreenType() => currentScreenType;

    /// <summary>Goes from the open screen to its back screen; false when it has none.</summary>
    public bool Back()
    {
        if (First(currentScreenType)?.backScreenType is not { } back) return false;
        ShowScreen(currentScreenType, back);
        return true;
    }

    private Screen? First(ScreenType type)
    {
        foreach (var record in screens)
            if (record.screenType == type) return record;
        return null;
    }

    private Screen? Find(ScreenType type)
    {
        var record = First(type);
        if (record is null) Log.Warning($"ScreenManager: the scene has no {type} screen; that half of the switch is skipped.");
        return record;
    }
}
