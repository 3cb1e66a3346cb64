namespace Morvanta.Desktop.Window;

/// <summary>A window's size and top-left corner on the desktop; no corner lets the window stay where it opened.</summary>
internal readonly record struct WindowPlacement(int Width, int Height, int? X, int? Y)
{
    /// <summary>The share of the monitor's work area a new window takes at most.</summary>
    public const double AreaShare = 0.9;

    /// <summary>
    /// Where the window opens on a monitor whose work area is <paramref name="area"/>: a remembered placement (it has
    /// a corner) keeps its size when that fits the work area; otherwise the largest portrait 9:16 window within
    /// <see cref="AreaShare"/> of the work area, centred in it. Never smaller than the window's minimum.
    /// </summary>
    public static WindowPlacement Choose(WindowPlacement remembered, ScreenArea area, int minimumWidth, int minimumHeight)
    {
        var isRemembered = remembered.X is not null && remembered.Y is not null;
        if (isRemembered && remembered.Width <= area.Width && remembered.Height <= area.Height)
        {
            return remembered;
        }

        var height = (int)Math.Floor(Math.Min(area.Height * AreaShare, area.Width * AreaShare * 16 / 9));
        height = Math.Max(height, minimumHeight);
        var width = Math.Max((int)Math.Round(height * 9 / 16.0), minimumWidth);
        return new WindowPlacement(
            width, height, area.X + Math.Max(0, (area.Width - width) / 2), area.Y + Math.Max(0, (area.Height - height) / 2));
    }
}

/// <summary>A rectangle of the desktop in screen coordinates, such as a monitor's work area.</summary>
internal readonly record struct ScreenArea(int X, int Y, int Width, int Height);
