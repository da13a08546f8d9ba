using System.Collections.Concurrent;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Crease.Platform.Rendering;

namespace Crease.Platform.Content;

/// <summary>
/// Authored content by name from the content folder: JSON assets ("FoldData" is FoldData.json),
/// sprites (PNG, with an optional "name.sprite.json" giving pivot and pixels per unit, else the
/// entry of the folder's "manifest.json" when it has one), whole folders of sprites in ordinal
/// name order, and WAV clips. Loaded items are cached. A missing
/// or malformed file raises a <see cref="ContentException"/> naming it.
/// </summary>
public sealed class ResourceStore
{
    // Safe to fill from several threads: the level catalogue is read side by side. Each name
    // keeps the one item first stored under it, so callers always share the same sprite.
    private readonly ConcurrentDictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Sprite[]> folders = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, SpriteManifest?> manifests = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<Type, Lazy<object>> built = new();

    public ResourceStore(string root) => Root = Path.GetFullPath(root);

    public string Root { get; }

    /// <summary>
    /// Raised, on the loading thread, for each sprite read from its file (not for one served from
    /// the cache), so a host can start on its pixels before anything draws it.
    /// </summary>
    public event Action<Sprite>? SpriteRead;

    /// <summary>The content folder beside the program, where the build copies content/.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// The one <typeparamref name="T"/> made from this store's content, built by the first caller
    /// (once, even when several threads ask at once) and shared by every later one.
    /// </summary>
    public T Shared<T>(Func<ResourceStore, T> build) where T : class =>
        (T)built.GetOrAdd(typeof(T), _ => new Lazy<object>(() => build(this))).Value;

    public string PathOf(string name, string extension) => Path.Combine(Root, name + extension);

    public bool Exists(string name, string extension) => File.Exists(PathOf(name, extension));

    public string LoadText(string name, string extension = ".json") => ContentFile.ReadText(PathOf(name, extension));

    /// <summary>Deserialises the JSON asset <paramref name="name"/>; null or malformed JSON is an error naming the file.</summary>
    public T LoadJson<T>(string name, JsonTypeInfo<T> typeInfo)
    {
        var text = LoadText(name);
        try
        {
            return JsonSerializer.Deserialize(text, typeInfo) ?? throw new ContentException(PathOf(name, ".json"), "holds null");
        }
        catch (JsonException e)
        {
            throw new ContentException(PathOf(name, ".json"), "malformed JSON: " + e.Message, e);
        }
    }

    /// <inheritdoc cref="LoadJson{T}(string, JsonTypeInfo{T})"/>
    public T LoadJson<T>(string name, JsonSerializerOptions? options = null)
    {
        var text = LoadText(name);
        try
        {
            return JsonSerializer.Deserialize<T>(text, options) ?? throw new ContentException(PathOf(name, ".json"), "holds null");
        }
        catch (JsonException e)
        {
            throw new ContentException(PathOf(name, ".json"), "malformed JSON: " + e.Message, e);
        }
    }

    public Sprite LoadSprite(string name)
    {
        if (sprites.TryGetValue(name, out var sprite))
        {
            return sprite;
        }

        var read = ReadSprite(name);
        var kept = sprites.GetOrAdd(name, read);
        if (ReferenceEquals(kept, read))
        {
            SpriteRead?.Invoke(kept);
        }

        return kept;
    }

    /// <summary>Every sprite of the folder <paramref name="folder"/>, in ordinal order of file name.</summary>
    public Sprite[] LoadAllSprites(string folder)
    {
        if (folders.TryGetValue(folder, out var cached))
        {
            return cached;
        }

        var directory = Path.Combine(Root, folder);
        if (!Directory.Exists(directory))
        {
            throw new ContentException(directory, "folder not found");
        }

        var files = Directory.GetFiles(directory, "*.png");
        Array.Sort(files, StringComparer.Ordinal);
        var loaded = new Sprite[files.Length];
        for (var i = 0; i < files.Length; i++)
        {
            loaded[i] = LoadSprite(folder + "/" + Path.GetFileNameWithoutExtension(files[i]));
        }

        return folders.GetOrAdd(folder, loaded);
    }

    /// <summary>
    /// The manifest of the sprite folder <paramref name="folder"/>, read once; null when the folder
    /// has none. A malformed manifest raises a <see cref="ContentException"/> naming it.
    /// </summary>
    public SpriteManifest? LoadSpriteManifest(string folder)
    {
        return manifests.TryGetValue(folder, out var manifest)
            ? manifest
            : manifests.GetOrAdd(folder, ReadManifest(Path.Combine(Root, folder, SpriteManifest.FileName)));
    }

    public AudioClip LoadAudioClip(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            var path = PathOf(name, ".wav");
            clip = new AudioClip(name, path, WavHeader.Length(path, ContentFile.ReadBytes(path, ContentLimits.MaxBinaryBytes)));
            clip = clips.GetOrAdd(name, clip);
        }

        return clip;
    }

    private Sprite ReadSprite(string name)
    {
        var path = PathOf(name, ".png");
        var (width, height) = PngHeader.Read(path);
        var pivot = new Vector2(0.5f, 0.5f);
        var pixelsPerUnit = 100f;
        var metaPath = PathOf(name, ".sprite.json");
        if (File.Exists(metaPath))
        {
            try
            {
                var meta = JsonSerializer.Deserialize(ContentFile.ReadText(metaPath), ContentJson.Default.SpriteMeta)
                    ?? throw new JsonException("holds null");
                pivot = new Vector2(meta.PivotX, meta.PivotY);
                pixelsPerUnit = meta.PixelsPerUnit > 0 ? meta.PixelsPerUnit : throw new JsonException("pixelsPerUnit must be positive");
            }
            catch (JsonException e)
            {
                throw new ContentException(metaPath, "malformed sprite settings: " + e.Message, e);
            }
        }
        else if (ManifestEntry(name) is { } entry)
        {
            pivot = new Vector2(entry.Pivot[0], entry.Pivot[1]);
            pixelsPerUnit = entry.PixelsPerUnit;
        }

        var texture = new Texture(name, width, height, path);
        return Sprite.Whole(texture, pivot, pixelsPerUnit);
    }

    private SpriteManifestEntry? ManifestEntry(string name)
    {
        var slash = name.LastIndexOf('/');
        if (slash <= 0 || LoadSpriteManifest(name[..slash]) is not { } manifest)
        {
            return null;
        }

        foreach (var entry in manifest.Sprites)
        {
            if (entry.Name == name)
            {
                return entry;
            }
        }

        return null;
    }

    private static SpriteManifest? ReadManifest(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            var manifest = JsonSerializer.Deserialize(ContentFile.ReadText(path), ContentJson.Default.SpriteManifest)
                ?? throw new JsonException("holds null");
            var names = new HashSet<string>(StringComparer.Ordinal);
            foreach (var entry in manifest.Sprites)
            {
                if (entry is null || entry.Name.Length == 0 || !names.Add(entry.Name))
                {
                    throw new JsonException(entry is null || entry.Name.Length == 0 ? "a sprite without a name" : $"'{entry.Name}' listed twice");
                }

                if (entry.Pivot is not { Length: 2 } || entry.Size is not { Length: 2 } || entry.PixelsPerUnit <= 0)
                {
                    throw new JsonException($"'{entry.Name}' needs a pivot [x, y], a size [width, height] and a positive pixelsPerUnit");
                }
            }

            return manifest;
        }
        catch (JsonException e)
        {
            throw new ContentException(path, "malformed sprite manifest: " + e.Message, e);
        }
    }
}
