/*
 * Declares the options as fields, gathers them under one root command and converts a parse result
 * into DesktopOptions. The constructor adds what needs code: range checks for the two numbers and
 * a default data dir taken from the environment. Invoke binds the caller's action and parses; on a
 * parse error System.CommandLine reports it and skips the action, so ToOptions works on accepted
 * values. A new option needs a field, an entry in the root command and a line in ToOptions.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Morvanta.Desktop.Hosting;

namespace Morvanta.Desktop;

/// <summary>The executable's options and their parsing into <see cref="DesktopOptions"/>.</summary>
internal sealed class DesktopCommandLine
{
    private readonly Option<string> dataDir = new("--data-dir")
    {
        Description = "Folder for saved progress, logs and window settings (default: this platform's per-user data folder)",
        HelpName = "DIR",
    };

    /// <summary>
    /// Nullable, so that a missing option can be told from a number.
    /// </summary>
    private readonly Option<int?> frames = new("--frames")
    {
        Description = "Run N frames, then save and quit",
        HelpName = "N",
    };

    private readonly Option<string> screenshot = new("--screenshot")
    {
        Description = "Write the last frame to this PNG file when the run ends",
        HelpName = "FILE",
    };

    private readonly Option<string> remoteConfig = new("--remote-config")
    {
        Description = "Read remote configuration from this http(s) URL or JSON file",
        HelpName = "URL|FILE",
    };

    private readonly Option<bool> noAds = new("--no-ads")
    {
        Description = "Never offer rewarded videos",
    };

    /// <summary>
    /// Null when absent, which differs from 0: the window is opened without vsync only for 0.
    /// </summary>
    private readonly Option<int?> fps = new("--fps")
    {
        Description = "Frame-rate cap while the window has the focus, over the one chosen in the settings; 0 draws as fast as possible",
        HelpName = "N",
    };

    private readonly Option<bool> debug = new("--debug")
    {
        Description = "Offer the developer's tools: the Debug button, which hands out cells and gems",
    };

    private readonly Option<bool> verbose = new("--verbose")
    {
        Description = "Write the game's debug lines to the log, and the frame statistics every 4 s instead of once a minute",
    };

    /// <summary>
    /// Hidden keeps an option out of the help text; it still parses like the others.
    /// </summary>
    private readonly Option<bool> bareLoop = new("--bare-loop")
    {
        Hidden = true,
        Description = "Measurement only: clear and draw one text per frame",
    };

    private readonly Option<string> standInGamepad = new("--stand-in-gamepad")
    {
        Hidden = true,
        Description = "Testing only: report a gamepad of this name plugged in, at rest, while no real one is",
    };

    private readonly Option<bool> directFrame = new("--direct-frame")
    {
        Description = "Draw every frame whole instead of redrawing only what changed (slower; for comparison)",
    };

    private readonly Option<bool> demo = new("--demo")
    {
        Hidden = true,
        Description = "Show the renderer showcase instead of the game",
    };

    private readonly Option<string> exportIcons = new("--export-icons")
    {
        Hidden = true,
        Description = "Packaging: write the game's icon as PNG files of every size into DIR, then exit",
        HelpName = "DIR",
    };

    public DesktopCommandLine(Func<string, string?> environment)
    {
        // Zero frames is refused. Passing int.MaxValue as the upper bound also selects the error
        // message that names no maximum.
        frames.CustomParser = result => ParseInRange(result, "--frames", 1, int.MaxValue);
        // Zero is allowed here as the uncapped setting; 1000 passes and 1001 is an error.
        fps.CustomParser = result => ParseInRange(result, "--fps", 0, 1000);
        // The factory is called only when --data-dir is not given, and it keeps GetValue from
        // returning null for it in ToOptions.
        dataDir.DefaultValueFactory = _ => DataDirectory.Default(environment);
        // An option's field has no effect until it is listed here; its name would be rejected as
        // unknown.
        Root = new RootCommand("Morvanta: an idle game about evolution")
        {
            dataDir, frames, screenshot, remoteConfig, noAds, fps, debug, verbose, directFrame, bareLoop, demo, exportIcons, standInGamepad,
        };
    }

    private RootCommand Root { get; }

    /// <summary>Wires <paramref name="run"/> as the command's action; returns the exit code of the invocation.</summary>
    public int Invoke(string[] args, Func<DesktopOptions, int> run)
    {
        // The action must be set before the parse result is invoked, since that is what calls it.
        Root.SetAction(parsed => run(ToOptions(parsed)));
        return Root.Parse(args).Invoke();
    }

    private static int? ParseInRange(ArgumentResult result, string option, int minimum, int maximum)
    {
        // Any token count other than one becomes empty text, which fails the parse below and ends
        // in the same error.
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : string.Empty;
        // Integer style with the invariant culture reads "+60" as 60 but refuses "2.5" and
        // "1,000". A number too large for int, such as 2147483648, fails here as well.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) &&
            value >= minimum && value <= maximum)
        {
            return value;
        }

        result.AddError(maximum == int.MaxValue
            ? $"{option} needs a whole number of at least {minimum}, not '{text}'"
            : $"{option} needs a whole number from {minimum} to {maximum}, not '{text}'");
        // This null is not mistaken for a missing option, because the error just added stops the
        // action from running.
        return null;
    }

    /// <summary>
    /// Paths become absolute against the current directory at this moment, so a later change of
    /// directory can't move them. RemoteConfig stays as typed because it may be a URL, which
    /// GetFullPath would mangle into a file path.
    /// </summary>
    private DesktopOptions ToOptions(ParseResult parsed) => new()
    {
        DataDir = Path.GetFullPath(parsed.GetValue(dataDir)!),
        Frames = parsed.GetValue(frames),
        Screenshot = parsed.GetValue(screenshot) is { } shot ? Path.GetFullPath(shot) : null,
        RemoteConfig = parsed.GetValue(remoteConfig),
        NoAds = parsed.GetValue(noAds),
        FramesPerSecond = parsed.GetValue(fps),
        DirectFrame = parsed.GetValue(directFrame),
        BareLoop = parsed.GetValue(bareLoop),
        StandInGamepad = parsed.GetValue(standInGamepad),
        Demo = parsed.GetValue(demo),
        Debug = parsed.GetValue(debug),
        Verbose = parsed.GetValue(verbose),
        ExportIcons = parsed.GetValue(exportIcons) is { } icons ? Path.GetFullPath(icons) : null,
    };
}
