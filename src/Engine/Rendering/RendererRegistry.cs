namespace Engine.Rendering;

/// <summary>
/// The enabled renderers of the running world in drawing order: by sorting layer, then order in
/// layer, then the order they were enabled in. Renderers join when enabled and leave when disabled
/// or destroyed; the list is sorted again only after a membership, order, layer or layer-list
/// change, so a steady frame reads it as it is.
/// </summary>
public static class RendererRegistry
{
    private static readonly List<Renderer> renderers = new();
    private static bool unsorted;
    private static int sortedLayersVersion = -1;

    /// <summary>The renderers back to front. Read it between frames' changes, not while enabling or disabling renderers.</summary>
    public static IReadOnlyList<Renderer> InDrawingOrder
    {
        get
        {
            if (unsorted || sortedLayersVersion != SortingLayers.Version) Sort();
            return renderers;
        }
    }

    /// <summary>How many sorts have run, for tests that check a steady frame does not sort.</summary>
    public static int SortCount { get; private set; }

    internal static void Add(Renderer renderer)
    {
        renderers.Add(renderer);
        unsorted = true;
    }

    internal static void Remove(Renderer renderer)
    {
        // Removal keeps the rest in order, so it needs no sort.
        int index = renderers.LastIndexOf(renderer);
        if (index >= 0) renderers.RemoveAt(index);
    }

    internal static void OrderChanged() => unsorted = true;

    // An insertion sort: stable (ties keep their enabling order) and linear when little moved,
    // which is the usual case (a renderer added at the end, one order changed).
    private static void Sort()
    {
        foreach (var renderer in renderers) renderer.LayerRank = SortingLayers.RankOf(renderer.SortingLayerName);
        for (int i = 1; i < renderers.Count; i++)
        {
            var moving = renderers[i];
            int j = i - 1;
            while (j >= 0 && DrawsAfter(renderers[j], moving))
            {
                renderers[j + 1] = renderers[j];
                j--;
            }
            renderers[j + 1] = moving;
        }
        unsorted = false;
        sortedLayersVersion = SortingLayers.Version;
        SortCount++;
    }

    private static bool DrawsAfter(Renderer a, Renderer b)
        => a.LayerRank != b.LayerRank ? a.LayerRank > b.LayerRank : a.SortingOrder > b.SortingOrder;
}
