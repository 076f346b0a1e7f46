using Engine.Localization;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A fluent builder of UI objects, so that scenes stop copying their own child and placement
/// helpers: <c>UINode.Canvas("HUD").Child("Jump").Place(...).Image(sprite).Button(jump)</c>.
/// Every call works on the node's object and returns the node; <see cref="Child"/> returns the new
/// child. Components are reached with <see cref="Get{T}"/> or configured in <see cref="With{T}"/>.
/// </summary>
public readonly struct UINode
{
    private UINode(GameObject gameObject)
    {
        GameObject = gameObject;
        Rect = gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
    }

    public GameObject GameObject { get; }
    public RectTransform Rect { get; }

    /// <summary>A new screen-space canvas (scaled from the 1920x1080 reference).</summary>
    public static UINode Canvas(string name, int sortingOrder = 0)
    {
        var node = new UINode(new GameObject(name));
        node.GameObject.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return node;
    }

    /// <summary>A new world-space canvas of <paramref name="size"/> canvas units centred on its object, <paramref name="worldUnitsPerUnit"/> world units per canvas unit.</summary>
    public static UINode WorldCanvas(string name, Vector2 size, float worldUnitsPerUnit = 0.01f)
    {
        var node = new UINode(new GameObject(name));
        var canvas = node.GameObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.WorldUnitsPerUnit = worldUnitsPerUnit;
        node.Rect.SizeDelta = size;
        return node;
    }

    /// <summary>Wraps an existing UI object (its rect transform is added when missing).</summary>
    public static UINode Of(GameObject gameObject) => new(gameObject);

    /// <summary>A new child object with a rect transform (centred, 100x100 until placed).</summary>
    public UINode Child(string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(GameObject.Transform, false);
        return new UINode(child);
    }

    /// <inheritdoc cref="RectTransform.Place"/>
    public UINode Place(Vector2 anchor, Vector2 size, Vector2 position = default, Vector2? pivot = null)
    {
        Rect.Place(anchor, size, position, pivot);
        return this;
    }

    /// <inheritdoc cref="RectTransform.Stretch"/>
    public UINode Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        Rect.Stretch(left, bottom, right, top);
        return this;
    }

    /// <summary>Spans the parent's width along its top edge (margins left and right), <paramref name="height"/> tall and <paramref name="top"/> below the edge.</summary>
    public UINode StretchTop(float height, float left = 0f, float right = 0f, float top = 0f)
    {
        Rect.AnchorMin = new Vector2(0f, 1f);
        Rect.AnchorMax = Vector2.One;
        Rect.Pivot = new Vector2(0.5f, 1f);
        Rect.SizeDelta = new Vector2(-(left + right), height);
        Rect.AnchoredPosition = new Vector2((left - right) / 2f, -top);
        return this;
    }

    /// <summary>A plain rectangle of a colour.</summary>
    public UINode Image(Color color) => With<UIImage>(image => image.Color = color);

    public UINode Image(Sprite sprite, ImageType type = ImageType.Simple) => With<UIImage>(image =>
    {
        image.Sprite = sprite;
        image.Type = type;
    });

    /// <summary>A text label filling the node's rectangle.</summary>
    public UINode Label(string value, float fontSize, Color? color = null, TextAlignment alignment = TextAlignment.MiddleCenter) => With<Text>(text =>
    {
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color ?? Color.White;
        text.Alignment = alignment;
    });

    /// <summary>A text label showing the phrase for <paramref name="key"/> in the current language, following every language change.</summary>
    public UINode Phrase(string key, float fontSize, Color? color = null, TextAlignment alignment = TextAlignment.MiddleCenter)
        => Label("", fontSize, color, alignment).With<LocalizedText>(phrase => phrase.Key = key);

    /// <summary>A button running <paramref name="onClick"/> (give the node a graphic to catch the pointer).</summary>
    public UINode Button(Action? onClick = null) => With<Button>(button =>
    {
        if (onClick is not null) button.OnClick.AddListener(onClick);
    });

    /// <summary>Lets the pointer pass through the node's graphic (labels over buttons, decorations).</summary>
    public UINode PassThrough()
    {
        if (GameObject.GetComponent<Graphic>() is { } graphic) graphic.RaycastTarget = false;
        return this;
    }

    /// <summary>Adds a component (or takes the one already there) and lets <paramref name="configure"/> set it up.</summary>
    public UINode With<T>(Action<T>? configure = null) where T : Component, new()
    {
        var component = GameObject.GetComponent<T>() ?? GameObject.AddComponent<T>();
        configure?.Invoke(component);
        return this;
    }

    /// <summary>The node's component of a type (added when missing).</summary>
    public T Get<T>() where T : Component, new() => GameObject.GetComponent<T>() ?? GameObject.AddComponent<T>();
}
