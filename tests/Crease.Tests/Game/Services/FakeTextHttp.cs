using Crease.Platform.Net;

namespace Crease.Game.Tests;

/// <summary>Records every requested URL and answers with a fixed reply or a failure.</summary>
internal sealed class FakeTextHttp : ITextHttp
{
    private readonly List<string> urls = new();

    public string Reply { get; set; } = "ok";

    /// <summary>When set, every request fails with it (as a faulted task).</summary>
    public Exception? Failure { get; set; }

    /// <summary>When set, the call itself throws before returning a task.</summary>
    public bool ThrowAtOnce { get; set; }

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

        return Failure is { } failure ? Task.FromException<string>(failure) : Task.FromResult(Reply);
    }
}
