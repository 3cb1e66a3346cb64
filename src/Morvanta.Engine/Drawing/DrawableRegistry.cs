using Morvanta.Engine.Scenes;
using Morvanta.Engine.UI;

namespace Morvanta.Engine.Drawing;

/// <summary>
/// The canvases and world drawables (renderers, sprites, particle systems) of one loop in creation order, so a frame's
/// draw list and pointer hit tests need not walk every object of the scene.
/// </summary>
internal sealed class DrawableRegistry
{
    public List<Canvas> Canvases { get; } = new(8);

    public List<Behaviour> WorldDrawables { get; } = new(128);
}
