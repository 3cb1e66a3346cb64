using System.Net.Sockets;

namespace Morvanta.Desktop.Hosting;

/// <summary>
/// Lets a second start on the same data dir ask the running game to bring its window forward: the running game
/// listens on a socket in its private data dir, and a ring is one connection (what it sends is never read). Where
/// the socket cannot be made (a data dir path too long for one, no socket support) there is simply no doorbell.
/// </summary>
internal sealed class InstanceDoorbell : IDisposable
{
    public const string FileName = "morvanta.sock";

    private static readonly TimeSpan RingTimeout = TimeSpan.FromSeconds(2);

    private readonly Socket listener;
    private readonly string path;
    private readonly CancellationTokenSource stop = new();
    private int rung;

    private InstanceDoorbell(Socket listener, string path)
    {
        this.listener = listener;
        this.path = path;
        _ = Task.Run(ListenAsync);
    }

    /// <summary>Starts listening in <paramref name="dataDir"/>, whose lock the caller holds; null (logged) when it cannot.</summary>
    public static InstanceDoorbell? Open(string dataDir, DesktopLog log)
    {
        var path = Path.Combine(dataDir, FileName);
        Socket? listener = null;
        try
        {
            // Made inside the try: a system without Unix-domain sockets refuses the socket itself.
            listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            // A socket left by a run that was killed; the lock says no running copy owns it.
            File.Delete(path);
            listener.Bind(new UnixDomainSocketEndPoint(path));
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(path, PrivateFiles.FileMode);
            }

            listener.Listen(backlog: 4);
            return new InstanceDoorbell(listener, path);
        }
        catch (Exception e) when (e is SocketException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            listener?.Dispose();
            log.Info($"no doorbell for a second start ({e.Message}); it will say on screen that the game is open");
            return null;
        }
    }

    /// <summary>Asks the copy that owns <paramref name="dataDir"/> to come forward; true when it was reached.</summary>
    public static bool Ring(string dataDir)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            using var timeout = new CancellationTokenSource(RingTimeout);
            socket.ConnectAsync(new UnixDomainSocketEndPoint(Path.Combine(dataDir, FileName)), timeout.Token)
                .AsTask().GetAwaiter().GetResult();
            return true;
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>True once for every ring since the last call.</summary>
    public bool TakeRing() => Interlocked.Exchange(ref rung, 0) != 0;

    public void Dispose()
    {
        stop.Cancel();
        this.listener.Dispose();
        try
        {
            File.Delete(this.path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next run removes it before it listens.
        }

        stop.Dispose();
    }

    private async Task ListenAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                using var caller = await this.listener.AcceptAsync(stop.Token).ConfigureAwait(false);
                Interlocked.Exchange(ref rung, 1);
            }
            catch (Exception e) when (e is SocketException or OperationCanceledException or ObjectDisposedException)
            {
                return;
            }
        }
    }
}
