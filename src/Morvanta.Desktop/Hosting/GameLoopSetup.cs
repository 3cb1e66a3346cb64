using Morvanta.Engine;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Storage;

namespace Morvanta.Desktop.Hosting;

/// <summary>
/// Creates the engine loop the window runs: script errors logged (the game carries on), the engine's log routed
/// into the desktop log, and the preference file in the data dir as the game's store.
/// </summary>
internal static class GameLoopSetup
{
    public const string PreferenceFileName = "preferences.json";

    public static (GameLoop Loop, IDisposable LogRoute) Create(DesktopOptions options, DesktopLog log)
    {
        var route = Log.AddSink((level, message) =>
        {
            switch (level)
            {
                case LogLevel.Error:
                    log.Error(message);
                    break;
                case LogLevel.Warning:
                    log.Warning(message);
                    break;
                default:
                    log.Info(message);
                    break;
            }
        });
        Log.MinimumLevel = LogLevel.Info;
        var loop = new GameLoop(TimeProvider.System, randomSeed: Environment.TickCount)
        {
            ErrorPolicy = ScriptErrorPolicy.LogAndContinue,
        };
        var store = new FilePreferenceStore(Path.Combine(options.DataDir, PreferenceFileName));
        loop.Preferences = store;
        Preferences.Store = store;
        loop.App.Version = typeof(GameLoopSetup).Assembly.GetName().Version?.ToString(3) ?? loop.App.Version;
        return (loop, route);
    }
}
