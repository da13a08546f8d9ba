using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Crease.Tests.Support;

/// <summary>How <see cref="LocalLogService"/> answers each request.</summary>
public enum LogServiceReply
{
    /// <summary>200 with a short body, at once.</summary>
    Ok,

    /// <summary>Reads the request and never answers.</summary>
    Never,

    /// <summary>200 with a chunked body that never ends.</summary>
    EndlessChunked,

    /// <summary>200 declaring a 1 GB body and sending it.</summary>
    GigabyteLength,
}

/// <summary>
/// A log service on 127.0.0.1 for tests: accepts every connection, records each request line in
/// the order requests are read, and answers as <see cref="Reply"/> says (HTTP/1.1, keep-alive).
/// </summary>
public sealed class LocalLogService : IDisposable
{
    public const string OkBody = "ok";

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly List<string> requests = new();
    private long bytesSent;

    public LocalLogService(LogServiceReply reply)
    {
        Reply = reply;
        listener.Start();
        _ = AcceptAsync();
    }

    public LogServiceReply Reply { get; }

    public string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    /// <summary>Body bytes written so far, over every connection.</summary>
    public long BytesSent => Interlocked.Read(ref bytesSent);

    /// <summary>The request lines read so far ("GET /... HTTP/1.1"), in order.</summary>
    public IReadOnlyList<string> Requests
    {
        get
        {
            lock (requests)
            {
                return requests.ToArray();
            }
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }

    private async Task AcceptAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            _ = ServeAsync(client);
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
            while (await reader.ReadLineAsync(stop.Token) is { Length: > 0 } requestLine)
            {
                while (!string.IsNullOrEmpty(await reader.ReadLineAsync(stop.Token)))
                {
                }

                lock (requests)
                {
                    requests.Add(requestLine);
                }

                await AnswerAsync(stream);
            }
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The client went away or the service stopped.
        }
    }

    private async Task AnswerAsync(NetworkStream stream)
    {
        switch (Reply)
        {
            case LogServiceReply.Never:
                await Task.Delay(Timeout.Infinite, stop.Token);
                break;
            case LogServiceReply.Ok:
                await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: {OkBody.Length}\r\n\r\n{OkBody}"), stop.Token);
                break;
            case LogServiceReply.EndlessChunked:
                await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\nTransfer-Encoding: chunked\r\n\r\n"u8.ToArray(), stop.Token);
                var chunk = Encoding.ASCII.GetBytes("10000\r\n" + new string('x', 0x10000) + "\r\n");
                while (true)
                {
                    await stream.WriteAsync(chunk, stop.Token);
                    Interlocked.Add(ref bytesSent, 0x10000);
                }

            case LogServiceReply.GigabyteLength:
                const long size = 1L << 30;
                await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\nContent-Length: {size}\r\n\r\n"), stop.Token);
                var block = new byte[0x10000];
                Array.Fill(block, (byte)'y');
                for (long sent = 0; sent < size; sent += block.Length)
                {
                    await stream.WriteAsync(block, stop.Token);
                    Interlocked.Add(ref bytesSent, block.Length);
                }

                break;
        }
    }
}
