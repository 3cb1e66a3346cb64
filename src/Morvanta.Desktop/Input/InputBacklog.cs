namespace Morvanta.Desktop.Input;

/// <summary>
/// Input heard between two frames, kept in arrival order until the next frame takes it. It holds at most
/// <c>capacity</c> items while nobody takes them (a minimised window); the oldest go first beyond that.
/// </summary>
internal sealed class InputBacklog<T>(int capacity)
{
    private readonly List<T> items = new(16);

    public bool IsEmpty => items.Count == 0;

    public void Add(T item)
    {
        if (items.Count == capacity)
        {
            items.RemoveAt(0);
        }

        items.Add(item);
    }

    /// <summary>Everything kept, oldest first, and forgets it; an empty array (nothing allocated) when nothing was.</summary>
    public T[] TakeAll()
    {
        if (items.Count == 0)
        {
            return [];
        }

        var taken = items.ToArray();
        items.Clear();
        return taken;
    }

    public void Clear() => items.Clear();
}
