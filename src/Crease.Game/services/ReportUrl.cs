using System.Text;

namespace Crease.Game.Services;

/// <summary>
/// One report request being built: endpoint base, resource path and the encoded query pairs in
/// insertion order. A key may be added once only, so every report builds a fresh one.
/// </summary>
public sealed class ReportUrl
{
    private readonly OrderedDictionary<string, string> query = new(StringComparer.Ordinal);

    public ReportUrl(string endpoint, string resourcePath)
    {
        Endpoint = endpoint;
        ResourcePath = resourcePath;
    }

    /// <summary>The log service's base URL.</summary>
    public string Endpoint { get; }

    public string ResourcePath { get; }

    public IReadOnlyDictionary<string, string> Query => query;

    /// <summary>Adds <paramref name="key"/> and <paramref name="val"/>, both encoded; a repeated key is an error.</summary>
    public void Add(string key, string? val) => query.Add(Encode(key), Encode(val));

    /// <summary>The request text: endpoint, resource path, "?", then key=value pairs joined by "&amp;".</summary>
    public override string ToString()
    {
        var text = new StringBuilder(Endpoint).Append(ResourcePath).Append('?');
        var first = true;
        foreach (var pair in query)
        {
            if (!first)
            {
                text.Append('&');
            }

            text.Append(pair.Key).Append('=').Append(pair.Value);
            first = false;
        }

        return text.ToString();
    }

    /// <summary>Every UTF-8 byte, letters and digits included, as "%" and two lowercase hex digits; null gives "".</summary>
    public static string Encode(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return "";
        }

        var bytes = Encoding.UTF8.GetBytes(text);
        return string.Create(bytes.Length * 3, bytes, static (chars, source) =>
        {
            const string hex = "0123456789abcdef";
            for (var i = 0; i < source.Length; i++)
            {
                chars[i * 3] = '%';
                chars[i * 3 + 1] = hex[source[i] >> 4];
                chars[i * 3 + 2] = hex[source[i] & 15];
            }
        });
    }
}
