namespace Morvanta.Desktop.Native;

/// <summary>
/// Sends what native code writes to standard output and standard error into a private temporary file until disposed,
/// so a library's chatter (the sound driver's dozens of lines on a machine without a sound card) can go to the log
/// instead of the terminal. On Windows, or when the streams cannot be moved, nothing is captured.
/// </summary>
internal sealed class CapturedOutput : IDisposable
{
    private const int Output = 1;
    private const int Error = 2;

    private string? file;
    private int savedOutput = -1;
    private int savedError = -1;
    private List<string> lines = [];

    public CapturedOutput()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        try
        {
            this.file = Path.GetTempFileName();
        }
        catch (IOException)
        {
            return;
        }

        var capture = Libc.OpenCloseOnExec(this.file, Libc.WriteOnly);
        if (capture < 0)
        {
            return;
        }

        Console.Out.Flush();
        Console.Error.Flush();
        _ = Libc.fflush(IntPtr.Zero);
        savedOutput = Libc.dup(Output);
        savedError = Libc.dup(Error);
        _ = Libc.dup2(capture, Output);
        _ = Libc.dup2(capture, Error);
        _ = Libc.close(capture);
    }

    /// <summary>The captured lines, once disposed.</summary>
    public IReadOnlyList<string> Lines => lines;

    public void Dispose()
    {
        if (savedError >= 0)
        {
            _ = Libc.fflush(IntPtr.Zero);
            _ = Libc.dup2(savedOutput, Output);
            _ = Libc.dup2(savedError, Error);
            _ = Libc.close(savedOutput);
            _ = Libc.close(savedError);
            savedOutput = savedError = -1;
        }

        if (this.file is not { } file)
        {
            return;
        }

        this.file = null;
        try
        {
            lines = [.. File.ReadAllLines(file).Where(line => line.Length > 0)];
            File.Delete(file);
        }
        catch (IOException)
        {
            // The capture is lost; the game's own line about the device still says what matters.
        }
    }
}
