using System.Globalization;

namespace Morvanta.Desktop.Hosting;

/// <summary>
/// The desktop's diagnostic log: every line goes to a file in the data dir; warnings and errors are also
/// echoed to standard error. The previous run's log is kept beside it with a ".1" suffix. A write the file refuses (a
/// full disk) never reaches the caller: the log says so once on standard error and goes on there with its warnings
/// and errors.
/// </summary>
internal sealed class DesktopLog : IDisposable
{
    public const string FileName = "morvanta.log";

    private readonly Lock gate = new();
    private TextWriter? file;

    /// <summary>The file refused a write: from then on the terminal gets the warnings and errors only.</summary>
    private bool fileFailed;
    private readonly TextWriter console;
    private readonly TimeProvider time;
    private readonly HashSet<string> onceKeys = [];

    private DesktopLog(TextWriter? file, TextWriter console, TimeProvider time)
    {
        this.file = file;
        this.console = console;
        this.time = time;
    }

    /// <summary>A log that writes only to the console (before the data dir is known, or in tests).</summary>
    public static DesktopLog ConsoleOnly(TextWriter console, TimeProvider? time = null) =>
        new(null, console, time ?? TimeProvider.System);

    /// <summary>
    /// Opens the log file in <paramref name="dataDir"/>, rotating the previous one (a rename, which moves a link
    /// itself and never what it points at).
    /// </summary>
    public static DesktopLog Open(string dataDir, TextWriter console, TimeProvider? time = null)
    {
        var path = Path.Combine(dataDir, FileName);
        if (Path.Exists(path))
        {
            File.Move(path, path + ".1", overwrite: true);
        }

        var writer = new StreamWriter(PrivateFiles.Open(path, FileMode.Create, out var replaced)) { AutoFlush = true };
        var log = new DesktopLog(writer, console, time ?? TimeProvider.System);
        if (replaced is not null)
        {
            log.Warning(replaced);
        }

        return log;
    }

    public void Info(string message) => Write("info", message, echo: false);

    public void Warning(string message) => Write("warn", message, echo: true);

    public void Error(string message) => Write("error", message, echo: true);

    /// <summary>Logs a warning only the first time <paramref name="key"/> is seen.</summary>
    public void WarningOnce(string key, string message)
    {
        lock (gate)
        {
            if (!onceKeys.Add(key))
            {
                return;
            }
        }

        Warning(message);
    }

    public void Dispose()
    {
        lock (gate)
        {
            CloseFile();
        }
    }

    private void Write(string level, string message, bool echo)
    {
        var stamp = this.time.GetUtcNow().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        var line = $"{stamp} [{level}] {message}";
        lock (gate)
        {
            var toFile = this.file is not null && TryWriteFile(line);
            if (echo || (!toFile && !fileFailed))
            {
                this.console.WriteLine($"morvanta: {message}");
            }
        }
    }

    private bool TryWriteFile(string line)
    {
        try
        {
            this.file!.WriteLine(line);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            CloseFile();
            fileFailed = true;
            this.console.WriteLine($"morvanta: cannot write the log file any more ({e.Message}); warnings and errors go on here");
            return false;
        }
    }

    /// <summary>Closes the file; what it still holds in its buffer is lost when the disk refuses it.</summary>
    private void CloseFile()
    {
        try
        {
            this.file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The disk refuses the rest; the terminal has been told.
        }

        this.file = null;
    }
}
