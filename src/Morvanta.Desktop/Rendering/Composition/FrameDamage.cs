using Morvanta.Desktop.Window;
using Morvanta.Engine.Drawing;

namespace Morvanta.Desktop.Rendering.Composition;

/// <summary>
/// Compares each frame's draw list with the previous one and gives the patches of the window whose pixels may
/// differ: the old and new bounds of every item that changed, appeared or went, of every UI item from the first one
/// drawn in a different order on, and of every particle. A change to the view itself damages the whole window.
/// </summary>
internal sealed class FrameDamage(ItemBounds bounds)
{
    /// <summary>Most patches redrawn in one frame: each one runs the frame's draw calls again under its scissor.</summary>
    public const int PatchLimit = 8;

    private readonly List<PixelRect> patches = [];
    private readonly List<PixelRect> itemBounds = [];
    private Dictionary<object, Entry> world = new(ReferenceEqualityComparer.Instance);
    private Dictionary<object, Entry> nextWorld = new(ReferenceEqualityComparer.Instance);
    private List<Entry> ui = [];
    private List<Entry> nextUi = [];
    private List<PixelRect> particles = [];
    private List<PixelRect> nextParticles = [];
    private SceneLook? scene;
    private bool invalid = true;

    /// <summary>The next frame is drawn whole (the cached picture was lost or is from another path).</summary>
    public void Invalidate() => invalid = true;

    /// <summary>
    /// The patches to redraw for <paramref name="list"/>: the whole window after a change of view, none when the
    /// frame shows exactly what the previous one did.
    /// </summary>
    public IReadOnlyList<PixelRect> Measure(DrawList list, Letterbox letterbox, PixelRect window)
    {
        patches.Clear();
        var scene = SceneLook.Of(list, letterbox, window);
        var full = invalid || scene != this.scene;
        this.scene = scene;
        invalid = false;
        WorldView? view = list.Camera is { } camera && !letterbox.IsEmpty ? WorldView.Of(camera, letterbox) : null;

        nextWorld.Clear();
        nextUi.Clear();
        nextParticles.Clear();
        itemBounds.Clear();
        var divergedAt = -1;
        foreach (ref readonly var item in list.AsSpan())
        {
            if (item.Kind is DrawItemKind.Image or DrawItemKind.Text)
            {
                itemBounds.Add(CompareUi(item, letterbox, ref divergedAt));
            }
            else
            {
                itemBounds.Add(view is { } seen ? CompareWorld(item, seen, letterbox) : default);
            }
        }

        foreach (var (key, before) in world)
        {
            if (!nextWorld.ContainsKey(key))
            {
                patches.Add(before.Bounds);
            }
        }

        for (var i = divergedAt < 0 ? nextUi.Count : divergedAt; i < ui.Count; i++)
        {
            patches.Add(ui[i].Bounds);
        }

        patches.AddRange(particles);
        patches.AddRange(nextParticles);
        (world, nextWorld) = (nextWorld, world);
        (ui, nextUi) = (nextUi, ui);
        (particles, nextParticles) = (nextParticles, particles);

        if (full)
        {
            patches.Clear();
            patches.Add(window);
        }
        else
        {
            for (var i = 0; i < patches.Count; i++)
            {
                patches[i] = patches[i].Intersect(window);
            }

            PatchSet.Merge(patches, PatchLimit);
        }

        return patches;
    }

    /// <summary>True when the item at <paramref name="index"/> of the measured list can draw inside <paramref name="patch"/>.</summary>
    public bool Touches(int index, PixelRect patch) => itemBounds[index].Overlaps(patch);

    private PixelRect CompareWorld(in DrawItem item, in WorldView view, Letterbox letterbox)
    {
        if (item.Kind == DrawItemKind.Particles)
        {
            var first = nextParticles.Count;
            ItemBounds.OfParticles(item.Particles!, view, letterbox, nextParticles);
            var all = default(PixelRect);
            for (var i = first; i < nextParticles.Count; i++)
            {
                all = all.Union(nextParticles[i]);
            }

            return all;
        }

        object key = item.Kind == DrawItemKind.Mesh ? item.Renderer! : item.SpriteRenderer!;
        var entry = new Entry(key, DrawnState.Of(item), bounds.OfWorld(item, view, letterbox));
        if (!nextWorld.TryAdd(key, entry) || !world.TryGetValue(key, out var before))
        {
            patches.Add(entry.Bounds);
        }
        else if (before.State != entry.State || before.Bounds != entry.Bounds)
        {
            patches.Add(before.Bounds);
            patches.Add(entry.Bounds);
        }

        return entry.Bounds;
    }

    private PixelRect CompareUi(in DrawItem item, Letterbox letterbox, ref int divergedAt)
    {
        var key = (object?)item.Image ?? (object?)item.Text ?? item.Source;
        var entry = new Entry(key, DrawnState.Of(item), bounds.OfUi(item, letterbox));
        var index = nextUi.Count;
        nextUi.Add(entry);
        if (divergedAt < 0 && (index >= ui.Count || !ReferenceEquals(ui[index].Key, key)))
        {
            divergedAt = index;
        }

        if (divergedAt >= 0)
        {
            patches.Add(entry.Bounds);
        }
        else if (ui[index].State != entry.State || ui[index].Bounds != entry.Bounds)
        {
            patches.Add(ui[index].Bounds);
            patches.Add(entry.Bounds);
        }

        return entry.Bounds;
    }

    private readonly record struct Entry(object Key, DrawnState State, PixelRect Bounds);
}
