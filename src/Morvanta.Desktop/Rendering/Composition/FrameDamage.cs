using Morvanta.Desktop.Window;
using Morvanta.Engine;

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

    private readonly List<PixelRect> _patches = [];
    private readonly List<PixelRect> _itemBounds = [];
    private Dictionary<object, Entry> _world = new(ReferenceEqualityComparer.Instance);
    private Dictionary<object, Entry> _nextWorld = new(ReferenceEqualityComparer.Instance);
    private List<Entry> _ui = [];
    private List<Entry> _nextUi = [];
    private List<PixelRect> _particles = [];
    private List<PixelRect> _nextParticles = [];
    private SceneLook? _scene;
    private bool _invalid = true;

    /// <summary>The next frame is drawn whole (the cached picture was lost or is from another path).</summary>
    public void Invalidate() => _invalid = true;

    /// <summary>
    /// The patches to redraw for <paramref name="list"/>: the whole window after a change of view, none when the
    /// frame shows exactly what the previous one did.
    /// </summary>
    public IReadOnlyList<PixelRect> Measure(DrawList list, Letterbox letterbox, PixelRect window)
    {
        _patches.Clear();
        var scene = SceneLook.Of(list, letterbox, window);
        var full = _invalid || scene != _scene;
        _scene = scene;
        _invalid = false;
        WorldView? view = list.Camera is { } camera && !letterbox.IsEmpty ? WorldView.Of(camera, letterbox) : null;

        _nextWorld.Clear();
        _nextUi.Clear();
        _nextParticles.Clear();
        _itemBounds.Clear();
        var divergedAt = -1;
        foreach (ref readonly var item in list.AsSpan())
        {
            if (item.Kind is DrawItemKind.Image or DrawItemKind.Text)
            {
                _itemBounds.Add(CompareUi(item, letterbox, ref divergedAt));
            }
            else
            {
                _itemBounds.Add(view is { } seen ? CompareWorld(item, seen, letterbox) : default);
            }
        }

        foreach (var (key, before) in _world)
        {
            if (!_nextWorld.ContainsKey(key))
            {
                _patches.Add(before.Bounds);
            }
        }

        for (var i = divergedAt < 0 ? _nextUi.Count : divergedAt; i < _ui.Count; i++)
        {
            _patches.Add(_ui[i].Bounds);
        }

        _patches.AddRange(_particles);
        _patches.AddRange(_nextParticles);
        (_world, _nextWorld) = (_nextWorld, _world);
        (_ui, _nextUi) = (_nextUi, _ui);
        (_particles, _nextParticles) = (_nextParticles, _particles);

        if (full)
        {
            _patches.Clear();
            _patches.Add(window);
        }
        else
        {
            for (var i = 0; i < _patches.Count; i++)
            {
                _patches[i] = _patches[i].Intersect(window);
            }

            PatchSet.Merge(_patches, PatchLimit);
        }

        return _patches;
    }

    /// <summary>True when the item at <paramref name="index"/> of the measured list can draw inside <paramref name="patch"/>.</summary>
    public bool Touches(int index, PixelRect patch) => _itemBounds[index].Overlaps(patch);

    private PixelRect CompareWorld(in DrawItem item, in WorldView view, Letterbox letterbox)
    {
        if (item.Kind == DrawItemKind.Particles)
        {
            var first = _nextParticles.Count;
            ItemBounds.OfParticles(item.Particles!, view, letterbox, _nextParticles);
            var all = default(PixelRect);
            for (var i = first; i < _nextParticles.Count; i++)
            {
                all = all.Union(_nextParticles[i]);
            }

            return all;
        }

        object key = item.Kind == DrawItemKind.Mesh ? item.Renderer! : item.SpriteRenderer!;
        var entry = new Entry(key, DrawnState.Of(item), bounds.OfWorld(item, view, letterbox));
        if (!_nextWorld.TryAdd(key, entry) || !_world.TryGetValue(key, out var before))
        {
            _patches.Add(entry.Bounds);
        }
        else if (before.State != entry.State || before.Bounds != entry.Bounds)
        {
            _patches.Add(before.Bounds);
            _patches.Add(entry.Bounds);
        }

        return entry.Bounds;
    }

    private PixelRect CompareUi(in DrawItem item, Letterbox letterbox, ref int divergedAt)
    {
        var key = (object?)item.Image ?? (object?)item.Text ?? item.Source;
        var entry = new Entry(key, DrawnState.Of(item), bounds.OfUi(item, letterbox));
        var index = _nextUi.Count;
        _nextUi.Add(entry);
        if (divergedAt < 0 && (index >= _ui.Count || !ReferenceEquals(_ui[index].Key, key)))
        {
            divergedAt = index;
        }

        if (divergedAt >= 0)
        {
            _patches.Add(entry.Bounds);
        }
        else if (_ui[index].State != entry.State || _ui[index].Bounds != entry.Bounds)
        {
            _patches.Add(_ui[index].Bounds);
            _patches.Add(entry.Bounds);
        }

        return entry.Bounds;
    }

    private readonly record struct Entry(object Key, DrawnState State, PixelRect Bounds);
}
