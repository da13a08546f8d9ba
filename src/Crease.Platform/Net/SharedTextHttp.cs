using System.Text;

namespace Crease.Platform.Net;

/// <summary>
/// GET over one process-wide HttpClient with a 10 s timeout, so reports never exhaust sockets. Only
/// the first <see cref="MaxReplyBytes"/> of a reply are read: the body is streamed and the rest
/// never fetched, so an endless or huge reply costs a small buffer.
/// </summary>
public sealed class SharedTextHttp : ITextHttp
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    /// <summary>The most of a reply's body that is read.</summary>
    public const int MaxReplyBytes = 64 * 1024;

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
        using var response = await Client.GetAsync(new Uri(url, ExactPathAndQuery), HttpCompletionOption.ResponseHeadersRead, cancellation).ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
        var buffer = new byte[MaxReplyBytes];
        var filled = 0;
        await using (var body = await response.Content.ReadAsStreamAsync(cancellation).ConfigureAwait(false))
        {
            int read;
            while (filled < buffer.Length && (read = await body.ReadAsync(buffer.AsMemory(filled), cancellation).ConfigureAwait(false)) > 0)
            {
                filled += read;
            }
        }

        return Decode(buffer.AsSpan(0, filled), response.Content.Headers.ContentType?.CharSet);
    }

    /// <summary>As the whole-body read decoded: the declared character set, else UTF-8, a byte-order mark dropped.</summary>
    private static string Decode(ReadOnlySpan<byte> bytes, string? charset)
    {
        var encoding = Encoding.UTF8;
        if (!string.IsNullOrWhiteSpace(charset))
        {
            try
            {
                encoding = Encoding.GetEncoding(charset.Trim('"'));
            }
            catch (ArgumentException)
            {
                // An unknown set reads as UTF-8 rather than failing the report.
            }
        }

        var preamble = encoding.Preamble;
        if (bytes.StartsWith(preamble))
        {
            bytes = bytes[preamble.Length..];
        }

        return encoding.GetString(bytes);
    }
}
