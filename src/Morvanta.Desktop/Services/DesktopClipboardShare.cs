using Morvanta.Engine.Logging;
using Morvanta.Platform;
using Raylib_cs;

namespace Morvanta.Desktop.Services;

/// <summary>Sharing on the desktop: there is no share sheet, so the text goes to the system clipboard of the game window.</summary>
internal sealed class DesktopClipboardShare : IShareSheet
{
    private readonly Func<bool> windowReady;
    private readonly Action<string> setClipboard;

    public DesktopClipboardShare()
        : this(() => Raylib.IsWindowReady(), Raylib.SetClipboardText)
    {
    }

    /// <summary>For tests: stand-ins for the window's state and its clipboard.</summary>
    internal DesktopClipboardShare(Func<bool> windowReady, Action<string> setClipboard)
    {
        this.windowReady = windowReady;
        this.setClipboard = setClipboard;
    }

    public ShareOutcome Share(string text, string subject, string chooser)
    {
        if (!this.windowReady())
        {
            Log.Error("Cannot share: the game window, and with it the clipboard, is not open");
            return ShareOutcome.Failed;
        }

        this.setClipboard(text);
        return ShareOutcome.CopiedToClipboard;
    }
}
