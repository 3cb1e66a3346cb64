namespace Morvanta.Desktop.Rendering.Composition;

/// <summary>
/// Sorts each frame's world items into the still layer and the live ones, and gives the pixels of the still layer
/// and of the frame that changed. An item joins the still layer once its drawn state and bounds have stayed the same
/// for <see cref="StillAfterFrames"/> frames, and leaves it at its first change. A blended item whose bounds meet a
/// live item's stays live as well: it may be drawn after the live item, which a layer drawn before it cannot show.
/// Opaque items need no such care, since the still layer's depth, copied with its colour, sorts them.
/// </summary>
internal sealed class StillWorld
{
    /// <summary>Frames an item must stay unchanged before it is drawn into the still layer.</summary>
    public const int StillAfterFrames = 30;

    /// <summary>Marks an entry whose key was added twice this frame.</summary>
    private const int Twice = -1;

    private readonly List<Slot> slots = [];
    private Dictionary<object, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private Dictionary<object, Entry> nextEntries = new(ReferenceEqualityComparer.Instance);

    /// <summary>Starts a frame's items; they are added in draw-list order.</summary>
    public void BeginFrame()
    {
        slots.Clear();
        nextEntries.Clear();
    }

    /// <summary>Adds one world item of the frame; the returned slot names it in <see cref="IsStill"/>.</summary>
    public int Add(object key, in DrawnState state, PixelRect bounds, bool blended, List<PixelRect> framePatches)
    {
        var slot = new Slot(key, state, bounds, blended) { Previous = bounds };
        if (!nextEntries.TryAdd(key, default))
        {
            // Drawn twice in one frame: live, and drawn again in every frame it is there.
            nextEntries[key] = new Entry(state, bounds, Twice, false);
            framePatches.Add(bounds);
        }
        else if (!entries.TryGetValue(key, out var before))
        {
            framePatches.Add(bounds);
        }
        else if (before.State != state || before.Bounds != bounds)
        {
            framePatches.Add(before.Bounds);
            framePatches.Add(bounds);
            slot.WasStill = before.Still;
            slot.Previous = before.Bounds;
        }
        else
        {
            slot.WasStill = before.Still;
            slot.StillFor = before.StillFor + 1;
        }

        slots.Add(slot);
        return slots.Count - 1;
    }

    /// <summary>
    /// Settles which of the frame's items are still, adds the rectangles whose still-layer pixels changed to
    /// <paramref name="stillPatches"/>, and those and every item that went to <paramref name="framePatches"/>.
    /// </summary>
    public void EndFrame(List<PixelRect> stillPatches, List<PixelRect> framePatches)
    {
        var slots = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(this.slots);
        foreach (ref var slot in slots)
        {
            if (nextEntries[slot.Key].StillFor == Twice)
            {
                slot.StillFor = 0;
            }

            slot.Still = slot.StillFor >= StillAfterFrames;
        }

        KeepBlendedItemsOverLiveOnesLive(slots);
        var first = stillPatches.Count;
        foreach (ref var slot in slots)
        {
            if (slot.Still != slot.WasStill)
            {
                stillPatches.Add(slot.Still ? slot.Bounds : slot.Previous);
            }

        }

        foreach (ref readonly var slot in slots)
        {
            nextEntries[slot.Key] = new Entry(slot.State, slot.Bounds, slot.StillFor, slot.Still);
        }

        foreach (var (key, before) in entries)
        {
            if (!nextEntries.ContainsKey(key))
            {
                framePatches.Add(before.Bounds);
                if (before.Still)
                {
                    stillPatches.Add(before.Bounds);
                }
            }
        }

        for (var i = first; i < stillPatches.Count; i++)
        {
            framePatches.Add(stillPatches[i]);
        }

        (entries, nextEntries) = (nextEntries, entries);
    }

    /// <summary>True when the item of <paramref name="slot"/> is drawn in the still layer this frame.</summary>
    public bool IsStill(int slot) => slots[slot].Still;

    private static void KeepBlendedItemsOverLiveOnesLive(Span<Slot> slots)
    {
        for (var changed = true; changed;)
        {
            changed = false;
            foreach (ref var slot in slots)
            {
                if (slot.Still && slot.Blended && MeetsLive(slots, slot.Bounds))
                {
                    slot.Still = false;
                    changed = true;
                }
            }
        }
    }

    private static bool MeetsLive(Span<Slot> slots, PixelRect bounds)
    {
        foreach (ref readonly var other in slots)
        {
            if (!other.Still && other.Bounds.Overlaps(bounds))
            {
                return true;
            }
        }

        return false;
    }

    private struct Slot(object key, DrawnState state, PixelRect bounds, bool blended)
    {
        public readonly object Key = key;
        public readonly DrawnState State = state;
        public readonly PixelRect Bounds = bounds;
        public readonly bool Blended = blended;
        public PixelRect Previous;
        public int StillFor;
        public bool WasStill;
        public bool Still;
    }

    private readonly record struct Entry(DrawnState State, PixelRect Bounds, int StillFor, bool Still);
}
