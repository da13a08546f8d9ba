using System.Text.Json;

namespace Crease.Platform.Storage;

/// <summary>
/// Reads a preference file into the store's three tables. The file is looked at before it is
/// opened, so a pipe, a device or a huge file is refused without blocking or allocating. An entry
/// that cannot be taken (wrong kind, text that is not UTF-8, a number past single precision) is
/// left out alone and named in <see cref="Dropped"/>; a file whose shape is wrong throws.
/// </summary>
internal sealed class PreferenceFileReader
{
    /// <summary>No real store comes near this: the record and a few settings are a few kilobytes.</summary>
    public const long MaxBytes = 16 * 1024 * 1024;

    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    public Dictionary<string, string> Strings { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, float> Floats { get; } = new(StringComparer.Ordinal);

    /// <summary>The entries left out, as `"section"."key": why`.</summary>
    public List<string> Dropped { get; } = [];

    /// <summary>Why <paramref name="path"/> is not read at all, or null when it may be opened; throws IOException for a link that loops.</summary>
    public static string? Refusal(string path)
    {
        if (Directory.Exists(path))
        {
            return "it is a folder";
        }

        var file = LinkedFile.Of(path);
        if (!file.Exists)
        {
            return "it leads to no file";
        }

        // Pipes and devices show no size; an empty file holds no store either.
        var length = file.Length;
        if (length == 0)
        {
            return "it is empty or not a regular file";
        }

        return length > MaxBytes ? $"it is {length} bytes, over the {MaxBytes} a store may have" : null;
    }

    /// <summary>Reads the file, at most <see cref="MaxBytes"/> of it; throws IOException, UnauthorizedAccessException or JsonException.</summary>
    public void Read(string path)
    {
        using var data = new MemoryStream();
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read))
        {
            var chunk = new byte[64 * 1024];
            int count;
            while ((count = file.Read(chunk)) > 0)
            {
                if (data.Length + count > MaxBytes)
                {
                    throw new IOException($"it grew past the {MaxBytes} bytes a store may have");
                }

                data.Write(chunk, 0, count);
            }
        }

        var bytes = data.GetBuffer().AsMemory(0, (int)data.Length);
        Parse(bytes.Span.StartsWith(ByteOrderMark) ? bytes[ByteOrderMark.Length..] : bytes);
    }

    private void Parse(ReadOnlyMemory<byte> json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("the top level is not an object");
        }

        foreach (var section in root.EnumerateObject())
        {
            if (!TryName(section, out _))
            {
                Dropped.Add("a section whose name is not UTF-8");
                continue;
            }

            if (section.Value.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException($"section \"{Shown(section)}\" is not an object");
            }

            foreach (var entry in section.Value.EnumerateObject())
            {
                var problem = Take(Shown(section), entry);
                if (problem is not null)
                {
                    Dropped.Add($"\"{Shown(section)}\".\"{Shown(entry)}\": {problem}");
                }
            }
        }
    }

    /// <summary>Puts the entry in its table; says why not when it cannot be taken.</summary>
    private string? Take(string section, JsonProperty entry)
    {
        if (section is not ("strings" or "ints" or "floats"))
        {
            return null;
        }

        if (!TryName(entry, out var key))
        {
            return "the name is not UTF-8";
        }

        var value = entry.Value;
        switch (section)
        {
            case "strings" when value.ValueKind == JsonValueKind.Null:
                Strings[key] = "";
                return null;
            case "strings" when value.ValueKind == JsonValueKind.String:
                try
                {
                    Strings[key] = value.GetString()!;
                    return null;
                }
                catch (InvalidOperationException)
                {
                    return "the text is not UTF-8";
                }

            case "strings":
                return "not a text";
            case "ints" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var whole):
                Ints[key] = whole;
                return null;
            case "ints":
                return "not a whole number within 32 bits";
            case "floats" when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number) && float.IsFinite(number):
                Floats[key] = number;
                return null;
            default:
                return "not a finite single-precision number";
        }
    }

    private static bool TryName(JsonProperty property, out string name)
    {
        try
        {
            name = property.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = "";
            return false;
        }
    }

    /// <summary>A name as a log line shows it: decoded where it can be, cut short when long.</summary>
    private static string Shown(JsonProperty property)
    {
        const int Longest = 40;
        var name = TryName(property, out var decoded) ? decoded : "?";
        var shown = new string(name.Take(Longest).Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return name.Length > Longest ? shown + "…" : shown;
    }
}
