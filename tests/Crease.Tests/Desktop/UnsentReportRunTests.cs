using Crease.Tests.Support;

namespace Crease.Tests.Desktop;

/// <summary>Reports the log service had not taken by quit are kept in the data folder and sent, once, by the next run.</summary>
public sealed class UnsentReportRunTests : IDisposable
{
    private const string UnsentFile = "unsent-reports.txt";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public async Task Reports_waiting_at_quit_are_sent_once_at_the_next_start()
    {
        string[] kept;
        using (var stalled = new LocalLogService(LogServiceReply.Never))
        {
            // A start, a level and its win, and the quit: more reports than the stalled service holds open.
            var first = Run(stalled, "wait 1.6\nclick startButton\nwait 1.2\nclick UImain/btn_StartGame\nwait 0.6\nsolve\nwait 1.5\n");
            Assert.Equal(0, first.ExitCode);
            // No kept list yet is nothing to read, not a failure to read one.
            Assert.DoesNotContain("cannot be read", first.Stdout, StringComparison.Ordinal);
            var made = Reports(first.Stdout);
            Assert.True(made.Length > 4, first.Stdout);
            kept = File.ReadAllLines(data.File(UnsentFile));
            Assert.Equal(made.Skip(4), kept);
        }

        // A short run may quit before every kept report went out; those it did not start it keeps
        // again. Each kept report reaches the service once over the runs, and then the list is gone.
        using var answering = new LocalLogService(LogServiceReply.Ok);
        var targets = kept.Select(Request).ToArray();
        bool StillKept() => File.Exists(data.File(UnsentFile)) && File.ReadAllLines(data.File(UnsentFile)).Select(Request).Intersect(targets).Any();
        for (var run = 0; run < 5 && StillKept(); run++)
        {
            var later = Run(answering, "wait 1\n");
            Assert.Equal(0, later.ExitCode);
        }

        Assert.False(StillKept(), "the kept reports were not all sent in five runs");
        var last = Run(answering, "wait 0.5\n");
        Assert.Equal(0, last.ExitCode);
        await Until(() => targets.All(answering.Requests.Contains), () => string.Join("\n", answering.Requests));
        Assert.All(targets, t => Assert.Single(answering.Requests, r => r == t));
    }

    [Theory]
    [InlineData("pipe", 0, false)]
    [InlineData("link to a pipe", 0, false)]
    [InlineData("2000 reports", 256, true)]
    [InlineData("binary", 0, true)]
    public void A_kept_list_out_of_bounds_is_read_only_within_them(string content, int sendable, bool warned)
    {
        var path = data.File(UnsentFile);
        var written = Enumerable.Range(0, 2000).Select(i => $"http://127.0.0.1:9/logstores/log1-logstore/track?%76=%31&n={i}").ToArray();
        switch (content)
        {
            case "pipe":
                NamedPipe.Make(path);
                break;
            case "link to a pipe":
                NamedPipe.Make(data.File("pipe"));
                File.CreateSymbolicLink(path, data.File("pipe"));
                break;
            case "binary":
                var bytes = new byte[4096];
                new Random(5).NextBytes(bytes);
                File.WriteAllBytes(path, bytes);
                break;
            default:
                File.WriteAllLines(path, written);
                break;
        }

        using var answering = new LocalLogService(LogServiceReply.Ok);
        var result = Run(answering, "wait 1\n");

        Assert.Equal(0, result.ExitCode);
        Assert.Equal(warned ? 1 : 0, result.Stdout.Split('\n').Count(l => l.StartsWith("[warning] " + path + " holds more than", StringComparison.Ordinal)));
        // Each of the first reports is either sent or kept again, never both, and no other is either.
        var sent = answering.Requests.Where(r => r.Contains("&n=", StringComparison.Ordinal)).Select(r => r.Split(' ')[1]).ToList();
        var keptAgain = File.Exists(path) ? File.ReadAllLines(path).Where(l => l.Contains("&n=", StringComparison.Ordinal)).Select(l => l[l.IndexOf("/logstores/", StringComparison.Ordinal)..]).ToList() : [];
        var expected = written.Take(sendable).Select(l => l[l.IndexOf("/logstores/", StringComparison.Ordinal)..]);
        Assert.Equal(expected.Order(StringComparer.Ordinal), sent.Concat(keptAgain).Order(StringComparer.Ordinal));
    }

    /// <summary>The request line the service reads for the report <paramref name="url"/>, whatever its host.</summary>
    private static string Request(string url) => "GET " + url[url.IndexOf("/logstores/", StringComparison.Ordinal)..] + " HTTP/1.1";

    private CreaseProcess.Result Run(LocalLogService service, string script)
    {
        var info = CreaseProcess.StartInfo("--headless", "--data-dir", data.Path, "--script", "-");
        info.Environment["CREASE_LOG_BASE_URL"] = service.BaseUrl;
        return CreaseProcess.Run(info, script);
    }

    /// <summary>Every report's request, in the order made: each is logged as it is made.</summary>
    private static string[] Reports(string stdout) =>
        stdout.Split('\n', StringSplitOptions.TrimEntries).Where(l => l.StartsWith("http://", StringComparison.Ordinal) && l.Contains("/logstores/", StringComparison.Ordinal)).ToArray();

    private static async Task Until(Func<bool> condition, Func<string> story)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "the condition did not hold in time: " + story());
            await Task.Delay(20);
        }
    }
}
