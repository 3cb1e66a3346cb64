namespace Morvanta.Engine.Hosting;

/// <summary>Application-level state of one loop, read through <see cref="Application"/>.</summary>
public sealed class ApplicationState
{
    public string Version { get; set; } = BuildVersion.Text;

    public string Identifier { get; set; } = "com.morvanta.game";

    public bool IsPaused { get; internal set; }

    public bool IsFocused { get; internal set; } = true;

    /// <summary>
    /// During OnApplicationPause(true): how long before now the app really left. Zero when the pause is reported as
    /// it happens; the length of the absence when it is reported after the process ran again.
    /// </summary>
    public TimeSpan TimeAlreadyAway { get; internal set; }

    public bool QuitRequested { get; internal set; }

    public bool IsQuitting { get; internal set; }

    public bool KeepScreenAwake { get; set; }

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Opens an address; set by the host (the desktop opens a browser without a shell). Null: ignored with a log line.</summary>
    public Action<string>? UrlOpener { get; set; }

    /// <summary>Addresses passed to <see cref="Application.OpenUrl"/>, newest last (kept for tests and diagnostics).</summary>
    public List<string> OpenedUrls { get; } = [];
}
