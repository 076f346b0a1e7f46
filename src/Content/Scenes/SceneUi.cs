using Content.Art;
using Engine;
using Engine.UI;

namespace Content.Scenes;

/// <summary>Small builders of the UI pieces the game's scenes share: children, labels, panels and buttons.</summary>
public static class SceneUi
{
    public static GameObject Canvas(string name, int sortingOrder = 0)
    {
        var canvas = new GameObject(name);
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return canvas;
    }

    public static RectTransform Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child.AddComponent<RectTransform>();
    }

    /// <summary>A label filling its own rectangle, placed at <paramref name="anchor"/> of the parent.</summary>
    public static Text Label(GameObject parent, string name, string value, float fontSize, Vector2 anchor, Vector2 size, Vector2 position = default, Color? color = null)
    {
        var text = Child(parent, name).Place(anchor, size, position).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color ?? Color.White;
        return text;
    }

    /// <summary>A sliced panel image (the kit's rounded box) or a plain colour when <paramref name="color"/> is given.</summary>
    public static UIImage Panel(RectTransform rect, Color? color = null)
    {
        var image = rect.GameObject.AddComponent<UIImage>();
        if (color is { } plain)
        {
            image.Color = plain;
            return image;
        }
        image.Sprite = ArtKit.Panel;
        image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>A green kit button with a centred label.</summary>
    public static Button Button(GameObject parent, string name, string label, Vector2 anchor, Vector2 size, Vector2 position = default, float fontSize = 40f)
    {
        var rect = Child(parent, name).Place(anchor, size, position);
        var image = rect.GameObject.AddComponent<UIImage>();
        image.Sprite = ArtKit.Button;
        image.Type = ImageType.Sliced;
        var button = rect.GameObject.AddComponent<Button>();
        var text = Child(rect.GameObject, "Label").Stretch(16f, 0f, 16f, 0f).GameObject.AddComponent<Text>();
        text.Value = label;
        text.FontSize = fontSize;
        return button;
    }
}
