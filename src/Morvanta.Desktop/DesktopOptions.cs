namespace Morvanta.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed record DesktopOptions
{
    public const int DefaultFramesPerSecond = 60;

    /// <summary>Folder for the preference file, logs and window settings.</summary>
    public required string DataDir { get; init; }

    /// <summary>Run this many frames, then quit the way the window's close button does; null runs until closed.</summary>
    public int? Frames { get; init; }

    /// <summary>PNG written from the last drawn frame when the run ends.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Remote configuration source: an http(s) URL or a JSON file.</summary>
    public string? RemoteConfig { get; init; }

    public bool NoAds { get; init; }

    /// <summary>Frame-rate cap while the window is focused, 0 for none; null follows the player's choice in the game.</summary>
    public int? FramesPerSecond { get; init; }

    /// <summary>Draws every frame whole, instead of only the patches that changed since the previous one.</summary>
    public bool DirectFrame { get; init; }

    /// <summary>Shows the renderer showcase scene instead of the game.</summary>
    public bool Demo { get; init; }

    /// <summary>Offer the developer's tools (the HUD's Debug button and its screen).</summary>
    public bool Debug { get; init; }

    /// <summary>Log the game's debug lines and the frame statistics every few seconds instead of once a minute.</summary>
    public bool Verbose { get; init; }

    /// <summary>Packaging mode: write the icon files into this folder instead of running the game.</summary>
    public string? ExportIcons { get; init; }

    /// <summary>Measurement mode: clear the window and draw one text, nothing else.</summary>
    public bool BareLoop { get; init; }

    /// <summary>Testing aid where no gamepad can be made: the name of one reported plugged in, at rest, while no real one is.</summary>
    public string? StandInGamepad { get; init; }
}
