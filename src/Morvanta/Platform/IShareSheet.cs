namespace Morvanta.Platform;

/// <summary>What became of a text handed to the platform's share operation.</summary>
public enum ShareOutcome
{
    /// <summary>The system's share sheet opened with the text.</summary>
    SheetShown,

    /// <summary>There is no share sheet; the text was put on the clipboard instead.</summary>
    CopiedToClipboard,

    /// <summary>Neither worked; the reason is in the log.</summary>
    Failed,
}

/// <summary>The platform's way of sharing a text: a share sheet on a phone, the clipboard on the desktop.</summary>
public interface IShareSheet
{
    /// <param name="text">The text to share.</param>
    /// <param name="subject">The subject, for targets that take one (mail).</param>
    /// <param name="chooser">The title of the target chooser.</param>
    ShareOutcome Share(string text, string subject, string chooser);
}
