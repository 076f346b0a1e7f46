/*
 * Checks how the mode controller passes control between characters and back to the sandbox, and
 * when the take-control icons show. The constructor gives the controller three plain objects to
 * switch on and off, and Character adds a character with its icon and trigger. Control changes of
 * all characters go into one shared list, so their order can be compared across characters.
 */
using Engine;
using Engine.Hosting;
using Sandbox.Character;
using Sandbox.Game;

namespace Game.Tests.Sandbox;

/// <summary>The sandbox map's mode switch and its take-control icons.</summary>
public sealed class GameModeTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom, so the host exists before the game objects below
    /// are made. Keep it above them.
    /// </summary>
    private readonly HeadlessHost host = new(frameDelta: 0.02f);
    private readonly List<string> changes = new();
    private readonly GameModeController modes;
    private readonly GameObject sandboxUI = new("Sandbox UI");
    private readonly GameObject controlUI = new("Control UI");
    private readonly GameObject drag = new("Drag");

    public GameModeTests()
    {
        modes = new GameObject("Modes").AddComponent<GameModeController>();
        modes.sandboxUI = sandboxUI;
        modes.campagnUI = controlUI;
        modes.dragndropScript = drag;
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private (CharacterBehaviour Character, CharacterTakeControlButton Button, GameObject Trigger) Character(string name, CharacterControlType type = CharacterControlType.None)
    {
        var root = new GameObject(name);
        // The root stays inactive until the button knows its character and trigger, so nothing
        // starts half wired.
        root.SetActive(false);
        var character = root.AddComponent<CharacterBehaviour>();
        character.ControlType = type;
        character.OnControlChange += t => changes.Add($"{name} {t}");
        var trigger = new GameObject(name + " trigger");
        trigger.Transform.SetParent(root.Transform, false);
        var icon = new GameObject(name + " icon");
        icon.Transform.SetParent(root.Transform, false);
        var button = icon.AddComponent<CharacterTakeControlButton>();
        button.characterBehaviour = character;
        button.characterTrigger = trigger;
        root.SetActive(true);
        host.Step();
        // Drops changes raised during set-up, so a test sees only those it causes itself. It also
        // drops those of characters made earlier, so make all characters before acting.
        changes.Clear();
        return (character, button, trigger);
    }

    [Fact]
    public void Control_passes_from_the_old_character_before_the_new_one_and_the_death_returns_to_sandbox()
    {
        var a = Character("A");
        var b = Character("B");
        Assert.Equal(GameMode.Sandbox, modes.gameMode);
        Assert.True(a.Button.GameObject.ActiveSelf);

        modes.SetCampagn(a.Character);
        Assert.Equal((false, true, false), (sandboxUI.ActiveSelf, controlUI.ActiveSelf, drag.ActiveSelf));
        Assert.False(a.Button.GameObject.ActiveSelf);
        Assert.True(a.Trigger.ActiveSelf);
        modes.SetCampagn(b.Character);
        // The position in the list is the point: "A None" comes before "B Player", so the two are
        // not both under the player's control in between.
        Assert.Equal(new[] { "A Player", "A None", "B Player" }, changes);

        b.Character.SetDead();
        // Together the waits bracket the return to sandbox: not yet at 2.9 s after the death, done
        // by 3.1 s.
        host.StepSeconds(2.9f);
        Assert.Equal(GameMode.Campagn, modes.gameMode);
        host.StepSeconds(0.2f);
        Assert.Equal(GameMode.Sandbox, modes.gameMode);
        Assert.Equal((true, false, true), (sandboxUI.ActiveSelf, controlUI.ActiveSelf, drag.ActiveSelf));
        Assert.Null(modes.controlledCharacter);
        Assert.True(a.Button.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_icon_switch_works_only_in_sandbox_mode_and_hides_icons_registered_later()
    {
        var a = Character("A");
        modes.SwitchIconView();
        Assert.False(a.Button.GameObject.ActiveSelf);
        // Made after the switch, so its icon can be hidden only by the setting being applied on
        // registration. Its trigger must stay active even so.
        var late = Character("Late");
        Assert.False(late.Button.GameObject.ActiveSelf);
        Assert.True(late.Trigger.ActiveSelf);

        modes.SetCampagn(a.Character);
        modes.SwitchIconView();
        // The first switch left this false. Had the second one worked in control mode, it would be
        // true again.
        Assert.False(modes.IconsViewEnabled);
    }

    [Theory]
    [InlineData(CharacterControlType.AIAggresive, false, false)]
    [InlineData(CharacterControlType.Player, true, true)]
    public void An_icon_registers_only_for_characters_the_player_may_take(CharacterControlType type, bool registered, bool shown)
    {
        var c = Character("C", type);
        // Being listed and being shown are checked apart, because an unlisted icon left visible
        // would still offer the character.
        Assert.Equal(registered, modes.takeButtons.Contains(c.Button));
        Assert.Equal(shown, c.Button.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_dead_characters_icon_hides_at_once_and_stays_hidden_when_a_drag_shows_the_icons_again()
    {
        var a = Character("A");
        a.Character.SetDead();
        Assert.False(a.Button.GameObject.ActiveSelf);
        Assert.True(a.Trigger.ActiveSelf);

        // A drag hides the icons and its release shows them again, while the body is still there.
        modes.TakeButtonsSetActive(false);
        // Showing the icons goes over the living and the dead alike, so a dead character's icon
        // has to refuse it.
        modes.TakeButtonsSetActive(true);
        host.StepSeconds(1f);
        Assert.False(a.Button.GameObject.ActiveSelf);
        Assert.True(a.Trigger.ActiveSelf);
    }

    [Fact]
    public void Characters_removed_from_the_map_leave_no_icon_behind_to_keep_them_in_memory()
    {
        var kept = Character("Kept");
        // Each character is stepped once inside Character, so its icon has had the chance to
        // register before the object is destroyed.
        for (int i = 0; i < 5; i++) EngineObject.Destroy(Character($"Gone {i}").Character.GameObject);
        host.Step();

        Assert.Equal(new[] { kept.Button }, modes.takeButtons);
        // Switching after the removals shows that the controller can still go through its list and
        // reach the kept icon.
        modes.SwitchIconView();
        Assert.False(kept.Button.GameObject.ActiveSelf);
    }
}
