using System.Diagnostics;
using Crease.Tests.Support;

namespace Crease.Tests.Desktop;

/// <summary>The real program, left running at its own pace against a log service whose replies never end.</summary>
public sealed class LogServiceReplyRunTests : IDisposable
{
    // A headless run at rest stays far below this; a reply read whole passes it within a second.
    private const long RssBoundKb = 300 * 1024;
    private const long BytesBound = 64L << 20;
    private static readonly TimeSpan Running = TimeSpan.FromSeconds(4);

    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData(LogServiceReply.EndlessChunked)]
    [InlineData(LogServiceReply.GigabyteLength)]
    public async Task A_huge_reply_leaves_the_memory_of_the_run_bounded(LogServiceReply reply)
    {
        using var service = new LocalLogService(reply);
        var info = CreaseProcess.StartInfo("--headless", "--data-dir", data.Path);
        info.Environment["CREASE_LOG_BASE_URL"] = service.BaseUrl;
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();

        long peakKb = 0;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Running && !process.HasExited)
        {
            peakKb = Math.Max(peakKb, RssKb(process.Id));
            await Task.Delay(50);
        }

        using (var kill = Process.Start("kill", $"-TERM {process.Id}"))
        {
            kill.WaitForExit();
        }

        if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
        {
            process.Kill(entireProcessTree: true);
        }

        Assert.Equal(0, process.ExitCode);
        Assert.True(peakKb > 0 && peakKb < RssBoundKb, $"the run's resident memory reached {peakKb / 1024} MB");
        // The reply was left unread, not read and thrown away: the service could only fill the socket's buffers.
        Assert.True(service.BytesSent < BytesBound, $"the service sent {service.BytesSent >> 20} MB of its reply");
        Assert.Contains("GET:", await stdout);
        Assert.Equal("", await stderr);
    }

    /// <summary>The process's resident set now, from /proc; 0 once it is gone.</summary>
    private static long RssKb(int pid)
    {
        try
        {
            var line = File.ReadLines($"/proc/{pid}/status").FirstOrDefault(l => l.StartsWith("VmRSS:", StringComparison.Ordinal));
            return line is null ? 0 : long.Parse(line["VmRSS:".Length..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            return 0;
        }
    }
}
