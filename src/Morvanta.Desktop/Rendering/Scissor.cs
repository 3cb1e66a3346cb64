using Raylib_cs;

namespace Morvanta.Desktop.Rendering;

/// <summary>
/// The scissor rectangles of one frame's drawing, kept inside an outer limit while a patch of the frame is redrawn:
/// a drawer's own rectangle (the letterbox, a scroll view) is cut to the patch, and ending it goes back to the patch
/// instead of switching the scissor off. Rectangles are in window pixels, top-left origin, and reach the framebuffer
/// as it stores its rows (<see cref="RowsFromTop"/>).
/// </summary>
internal sealed class Scissor
{
    private PixelRect? limit;

    /// <summary>True while drawing into a target that stores its top row first (GL counts rows from the bottom).</summary>
    public bool RowsFromTop { get; set; }

    /// <summary>Draws from now on only inside <paramref name="limit"/> (null: anywhere).</summary>
    public void Restrict(PixelRect? limit)
    {
        this.limit = limit;
        End();
    }

    public void Begin(PixelRect rect) => Apply(this.limit is { } limit ? rect.Intersect(limit) : rect);

    public void End()
    {
        if (this.limit is { } limit)
        {
            Apply(limit);
        }
        else
        {
            Raylib.EndScissorMode();
        }
    }

    private void Apply(PixelRect rect)
    {
        var (width, height) = (Math.Max(0, rect.Width), Math.Max(0, rect.Height));
        if (!RowsFromTop)
        {
            Raylib.BeginScissorMode(rect.X, rect.Y, width, height);
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(rect.X, rect.Y, width, height);
    }
}
