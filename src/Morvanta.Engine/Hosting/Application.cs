using Morvanta.Engine.Logging;

namespace Morvanta.Engine.Hosting;

/// <summary>Static access to the application state of the current loop.</summary>
public static class Application
{
    private static ApplicationState State => GameLoop.Current.App;

    public static string Version => State.Version;

    public static string Identifier => State.Identifier;

    public static bool IsPaused => State.IsPaused;

    public static bool IsFocused => State.IsFocused;

    /// <summary>During OnApplicationPause(true): how long ago the app really left (zero unless reported afterwards).</summary>
    public static TimeSpan TimeAlreadyAway => State.TimeAlreadyAway;

    public static bool IsQuitting => State.IsQuitting;

    /// <summary>Keeps the display awake; the desktop ignores it.</summary>
    public static bool KeepScreenAwake
    {
        get => State.KeepScreenAwake;
        set => State.KeepScreenAwake = value;
    }

    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }

    /// <summary>Asks the host to quit after the current frame.</summary>
    public static void Quit() => State.QuitRequested = true;

    public static void OpenUrl(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        State.OpenedUrls.Add(url);
        if (State.UrlOpener is { } opener)
        {
            opener(url);
        }
        else
        {
            Log.Info($"No address opener is set; ignored {url}");
        }
    }
}
