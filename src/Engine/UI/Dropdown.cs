/*
 * Keeps a picked index into a list of texts and builds the popup for it on demand. A click toggles
 * the popup: Open creates a child object with one button per option, and Close destroys it. A
 * button's listener assigns Value, which updates the caption and raises OnValueChanged, and then
 * closes the popup. Disabling the component closes it too.
 */
namespace Engine.UI;

/// <summary>
/// A choice among text options: a click opens a list of the options below it, a click on one
/// picks it and closes the list; the caption shows the picked option. The open list draws over
/// every screen canvas and escapes the masks around the dropdown (a scroll view's viewport).
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>The sorting order of an open list: above the screen canvases a game builds.</summary>
    public const int ListSortingOrder = 30000;

    private readonly List<string> options = new();
    private int value;
    private GameObject? list;

    public Text? CaptionText { get; set; }
    public float OptionHeight { get; set; } = 60f;
    public Color ListColor { get; set; } = new(0.15f, 0.17f, 0.2f, 0.95f);

    public UIEvent<int> OnValueChanged { get; } = new();

    public IReadOnlyList<string> Options => options;

    public bool IsOpen => list.IsAlive();

    public int Value
    {
        get => value;
        set
        {
            // Clamping comes before the comparison: with three options 7 becomes 2, and if 2 was
            // already picked no event is raised.
            int clamped = options.Count == 0 ? 0 : Math.Clamp(value, 0, options.Count - 1);
            if (clamped == this.value) return;
            this.value = clamped;
            RefreshCaption();
            OnValueChanged.Invoke(this.value);
        }
    }

    /// <summary>
    /// Keeps the picked index where it still fits and raises no OnValueChanged, even if clamping
    /// moves it; an open popup keeps its old rows.
    /// </summary>
    public void SetOptions(IEnumerable<string> newOptions)
    {
        options.Clear();
        options.AddRange(newOptions);
        // The inner Max holds the upper bound at 0 for an empty list, as Math.Clamp throws when
        // the bounds cross.
        value = Math.Clamp(value, 0, Math.Max(0, options.Count - 1));
        RefreshCaption();
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!Interactable) return;
        if (IsOpen) Close();
        else Open();
    }

    public void Close()
    {
        if (list.IsAlive()) Destroy(list);
        list = null;
    }

    protected internal override void OnStart() => RefreshCaption();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private void Open()
    {
        list = new GameObject("Dropdown List");
        list.Transform.SetParent(Transform, false);
        // A top-left pivot on the bottom-left anchor hangs the list from the dropdown's lower
        // edge, and AnchorMax then stretches it to the same width. Three options at 60 make it 180
        // high.
        list.AddComponent<RectTransform>().Place(new Vector2(0f, 0f), new Vector2(0f, OptionHeight * options.Count), pivot: new Vector2(0f, 1f));
        var listRect = list.GetComponent<RectTransform>()!;
        listRect.AnchorMax = new Vector2(1f, 0f);
        list.AddComponent<UIImage>().Color = ListColor;
        var listCanvas = list.AddComponent<Canvas>();
        listCanvas.OverrideSorting = true;
        listCanvas.SortingOrder = ListSortingOrder;
        for (int i = 0; i < options.Count; i++)
        {
            // Each listener needs its own copy: the loop's i is shared and would equal
            // options.Count by the time of a click.
            int index = i;
            var item = new GameObject("Option " + options[i]);
            item.Transform.SetParent(list.Transform, false);
            var rect = item.AddComponent<RectTransform>();
            rect.AnchorMin = new Vector2(0f, 1f);
            rect.AnchorMax = new Vector2(1f, 1f);
            rect.Pivot = new Vector2(0.5f, 1f);
            rect.SizeDelta = new Vector2(0f, OptionHeight);
            rect.AnchoredPosition = new Vector2(0f, -OptionHeight * i);
            item.AddComponent<UIImage>().Color = Color.Clear;
            var label = new GameObject("Label");
            label.Transform.SetParent(item.Transform, false);
            label.AddComponent<RectTransform>().Stretch(16f, 0f, 16f, 0f);
            var text = label.AddComponent<Text>();
            text.Value = options[i];
            text.FontSize = OptionHeight * 0.5f;
            text.Alignment = TextAlignment.MiddleLeft;
            item.AddComponent<Button>().OnClick.AddListener(() =>
            {
                Value = index;
                Close();
            });
        }
    }

    private void RefreshCaption()
    {
        // With no options value is 0, so the check fails and the caption keeps its text.
        if (CaptionText.IsAlive() && value < options.Count) CaptionText.Value = options[value];
    }
}
