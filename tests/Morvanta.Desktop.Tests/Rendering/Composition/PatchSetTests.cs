/*
 * Checks that PatchSet.Merge shrinks a list of rectangles in place to a limit without losing any
 * damaged area.
 */
using Morvanta.Desktop.Rendering;
using Morvanta.Desktop.Rendering.Composition;

namespace Morvanta.Desktop.Tests.Rendering.Composition;

public sealed class PatchSetTests
{
    [Theory]
    [InlineData(1, 3)]
    [InlineData(8, 40)]
    [InlineData(8, 5)]
    public void Merging_keeps_every_damaged_rectangle_inside_one_patch_and_stays_under_the_limit(int limit, int count)
    {
        var random = new Random(count);
        var damaged = Enumerable.Range(0, count)
            .Select(_ => new PixelRect(random.Next(0, 500), random.Next(0, 900), random.Next(1, 60), random.Next(1, 60)))
            .Append(default)
            .ToList();
        // A copy, since Merge rewrites its list and the originals are needed for the containment
        // check.
        var patches = new List<PixelRect>(damaged);

        PatchSet.Merge(patches, limit);

        // The appended empty rectangle is not part of count, so it may not survive as a patch.
        Assert.InRange(patches.Count, 1, Math.Min(limit, count));
        Assert.DoesNotContain(patches, p => p.IsEmpty);
        Assert.All(damaged.Where(d => !d.IsEmpty), d => Assert.Contains(patches, p => p.Intersect(d) == d));
    }

    [Fact]
    public void Far_apart_rectangles_stay_apart_while_the_limit_allows()
    {
        var patches = new List<PixelRect> { new(0, 0, 10, 10), new(500, 900, 10, 10), new(5, 5, 10, 10) };

        PatchSet.Merge(patches, 2);

        // The first and third overlap and join into 0 to 15 on both axes, which already meets the
        // limit of two.
        Assert.Equal([new PixelRect(0, 0, 15, 15), new PixelRect(500, 900, 10, 10)], patches);
    }
}
