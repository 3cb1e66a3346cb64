using System.Globalization;
using System.Text.Json;
using Morvanta.Desktop.Hosting;

namespace Morvanta.Desktop.Tests.Support;

/// <summary>What a run of the game that played past the boot scene leaves behind: a saved game and a HUD on screen.</summary>
internal static class FinishedRun
{
    public static void AssertSavedAndShowsHud(string dataDir, string screenshot)
    {
        Assert.True(File.Exists(screenshot), "no screenshot was written");
        using (var preferences = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, GameLoopSetup.PreferenceFileName))))
        {
            var strings = preferences.RootElement.GetProperty("strings");
            Assert.True(strings.TryGetProperty("gameData", out _), "the saved game is missing");
            Assert.True(strings.TryGetProperty("user_total_cell", out _), "the wallet is missing");
        }

        // The virtual display's 1280x1024: the largest 9:16 window within 90 % of it.
        var image = PngImage.Load(screenshot);
        Assert.Equal((518, 921), (image.Width, image.Height));
        var hudBand = image.DistinctColours(0, 0, image.Width, image.Height / 8);
        var middle = image[image.Width / 2, image.Height / 2];
        var log = File.ReadAllText(Path.Combine(dataDir, DesktopLog.FileName));
        Assert.True(hudBand > 8, $"the HUD band at the top holds {hudBand} colours; expected its texts. Log:\n{log}");
        Assert.True(middle != image[image.Width / 2, 4], $"the HUD band looks like the background. Log:\n{log}");
    }

    /// <summary>The wallet in a preference file's text ("mantissa,exponent").</summary>
    public static double SavedWallet(string preferenceFile)
    {
        using var document = JsonDocument.Parse(preferenceFile);
        var parts = document.RootElement.GetProperty("strings").GetProperty("user_total_cell").GetString()!.Split(',');
        return double.Parse(parts[0], CultureInfo.InvariantCulture) * Math.Pow(10, int.Parse(parts[1], CultureInfo.InvariantCulture));
    }
}
