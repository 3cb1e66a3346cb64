using System.Diagnostics;
using Morvanta.Desktop.Tests.Support;

namespace Morvanta.Desktop.Tests.Rendering;

/// <summary>
/// The composed frame against its layers redrawn whole and against the frame drawn direct, for the same moments of
/// real play (popups over the breathing cell and a stage's hand-over among them): the frame probe (its own process,
/// with its own window) plays the game headless and draws each frame all three ways.
/// </summary>
public sealed class ComposedFrameTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    private static readonly string ProbeDll = Path.Combine(AppContext.BaseDirectory, "Morvanta.FrameProbe.dll");

    [DisplayFact]
    public async Task Redrawing_only_what_changed_gives_the_picture_of_a_whole_redraw_in_every_frame()
    {
        using var folder = new TemporaryDirectory();
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ProbeDll);
        start.ArgumentList.Add(folder.Path);
        start.Environment["DISPLAY"] = display.Display;

        // A longer session than a game run's, each frame drawn three ways and two of them read back.
        var run = await GameExecutable.RunAsync(start, _ => Task.CompletedTask, TimeSpan.FromMinutes(4));

        var report = run.Output.Split('\n').Where(line => !line.Contains("[info]", StringComparison.Ordinal)).ToList();
        var summary = string.Join('\n', report);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{summary}\n{run.Error}");
        var last = report.Last(line => line.StartsWith("frames ", StringComparison.Ordinal)).Split(' ');
        Assert.True(int.Parse(last[1], System.Globalization.CultureInfo.InvariantCulture) > 200, summary);
        // Drawn direct, the HUD rounds after each item instead of once over the world; beyond that rounding only pixels
        // lying on a triangle's edge may move.
        Assert.True(int.Parse(last[5], System.Globalization.CultureInfo.InvariantCulture) < 540 * 960 / 200, summary);
    }
}
