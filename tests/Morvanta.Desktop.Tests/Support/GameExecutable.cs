using System.Diagnostics;

namespace Morvanta.Desktop.Tests.Support;

/// <summary>Runs the built desktop executable (the copy next to the test assembly) and collects what it did.</summary>
internal static class GameExecutable
{
    /// <summary>
    /// How long a game may go on once the test has done its part (at once, for a run the test only watches): only a
    /// hang takes this long, since the longest run here ends within 20 s on a machine busy with another full test run.
    /// </summary>
    private static readonly TimeSpan ExitLimit = TimeSpan.FromSeconds(60);

    /// <summary>The limit on a whole run while the test is still at its part, whose waits are each bounded as well.</summary>
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(180);

    public static string AssemblyPath { get; } = Path.Combine(AppContext.BaseDirectory, "Morvanta.Desktop.dll");

    /// <summary>Runs with <paramref name="arguments"/>; <paramref name="display"/> null removes DISPLAY.</summary>
    public static Task<GameRun> RunAsync(string? display, params string[] arguments) =>
        RunAsync(display, _ => Task.CompletedTask, arguments);

    /// <summary>As above; <paramref name="whileRunning"/> gets the started process (to signal it, for example).</summary>
    public static Task<GameRun> RunAsync(string? display, Func<Process, Task> whileRunning, params string[] arguments) =>
        RunAsync(display, whileRunning, new Dictionary<string, string?>(), arguments);

    /// <summary>As above, with <paramref name="environment"/> set in the game's environment (null values removed).</summary>
    public static Task<GameRun> RunAsync(
        string? display, Func<Process, Task> whileRunning, IReadOnlyDictionary<string, string?> environment,
        params string[] arguments) =>
        RunAsync(StartInfo(display, environment, arguments), whileRunning);

    /// <summary>How the game is started with <paramref name="arguments"/> on <paramref name="display"/> (null removes DISPLAY).</summary>
    public static ProcessStartInfo StartInfo(
        string? display, IReadOnlyDictionary<string, string?> environment, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(AssemblyPath);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        if (display is null)
        {
            start.Environment.Remove("DISPLAY");
        }
        else
        {
            start.Environment["DISPLAY"] = display;
        }

        foreach (var (name, value) in environment)
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        return start;
    }

    /// <summary>
    /// <paramref name="start"/> run through env(1) with SIGHUP, SIGINT and SIGQUIT at their default, as a terminal or a
    /// session starts the game: a test run started under nohup or as a background job passes them on ignored, and
    /// the game keeps a signal ignored that it was started with ignored.
    /// </summary>
    public static ProcessStartInfo WithSignalsAtTheirDefault(ProcessStartInfo start)
    {
        start.ArgumentList.Insert(0, start.FileName);
        start.ArgumentList.Insert(0, "--default-signal=HUP,INT,QUIT");
        start.FileName = "env";
        return start;
    }

    /// <summary>
    /// Starts <paramref name="start"/> (output redirected), waits for its exit and collects what it printed. Once
    /// <paramref name="whileRunning"/> has done its part, the game must end within <paramref name="timeout"/> (60 s
    /// unless given); when <paramref name="whileRunning"/> fails first (a log line that never came), the game is
    /// stopped at once. Either failure says what the test and the game saw.
    /// </summary>
    public static async Task<GameRun> RunAsync(ProcessStartInfo start, Func<Process, Task> whileRunning, TimeSpan? timeout = null)
    {
        var exitLimit = timeout ?? ExitLimit;

        // The game never gets the test run's terminal as its input: with one, the runtime writes to that terminal, and
        // a game in a test run started in the background can be stopped for it by the terminal (SIGTTOU).
        start.RedirectStandardInput = true;
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start");
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        var companion = whileRunning(process);
        using var limit = new CancellationTokenSource(RunLimit);
        var exit = process.WaitForExitAsync(limit.Token);
        if (await Task.WhenAny(exit, companion) == companion)
        {
            if (companion.Exception?.GetBaseException() is { } seen)
            {
                throw await Stopped(process, error, $"the test gave up on the running game: {seen.Message}", seen);
            }

            limit.CancelAfter(exitLimit);
        }

        try
        {
            await exit;
        }
        catch (OperationCanceledException)
        {
            var reason = companion.IsCompleted
                ? $"{start.FileName} did not exit within {exitLimit.TotalSeconds} s of the test's last step"
                : $"{start.FileName} and the test's steps took over {RunLimit.TotalSeconds} s";
            throw await Stopped(process, error, reason, inner: null);
        }

        await companion;
        return new GameRun(process.ExitCode, await output, await error);
    }

    /// <summary>Ends a run the test cannot go on with, and says what the game printed until then.</summary>
    private static async Task<Exception> Stopped(Process process, Task<string> error, string reason, Exception? inner)
    {
        var threads = ThreadStates(process.Id);
        process.Kill(entireProcessTree: true);
        await process.WaitForExitAsync(CancellationToken.None);
        var printed = await error.WaitAsync(TimeSpan.FromSeconds(5)).ContinueWith(
            read => read.IsCompletedSuccessfully ? read.Result : "(standard error still held open)", TaskScheduler.Default);
        var message = $"{reason}{Environment.NewLine}where its threads waited: {threads}{Environment.NewLine}" +
            $"its standard error:{Environment.NewLine}{printed}";
        return inner is null ? new TimeoutException(message) : new InvalidOperationException(message, inner);
    }

    /// <summary>
    /// Where each of a process's threads waits in the kernel ("dotnet: do_sys_poll"), which tells a game stuck on the
    /// display from one the machine is too busy to run; empty where the system does not say.
    /// </summary>
    private static string ThreadStates(int processId)
    {
        static string Read(string task, string name)
        {
            try
            {
                return File.ReadAllText(Path.Combine(task, name)).Trim();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return "?";
            }
        }

        var tasks = $"/proc/{processId}/task";
        if (!Directory.Exists(tasks))
        {
            return string.Empty;
        }

        return string.Join(", ", Directory.EnumerateDirectories(tasks)
            .Select(task => $"{Read(task, "comm")}: {Read(task, "wchan")}")
            .GroupBy(state => state)
            .Select(same => same.Count() == 1 ? same.Key : $"{same.Key} (x{same.Count()})"));
    }
}

internal sealed record GameRun(int ExitCode, string Output, string Error);
