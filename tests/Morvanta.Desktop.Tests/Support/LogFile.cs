namespace Morvanta.Desktop.Tests.Support;

/// <summary>Reads the log of a game that is still running (and still writing it).</summary>
internal static class LogFile
{
    /// <summary>Waits until the log holds <paramref name="text"/>, or the timeout passes.</summary>
    public static async Task WaitForLine(string log, string text, TimeSpan timeout)
    {
        using var cancel = new CancellationTokenSource(timeout);
        while (!cancel.IsCancellationRequested)
        {
            if (File.Exists(log) && (await ReadShared(log)).Contains(text, StringComparison.Ordinal))
            {
                return;
            }

            await Task.Delay(100, CancellationToken.None);
        }
    }

    public static async Task<string> ReadShared(string path)
    {
        await using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return await reader.ReadToEndAsync();
    }
}
