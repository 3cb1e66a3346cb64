using System.Buffers;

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
        var count = rects.Count;
        if (count <= limit)
        {
            return;
        }

        // Each rectangle's cheapest partner, kept up to date as rectangles are joined: a frame can bring a hundred
        // particles, and comparing every pair again after each join would cost a millisecond.
        var partner = ArrayPool<int>.Shared.Rent(count);
        var cost = ArrayPool<long>.Shared.Rent(count);
        try
        {
            for (var i = 0; i < count; i++)
            {
                (partner[i], cost[i]) = Cheapest(rects, count, i);
            }

            for (; count > limit; count--)
            {
                var a = 0;
                for (var i = 1; i < count; i++)
                {
                    if (cost[i] < cost[a])
                    {
                        a = i;
                    }
                }

                var b = partner[a];
                (a, b) = (Math.Min(a, b), Math.Max(a, b));
                rects[a] = rects[a].Union(rects[b]);
                // The last rectangle takes b's place.
                var last = count - 1;
                rects[b] = rects[last];
                (partner[b], cost[b]) = (partner[last], cost[last]);
                rects.RemoveAt(last);
                for (var i = 0; i < last; i++)
                {
                    if (partner[i] == last)
                    {
                        partner[i] = b;
                    }
                }

                for (var i = 0; i < last; i++)
                {
                    if (i == a || partner[i] == a || partner[i] == b)
                    {
                        (partner[i], cost[i]) = Cheapest(rects, last, i);
                    }
                    else if (Added(rects[i], rects[a]) is var added && added < cost[i])
                    {
                        (partner[i], cost[i]) = (a, added);
                    }
                }
            }
        }
        finally
        {
            ArrayPool<int>.Shared.Return(partner);
            ArrayPool<long>.Shared.Return(cost);
        }
    }

    private static (int Partner, long Cost) Cheapest(List<PixelRect> rects, int count, int of)
    {
        var (partner, cost) = (-1, long.MaxValue);
        for (var j = 0; j < count; j++)
        {
            if (j != of && Added(rects[of], rects[j]) is var added && added < cost)
            {
                (partner, cost) = (j, added);
            }
        }

        return (partner, cost);
    }

    /// <summary>The area a union of the two adds to theirs (negative when they overlap).</summary>
    private static long Added(PixelRect a, PixelRect b) => a.Union(b).Area - a.Area - b.Area;
}
