using System.Globalization;

namespace Morvanta.Desktop.Hosting;

/// <summary>
/// The desktop's diagnostic log: every line goes to a file in the data dir; warnings and errors are also
/// echoed to standard error. The previous run's log is kept beside it with a ".1" suffix; a run whose log grows past
/// <see cref="DefaultCapBytes"/> moves it there too and goes on in a fresh file, so the two never hold much more than
/// twice the cap. A write the file refuses (a full disk) never reaches the caller: the log says so once on standard
/// error and goes on there with its warnings and errors.
/// </summary>
internal sealed class DesktopLog : IDisposable
{
    public const string FileName = "morvanta.log";
    public const long DefaultCapBytes = 4 * 1024 * 1024;

    private readonly Lock gate = new();
    private readonly string? path;
    private readonly long capBytes;
    private TextWriter? file;
    private long fileBytes;

    /// <summary>The file refused a write: from then on the terminal gets the warnings and errors only.</summary>
    private bool fileFailed;
    private readonly TextWriter console;
    private readonly TimeProvider time;
    private readonly HashSet<string> onceKeys = [];

    private DesktopLog(string? path, long capBytes, TextWriter console, TimeProvider time)
    {
        this.path = path;
        this.capBytes = capBytes;
        this.console = console;
        this.time = time;
        if (path is not null)
        {
            file = StartFile(path);
        }
    }

    /// <summary>A log that writes only to the console (before the data dir is known, or in tests).</summary>
    public static DesktopLog ConsoleOnly(TextWriter console, TimeProvider? time = null) =>
        new(null, DefaultCapBytes, console, time ?? TimeProvider.System);

    /// <summary>Opens the log file in <paramref name="dataDir"/>, rotating the previous one.</summary>
    public static DesktopLog Open(string dataDir, TextWriter console, TimeProvider? time = null, long capBytes = DefaultCapBytes) =>
        new(Path.Combine(dataDir, FileName), capBytes, console, time ?? TimeProvider.System);

    public void Debug(string message) => Write("debug", message, echo: false);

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
        var line = Stamped(level, message);
        lock (gate)
        {
            if (this.file is not null && fileBytes >= capBytes)
            {
                Rotate();
            }

            var toFile = this.file is not null && TryWriteFile(line);
            if (echo || (!toFile && !fileFailed))
            {
                this.console.WriteLine($"morvanta: {message}");
            }
        }
    }

    private string Stamped(string level, string message) =>
        $"{this.time.GetUtcNow().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture)} [{level}] {message}";

    private bool TryWriteFile(string line)
    {
        try
        {
            this.file!.WriteLine(line);
            fileBytes += System.Text.Encoding.UTF8.GetByteCount(line) + 1;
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

    /// <summary>Moves the file aside as ".1" and opens a fresh one; the earlier lines of this run are there.</summary>
    private void Rotate()
    {
        CloseFile();
        try
        {
            this.file = StartFile(this.path!);
            TryWriteFile(Stamped("info", $"the log passed {capBytes / 1024} KiB: this run's earlier lines are in {FileName}.1"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fileFailed = true;
            this.console.WriteLine($"morvanta: cannot start a new log file ({e.Message}); warnings and errors go on here");
        }
    }

    /// <summary>
    /// Moves the log aside as ".1" (a rename, which moves a link itself and never what it points at) and opens a fresh
    /// file; a link or other non-file found in its place is replaced, and the new file says so first.
    /// </summary>
    private StreamWriter StartFile(string logPath)
    {
        if (Path.Exists(logPath))
        {
            File.Move(logPath, logPath + ".1", overwrite: true);
        }

        fileBytes = 0;
        var writer = new StreamWriter(PrivateFiles.Open(logPath, FileMode.Create, out var replaced)) { AutoFlush = true };
        if (replaced is not null)
        {
            writer.WriteLine(Stamped("warn", replaced));
        }

        return writer;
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
