using Morvanta.Engine.Hosting;
using Morvanta.Engine.Logging;
using Morvanta.Platform;

namespace Morvanta.Services;

/// <summary>
/// Shares a text through the platform: its share sheet where there is one, otherwise the clipboard with a short notice.
/// The sheet and the notice are those of the game running on the calling flow.
/// </summary>
public static class NativeSharing
{
    public const string CopiedNotice = "Copied to clipboard";

    /// <summary>The platform's share operation, set in the scene; without one sharing only writes its log line.</summary>
    public static IShareSheet? shareSheet { get => Shared.Sheet; set => Shared.Sheet = value; }

    /// <summary>Where the "copied" notice appears, set in the scene.</summary>
    public static ShareNotice? notice { get => Shared.Notice; set => Shared.Notice = value; }

    private static SharingSlot Shared => LoopContext.Current.Get<SharingSlot>();

    public static void ShareText(string text, string subject, string chooser)
    {
        ArgumentNullException.ThrowIfNull(text);
        Log.Debug($"Sharing \"{text.ReplaceLineEndings(" ")}\" (subject \"{subject}\", chooser \"{chooser}\")");
        if (shareSheet is null)
        {
            return;
        }

        if (shareSheet.Share(text, subject, chooser) == ShareOutcome.CopiedToClipboard && notice is { IsDestroyed: false } shown)
        {
            shown.Show(CopiedNotice);
        }
    }

    private sealed class SharingSlot
    {
        public IShareSheet? Sheet { get; set; }

        public ShareNotice? Notice { get; set; }
    }
}
