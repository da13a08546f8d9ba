/*
 * Holds preferences in three dictionaries, one for each kind of value, and copies them to and from
 * a JSON object with the sections strings, ints and floats. The folder constructor loads the file
 * once; after that, reads and changes touch memory only, and nothing reaches the disk until Save.
 * Setters clear the key from all three dictionaries first, which keeps it to one kind at a time. A
 * null FilePath marks a memory-only store.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Crease.Platform.Logging;

namespace Crease.Platform.Storage;

/// <summary>
/// Key-value store of strings, integers and floats, kept in one JSON file. A key holds one kind
/// of value at a time. <see cref="Save"/> writes a temporary file, flushes it to the disk and
/// renames it over the old file, so a crash at any moment leaves either store whole.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly DebugLog? log;
    /// <summary>
    /// Reused between saves and keeps its capacity, so its length must be reset before each one.
    /// </summary>
    private readonly MemoryStream buffer = new();

    /// <summary>A store that lives in memory only; <see cref="Save"/> writes nothing.</summary>
    public PreferenceStore()
    {
    }

    /// <summary>
    /// Opens the store in <paramref name="folder"/>. A file that cannot be parsed is renamed
    /// aside with a timestamp, one line is logged and the store starts empty.
    /// </summary>
    public PreferenceStore(string folder, DebugLog? log, DateTime? now = null)
    {
        this.log = log;
        FilePath = System.IO.Path.Combine(folder, FileName);
        Directory.CreateDirectory(folder);
        if (File.Exists(FilePath))
        {
            Read(now ?? DateTime.Now);
        }
    }

    public string? FilePath { get; }

    public bool HasKey(string key) => strings.ContainsKey(key) || ints.ContainsKey(key) || floats.ContainsKey(key);

    public void DeleteKey(string key)
    {
        strings.Remove(key);
        ints.Remove(key);
        floats.Remove(key);
    }

    public void DeleteAll()
    {
        strings.Clear();
        ints.Clear();
        floats.Clear();
    }

    /// <summary>
    /// A key held as another kind counts as missing: after SetInt("a", 3), GetString("a") returns
    /// the default.
    /// </summary>
    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var value) ? value : defaultValue;

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var value) ? value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetString(string key, string value)
    {
        // Without this, a key last set as an int would be found in two dictionaries and saved in
        // two sections.
        DeleteKey(key);
        strings[key] = value;
    }

    public void SetInt(string key, int value)
    {
        DeleteKey(key);
        ints[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        DeleteKey(key);
        floats[key] = value;
    }

    /// <summary>Writes the whole store to its file now; an in-memory store does nothing.</summary>
    public void Save()
    {
        if (FilePath is null)
        {
            return;
        }

        // The JSON is built in memory first, so an exception while writing values leaves the files
        // on disk untouched.
        buffer.SetLength(0);
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            writer.WriteStartObject();
            WriteSection(writer, "strings", strings, (w, v) => w.WriteStringValue(v));
            WriteSection(writer, "ints", ints, (w, v) => w.WriteNumberValue(v));
            WriteSection(writer, "floats", floats, (w, v) => w.WriteNumberValue(v));
            writer.WriteEndObject();
        }

        var temporary = FilePath + ".tmp";
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            // GetBuffer returns the whole backing array, which may be longer than the JSON; Length
            // cuts off the unused tail. The writer has been disposed by now, which flushed its
            // last bytes into the buffer.
            file.Write(buffer.GetBuffer(), 0, (int)buffer.Length);
            // The bytes must be on the disk before the rename; otherwise a crash could leave the
            // real name on incomplete content.
            file.Flush(flushToDisk: true);
        }

        // The temporary file sits in the same folder, so this is a rename and not a copy between
        // volumes.
        File.Move(temporary, FilePath, overwrite: true);
    }

    private static void WriteSection<T>(Utf8JsonWriter writer, string name, Dictionary<string, T> values, Action<Utf8JsonWriter, T> write)
    {
        writer.WriteStartObject(name);
        foreach (var pair in values)
        {
            writer.WritePropertyName(pair.Key);
            write(writer, pair.Value);
        }

        writer.WriteEndObject();
    }

    /// <summary>
    /// Fills the dictionaries from the file, or empties them and moves the file aside if its
    /// content is malformed. I/O exceptions are not caught and reach the constructor's caller.
    /// </summary>
    private void Read(DateTime now)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(FilePath!));
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("the top level is not an object");
            }

            foreach (var section in root.EnumerateObject())
            {
                if (section.Value.ValueKind != JsonValueKind.Object)
                {
                    throw new JsonException($"section \"{section.Name}\" is not an object");
                }

                foreach (var entry in section.Value.EnumerateObject())
                {
                    // An unknown section must still be an object, but its entries are skipped, and
                    // the next Save leaves them out.
                    switch (section.Name)
                    {
                        case "strings":
                            strings[entry.Name] = entry.Value.GetString() ?? "";
                            break;
                        case "ints":
                            // Throws FormatException for a number such as 1.5 or 3000000000 and
                            // InvalidOperationException for a non-number; either one rejects the
                            // whole file.
                            ints[entry.Name] = entry.Value.GetInt32();
                            break;
                        case "floats":
                            floats[entry.Name] = entry.Value.GetSingle();
                            break;
                    }
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            // Entries read before the failure are dropped too, so the store is never half loaded.
            DeleteAll();
            // The stamp is exact to one second; a file set aside under the same name within that
            // second is overwritten.
            var aside = FilePath + ".corrupt-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            File.Move(FilePath!, aside, overwrite: true);
            log?.Warning($"preferences file {FilePath} could not be read ({e.Message}); kept as {aside}, starting empty");
        }
    }
}
