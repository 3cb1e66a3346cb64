namespace Morvanta.Desktop.Rendering.Composition;

/// <summary>
/// Compares each frame's UI items, in their draw order, with the previous frame's and gives the rectangles of the
/// HUD layer to clear and draw again: the old and new bounds of every item that changed, and of every item from the
/// first one drawn in a different order on. Also knows where the frame's UI draws at all, so that the HUD layer is
/// blended only where it can hold a pixel.
/// </summary>
internal sealed class HudDamage
{
    private readonly List<PixelRect> cover = [];
    private readonly List<int> edges = [];
    private readonly List<(int Left, int Right)> runs = [];
    private List<Entry> items = [];
    private List<Entry> nextItems = [];
    private int divergedAt = -1;

    public void BeginFrame()
    {
        nextItems.Clear();
        divergedAt = -1;
    }

    /// <summary>Adds one UI item of the frame, drawn inside <paramref name="bounds"/>; changes go to <paramref name="patches"/>.</summary>
    public void Add(object key, in DrawnState state, PixelRect bounds, List<PixelRect> patches)
    {
        var entry = new Entry(key, state, bounds);
        var index = nextItems.Count;
        nextItems.Add(entry);
        if (divergedAt < 0 && (index >= items.Count || !ReferenceEquals(items[index].Key, key)))
        {
            divergedAt = index;
        }

        if (divergedAt >= 0)
        {
            patches.Add(bounds);
        }
        else if (items[index].State != state || items[index].Bounds != bounds)
        {
            patches.Add(items[index].Bounds);
            patches.Add(bounds);
        }
    }

    /// <summary>Adds the bounds of the previous frame's items that this frame no longer draws in their place.</summary>
    public void EndFrame(List<PixelRect> patches)
    {
        for (var i = divergedAt < 0 ? nextItems.Count : divergedAt; i < items.Count; i++)
        {
            patches.Add(items[i].Bounds);
        }

        (items, nextItems) = (nextItems, items);
    }

    /// <summary>
    /// The parts of <paramref name="patch"/> in which the frame's UI draws anything, as rectangles that do not
    /// overlap (each pixel is blended once): the patch cut into bands at the items' top and bottom edges, each band
    /// into the runs its items cover, and bands with the same runs one above the other joined.
    /// </summary>
    public List<PixelRect> Cover(PixelRect patch)
    {
        cover.Clear();
        edges.Clear();
        edges.Add(patch.Y);
        edges.Add(patch.Bottom);
        foreach (var item in items)
        {
            if (item.Bounds.Intersect(patch) is { IsEmpty: false } part)
            {
                edges.Add(part.Y);
                edges.Add(part.Bottom);
            }
        }

        edges.Sort();
        var previousBand = 0;
        for (var e = 0; e + 1 < edges.Count; e++)
        {
            var (top, bottom) = (edges[e], edges[e + 1]);
            if (bottom > top)
            {
                previousBand = AddBand(new PixelRect(patch.X, top, patch.Width, bottom - top), previousBand);
            }
        }

        return cover;
    }

    /// <summary>
    /// Adds the runs of <paramref name="band"/> that items cover, or lengthens the band above (whose runs start at
    /// <paramref name="previousBand"/> in the cover) when its runs are the same; gives where this band's runs start.
    /// </summary>
    private int AddBand(PixelRect band, int previousBand)
    {
        runs.Clear();
        foreach (var item in items)
        {
            if (item.Bounds.Intersect(band) is { IsEmpty: false } part)
            {
                runs.Add((part.X, part.Right));
            }
        }

        runs.Sort();
        var start = cover.Count;
        for (var r = 0; r < runs.Count;)
        {
            var (left, right) = runs[r++];
            while (r < runs.Count && runs[r].Left <= right)
            {
                right = Math.Max(right, runs[r++].Right);
            }

            cover.Add(new PixelRect(left, band.Y, right - left, band.Height));
        }

        if (!SameRunsAbove(previousBand, start))
        {
            return start;
        }

        for (var i = previousBand; i < start; i++)
        {
            cover[i] = cover[i] with { Height = cover[i].Height + band.Height };
        }

        cover.RemoveRange(start, cover.Count - start);
        return previousBand;
    }

    /// <summary>True when the runs from <paramref name="start"/> on repeat, just below, those from <paramref name="above"/>.</summary>
    private bool SameRunsAbove(int above, int start)
    {
        if (start - above != cover.Count - start || start == above)
        {
            return false;
        }

        for (var i = 0; i < start - above; i++)
        {
            var (upper, lower) = (cover[above + i], cover[start + i]);
            if (upper.X != lower.X || upper.Width != lower.Width || upper.Bottom != lower.Y)
            {
                return false;
            }
        }

        return true;
    }

    private readonly record struct Entry(object Key, DrawnState State, PixelRect Bounds);
}
