namespace Morvanta.Platform;

/// <summary>Hands an address to whatever the system opens it with (browser, store app, mail app).</summary>
public interface IUrlOpener
{
    /// <summary>
    /// Opens <paramref name="address"/>; an address the opener refuses is logged and nothing runs. The task ends, on
    /// any thread, once the system's opener said whether it could open the address.
    /// </summary>
    Task<UrlOpenOutcome> Open(string address);

    /// <summary>
    /// Shows the folder <paramref name="path"/> in the file manager; anything but an absolute path of an existing
    /// folder is refused with a log line.
    /// </summary>
    Task<UrlOpenOutcome> OpenFolder(string path);
}

/// <summary>What became of an address handed to <see cref="IUrlOpener"/>.</summary>
public enum UrlOpenOutcome
{
    Opened,

    /// <summary>Not an address the game opens (see <see cref="OpenableAddress"/>); nothing was started.</summary>
    Refused,

    /// <summary>The system's opener is missing or reported that it could not open the address.</summary>
    Failed,
}
