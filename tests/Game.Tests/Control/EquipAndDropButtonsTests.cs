/*
 * Checks EquipAndDropButtons against a HUD built from bare game objects. The constructor wires up
 * every control and steps one frame, so each test begins from the state that the first frame
 * leaves. Tests then call the show and hide methods and look at visibility, the listener count and
 * which action a click runs. The drop, get-out and take buttons keep a single listener, whereas
 * the horn button gains one per show. The level finish reaches the component through the static
 * FinishLevel.OnFinishLevel, not through a direct call.
 */
using Engine;
using Engine.Hosting;
using Engine.UI;
using Sandbox.Finish;

namespace Game.Tests.Control;

/// <summary>The HUD's listener rules: what a click runs after each sequence of shows and hides.</summary>
public sealed class EquipAndDropButtonsTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly EquipAndDropButtons buttons;
    private int drops;
    private int getouts;

    /// <summary>
    /// The controls are assigned before the step because the component's first frame already hides
    /// some of them.
    /// </summary>
    public EquipAndDropButtonsTests()
    {
        var hud = new GameObject("HUD");
        buttons = hud.AddComponent<EquipAndDropButtons>();
        buttons.equipItemButton = NewButton("Take");
        buttons.dropItemButton = NewButton("Drop");
        buttons.getoutCarButton = NewButton("Get out");
        buttons.beepButton = NewButton("Horn");
        buttons.aimJoystick = new GameObject("Aim stick");
        buttons.moveJoystick = new GameObject("Move stick");
        buttons.jumpButton = new GameObject("Jump");
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private static Button NewButton(string name) => new GameObject(name).AddComponent<Button>();

    private static bool Shown(Component component) => component.GameObject.ActiveSelf;

    /// <summary>
    /// Other tests build on this state: jump is visible until the get-out button replaces it, and
    /// the aim stick and horn must be shown before a test can see them being hidden.
    /// </summary>
    [Fact]
    public void First_frame_hides_the_context_controls_and_keeps_the_move_stick_and_jump()
    {
        Assert.False(Shown(buttons.equipItemButton!));
        Assert.False(Shown(buttons.dropItemButton!));
        Assert.False(Shown(buttons.getoutCarButton!));
        Assert.False(Shown(buttons.beepButton!));
        Assert.False(buttons.aimJoystick!.ActiveSelf);
        Assert.True(buttons.moveJoystick!.ActiveSelf);
        Assert.True(buttons.jumpButton!.ActiveSelf);
    }

    /// <summary>
    /// In "showA showB" the second show replaces the first action, so a click gives 0 for A and 1
    /// for B. A show without an action adds no listener and removes none: alone it leaves 0, after
    /// showA it leaves A's action bound. A hide clears the listener, so the following showA binds
    /// exactly one again.
    /// </summary>
    public static TheoryData<string, int, int, int> DropSequences => new()
    {
        // calls in order (A and B: two characters' drop actions), listeners afterwards, then what one click drops of A's and of B's
        { "showA", 1, 1, 0 },
        { "showA showA", 1, 1, 0 },
        { "showA showB", 1, 0, 1 },
        { "showA hide", 0, 0, 0 },
        { "showA showB hide showA", 1, 1, 0 },
        { "hide", 0, 0, 0 },
        { "show-without-action", 0, 0, 0 },
        { "showA show-without-action", 1, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(DropSequences))]
    public void Drop_button_has_one_listener_bound_to_the_character_shown_last(string sequence, int listeners, int dropsOfA, int dropsOfB)
    {
        // Captured by the two actions, so after the click they tell whose action was bound.
        int a = 0, b = 0;
        foreach (var call in sequence.Split(' '))
        {
            switch (call)
            {
                case "showA": buttons.DropButtonActive(true, () => a++); break;
                case "showB": buttons.DropButtonActive(true, () => b++); break;
                case "show-without-action": buttons.DropButtonActive(true, null); break;
                case "hide": buttons.DropButtonActive(false, null); break;
            }
        }
        var drop = buttons.dropItemButton!;
        Assert.Equal(listeners, drop.OnClick.ListenerCount);
        // Visibility follows the last call alone. A show without an action still displays the
        // button, even when no listener is attached.
        Assert.Equal(LastCall(sequence) != "hide", Shown(drop));
        // Raises the event directly, whether or not the button is visible, so the "hide" rows
        // prove that the action is gone and not merely out of reach.
        drop.OnClick.Invoke();
        Assert.Equal((dropsOfA, dropsOfB), (a, b));

        static string LastCall(string s) => s.Split(' ')[^1];
    }

    /// <summary>
    /// The second show comes without a hide in between, as when the player changes cars. The
    /// counters must read 0 and 1: the latest action replaced the earlier one. Hiding clears the
    /// listener and brings jump back.
    /// </summary>
    [Fact]
    public void Get_out_button_swaps_with_jump_and_a_second_show_keeps_one_listener_the_latest()
    {
        int earlier = 0;
        buttons.GetoutCarButtonActive(true, () => earlier++);
        Assert.True(Shown(buttons.getoutCarButton!));
        Assert.False(buttons.jumpButton!.ActiveSelf);
        Assert.Equal(1, buttons.getoutCarButton!.OnClick.ListenerCount);

        buttons.GetoutCarButtonActive(true, () => getouts++);
        Assert.True(Shown(buttons.getoutCarButton));
        Assert.Equal(1, buttons.getoutCarButton.OnClick.ListenerCount);
        buttons.getoutCarButton.OnClick.Invoke();
        Assert.Equal((0, 1), (earlier, getouts));

        buttons.GetoutCarButtonActive(false, null);
        Assert.False(Shown(buttons.getoutCarButton));
        Assert.True(buttons.jumpButton.ActiveSelf);
        Assert.Equal(0, buttons.getoutCarButton.OnClick.ListenerCount);
    }

    /// <summary>
    /// Two shows of the horn give two listeners, and a single hide removes both. The take button
    /// replaces its listener and, unlike the get-out button, leaves jump visible.
    /// </summary>
    [Fact]
    public void Horn_button_adds_a_listener_per_show_and_take_button_keeps_one()
    {
        buttons.BeepButtonActive(true, () => { });
        buttons.BeepButtonActive(true, () => { });
        Assert.Equal(2, buttons.beepButton!.OnClick.ListenerCount);
        buttons.BeepButtonActive(false, null);
        Assert.Equal(0, buttons.beepButton.OnClick.ListenerCount);

        buttons.EquipButtonActive(true, () => { });
        Assert.Equal(1, buttons.equipItemButton!.OnClick.ListenerCount);
        Assert.True(buttons.jumpButton!.ActiveSelf);
        buttons.EquipButtonActive(true, () => { });
        Assert.Equal(1, buttons.equipItemButton.OnClick.ListenerCount);
        buttons.EquipButtonActive(false, null);
        Assert.Equal(0, buttons.equipItemButton.OnClick.ListenerCount);
    }

    [Fact]
    public void Level_finish_hides_the_movement_controls_and_leaves_a_shown_drop_button()
    {
        buttons.DropButtonActive(true, () => drops++);
        // The first frame hid the aim stick and the horn, so both are shown here; otherwise the
        // assertions after the finish would hold without it doing anything.
        buttons.SetAimJoystick(true);
        buttons.BeepButtonActive(true, () => { });

        FinishLevel.OnFinishLevel?.Invoke();

        Assert.False(buttons.aimJoystick!.ActiveSelf);
        Assert.False(buttons.moveJoystick!.ActiveSelf);
        Assert.False(buttons.jumpButton!.ActiveSelf);
        Assert.False(Shown(buttons.beepButton!));
        // The finish leaves the drop button alone: it stays visible and keeps its action.
        Assert.True(Shown(buttons.dropItemButton!));
        Assert.Equal(1, buttons.dropItemButton!.OnClick.ListenerCount);
    }

    [Fact]
    public void A_disabled_component_no_longer_hears_the_finish()
    {
        // Disabling must end the subscription to the static event. The move stick is a telling
        // control to check, because an enabled component hides it at the finish.
        buttons.Enabled = false;
        FinishLevel.OnFinishLevel?.Invoke();
        Assert.True(buttons.moveJoystick!.ActiveSelf);
    }
}
