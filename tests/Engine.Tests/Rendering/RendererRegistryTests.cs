/*
 * Checks the order in which sprite renderers are drawn, and that it is sorted again only when
 * something changed. The tests create renderers through the Sprite helper, step the host where a
 * steady frame is needed, and read the order as names joined by Drawn. Sorting layers are static
 * state, defined before each test and reset after it.
 */
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class RendererRegistryTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public RendererRegistryTests() => SortingLayers.Define("Background", "Default", "Foreground");

    public void Dispose()
    {
        host.Dispose();
        SortingLayers.Reset();
    }

    private static SpriteRenderer Sprite(string name, string layer = "Default", int order = 0)
    {
        var renderer = new GameObject(name).AddComponent<SpriteRenderer>();
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    private static string Drawn() => string.Join(" ", RendererRegistry.InDrawingOrder.Select(r => r.Name));

    [Fact]
    public void Renderers_draw_by_layer_then_order_then_the_order_they_were_enabled_in()
    {
        Sprite("front", "Foreground");
        Sprite("b", order: 2);
        Sprite("a", order: 2);
        Sprite("back", "Background", 9);
        Sprite("c", order: -1);
        Sprite("unknown layer", "Nowhere", 1);

        // A layer that is not defined counts as Default: "unknown layer" with order 1 falls
        // between c at -1 and the two at 2. Those two tie, so b, enabled first, stays ahead of a.
        Assert.Equal("back c unknown layer b a front", Drawn());
    }

    /// <summary>
    /// Each change starts from "a b c", where a and b tie in Default and c is in Foreground.
    /// Redefining the layers with Foreground first therefore moves c to the front without touching
    /// any renderer.
    /// </summary>
    public static TheoryData<string, Action<SpriteRenderer, SpriteRenderer, SpriteRenderer>, string> Changes => new()
    {
        { "order raised", (a, _, _) => a.SortingOrder = 5, "b a c" },
        { "layer moved back", (_, _, c) => c.SortingLayerName = "Background", "c a b" },
        { "disabled", (_, b, _) => b.Enabled = false, "a c" },
        { "object deactivated", (a, _, _) => a.GameObject.SetActive(false), "b c" },
        { "re-enabled joins its ties last", (a, _, _) => { a.Enabled = false; a.Enabled = true; }, "b a c" },
        { "layer list redefined", (_, _, _) => SortingLayers.Define("Foreground", "Default"), "c a b" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_after_a_steady_frame_sorts_again(string change, Action<SpriteRenderer, SpriteRenderer, SpriteRenderer> apply, string expected)
    {
        _ = change;
        var a = Sprite("a");
        var b = Sprite("b");
        var c = Sprite("c", "Foreground");
        host.Step();
        Assert.Equal("a b c", Drawn());

        apply(a, b, c);
        host.Step();

        Assert.Equal(expected, Drawn());
    }

    [Fact]
    public void Destroyed_renderers_leave_and_steady_frames_do_not_sort()
    {
        var a = Sprite("a");
        Sprite("b");
        host.Step();
        // Reading the order here lets any pending sort happen before the count is taken as the
        // baseline.
        _ = Drawn();
        int sorts = RendererRegistry.SortCount;

        host.Step(3);
        _ = Drawn();
        Assert.Equal(sorts, RendererRegistry.SortCount);

        EngineObject.Destroy(a.GameObject);
        host.Step();
        Assert.Equal("b", Drawn());
    }
}
