using System.Diagnostics;
using System.Numerics;
using System.Text.RegularExpressions;
using Morvanta.Desktop.Hosting;
using Morvanta.Desktop.Tests.Support;
using static Morvanta.Desktop.Tests.Support.RunningGame;

namespace Morvanta.Desktop.Tests.Window;

/// <summary>
/// The real executable under a window manager, closed and resized the ways a player's desktop does it: the title bar's
/// close, maximising, a drag of the frame, fullscreen and back, a resize while another window has the focus.
/// </summary>
public sealed partial class WindowManagerTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    /// <summary>The middle of the "TAP FOR CELLS" button on the canvas (top-left origin).</summary>
    private static readonly Vector2 TapButton = new(240, 1700);

    /// <summary>A tap worth ten million cells, so one tap stands out from the cell a second the colony makes.</summary>
    private const string RichTap = "{\"version\": 1, \"strings\": {\"CellData-CellGeneration\": \"1,6\"}}";

    /// <summary>Long enough for a loaded machine to draw a few frames at the unfocused rate; a missed resize waits forever.</summary>
    private static readonly TimeSpan FollowTimeout = TimeSpan.FromSeconds(15);

    [DisplayTheory("xdotool", "xwininfo", "wmctrl", "openbox")]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Closing_the_window_saves_at_once_and_quits_with_status_0(bool maximised)
    {
        using var folder = new TemporaryDirectory();
        var log = folder.File(DesktopLog.FileName);
        File.WriteAllText(folder.File(GameLoopSetup.PreferenceFileName), RichTap);

        using var windowManager = new WindowManager(display.Display);
        var run = await GameExecutable.RunAsync(
            display.Display,
            async process =>
            {
                var window = await WaitForPlayableWindow(display.Display, log);
                if (maximised)
                {
                    var before = WindowSize(display.Display, window);
                    Maximised(window, "add");
                    await UnlessItEnds(process, WaitForLayout(log, window, before), "maximising");
                }

                // A tap the autosave has not seen yet: only the save at the close puts it on disk.
                Tap(window);
                await Task.Delay(TimeSpan.FromSeconds(1));
                Tool(display.Display, "wmctrl", "-i", "-c", window);
                await UnlessItEnds(process, WaitForLogLine(log, "window closed", FollowTimeout));
            },
            "--data-dir", folder.Path);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        var wallet = FinishedRun.SavedWallet(File.ReadAllText(folder.File(GameLoopSetup.PreferenceFileName)));
        Assert.True(wallet >= 1e7, $"the saved wallet is {wallet}: the tap before the close was not saved");
    }

    [DisplayFact("xdotool", "xwininfo", "wmctrl", "openbox", "xmessage")]
    public async Task Every_resize_lays_the_picture_out_again_at_once_however_it_comes()
    {
        using var folder = new TemporaryDirectory();
        var log = folder.File(DesktopLog.FileName);
        var screenshot = folder.File("resized.png");
        File.WriteAllText(folder.File(GameLoopSetup.PreferenceFileName), RichTap);

        using var windowManager = new WindowManager(display.Display);
        var run = await GameExecutable.RunAsync(
            display.Display,
            async process =>
            {
                var window = await WaitForPlayableWindow(display.Display, log);
                var resizes = new (string How, Action Act)[]
                {
                    ("the window manager, wide", () => MoveAndResize(window, 856, 660)),
                    ("the window manager, small", () => MoveAndResize(window, 300, 400)),
                    ("a drag of the frame's corner", () => DragCorner(window, 420, 380)),
                    ("maximising", () => Maximised(window, "add")),
                    ("restoring", () => Maximised(window, "remove")),
                    ("F11", () => Keys(window, "F11")),
                    ("F11 again", () => Keys(window, "F11")),
                    ("Alt+Enter", () => AltEnter(window)),

                    // With a button framed, an Enter the game heard would press it (the gems open the store over the HUD).
                    ("Alt+Enter again", () =>
                    {
                        Keys(window, "Tab");
                        AltEnter(window);
                    }),
                };
                foreach (var (how, act) in resizes)
                {
                    var before = WindowSize(display.Display, window);
                    act();
                    await UnlessItEnds(process, WaitForLayout(log, window, before), how);
                }

                // In the background the game draws at its lowest rate and polls between frames the most.
                var heardBefore = (await ReadShared(log)).Length;
                using (var other = Process.Start(new ProcessStartInfo("xmessage", "in front")
                {
                    Environment = { ["DISPLAY"] = display.Display },
                })!)
                {
                    await WaitForLogLine(log, "window in the background", FollowTimeout, after: heardBefore);
                    var before = WindowSize(display.Display, window);
                    MoveAndResize(window, 856, 660);
                    await UnlessItEnds(process, WaitForLayout(log, window, before), "the window manager, unfocused");
                    other.Kill();
                }

                Tap(window);
                await Task.Delay(TimeSpan.FromSeconds(1));
                Signal(process, "TERM");
            },
            "--data-dir", folder.Path, "--screenshot", screenshot);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        var wallet = FinishedRun.SavedWallet(File.ReadAllText(folder.File(GameLoopSetup.PreferenceFileName)));
        Assert.True(wallet >= 1e7, $"the saved wallet is {wallet}: a tap on the button in the 856x660 window missed it, or a screen covered it");

        // 856x660 letterboxes the canvas to 371x660 at x 242: black bars beside it, the bottom buttons to its edges.
        var image = PngImage.Load(screenshot);
        Assert.Equal((856, 660), (image.Width, image.Height));
        Assert.Equal(((byte)0, (byte)0, (byte)0), image[120, 330]);
        Assert.Equal(((byte)0, (byte)0, (byte)0), image[740, 330]);
        Assert.NotEqual(((byte)0, (byte)0, (byte)0), image[262, 600]);
        Assert.NotEqual(((byte)0, (byte)0, (byte)0), image[592, 600]);
    }

    /// <summary>
    /// Waits until the window has left the size <paramref name="before"/> and the game's last layout is for the size it
    /// has now; fails with the sizes and the log's layouts when that does not come.
    /// </summary>
    private async Task WaitForLayout(string log, string window, (int Width, int Height) before)
    {
        using var cancel = new CancellationTokenSource(FollowTimeout);
        var size = before;
        var layouts = new List<string>();
        while (!cancel.IsCancellationRequested)
        {
            size = WindowSize(display.Display, window);
            layouts = [.. LayoutLine().Matches(File.Exists(log) ? await ReadShared(log) : "").Select(match => match.Groups[1].Value)];
            if (size != before && layouts.LastOrDefault() == $"{size.Width}x{size.Height}")
            {
                return;
            }

            await Task.Delay(100, CancellationToken.None);
        }

        throw new TimeoutException(
            $"the window went from {before} to {size}, and the game laid its picture out for: {string.Join(", ", layouts)}");
    }

    /// <summary>Awaits <paramref name="waiting"/>; when it fails, ends the game so that the run reports at once.</summary>
    private static async Task UnlessItEnds(Process process, Task waiting, string? how = null)
    {
        try
        {
            await waiting;
        }
        catch (TimeoutException e)
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException(how is null ? e.Message : $"{how}: {e.Message}", e);
        }
    }

    private void Tap(string window)
    {
        var (x, y) = OnWindow(display.Display, window, TapButton);
        Tool(display.Display, "xdotool", "mousemove", "--window", window, x, y, "click", "1");
    }

    private void MoveAndResize(string window, int width, int height) =>
        Tool(display.Display, "wmctrl", "-i", "-r", window, "-e", $"0,40,40,{width},{height}");

    private void Maximised(string window, string change) =>
        Tool(display.Display, "wmctrl", "-i", "-r", window, "-b", $"{change},maximized_vert,maximized_horz");

    private void Keys(string window, string keys) =>
        Tool(display.Display, "xdotool", "windowactivate", "--sync", window, "key", "--clearmodifiers", keys);

    /// <summary>Alt held across frames, as a player holds it, while Enter goes down and up.</summary>
    private void AltEnter(string window) =>
        Tool(
            display.Display, "xdotool", "windowactivate", "--sync", window,
            "keydown", "alt", "sleep", "0.3", "key", "Return", "sleep", "0.3", "keyup", "alt");

    /// <summary>
    /// Drags the window's bottom-right corner by (<paramref name="dx"/>, <paramref name="dy"/>) in small steps, with
    /// the window manager's Alt and right button resize, as a player's hand moves it.
    /// </summary>
    private void DragCorner(string window, int dx, int dy)
    {
        var (width, height) = WindowSize(display.Display, window);
        var corner = (X: width - 8, Y: height - 8);
        var arguments = new List<string> { "mousemove", "--window", window, $"{corner.X}", $"{corner.Y}", "keydown", "alt", "mousedown", "3" };
        const int Steps = 12;
        for (var step = 1; step <= Steps; step++)
        {
            arguments.AddRange(["sleep", "0.05", "mousemove_relative", "--", $"{dx / Steps}", $"{dy / Steps}"]);
        }

        arguments.AddRange(["mouseup", "3", "keyup", "alt"]);
        Tool(display.Display, "xdotool", [.. arguments]);
    }

    [GeneratedRegex(@"window drawn at (\d+x\d+):")]
    private static partial Regex LayoutLine();
}
