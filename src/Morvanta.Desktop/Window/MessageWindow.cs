using Morvanta.Desktop.Hosting;
using Raylib_cs;

namespace Morvanta.Desktop.Window;

/// <summary>
/// A small window that shows one message when the game cannot start (another copy already owns the data dir), so a
/// player who started it from a desktop menu sees why nothing else opened. It closes on a click, a key, its close
/// button, after <see cref="ShownFor"/>, or after the frame limit of a scripted run (whose screenshot it then writes).
/// </summary>
internal static class MessageWindow
{
    public static readonly TimeSpan ShownFor = TimeSpan.FromSeconds(8);

    private const int Width = 560;
    private const int Height = 150;
    private const int FontSize = 22;
    private static readonly Color Background = new(13, 49, 66, 255);
    private static readonly Color Ink = new(244, 251, 255, 255);

    /// <summary>Shows <paramref name="lines"/> when a display answers; does nothing (the log has the reason) otherwise.</summary>
    public static void Show(IReadOnlyList<string> lines, DesktopOptions options, Func<string, string?> environment, DesktopLog log)
    {
        if (DisplayCheck.Problem(environment) is not null)
        {
            return;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Morvanta");
        if (!Raylib.IsWindowReady())
        {
            log.Warning("the message window could not be opened");
            return;
        }

        try
        {
            Raylib.SetTargetFPS(30);
            var end = ShownFor.TotalSeconds;
            for (var frame = 1; !Raylib.WindowShouldClose() && Raylib.GetTime() < end; frame++)
            {
                if (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left))
                {
                    break;
                }

                Raylib.BeginDrawing();
                Raylib.ClearBackground(Background);
                for (var i = 0; i < lines.Count; i++)
                {
                    var width = Raylib.MeasureText(lines[i], FontSize);
                    var y = ((Height - (lines.Count * FontSize * 3 / 2)) / 2) + (i * FontSize * 3 / 2);
                    Raylib.DrawText(lines[i], (Width - width) / 2, y, FontSize, Ink);
                }

                var last = frame == options.Frames;
                if (last && options.Screenshot is { } file)
                {
                    GameWindow.CaptureScreen(file, log);
                }

                Raylib.EndDrawing();
                if (last)
                {
                    break;
                }
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
