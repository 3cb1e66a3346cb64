namespace Morvanta.Desktop.Rendering.Composition;

/// <summary>
/// What one frame redraws of each layer, in window pixels: the still world, the HUD, and the composed frame itself
/// (where either layer changed and where live items were or are).
/// </summary>
internal sealed class LayerPatches
{
    public List<PixelRect> Still { get; } = [];

    public List<PixelRect> Hud { get; } = [];

    public List<PixelRect> Frame { get; } = [];

    public void Clear()
    {
        Still.Clear();
        Hud.Clear();
        Frame.Clear();
    }
}
