using Morvanta.Desktop.Hosting;
using Morvanta.Desktop.Tests.Support;

namespace Morvanta.Desktop.Tests;

/// <summary>The real executable on a virtual display, as a player (or CI) starts it.</summary>
[Collection(DisplayCollection.Name)]
public sealed class ExecutableRunTests(VirtualDisplay display)
{
    [DisplayFact]
    public async Task Runs_the_requested_frames_then_exits_cleanly_with_a_screenshot()
    {
        using var folder = new TemporaryDirectory();
        var shot = folder.File("shot.png");

        var run = await GameExecutable.RunAsync(
            display.Display, "--data-dir", folder.Path, "--frames", "300", "--fps", "0", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        var image = PngImage.Load(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        Assert.True(image.DistinctColours(0, 0, image.Width, image.Height) > 8, "the screenshot is blank");
        var log = File.ReadAllText(folder.File(DesktopLog.FileName));
        Assert.Contains("frames=299", log, StringComparison.Ordinal);
        Assert.True(File.Exists(folder.File(DesktopSettings.FileName)), "window placement was not saved");
    }
}
