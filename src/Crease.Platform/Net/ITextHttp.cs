namespace Crease.Platform.Net;

/// <summary>An asynchronous GET of a text reply. The URL is already percent-encoded and is sent exactly as given.</summary>
public interface ITextHttp
{
    Task<string> GetTextAsync(string url, CancellationToken cancellation = default);
}
