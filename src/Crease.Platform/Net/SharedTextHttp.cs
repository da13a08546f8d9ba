namespace Crease.Platform.Net;

/// <summary>GET over one process-wide HttpClient with a 10 s timeout, so reports never exhaust sockets.</summary>
public sealed class SharedTextHttp : ITextHttp
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    private static readonly HttpClient Client = new() { Timeout = Timeout };

    // Uri would otherwise unescape percent-encoded letters and digits, and the log service must
    // receive the query exactly as encoded.
    private static readonly UriCreationOptions ExactPathAndQuery = new() { DangerousDisablePathAndQueryCanonicalization = true };

    public static SharedTextHttp Instance { get; } = new();

    private SharedTextHttp()
    {
    }

    public async Task<string> GetTextAsync(string url, CancellationToken cancellation = default)
    {
        using var response = await Client.GetAsync(new Uri(url, ExactPathAndQuery), cancellation).ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
        return await response.Content.ReadAsStringAsync(cancellation).ConfigureAwait(false);
    }
}
