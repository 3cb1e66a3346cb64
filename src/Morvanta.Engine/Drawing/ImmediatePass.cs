using Morvanta.Engine.Scenes;

namespace Morvanta.Engine.Drawing;

/// <summary>Holds what the OnGUI passes of one loop draw; only the last pass of a frame is kept.</summary>
internal sealed class ImmediatePass
{
    public GameObject? CurrentSource { get; set; }

    public List<DrawItem> Items { get; } = new(16);

    public void Add(in DrawItem item)
    {
        if (CurrentSource is null)
        {
            throw new InvalidOperationException("Gui drawing works only inside OnGUI.");
        }

        Items.Add(item);
    }
}
