namespace Morvanta.Desktop.Rendering.Composition;

/// <summary>
/// Turns the damaged rectangles of a frame into a few patches to redraw: while there are more than the limit, the
/// two whose union adds the least area (overlapping ones first) are joined. Every damaged pixel stays inside a
/// patch; patches may overlap, which only redraws a few pixels twice.
/// </summary>
internal static class PatchSet
{
    public static void Merge(List<PixelRect> rects, int limit)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(limit, 1);
        rects.RemoveAll(static r => r.IsEmpty);
        while (rects.Count > limit)
        {
            var (best, bestA, bestB) = (long.MaxValue, 0, 1);
            for (var a = 0; a < rects.Count; a++)
            {
                for (var b = a + 1; b < rects.Count; b++)
                {
                    var added = rects[a].Union(rects[b]).Area - rects[a].Area - rects[b].Area;
                    if (added < best)
                    {
                        (best, bestA, bestB) = (added, a, b);
                    }
                }
            }

            rects[bestA] = rects[bestA].Union(rects[bestB]);
            rects.RemoveAt(bestB);
        }
    }
}
