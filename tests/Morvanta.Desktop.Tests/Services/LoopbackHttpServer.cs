/*
 * Accepts connections on a background task that starts in the constructor and runs until Dispose
 * cancels it. Each connection is counted, and then either answered with the fixed status and body
 * and closed, or kept open in silence. The three factory methods choose between these behaviours.
 * Tests hand Url to the code that fetches and read Requests to see how often it called.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Morvanta.Desktop.Tests.Services;

/// <summary>
/// A one-purpose HTTP server on 127.0.0.1 for the remote-configuration tests: it answers every request with the
/// same status and body, or holds the connection open without answering. It serves until disposed.
/// </summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so tests running side by side do not collide. The
    /// real number is known only after Start, which the constructor calls before anyone can read
    /// Url.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly int status;
    private readonly string body;
    private readonly bool answers;
    private readonly Task serving;
    /// <summary>
    /// Written by the serving task and read by the test thread, hence the interlocked increment and
    /// the volatile read.
    /// </summary>
    private int requests;

    private LoopbackHttpServer(int status, string body, bool answers)
    {
        this.status = status;
        this.body = body;
        this.answers = answers;
        listener.Start();
        serving = Task.Run(ServeAsync);
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/remote-config.json";

    public int Requests => Volatile.Read(ref requests);

    public static LoopbackHttpServer Serving(string json) => new(200, json, answers: true);

    public static LoopbackHttpServer Failing(int status) => new(status, "{\"error\":\"server\"}", answers: true);

    /// <summary>
    /// The status 0 and the empty body are never sent, because a silent server does not reach
    /// AnswerAsync.
    /// </summary>
    public static LoopbackHttpServer Silent() => new(0, string.Empty, answers: false);

    public void Dispose()
    {
        // Cancelling ends a pending accept, read or write, so the serving task can finish before
        // the token source is disposed.
        stop.Cancel();
        listener.Stop();
        try
        {
            // The wait is bounded so that a stuck task cannot hang the test run. Wait wraps a
            // fault of the task in an AggregateException, which is dropped here to keep it from
            // hiding the test's own result.
            serving.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
        }

        stop.Dispose();
    }

    private async Task ServeAsync()
    {
        // Holds the unanswered clients so that their connections stay open until the loop ends;
        // the finally block then closes them.
        var open = new List<TcpClient>();
        try
        {
            while (!stop.IsCancellationRequested)
            {
                TcpClient client = await listener.AcceptTcpClientAsync(stop.Token);
                // Counted before the answer is written, so a test that has its answer also sees
                // the request in the count.
                Interlocked.Increment(ref requests);
                if (answers)
                {
                    // Awaited here, so connections are served one after another.
                    await AnswerAsync(client);
                }
                else
                {
                    open.Add(client);
                }
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
        finally
        {
            foreach (TcpClient client in open)
            {
                client.Dispose();
            }
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using (client)
        {
            NetworkStream stream = client.GetStream();
            // The request head is read to its end before the answer goes out.
            await ReadRequestHeadAsync(stream);
            byte[] content = Encoding.UTF8.GetBytes(body);
            // Content-Length counts the UTF-8 bytes and not the characters, which differ once the
            // body holds text beyond ASCII.
            string head = $"HTTP/1.1 {status} {(status == 200 ? "OK" : "Error")}\r\n" +
                $"Content-Type: application/json\r\nContent-Length: {content.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
            await stream.WriteAsync(content, stop.Token);
        }
    }

    private async Task ReadRequestHeadAsync(NetworkStream stream)
    {
        var buffer = new byte[4096];
        var received = new StringBuilder();
        // The blank line that ends the head may be split between two reads, so the search covers
        // all the text received so far.
        while (!received.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            int read = await stream.ReadAsync(buffer, stop.Token);
            // Zero bytes mean that the client has closed its side, and no end of the head will
            // come.
            if (read == 0)
            {
                return;
            }

            received.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
    }
}
