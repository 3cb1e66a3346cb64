namespace Morvanta.Platform;

/// <summary>An opener for tests and headless runs: keeps the addresses it would open, newest last, after the same check the desktop makes.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> opened = [];

    public IReadOnlyList<string> Opened => opened;

    public void Open(string address)
    {
        if (OpenableAddress.TryParse(address, out var uri))
        {
            opened.Add(uri.OriginalString);
        }
    }
}
