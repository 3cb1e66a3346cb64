using Morvanta.Engine.Rendering;
using Morvanta.Engine.Scenes;

namespace Morvanta.Engine.Drawing;

/// <summary>What one frame draws, in order: world items (creation order), then UI items (canvas order, then hierarchy order), then immediate-mode items.</summary>
public sealed class DrawList
{
    internal List<DrawItem> ItemList { get; } = new(512);

    /// <summary>The items; in per-frame code iterate <see cref="AsSpan"/> (or Count and the indexer) to avoid an enumerator allocation.</summary>
    public IReadOnlyList<DrawItem> Items => ItemList;

    public int Count => ItemList.Count;

    public DrawItem this[int index] => ItemList[index];

    public ReadOnlySpan<DrawItem> AsSpan() => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(ItemList);

    public Camera? Camera { get; internal set; }

    public RenderSettingsData Settings { get; internal set; } = new();

    public int FrameCount { get; internal set; }

    /// <summary>The first text item whose value equals <paramref name="value"/>, or null.</summary>
    public DrawItem? FindText(string value)
    {
        foreach (var item in ItemList)
        {
            if (item.Kind == DrawItemKind.Text && item.Value == value)
            {
                return item;
            }
        }

        return null;
    }

    /// <summary>The first item drawn for an object, or null.</summary>
    public DrawItem? FindBySource(GameObject source)
    {
        foreach (var item in ItemList)
        {
            if (item.Source == source)
            {
                return item;
            }
        }

        return null;
    }

    /// <summary>Every item of a kind (allocates; for tests and tools).</summary>
    public List<DrawItem> OfKind(DrawItemKind kind) => ItemList.FindAll(i => i.Kind == kind);
}
