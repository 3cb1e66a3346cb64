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

    private string? _file;
    private int _savedOutput = -1;
    private int _savedError = -1;
    private List<string> _lines = [];

    public CapturedOutput()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        try
        {
            _file = Path.GetTempFileName();
        }
        catch (IOException)
        {
            return;
        }

        var capture = Libc.OpenCloseOnExec(_file, Libc.WriteOnly);
        if (capture < 0)
        {
            return;
        }

        Console.Out.Flush();
        Console.Error.Flush();
        _ = Libc.fflush(IntPtr.Zero);
        _savedOutput = Libc.dup(Output);
        _savedError = Libc.dup(Error);
        _ = Libc.dup2(capture, Output);
        _ = Libc.dup2(capture, Error);
        _ = Libc.close(capture);
    }

    /// <summary>The captured lines, once disposed.</summary>
    public IReadOnlyList<string> Lines => _lines;

    public void Dispose()
    {
        if (_savedError >= 0)
        {
            _ = Libc.fflush(IntPtr.Zero);
            _ = Libc.dup2(_savedOutput, Output);
            _ = Libc.dup2(_savedError, Error);
            _ = Libc.close(_savedOutput);
            _ = Libc.close(_savedError);
            _savedOutput = _savedError = -1;
        }

        if (_file is not { } file)
        {
            return;
        }

        _file = null;
        try
        {
            _lines = [.. File.ReadAllLines(file).Where(line => line.Length > 0)];
            File.Delete(file);
        }
        catch (IOException)
        {
            // The capture is lost; the game's own line about the device still says what matters.
        }
    }
}
