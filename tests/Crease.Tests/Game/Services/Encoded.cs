using System.Text;

namespace Crease.Game.Tests;

/// <summary>The tracker's encoding written out independently: every UTF-8 byte as "%" and lowercase hex.</summary>
internal static class Encoded
{
    public static string Text(string text)
    {
        var builder = new StringBuilder();
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            builder.Append('%').Append(Convert.ToHexStringLower([b]));
        }

        return builder.ToString();
    }

    public static string Pair(string key, string value) => Text(key) + "=" + Text(value);

    /// <summary>The decoded value of the "event" pair of a report URL.</summary>
    public static string EventOf(string url)
    {
        var marker = "&" + Text("event") + "=";
        var start = url.IndexOf(marker, StringComparison.Ordinal) + marker.Length;
        var end = url.IndexOf('&', start);
        return Uri.UnescapeDataString(url[start..end]);
    }

    /// <summary>The decoded value of the "data" pair, the last of a report URL.</summary>
    public static string DataOf(string url)
    {
        var marker = "&" + Text("data") + "=";
        return Uri.UnescapeDataString(url[(url.LastIndexOf(marker, StringComparison.Ordinal) + marker.Length)..]);
    }
}
