using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Crease.Platform.Content;
using Crease.Platform.Rendering;

namespace Crease.Game.Play;

/// <summary>
/// One value of a content file with its place in it ("paperTemplate.pieces[2].marker"), so that
/// every complaint names the file and the value. Reads are strict: wrong kinds, unknown or
/// repeated keys and non-finite numbers are errors. The background catalogue is read with it too.
/// </summary>
internal readonly struct LevelFileNode
{
    /// <summary>
    /// Corners one outline may have. The shipped shapes have at most 28; the cap keeps the
    /// simple-polygon check and the triangulation, which grow at least with its square, to milliseconds.
    /// </summary>
    public const int MaxCorners = 256;

    private readonly JsonElement element;

    public LevelFileNode(JsonElement element, string file, string path)
    {
        this.element = element;
        File = file;
        Path = path;
    }

    public string File { get; }

    public string Path { get; }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can use it in a throw
    /// expression. At the root, whose path is empty, the reason stands without a prefix.
    /// </summary>
    public ContentException Fail(string reason, Exception? inner = null) =>
        new(File, Path.Length == 0 ? reason : $"{Path}: {reason}", inner);

    /// <summary>Checks that this is an object holding only <paramref name="allowed"/> keys, each once.</summary>
    public LevelFileNode Object(params string[] allowed)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw Fail("expected an object");
        }

        // JsonDocument keeps repeated keys and TryGetProperty finds the last one, so without this
        // set an earlier value would be dropped silently.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in element.EnumerateObject())
        {
            if (Array.IndexOf(allowed, property.Name) < 0)
            {
                throw Fail($"unknown key \"{property.Name}\"");
            }

            if (!seen.Add(property.Name))
            {
                throw Fail($"key \"{property.Name}\" appears twice");
            }
        }

        return this;
    }

    public LevelFileNode Required(string key) =>
        TryGet(key, out var child) ? child : throw Fail($"missing key \"{key}\"");

    /// <summary>
    /// A key whose value is JSON null still counts as present, and a typed read on the child then
    /// fails. On false the child is a default node with no file or path, so it must not be used.
    /// </summary>
    public bool TryGet(string key, out LevelFileNode child)
    {
        if (element.ValueKind == JsonValueKind.Object && element.TryGetProperty(key, out var value))
        {
            child = new LevelFileNode(value, File, Path.Length == 0 ? key : Path + "." + key);
            return true;
        }

        child = default;
        return false;
    }

    /// <summary>The length of this array, read without walking it.</summary>
    public int Count() => element.ValueKind == JsonValueKind.Array ? element.GetArrayLength() : throw Fail("expected an array");

    public List<LevelFileNode> Items()
    {
        if (element.ValueKind != JsonValueKind.Array)
        {
            throw Fail("expected an array");
        }

        var items = new List<LevelFileNode>(element.GetArrayLength());
        var index = 0;
        foreach (var item in element.EnumerateArray())
        {
            items.Add(new LevelFileNode(item, File, $"{Path}[{index++}]"));
        }

        return items;
    }

    /// <summary>
    /// The kind is tested first because TryGetInt32 throws on a non-number; for 1.5 or a value
    /// beyond 32 bits it returns false.
    /// </summary>
    public int Int() =>
        element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var value) ? value : throw Fail("expected a 32-bit integer");

    /// <summary>
    /// A literal too large for a float, such as 1e39, can parse to infinity, which IsFinite turns
    /// into an error.
    /// </summary>
    public float Float() =>
        element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out var value) && float.IsFinite(value)
            ? value
            : throw Fail("expected a finite number");

    public string Text() =>
        element.ValueKind == JsonValueKind.String ? element.GetString()! : throw Fail("expected a text");

    public List<int> Ints()
    {
        var items = Items();
        var values = new List<int>(items.Count);
        foreach (var item in items)
        {
            values.Add(item.Int());
        }

        return values;
    }

    /// <summary>A point as [x, y].</summary>
    public Vector2 Point2()
    {
        var items = Coordinates(2, "[x, y]");
        return new Vector2(items[0].Float(), items[1].Float());
    }

    /// <summary>A point as [x, y, z].</summary>
    public Vector3 Point3()
    {
        var items = Coordinates(3, "[x, y, z]");
        return new Vector3(items[0].Float(), items[1].Float(), items[2].Float());
    }

    public List<Vector3> Points3()
    {
        var items = Items();
        var points = new List<Vector3>(items.Count);
        foreach (var item in items)
        {
            points.Add(item.Point3());
        }

        return points;
    }

    /// <summary>A closed outline of at least three and at most <see cref="MaxCorners"/> [x, y] corners.</summary>
    public Vector2[] Polygon()
    {
        var count = Count();
        if (count > MaxCorners)
        {
            throw Fail($"an outline may have at most {MaxCorners} corners, it has {count}");
        }

        var items = Items();
        if (items.Count < 3)
        {
            throw Fail($"an outline needs at least 3 points, it has {items.Count}");
        }

        var polygon = new Vector2[items.Count];
        for (var i = 0; i < polygon.Length; i++)
        {
            polygon[i] = items[i].Point2();
        }

        return polygon;
    }

    /// <summary>A colour written #RRGGBB or #RRGGBBAA.</summary>
    public Color Color()
    {
        var text = Text();
        // The length test comes first, so an empty text does not reach text[0]. AllowHexSpecifier
        // admits neither signs nor spaces.
        if ((text.Length != 7 && text.Length != 9) || text[0] != '#'
            || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            throw Fail($"\"{text}\" is not a colour #RRGGBB or #RRGGBBAA");
        }

        // Six digits get an opaque alpha appended so that both forms unpack alike: #FF8000 becomes
        // 0xFF8000FF, giving red 1, green 128/255, blue 0 and alpha 1.
        if (text.Length == 7)
        {
            value = (value << 8) | 0xFF;
        }

        return new Color((value >> 24) / 255f, ((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f);
    }

    /// <summary>A content name such as "levels/level-001": letters, digits, '-' and '_' in '/'-separated parts, so it stays inside the content folder.</summary>
    public string ContentName()
    {
        var text = Text();
        return IsContentName(text) ? text : throw Fail($"\"{text}\" is not a content name (letters, digits, '-' and '_' in parts joined by '/')");
    }

    public Sprite Sprite(ResourceStore resources)
    {
        var name = ContentName();
        try
        {
            return resources.LoadSprite(name);
        }
        catch (ContentException e)
        {
            // Wrapped again so that the error points at the value naming the sprite, with the
            // loader's message and exception kept.
            throw Fail($"sprite \"{name}\" cannot be loaded ({e.Message})", e);
        }
    }

    /// <summary>
    /// Checks the count before the items are made, so Point2 and Point3 can index them without a
    /// bounds test.
    /// </summary>
    private List<LevelFileNode> Coordinates(int count, string shape)
    {
        if (element.ValueKind != JsonValueKind.Array || element.GetArrayLength() != count)
        {
            throw Fail("expected a point " + shape);
        }

        return Items();
    }

    /// <summary>
    /// "levels/level-001" passes; "/a", "a/" and "a//b" fail for an empty part, and "../a" fails
    /// because a dot is not allowed.
    /// </summary>
    private static bool IsContentName(string text)
    {
        if (text.Length == 0 || text[0] == '/' || text[^1] == '/' || text.Contains("//", StringComparison.Ordinal))
        {
            return false;
        }

        foreach (var c in text)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c == '-' || c == '_' || c == '/'))
            {
                return false;
            }
        }

        return true;
    }
}
