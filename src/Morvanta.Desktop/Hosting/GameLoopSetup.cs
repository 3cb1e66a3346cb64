using Morvanta.Content;
using Morvanta.Desktop.Demo;
using Morvanta.Desktop.Input;
using Morvanta.Desktop.Services;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Storage;

namespace Morvanta.Desktop.Hosting;

/// <summary>
/// Creates the engine loop the window runs and opens its first scene: script errors logged (the game carries on),
/// the engine's log routed into the desktop log, the preference file in the data dir as the game's store. Touches
/// no graphics, so it can run while the window opens.
/// </summary>
internal static class GameLoopSetup
{
    public const string PreferenceFileName = "preferences.json";

    public static StartedGame Start(DesktopOptions options, DesktopSettings settings, DesktopLog log)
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
                case LogLevel.Info:
                    log.Info(message);
                    break;
                default:
                    log.Debug(message);
                    break;
            }
        });
        var loop = new GameLoop(TimeProvider.System, randomSeed: Environment.TickCount)
        {
            ErrorPolicy = ScriptErrorPolicy.LogAndContinue,
        };
        Log.MinimumLevel = options.Verbose ? LogLevel.Debug : LogLevel.Info;
        var store = new FilePreferenceStore(Path.Combine(options.DataDir, PreferenceFileName));
        loop.Preferences = store;
        Preferences.Store = store;
        if (options.Demo)
        {
            RendererShowcase.Register(loop);
            loop.LoadScene(0);
            return new StartedGame(loop, route, null);
        }

        var services = DesktopGameServices.Create(
            options.DataDir, options.NoAds || settings.AdsDisabled, TimeProvider.System, log);
        GameScenes.Start(loop, DesktopPlatform.Create(options, services));
        return new StartedGame(loop, route, services.Ads.TakeBackKey);
    }
}

/// <summary>
/// A game loop with its first scene open, the route of its log lines (ended on dispose), and what sees each frame's
/// input before the game (the sponsored clip takes the back key).
/// </summary>
internal sealed record StartedGame(
    GameLoop Loop, IDisposable LogRoute, Func<DesktopInputFrame, DesktopInputFrame>? InputFilter) : IDisposable
{
    public void Dispose() => LogRoute.Dispose();
}
