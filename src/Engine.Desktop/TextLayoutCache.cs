namespace Engine.Desktop;

/// <summary>
/// The layouts of the labels being drawn, each kept while its text, font size and width stay the
/// same, so a steady frame lays out nothing and allocates nothing. Layouts not asked for in
/// <see cref="KeptFrames"/> frames are dropped, so a label whose text changes every frame (a timer,
/// a counting coin display) holds at most about twice that many and the cache does not grow.
/// </summary>
internal sealed class TextLayoutCache(Func<string, float, float> measure)
{
    public const int KeptFrames = 60;

    private readonly record struct Key(string Text, float Size, float MaxWidth);

    private readonly Dictionary<Key, TextLayout> layouts = new();
    private int frame;

    public int Count => layouts.Count;

    public TextLayout Get(string text, float size, float maxWidth)
    {
        var key = new Key(text, size, maxWidth);
        if (!layouts.TryGetValue(key, out var layout))
        {
            layout = TextLayout.Build(text, size, maxWidth, measure);
            layouts.Add(key, layout);
        }
        layout.LastUsedFrame = frame;
        return layout;
    }

    /// <summary>Ends a drawn frame; every <see cref="KeptFrames"/> frames, the layouts not asked for in the last <see cref="KeptFrames"/> frames go.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % KeptFrames != 0) return;
        foreach (var (key, layout) in layouts)
        {
            if (frame - layout.LastUsedFrame > KeptFrames) layouts.Remove(key);
        }
    }
}
