/*
 * Covers how window settings survive a save and load through a JSON file, and what Load keeps when
 * that file is bad. Each test works in its own temporary folder and passes a log to Load, because
 * rejected content must be reported as well as replaced. The round trip goes through Save, while
 * the other tests write the file by hand to reach states that a plain save would not produce.
 */
using Morvanta.Desktop.Hosting;
using Morvanta.Desktop.Tests.Support;

namespace Morvanta.Desktop.Tests.Hosting;

public sealed class DesktopSettingsTests
{
    [Fact]
    public void Saved_placement_and_font_come_back()
    {
        using var folder = new TemporaryDirectory();
        using var log = DesktopLog.ConsoleOnly(TextWriter.Null);
        var saved = new DesktopSettings
        {
            WindowWidth = 700,
            WindowHeight = 1000,
            WindowX = -20,
            WindowY = 40,
            FontFile = "/fonts/x.ttf",
        };

        saved.Save(folder.Path, log);

        Assert.Equal(saved, DesktopSettings.Load(folder.Path, log));
        // Save must leave no .tmp file beside the settings once it returns.
        Assert.False(File.Exists(folder.File(DesktopSettings.FileName + ".tmp")));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("{\"WindowWidth\": \"wide\"}")]
    [InlineData("{\"WindowWidth\": 5, \"WindowHeight\": 960}")]
    [InlineData("{\"WindowWidth\": 540, \"WindowHeight\": 99999999}")]
    public void Damaged_or_absurd_settings_fall_back_to_the_default_window_with_a_warning(string content)
    {
        using var folder = new TemporaryDirectory();
        var console = new StringWriter();
        using var log = DesktopLog.ConsoleOnly(console);
        File.WriteAllText(folder.File(DesktopSettings.FileName), content);

        var loaded = DesktopSettings.Load(folder.Path, log);

        // The first three contents yield no usable object: broken JSON, a JSON null and a wrongly
        // typed field. The last two parse but hold a size out of range, 5 or 99999999.
        Assert.Equal((540, 960), (loaded.WindowWidth, loaded.WindowHeight));
        Assert.Contains("morvanta:", console.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void An_off_screen_position_is_dropped_but_the_size_is_kept()
    {
        using var folder = new TemporaryDirectory();
        using var log = DesktopLog.ConsoleOnly(TextWriter.Null);
        File.WriteAllText(
            folder.File(DesktopSettings.FileName),
            "{\"WindowWidth\": 600, \"WindowHeight\": 900, \"WindowX\": 900000, \"WindowY\": 10}");

        var loaded = DesktopSettings.Load(folder.Path, log);

        // Position is dropped as a pair: X 900000 is off any screen, and the reasonable Y of 10
        // goes with it.
        Assert.Equal((600, 900, null, null), (loaded.WindowWidth, loaded.WindowHeight, loaded.WindowX, loaded.WindowY));
    }
}
