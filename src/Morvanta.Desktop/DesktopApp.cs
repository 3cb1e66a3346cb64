/*
 * Runs the game inside nested scopes: the data dir's lock, then the log, then the window, then the
 * frame loop. Run owns the lock and the log and maps failures to exit codes, while RunWindow owns
 * the window and what is used with it. The font search and the scene build start on pool threads
 * before the window opens, and their results are collected once it exists. Scopes unwind in
 * reverse, so the log outlives the window and the lock outlives the log.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Morvanta.Desktop.Audio;
using Morvanta.Desktop.Hosting;
using Morvanta.Desktop.Rendering;
using Morvanta.Desktop.Fonts;
using Morvanta.Desktop.Window;
using Morvanta.Engine.Hosting;

namespace Morvanta.Desktop;

/// <summary>
/// One run of the game: take the data dir, open the log and the window, run the frame loop, save the window
/// placement. Exit codes: 0 success, 1 the window or the run failed, 2 the data dir is locked or unwritable, 3 the
/// run's last save failed (its progress is not on disk).
/// </summary>
internal static class DesktopApp
{
    public const int ExitOk = 0;
    public const int ExitFailure = 1;
    public const int ExitDataDir = 2;
    public const int ExitNotSaved = 3;

    public static int Run(DesktopOptions options, Func<string, string?> environment, TextWriter console)
    {
        // The lock comes before the log, so a run that fails to get it reports on the console and
        // leaves the log in the data dir alone.
        var acquired = DataDirectoryLock.Acquire(options.DataDir);
        if (acquired.Lock is not { } dataLock)
        {
            // Ringing makes sense only when another process holds the dir. If nobody answers the
            // ring, the message window below tells the player instead.
            if (acquired.InUse && InstanceDoorbell.Ring(options.DataDir))
            {
                console.WriteLine($"morvanta: {acquired.Error}; its window was brought to the front");
                return ExitDataDir;
            }

            console.WriteLine($"morvanta: {acquired.Error}");
            if (acquired.InUse)
            {
                MessageWindow.Show(
                    ["Morvanta is already open.", "Switch to its window to go on playing."],
                    options,
                    environment,
                    DesktopLog.ConsoleOnly(console));
            }

            return ExitDataDir;
        }

        using (dataLock)
        {
            DesktopLog log;
            try
            {
                log = DesktopLog.Open(options.DataDir, console);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Just these two exception types count as an unwritable data dir; others leave
                // Run, because the later catch covers only what follows the opened log.
                console.WriteLine($"morvanta: cannot write to the data dir {options.DataDir}: {e.Message}");
                return ExitDataDir;
            }

            using (log)
            {
                log.Info($"Morvanta {BuildVersion.Text} ({RuntimeInformation.RuntimeIdentifier}) starting");
                log.Info(RuntimeFeature.IsDynamicCodeCompiled ? "code: compiled as it runs (JIT)" : "code: native, compiled ahead of time");
                // Acquire ran before there was a log, so its notice about a replaced lock file
                // waits in the lock until here.
                if (dataLock.ReplacedLockFile is { } replaced)
                {
                    log.Warning(replaced);
                }

                try
                {
                    return RunWindow(options, environment, log);
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    // Caught inside the log's scope, so the full exception still reaches the log
                    // before it closes.
                    log.Error($"the game stopped on an unexpected error: {e}");
                    return ExitFailure;
                }
            }
        }
    }

    private static int RunWindow(DesktopOptions options, Func<string, string?> environment, DesktopLog log)
    {
        if (DisplayCheck.Problem(environment) is { } problem)
        {
            log.Error(problem);
            return ExitFailure;
        }

        var settings = DesktopSettings.Load(options.DataDir, log);
        log.Info($"data dir {options.DataDir}");

        // Asking fontconfig and building the first scene need no window: both run while it opens.
        var fontFile = Task.Run(() => FontLocator.Find(settings.FontFile, log));
        // A null task stands for the bare loop; the branch below and Finish both test for it.
        var starting = options.BareLoop ? null : Task.Run(() => GameLoopSetup.Start(options, settings, log));
        try
        {
            using var window = OpenWindow(settings, options, environment, log);
            if (window is null)
            {
                // Returning from inside the try still runs Finish, which waits for the scene
                // build.
                return ExitFailure;
            }

            using var signals = new TerminationSignals();
            using var doorbell = InstanceDoorbell.Open(options.DataDir, log);
            window.Doorbell = doorbell;
            using var font = GameFont.Load(fontFile.GetAwaiter().GetResult(), log);
            bool completed;
            var saveFailed = false;
            if (starting is null)
            {
                using var bare = new BareLoopContent(font);
                completed = new FrameLoop(window, bare, options, signals, log).Run();
            }
            else
            {
                using var audio = AudioDevice.Open(log);
                // Blocks until the scene is built. A failed build rethrows its own exception here;
                // Finish logs it and Run then returns ExitFailure.
                var started = starting.GetAwaiter().GetResult();
                using var game = new GameContent(
                    started.Loop, new SceneRenderer(font, composed: !options.DirectFrame), new AudioPlayer(audio), started.InputFilter);
                completed = new FrameLoop(window, game, options, signals, log).Run();
                // Read before Finish disposes the started game. A loop without preferences yields
                // null, which counts as no failure.
                saveFailed = started.Loop.Preferences?.LastSaveFailed == true;
            }

            window.Settings.Save(options.DataDir, log);
            // A failed save outranks the loop's result: the code is 3 whether completed is true or
            // false.
            if (saveFailed)
            {
                log.Error("the last save failed: the progress of this run since its last good save is not on disk");
                return ExitNotSaved;
            }

            return completed ? ExitOk : ExitFailure;
        }
        finally
        {
            // Runs after the using declarations in the try have disposed the content, audio, font
            // and window, so the started game goes last.
            Finish(starting, log);
        }
    }

    /// <summary>Lets the scene build end before the log closes, even when the window failed to open.</summary>
    private static void Finish(Task<StartedGame>? starting, DesktopLog log)
    {
        if (starting is null)
        {
            return;
        }

        try
        {
            // Waits if the build is still running; a finished task hands back the same result at
            // once. Exceptions are logged, not rethrown, because a throw from the caller's finally
            // would replace its exit code or the exception already on its way.
            starting.GetAwaiter().GetResult().Dispose();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.Error($"the game could not start: {e}");
        }
    }

    private static GameWindow? OpenWindow(
        DesktopSettings settings, DesktopOptions options, Func<string, string?> environment, DesktopLog log)
    {
        try
        {
            // Only an explicit 0 turns vsync off: a missing --fps is null, and null != 0 is true,
            // so both null and 60 keep it on.
            return GameWindow.Open(settings, vsync: options.FramesPerSecond != 0, environment, log);
        }
        catch (InvalidOperationException e)
        {
            log.Error(e.Message);
            return null;
        }
    }
}
