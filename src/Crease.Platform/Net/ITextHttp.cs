namespace Crease.Platform.Net;

/// <summary>An asynchronous GET of a text reply.</summary>
public interface ITextHttp
{
    Task<string> GetTextAsync(string url, CancellationToken cancellation = default);
}
