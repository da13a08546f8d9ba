using System.Text.Encodings.Web;
using System.Text.Json;
using Crease.Platform.Logging;

namespace Crease.Platform.Storage;

/// <summary>
/// Key-value store of strings, integers and floats, kept in one JSON file. A key holds one kind
/// of value at a time. <see cref="Save"/> writes a temporary file of its own, flushes it to the
/// disk and renames it over the old file, so a crash at any moment leaves either store whole.
/// A file that is not all usable is first kept aside (see <see cref="SetAsideFile"/>): nothing a
/// player had is written over.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly DebugLog? log;
    private readonly MemoryStream buffer = new();
    private readonly DateTime openedAt;
    private Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private Dictionary<string, float> floats = new(StringComparer.Ordinal);

    // The file as found still has to be kept aside (moved, or copied when part of it was taken) before anything is written over it.
    private bool setAsidePending;
    private bool setAsideByCopy;

    /// <summary>A store that lives in memory only; <see cref="Save"/> writes nothing.</summary>
    public PreferenceStore(DebugLog? log = null)
    {
        this.log = log;
    }

    /// <summary>
    /// Opens the store in <paramref name="folder"/>. A file that cannot be read is renamed aside
    /// with a timestamp, one line is logged and the store starts empty; entries that cannot be
    /// taken are left out, the file is copied aside and one line names them.
    /// </summary>
    public PreferenceStore(string folder, DebugLog? log, DateTime? now = null)
    {
        this.log = log;
        openedAt = now ?? DateTime.Now;
        FilePath = System.IO.Path.Combine(folder, FileName);
        Directory.CreateDirectory(folder);
        if (File.Exists(FilePath) || Directory.Exists(FilePath))
        {
            Read();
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

    /// <summary>A value that is not finite cannot be stored (JSON has no such numbers): it is refused with a warning and the key keeps what it held.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            log?.Warning($"preference \"{key}\" not set to {value}: only finite numbers are stored; it keeps its previous value");
            return;
        }

        DeleteKey(key);
        floats[key] = value;
    }

    /// <summary>
    /// Writes the whole store to its file now; an in-memory store does nothing. Throws
    /// IOException or UnauthorizedAccessException when the file cannot be written, and while
    /// the file found at the start cannot be kept aside.
    /// </summary>
    public void Save()
    {
        if (FilePath is null)
        {
            return;
        }

        if (setAsidePending)
        {
            // Gone meanwhile: there is nothing left to write over.
            if (File.Exists(FilePath) || Directory.Exists(FilePath))
            {
                var aside = SetAsideFile.Keep(FilePath, openedAt, setAsideByCopy);
                log?.Warning($"preferences file {FilePath} as it was found is now kept as {aside}");
            }

            setAsidePending = false;
        }

        buffer.SetLength(0);
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            writer.WriteStartObject();
            WriteSection(writer, "strings", strings, (w, v) => w.WriteStringValue(v));
            WriteSection(writer, "ints", ints, (w, v) => w.WriteNumberValue(v));
            WriteSection(writer, "floats", floats, (w, v) => w.WriteNumberValue(v));
            writer.WriteEndObject();
        }

        // A name of this write's own: no other save, here or in another process, shares it.
        var temporary = FilePath + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                file.Write(buffer.GetBuffer(), 0, (int)buffer.Length);
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DeleteQuietly(temporary);
            throw;
        }
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind in a folder that refuses changes; it is never read.
        }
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

    private void Read()
    {
        var path = FilePath!;
        var reader = new PreferenceFileReader();
        string? problem;
        try
        {
            problem = PreferenceFileReader.Refusal(path);
            if (problem is null)
            {
                reader.Read(path);
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }

        if (problem is not null)
        {
            KeepAside(copy: false, $"could not be read ({problem})", "starting empty");
            return;
        }

        strings = reader.Strings;
        ints = reader.Ints;
        floats = reader.Floats;
        if (reader.Dropped.Count > 0)
        {
            const int Named = 3;
            var named = string.Join("; ", reader.Dropped.Take(Named));
            var more = reader.Dropped.Count > Named ? $"; and {reader.Dropped.Count - Named} more" : "";
            KeepAside(copy: true, $"has {reader.Dropped.Count} entries that could not be read, left out ({named}{more})", "the rest is kept");
        }
    }

    /// <summary>Keeps the file as found aside and logs the one line; when it cannot, no save writes over it until it can.</summary>
    private void KeepAside(bool copy, string what, string outcome)
    {
        try
        {
            var aside = SetAsideFile.Keep(FilePath!, openedAt, copy);
            log?.Warning($"preferences file {FilePath} {what}; kept as {aside}, {outcome}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            setAsidePending = true;
            setAsideByCopy = copy;
            log?.Warning($"preferences file {FilePath} {what}, and it cannot be kept aside ({e.Message}); {outcome} in memory, and nothing is saved over it until it can be kept");
        }
    }
}
