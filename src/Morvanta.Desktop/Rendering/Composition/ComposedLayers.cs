namespace Morvanta.Desktop.Rendering.Composition;

/// <summary>
/// The three layers of a composed frame, all the size of the window. The world's layers store their rows as the
/// window does, so that the still world reaches the frame, and the frame the window, by plain copies; the HUD is only
/// ever blended, which reads it in either order.
/// </summary>
internal sealed class ComposedLayers : IDisposable
{
    /// <summary>The world items that have not changed for a while, with their depth.</summary>
    public RenderLayer Still { get; } = new(rowsFromTop: true);

    /// <summary>The UI, in premultiplied colour over transparency.</summary>
    public RenderLayer Hud { get; } = new(rowsFromTop: false);

    /// <summary>The frame the window shows: the still world, the live world items, the HUD.</summary>
    public RenderLayer Frame { get; } = new(rowsFromTop: true);

    /// <summary>Makes sure every layer matches the window size; true when any was (re)made and holds nothing yet.</summary>
    public bool Fit(int width, int height) => Still.Fit(width, height) | Hud.Fit(width, height) | Frame.Fit(width, height);

    public void Dispose()
    {
        Still.Dispose();
        Hud.Dispose();
        Frame.Dispose();
    }
}
