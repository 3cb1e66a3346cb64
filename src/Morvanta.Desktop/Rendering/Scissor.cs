using Raylib_cs;

namespace Morvanta.Desktop.Rendering;

/// <summary>
/// The scissor rectangles of one frame's drawing, kept inside an outer limit while a patch of the frame is redrawn:
/// a drawer's own rectangle (the letterbox, a scroll view) is cut to the patch, and ending it goes back to the patch
/// instead of switching the scissor off.
/// </summary>
internal sealed class Scissor
{
    private PixelRect? limit;

    /// <summary>Draws from now on only inside <paramref name="limit"/> (null: anywhere).</summary>
    public void Restrict(PixelRect? limit)
    {
        this.limit = limit;
        End();
    }

    public void Begin(PixelRect rect)
    {
        var cut = this.limit is { } limit ? rect.Intersect(limit) : rect;
        Raylib.BeginScissorMode(cut.X, cut.Y, Math.Max(0, cut.Width), Math.Max(0, cut.Height));
    }

    public void End()
    {
        if (this.limit is { } limit)
        {
            Raylib.BeginScissorMode(limit.X, limit.Y, limit.Width, limit.Height);
        }
        else
        {
            Raylib.EndScissorMode();
        }
    }
}
