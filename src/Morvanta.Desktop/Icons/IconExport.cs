using System.Globalization;
using Raylib_cs;

namespace Morvanta.Desktop.Icons;

/// <summary>
/// Writes the game's icon as PNG files, <c>morvanta-N.png</c> for each size a release packs (the Linux icon theme's
/// sizes, and the larger ones the Windows and macOS icon files hold). Needs no window.
/// </summary>
internal static class IconExport
{
    public static readonly int[] Sizes = [16, 22, 24, 32, 48, 64, 128, 256, 512, 1024];

    public static string FileName(int size) => "morvanta-" + size.ToString(CultureInfo.InvariantCulture) + ".png";

    /// <summary>Writes every size into <paramref name="folder"/>; returns an exit code and says what failed.</summary>
    public static int Run(string folder, TextWriter console)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.WriteLine($"morvanta: cannot create {folder}: {e.Message}");
            return DesktopApp.ExitFailure;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        using var icons = new IconImages(Sizes);
        for (var i = 0; i < Sizes.Length; i++)
        {
            var file = Path.Combine(folder, FileName(Sizes[i]));
            if (!Raylib.ExportImage(icons.Images[i], file))
            {
                console.WriteLine($"morvanta: cannot write {file}");
                return DesktopApp.ExitFailure;
            }
        }

        return DesktopApp.ExitOk;
    }
}
