/*
 * Opens a clip in a headless store and inspects the recorded draw list every tenth of a second. An
 * item's index in that list is its place in the drawing order, so one list answers both questions:
 * what is drawn after the title, and whether an orb's rectangle overlaps a text.
 */
using Morvanta.Desktop.Services;
using Morvanta.Desktop.Tests.Support;
using Morvanta.Engine.Core;
using Morvanta.Engine.Drawing;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.UI;
using Morvanta.Screens;

namespace Morvanta.Desktop.Tests.Services;

public sealed class SponsoredClipLookTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("morvanta-clip-look-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    /// <summary>
    /// Through the whole clip the floating orbs keep clear of its title and slogan, and the clip's texts are drawn
    /// after everything else in the frame.
    /// </summary>
    [Fact]
    public void The_clips_orbs_never_cross_its_texts_and_the_texts_draw_last()
    {
        (HeadlessHost host, DesktopGameServices services, StoreView store) = StoreWithClips.Open(dataDir);
        Assert.True(host.Click(store.freeDiamondButton));
        host.RunFor(0.3f);
        Assert.True(services.Ads.IsClipOnScreen);

        int looked = 0;
        // The first look comes about 0.4 seconds after the click, so the last ones fall beyond the
        // default clip length, when the texts must still be drawn.
        for (float t = 0f; t < SponsoredClipTimeline.DefaultClipSeconds; t += 0.1f, looked++)
        {
            host.RunFor(0.1f);
            IReadOnlyList<DrawItem> items = host.RecordDrawList().Items;
            int title = LastIndexOf(items, "Brand");
            int slogan = LastIndexOf(items, "Slogan");
            // LastIndexOf gives -1 for a text that is not drawn, which would make the checks below
            // meaningless.
            Assert.True(title > 0 && slogan > 0, "the clip's texts are not drawn");
            // Other texts may follow the title; particles and meshes may not.
            Assert.DoesNotContain(items.Skip(title + 1), i => i.Kind is DrawItemKind.Particles or DrawItemKind.Mesh);
            foreach (DrawItem orb in items.Where(i => i.Source.Name.StartsWith("Orb", StringComparison.Ordinal)))
            {
                foreach (int text in (int[])[title, slogan])
                {
                    Rect overlap = orb.Rect.Intersect(items[text].Rect);
                    // Both sides must be above zero to count as crossing, so rectangles that
                    // merely share an edge pass.
                    Assert.False(overlap.Width > 0f && overlap.Height > 0f, $"{t:0.0} s: '{orb.Source.Name}' at {orb.Rect} crosses '{items[text].Source.Name}' at {items[text].Rect}");
                }
            }
        }

        // Guards against a loop that barely ran: at 0.1 seconds a step, 21 looks need a clip of
        // about two seconds.
        Assert.True(looked > 20);
        host.Quit();
    }

    /// <summary>
    /// Searches from the end, so a text drawn more than once is judged by its last drawing. Items
    /// of another kind with the same name are passed over.
    /// </summary>
    private static int LastIndexOf(IReadOnlyList<DrawItem> items, string name)
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            if (items[i].Kind == DrawItemKind.Text && items[i].Source.Name == name)
            {
                return i;
            }
        }

        return -1;
    }
}
