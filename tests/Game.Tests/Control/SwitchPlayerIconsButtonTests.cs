/*
 * Checks that SwitchPlayerIconsButton sets its off icon from GameModeController's icon view on its
 * first frame.
 */
using Engine;
using Engine.Hosting;
using Sandbox.Game;

namespace Game.Tests.Control;

public sealed class SwitchPlayerIconsButtonTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Off_icon_shows_exactly_while_the_icons_are_shown(bool iconsShown)
    {
        var modes = new GameObject("Modes").AddComponent<GameModeController>();
        host.Step();
        if (!iconsShown) modes.SwitchIconView();
        var icon = new GameObject("Off icon");
        // Starts in the opposite state, so an icon that the button leaves untouched fails the test
        // in both cases.
        icon.SetActive(!iconsShown);
        new GameObject("Switch").AddComponent<SwitchPlayerIconsButton>().offIcon = icon;

        host.Step();

        Assert.Equal(iconsShown, icon.ActiveSelf);
    }
}
