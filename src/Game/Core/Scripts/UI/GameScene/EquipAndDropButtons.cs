using Engine;
using Engine.UI;
using Sandbox.Finish;

/// <summary>
/// The HUD's context controls: take-item, drop, get-out and horn buttons and the objects of the
/// two sticks and the jump button. Others show and hide them and hand over the action a button
/// runs; this component attaches and removes the click listeners. At a level's finish it hides
/// the movement controls.
/// </summary>
public class EquipAndDropButtons : Behaviour
{
    /// <summary>The component created last; cleared when it is destroyed.</summary>
    public static EquipAndDropButtons? Instance;

    public GameObject? aimJoystick;
    public GameObject? moveJoystick;
    public Button? equipItemButton;
    public Button? dropItemButton;
    public Button? getoutCarButton;
    public Button? beepButton;
    public GameObject? jumpButton;

    private Action? onEquip;
    private Action? onUnequip;
    private Action? onCarGetout;

    static EquipAndDropButtons() => WorldStatics.ResetOnWorldEnd(() => Instance = null);

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable() => FinishLevel.OnFinishLevel += OnFinishLevel;

    protected override void OnDisable() => FinishLevel.OnFinishLevel -= OnFinishLevel;

    protected override void OnStart()
    {
        // The move stick and the jump button keep the visibility the scene gives them.
        Show(equipItemButton, false);
        Show(dropItemButton, false);
        Show(getoutCarButton, false);
        Show(beepButton, false);
        Show(aimJoystick, false);
    }

    /// <summary>
    /// The button has one listener at most: a show with an action binds it to that action (the
    /// character that now has control), a show without one keeps the action bound before, a hide
    /// removes it. (A listener per show would drop the weapons of every character shown before.)
    /// </summary>
    public void DropButtonActive(bool flag, Action? callback) => BindOneListener(dropItemButton, flag, callback, ref onUnequip);

    /// <summary>The jump button shows exactly while the get-out button does not.</summary>
    public void GetoutCarButtonActive(bool flag, Action? callback)
    {
        Show(jumpButton, !flag);
        BindOneListener(getoutCarButton, flag, callback, ref onCarGetout);
    }

    /// <summary>The take button follows the drop button's rule.</summary>
    public void EquipButtonActive(bool flag, Action? callback) => BindOneListener(equipItemButton, flag, callback, ref onEquip);

    /// <summary>One more listener per show; nothing is stored.</summary>
    public void BeepButtonActive(bool flag, Action? callback)
    {
        Show(beepButton, flag);
        if (!flag) beepButton?.OnClick.RemoveAllListeners();
        else if (callback is not null) beepButton?.OnClick.AddListener(callback);
    }

    public void SetAimJoystick(bool flag) => Show(aimJoystick, flag);

    /// <summary>Hides the movement controls; a shown take, drop or get-out button stays.</summary>
    public void OnFinishLevel()
    {
        Show(aimJoystick, false);
        Show(moveJoystick, false);
        Show(beepButton, false);
        Show(jumpButton, false);
    }

    /// <summary>
    /// One listener at most: a show with an action binds the button to that action (the character
    /// that now has control), a show without one keeps the action bound before, a hide removes it.
    /// (A listener per show would act for every character shown before; clearing on a second show
    /// would leave a visible button that does nothing.)
    /// </summary>
    private static void BindOneListener(Button? button, bool flag, Action? callback, ref Action? stored)
    {
        Show(button, flag);
        if (!flag)
        {
            stored = null;
            button?.OnClick.RemoveAllListeners();
            return;
        }
        if (callback is null || callback == stored) return;
        stored = callback;
        button?.OnClick.RemoveAllListeners();
        button?.OnClick.AddListener(stored);
    }

    private static void Show(Component? component, bool flag)
    {
        if (component.IsAlive()) component.GameObject.SetActive(flag);
    }

    private static void Show(GameObject? gameObject, bool flag)
    {
        if (gameObject.IsAlive()) gameObject.SetActive(flag);
    }
}
