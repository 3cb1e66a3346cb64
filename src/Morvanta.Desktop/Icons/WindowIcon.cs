using Raylib_cs;

namespace Morvanta.Desktop.Icons;

/// <summary>
/// Gives the open window the game's icon in the sizes a taskbar or window switcher picks from. Where the platform
/// has no window icons (macOS, Wayland) the window system ignores it and the bundle's or launcher entry's icon shows.
/// </summary>
internal static class WindowIcon
{
    private static readonly int[] Sizes = [16, 24, 32, 48, 64, 128];

    public static unsafe void Apply()
    {
        using var icons = new IconImages(Sizes);
        fixed (Image* images = icons.Images)
        {
            Raylib.SetWindowIcons(images, icons.Images.Length);
        }
    }
}
