namespace Morvanta.Platform;

/// <summary>Sharing for tests and headless runs: the texts go to an in-memory clipboard, newest last.</summary>
public sealed class ClipboardShareSheet : IShareSheet
{
    private readonly List<(string Text, string Subject, string Chooser)> shares = [];

    public IReadOnlyList<(string Text, string Subject, string Chooser)> Shares => shares;

    /// <summary>The last text shared, or null before the first.</summary>
    public string? Clipboard => shares.Count == 0 ? null : shares[^1].Text;

    public ShareOutcome Share(string text, string subject, string chooser)
    {
        shares.Add((text, subject, chooser));
        return ShareOutcome.CopiedToClipboard;
    }
}
