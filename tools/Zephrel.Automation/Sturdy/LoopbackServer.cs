using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zephrel.Tools.Sturdy;

/// <summary>
/// A raw HTTP server on 127.0.0.1 that answers every request with bytes a test chooses, so it can also send what a
/// well-behaved server would not: a cut-off body, a broken Date header, or nothing at all.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Func<byte[]?> respond;

    /// <summary>Answers with <paramref name="respond"/>'s bytes; null keeps the connection open without a word.</summary>
    public LoopbackServer(Func<byte[]?> respond)
    {
        this.respond = respond;
        listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    public int Requests;

    /// <summary>When set, the answer stops after this many bytes for <see cref="Pause"/> before the rest follows: a slow body.</summary>
    public int? SplitAt { get; init; }

    public TimeSpan Pause { get; init; }

    public static LoopbackServer Json(string body, int status = 200, string? date = "Sun, 06 Nov 1994 08:49:37 GMT") =>
        new(() => Response(status, body, date));

    public static byte[] Response(int status, string body, string? date, int? contentLength = null)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        var head = new StringBuilder($"HTTP/1.1 {status} X\r\nContent-Type: application/json\r\nConnection: close\r\n");
        if (date != null)
            head.Append("Date: ").Append(date).Append("\r\n");
        head.Append("Content-Length: ").Append(contentLength ?? bytes.Length).Append("\r\n\r\n");
        return [.. Encoding.ASCII.GetBytes(head.ToString()), .. bytes];
    }

    /// <summary>A port nothing listens on: the connection is refused.</summary>
    public static string RefusedUrl()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}";
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            Interlocked.Increment(ref Requests);
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            var buffer = new byte[4096];
            try
            {
                _ = await stream.ReadAsync(buffer, stop.Token);
                if (respond() is not { } bytes)
                {
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    return;
                }
                var split = Math.Clamp(SplitAt ?? bytes.Length, 0, bytes.Length);
                await stream.WriteAsync(bytes.AsMemory(0, split), stop.Token);
                await stream.FlushAsync(stop.Token);
                if (split < bytes.Length)
                {
                    await Task.Delay(Pause, stop.Token);
                    await stream.WriteAsync(bytes.AsMemory(split), stop.Token);
                    await stream.FlushAsync(stop.Token);
                }
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or ObjectDisposedException)
            {
            }
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}
