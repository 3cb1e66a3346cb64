using System.CommandLine;
using Morvanta.Desktop.Hosting;

namespace Morvanta.Desktop;

/// <summary>The executable's options and their parsing into <see cref="DesktopOptions"/>.</summary>
internal sealed class DesktopCommandLine
{
    private readonly Option<string> _dataDir = new("--data-dir")
    {
        Description = "Folder for saved progress, logs and window settings " +
            "(default: $XDG_DATA_HOME/morvanta or ~/.local/share/morvanta)",
        HelpName = "DIR",
    };

    private readonly Option<int?> _frames = new("--frames")
    {
        Description = "Run N frames, then save and quit",
        HelpName = "N",
    };

    private readonly Option<string> _screenshot = new("--screenshot")
    {
        Description = "Write the last frame to this PNG file when the run ends",
        HelpName = "FILE",
    };

    private readonly Option<string> _remoteConfig = new("--remote-config")
    {
        Description = "Read remote configuration from this http(s) URL or JSON file",
        HelpName = "URL|FILE",
    };

    private readonly Option<bool> _noAds = new("--no-ads")
    {
        Description = "Never offer rewarded videos",
    };

    private readonly Option<int> _fps = new("--fps")
    {
        Description = "Frame-rate cap while the window has the focus; 0 draws as fast as possible",
        HelpName = "N",
        DefaultValueFactory = _ => DesktopOptions.DefaultFramesPerSecond,
    };

    private readonly Option<bool> _bareLoop = new("--bare-loop")
    {
        Hidden = true,
        Description = "Measurement only: clear and draw one text per frame",
    };

    public DesktopCommandLine(Func<string, string?> environment)
    {
        _frames.Validators.Add(result =>
        {
            if (result.GetValue(_frames) is < 1)
            {
                result.AddError("--frames must be at least 1");
            }
        });
        _fps.Validators.Add(result =>
        {
            if (result.GetValue(_fps) is < 0 or > 1000)
            {
                result.AddError("--fps must be between 0 and 1000");
            }
        });
        _dataDir.DefaultValueFactory = _ => DataDirectory.Default(environment);
        Root = new RootCommand("Morvanta: an idle game about evolution")
        {
            _dataDir, _frames, _screenshot, _remoteConfig, _noAds, _fps, _bareLoop,
        };
    }

    public RootCommand Root { get; }

    /// <summary>Wires <paramref name="run"/> as the command's action; returns the exit code of the invocation.</summary>
    public int Invoke(string[] args, Func<DesktopOptions, int> run)
    {
        Root.SetAction(parsed => run(ToOptions(parsed)));
        return Root.Parse(args).Invoke();
    }

    public DesktopOptions ToOptions(ParseResult parsed) => new()
    {
        DataDir = Path.GetFullPath(parsed.GetValue(_dataDir)!),
        Frames = parsed.GetValue(_frames),
        Screenshot = parsed.GetValue(_screenshot) is { } shot ? Path.GetFullPath(shot) : null,
        RemoteConfig = parsed.GetValue(_remoteConfig),
        NoAds = parsed.GetValue(_noAds),
        FramesPerSecond = parsed.GetValue(_fps),
        BareLoop = parsed.GetValue(_bareLoop),
    };
}
