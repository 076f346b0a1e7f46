/*
 * Checks the helpers that tween UI properties: their values half way and at the end, their
 * clean-up when the object is destroyed, and the notifications a slider sends on the way. The host
 * advances 0.1 seconds a frame, so step counts translate directly into progress. One theory runs
 * over a table in which each row pairs a function that adds a component and starts its tween with
 * one that reads the property back as floats.
 */
using Engine;
using Engine.Hosting;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class UITweenTests : IDisposable
{
    private readonly HeadlessHost host = new(frameDelta: 0.1f);

    public void Dispose() => host.Dispose();

    /// <summary>What a helper tweens: starts it (linear, one second) and reads the value back as numbers.</summary>
    public static TheoryData<string, Func<GameObject, Tween>, Func<GameObject, float[]>, float[], float[]> Helpers => new()
    {
        { "group fade", o => o.AddComponent<CanvasGroup>().FadeTo(0f, 1f), o => new[] { o.GetComponent<CanvasGroup>()!.Alpha }, new[] { 0.5f }, new[] { 0f } },
        { "graphic fade keeps the hue", o => Image(o, new Color(1f, 0.5f, 0f)).FadeTo(0f, 1f), o => Rgba(o), new[] { 1f, 0.5f, 0f, 0.5f }, new[] { 1f, 0.5f, 0f, 0f } },
        { "colour", o => Image(o, Color.White).ColorTo(new Color(0f, 0f, 1f, 1f), 1f), o => Rgba(o), new[] { 0.5f, 0.5f, 1f, 1f }, new[] { 0f, 0f, 1f, 1f } },
        { "anchored position", o => o.AddComponent<RectTransform>().AnchoredPositionTo(new Vector2(100f, -40f), 1f), o => Xy(o.GetComponent<RectTransform>()!.AnchoredPosition), new[] { 50f, -20f }, new[] { 100f, -40f } },
        { "size", o => o.AddComponent<RectTransform>().SizeTo(new Vector2(300f, 100f), 1f), o => Xy(o.GetComponent<RectTransform>()!.SizeDelta), new[] { 200f, 100f }, new[] { 300f, 100f } },
        { "scale", o => o.AddComponent<RectTransform>().ScaleTo(new Vector3(2f, 3f, 1f), 1f), o => Xy(new Vector2(o.Transform.LocalScale.X, o.Transform.LocalScale.Y)), new[] { 1.5f, 2f }, new[] { 2f, 3f } },
        { "slider value", o => o.AddComponent<Slider>().ValueTo(0.8f, 1f), o => new[] { o.GetComponent<Slider>()!.Value }, new[] { 0.4f }, new[] { 0.8f } },
    };

    [Theory]
    [MemberData(nameof(Helpers))]
    public void UI_helpers_tween_their_property_and_die_with_the_object(string name, Func<GameObject, Tween> start, Func<GameObject, float[]> read, float[] halfWay, float[] end)
    {
        var element = new GameObject(name);
        // The start function adds the very component that the read function later fetches, so both
        // halves of a row must agree on its type. Linear easing is set before the first step, so
        // elapsed time equals progress.
        start(element).SetEase(Ease.Linear);

        // Five frames of 0.1 s are half of the one-second tween. For the size row, going from
        // 100x100 to 300x100, that gives 200x100.
        host.Step(5);
        AssertClose(name + " half way", halfWay, read(element));
        host.Step(5);
        AssertClose(name + " at the end", end, read(element));

        // A fresh object is needed because the first tween has run out. This one is destroyed
        // after 0.2 s, well before its end, so a count of zero shows that it went with its object.
        var second = new GameObject(name + " again");
        start(second).SetEase(Ease.Linear);
        host.Step(2);
        EngineObject.Destroy(second);
        host.Step(2);
        Assert.Equal(0, host.Tweens.ActiveCount);
    }

    [Fact]
    public void A_slider_value_tween_tells_the_listeners_as_it_goes()
    {
        var slider = new GameObject("Slider").AddComponent<Slider>();
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // Half a second at 0.1 s a frame makes five frames, each adding 0.2, and the listener
        // hears every one.
        slider.ValueTo(1f, 0.5f).SetEase(Ease.Linear);
        host.Step(5);

        // Rounding to three places removes float noise, since the lists are compared exactly.
        Assert.Equal(new[] { 0.2f, 0.4f, 0.6f, 0.8f, 1f }, values.Select(v => MathF.Round(v, 3)));
    }

    private static UIImage Image(GameObject o, Color color)
    {
        var image = o.AddComponent<UIImage>();
        image.Color = color;
        return image;
    }

    /// <summary>
    /// The var pattern always matches; it names the colour so that the component is fetched once,
    /// and the empty array is never returned.
    /// </summary>
    private static float[] Rgba(GameObject o) => o.GetComponent<UIImage>()!.Color is var c ? new[] { c.R, c.G, c.B, c.A } : Array.Empty<float>();

    private static float[] Xy(Vector2 v) => new[] { v.X, v.Y };

    private static void AssertClose(string what, float[] expected, float[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        // The tolerance absorbs the error of adding up 0.1f steps, and the message prints both
        // arrays in full.
        for (int i = 0; i < expected.Length; i++) Assert.True(MathF.Abs(expected[i] - actual[i]) < 1e-3f, $"{what}: [{string.Join(", ", actual)}], expected [{string.Join(", ", expected)}]");
    }
}
