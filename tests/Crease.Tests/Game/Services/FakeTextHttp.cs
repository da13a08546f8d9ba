using Crease.Platform.Net;

namespace Crease.Game.Tests;

/// <summary>Records every requested URL and answers with a fixed reply or a failure, at once, late or never.</summary>
internal sealed class FakeTextHttp : ITextHttp
{
    private readonly List<string> urls = new();
    private int open;
    private int mostOpen;
    private int cancelled;

    public string Reply { get; set; } = "ok";

    /// <summary>When set, every request fails with it (as a faulted task).</summary>
    public Exception? Failure { get; set; }

    /// <summary>When set, the call itself throws before returning a task.</summary>
    public bool ThrowAtOnce { get; set; }

    /// <summary>When set, no request is ever answered; a stall that honours cancellation ends when cancelled.</summary>
    public Stall Stall { get; set; }

    /// <summary>When set, every answer comes this late (cancellation ends the wait).</summary>
    public TimeSpan Latency { get; set; }

    /// <summary>The most requests that were open at one time.</summary>
    public int MostOpen => Volatile.Read(ref mostOpen);

    /// <summary>Requests whose cancellation token fired.</summary>
    public int Cancelled => Volatile.Read(ref cancelled);

    public IReadOnlyList<string> Urls
    {
        get
        {
            lock (urls)
            {
                return urls.ToArray();
            }
        }
    }

    /// <summary>Drops the URLs recorded so far, so a long run's heap holds only the game's own memory.</summary>
    public void ForgetUrls()
    {
        lock (urls)
        {
            urls.Clear();
        }
    }

    public Task<string> GetTextAsync(string url, CancellationToken cancellation = default)
    {
        lock (urls)
        {
            urls.Add(url);
        }

        if (ThrowAtOnce)
        {
            throw new InvalidOperationException("refused at once");
        }

        if (Failure is { } failure)
        {
            return Task.FromException<string>(failure);
        }

        return Stall == Stall.None && Latency == TimeSpan.Zero ? Task.FromResult(Reply) : AnswerLateAsync(cancellation);
    }

    private async Task<string> AnswerLateAsync(CancellationToken cancellation)
    {
        var now = Interlocked.Increment(ref open);
        for (var most = mostOpen; now > most && Interlocked.CompareExchange(ref mostOpen, now, most) != most; most = mostOpen)
        {
        }

        try
        {
            switch (Stall)
            {
                case Stall.IgnoringCancellation:
                    await new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously).Task;
                    break;
                case Stall.HonouringCancellation:
                    await Task.Delay(Timeout.Infinite, cancellation);
                    break;
                default:
                    await Task.Delay(Latency, cancellation);
                    break;
            }

            return Reply;
        }
        catch (OperationCanceledException)
        {
            Interlocked.Increment(ref cancelled);
            throw;
        }
        finally
        {
            Interlocked.Decrement(ref open);
        }
    }
}
