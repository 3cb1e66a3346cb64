using Morvanta.Content;
using Morvanta.Desktop.Fonts;
using Morvanta.Desktop.Hosting;
using Morvanta.Desktop.Rendering;
using Morvanta.Desktop.Window;
using Morvanta.Engine.Drawing;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Storage;
using Morvanta.Engine.UI;
using Morvanta.FrameProbe;
using Morvanta.Platform;
using Morvanta.Session;
using Raylib_cs;

// Usage: Morvanta.FrameProbe FOLDER
// Plays the real game headless through a fixed script (idle, taps, grows, screens opened, scrolled and closed over the
// breathing cell, a stage's hand-over, the window resized) and draws every frame into a real window composed (only
// what changed since the previous frame), with its layers redrawn whole, and direct. Prints one line per frame where
// the composed picture missed a change, writes both pictures of the first such frame to FOLDER, and ends with
// "frames N missed M most-edge-pixels E" (N: frames compared; E: the most pixels by which a composed frame differed
// from the direct one beyond the HUD's rounding). Exits 0 when nothing was missed, 1 when something was, 2 when the
// game or the window did not start.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Morvanta.FrameProbe FOLDER");
    return 2;
}

var folder = args[0];
Directory.CreateDirectory(folder);
using var log = DesktopLog.Open(folder, Console.Out);
var host = new HeadlessHost(TimeProvider.System, new MemoryPreferenceStore()) { FrameTime = 1f / 30f };
host.Loop.ErrorPolicy = ScriptErrorPolicy.LogAndContinue;
GameScenes.Start(host.Loop, GamePlatform.Headless());
if (!host.RunUntil(() => GameManager.Instance is { isGameInitialized: true } && EventSystem.InputEnabled, 120f))
{
    Console.Error.WriteLine("the game did not reach its playable HUD");
    return 2;
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(540, 960, "frame probe");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("the window did not open");
    return 2;
}

try
{
    using var font = GameFont.Load(FontLocator.Find(null, log), log);
    using var composed = new SceneRenderer(font, composed: true);
    using var whole = new SceneRenderer(font, composed: true);
    using var direct = new SceneRenderer(font, composed: false);
    var comparison = new FrameComparison(composed, whole, direct, folder);
    var builder = new DrawListBuilder();
    var list = new DrawList();
    foreach (var step in ProbeScript.Steps(GameManager.Instance!))
    {
        step.Act?.Invoke(host);
        host.Step();
        builder.Build(host.Loop, list);
        var letterbox = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (step.Compared)
        {
            comparison.Compare(step.Name, list, letterbox);
        }
        else
        {
            comparison.Follow(list, letterbox);
        }
    }

    Console.WriteLine(
        $"frames {comparison.Frames} missed {comparison.Missed} most-edge-pixels {comparison.MostEdgePixels}");
    return comparison.Missed == 0 ? 0 : 1;
}
finally
{
    Raylib.CloseWindow();
}
