using Crease.Platform.Net;

namespace Crease.Bench;

/// <summary>Answers every report at once, so benchmarks measure the game and not the network.</summary>
public sealed class NoNetwork : ITextHttp
{
    public Task<string> GetTextAsync(string url, CancellationToken cancellation = default) => Task.FromResult("");
}
