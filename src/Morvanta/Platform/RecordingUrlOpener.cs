namespace Morvanta.Platform;

/// <summary>An opener for tests and headless runs: keeps the addresses it would open, newest last, after the same check the desktop makes.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> opened = [];

    public IReadOnlyList<string> Opened => opened;

    /// <summary>Acts as a machine whose opener cannot open anything (no browser): addresses are kept but reported failed.</summary>
    public bool Failing { get; set; }

    public Task<UrlOpenOutcome> Open(string address)
    {
        if (!OpenableAddress.TryParse(address, out var uri))
        {
            return Task.FromResult(UrlOpenOutcome.Refused);
        }

        opened.Add(uri.OriginalString);
        return Task.FromResult(Failing ? UrlOpenOutcome.Failed : UrlOpenOutcome.Opened);
    }

    public Task<UrlOpenOutcome> OpenFolder(string path)
    {
        if (!OpenableFolder.IsOpenable(path))
        {
            return Task.FromResult(UrlOpenOutcome.Refused);
        }

        opened.Add(path);
        return Task.FromResult(Failing ? UrlOpenOutcome.Failed : UrlOpenOutcome.Opened);
    }
}
