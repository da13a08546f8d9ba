using Crease.Game.Core;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Crease.Game.Services;
using Crease.Platform.Net;

namespace Crease.Game.Tests;

/// <summary>Reports through the engine's real shared HTTP client against a socket on this machine.</summary>
public sealed class EventTrackerNetworkTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    [Fact]
    public async Task Listener_receives_exactly_the_request_text_and_the_reply_is_logged()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var received = AnswerOnceAsync(listener, "thanks");
        using var run = new GameRun(SharedTextHttp.Instance, baseUrl: $"http://127.0.0.1:{port}");
        run.Prepare();
        run.Session.Tracker.Init(GameRun.AppId, "engine", "platform", "cversion", "channel");

        run.Session.Tracker.Track("Video", "退出");

        var requestLine = await received.WaitAsync(Patience);
        var sent = run.Session.Tracker.LogReportUrl!.ToString();
        var target = sent[$"http://127.0.0.1:{port}".Length..];
        Assert.StartsWith("/logstores/log1-logstore/track?%76%65%72%73%69%6f%6e=%31%2e%34%2e%30&", target);
        Assert.Equal($"GET {target} HTTP/1.1", requestLine);
        await WaitForLineAsync(run, "GET:thanks");
    }

    [Fact]
    public async Task Nothing_listening_logs_the_error_line_and_nothing_throws()
    {
        int port;
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            port = ((IPEndPoint)probe.LocalEndpoint).Port;
        }

        using var run = new GameRun(SharedTextHttp.Instance, baseUrl: $"http://127.0.0.1:{port}");
        run.Launch();

        run.Engine.Step();

        Assert.Equal(0, run.Engine.ExceptionCount);
        await WaitForLineAsync(run, EventTracker.FailedLine);
        Assert.DoesNotContain(run.Lines(), l => l.StartsWith("GET:", StringComparison.Ordinal));
    }

    /// <summary>Accepts one connection, answers 200 with <paramref name="body"/> and returns the request line.</summary>
    private static async Task<string> AnswerOnceAsync(TcpListener listener, string body)
    {
        using var client = await listener.AcceptTcpClientAsync();
        var stream = client.GetStream();
        using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
        var requestLine = await reader.ReadLineAsync() ?? "";
        while (!string.IsNullOrEmpty(await reader.ReadLineAsync()))
        {
        }

        var reply = Encoding.UTF8.GetBytes(body);
        var head = Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: {reply.Length}\r\nConnection: close\r\n\r\n");
        await stream.WriteAsync(head);
        await stream.WriteAsync(reply);
        await stream.FlushAsync();
        return requestLine;
    }

    private static async Task WaitForLineAsync(GameRun run, string line)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!run.Lines().Contains(line))
        {
            Assert.True(DateTime.UtcNow < deadline, $"no \"{line}\" in the log within {Patience.TotalSeconds} s");
            await Task.Delay(20);
        }
    }
}
