/*
 * Turns a table of physical properties into spawnable templates. Each row of Props goes through
 * ToTemplate, whose delegate builds a fresh GameObject with a body, a collider and a sprite when
 * it is invoked, and the results are kept in All. The named properties are views into All by
 * position, so they share its instances and depend on the row order of the table.
 */
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

namespace Content.Props;

/// <summary>
/// The sandbox's loose objects: dynamic bodies on the default layer (characters, bullets and
/// explosions act on them), each with its picture, shape, weight in kilograms and feel.
/// </summary>
public static class PropTemplates
{
    private enum Outline { Box, Circle }

    private sealed record Prop(string Name, Func<Sprite> Art, Outline Shape, Vector2 Size, float Mass, float Friction, float Bounciness);

    /// <summary>
    /// Props must stay above All, because static initialisers run in textual order and All reads
    /// this array. Inserting or moving a row shifts the indices behind Crate to Anvil. Art is a
    /// delegate, so a picture is fetched when a prop is built, not when the table is.
    /// </summary>
    private static readonly Prop[] Props =
    [
        new("Crate", () => PropArt.Crate, Outline.Box, new(1.2f, 1.2f), 20f, 0.6f, 0f),
        new("Ball", () => PropArt.Ball, Outline.Circle, new(0.92f, 0.92f), 1.5f, 0.4f, 0.75f),
        new("Plank", () => PropArt.Plank, Outline.Box, new(3f, 0.3f), 8f, 0.7f, 0f),
        new("Tyre", () => PropArt.Tyre, Outline.Circle, new(1.04f, 1.04f), 12f, 0.9f, 0.35f),
        new("Watermelon", () => PropArt.Watermelon, Outline.Circle, new(0.92f, 0.92f), 6f, 0.5f, 0.1f),
        new("Cone", () => PropArt.Cone, Outline.Box, new(0.78f, 1.04f), 2f, 0.8f, 0.05f),
        new("Anvil", () => PropArt.Anvil, Outline.Box, new(1.36f, 0.82f), 120f, 0.8f, 0f),
    ];

    public static readonly IReadOnlyList<Template> All = Props.Select(ToTemplate).ToArray();

    public static Template Crate => All[0];
    public static Template Ball => All[1];
    public static Template Plank => All[2];
    public static Template Tyre => All[3];
    public static Template Watermelon => All[4];
    public static Template Cone => All[5];
    public static Template Anvil => All[6];

    private static Template ToTemplate(Prop prop) => new(prop.Name, () =>
    {
        var root = new GameObject(prop.Name);
        var body = root.AddComponent<Rigidbody2D>();
        body.Mass = prop.Mass;
        body.AngularDrag = 0.2f;
        // A circle takes only the width: the ball's 0.92 gives a radius of 0.46, and Size.Y is
        // ignored.
        Collider2D collider = prop.Shape == Outline.Circle
            ? root.AddComponent<CircleCollider2D>().With(c => c.Radius = prop.Size.X / 2f)
            : root.AddComponent<BoxCollider2D>().With(c => c.Size = prop.Size);
        collider.Friction = prop.Friction;
        collider.Bounciness = prop.Bounciness;
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = prop.Art();
        renderer.SortingLayerName = "Default";
        renderer.SortingOrder = 5;
        return root;
    });

    private static T With<T>(this T component, Action<T> configure)
    {
        configure(component);
        return component;
    }
}
