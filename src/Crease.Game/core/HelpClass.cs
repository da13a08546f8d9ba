using System.Globalization;
using Crease.Game.Diy;
using Crease.Platform.Interface;
using Crease.Platform.Scenes;

namespace Crease.Game.Core;

/// <summary>
/// The underscore-separated text forms of the special-level, DIY creation and DIY layout
/// records, and paging of lists. Stateless. The decoders catch nothing: a short line fails
/// with an index error, a piece that is not a number with a format error and a repeated key
/// with a duplicate-key error, and then no dictionary is returned.
/// </summary>
public static class HelpClass
{
    private const NumberStyles IntegerStyle = NumberStyles.AllowLeadingSign;
    private const NumberStyles FloatStyle = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;

    public static List<string> SaveSpecialLevelData(Dictionary<int, SpecialLevelData> Leveldata)
    {
        var lines = new List<string>(Leveldata.Count);
        foreach (var record in Leveldata.Values)
        {
            lines.Add(string.Create(
                CultureInfo.InvariantCulture,
                $"{record._id}_{record._level}_{record._isUnlock}_{record._isGame}_{record._isVideoOrMoney}_{record._count}_{record._isUnlockCount}"));
        }

        return lines;
    }

    public static Dictionary<int, SpecialLevelData> LoadSpecialLevelData(IReadOnlyList<string> strlist)
    {
        var records = new Dictionary<int, SpecialLevelData>(strlist.Count);
        foreach (var line in strlist)
        {
            var pieces = line.Split('_');
            var key = Integer(pieces[0]);
            records.Add(key, new SpecialLevelData
            {
                _id = key,
                _level = Integer(pieces[1]),
                _isUnlock = Integer(pieces[2]),
                _isGame = Integer(pieces[3]),
                _isVideoOrMoney = Integer(pieces[4]),
                _count = Integer(pieces[5]),
                _isUnlockCount = Integer(pieces[6]),
            });
        }

        return records;
    }

    public static List<string> SaveDivData(Dictionary<int, Creation> Leveldata)
    {
        var lines = new List<string>(Leveldata.Count);
        foreach (var record in Leveldata.Values)
        {
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{record.Id}_{record.Paper}_{record.Pattern}"));
        }

        return lines;
    }

    public static Dictionary<int, Creation> LoadDivData(IReadOnlyList<string> strlist)
    {
        var records = new Dictionary<int, Creation>(strlist.Count);
        foreach (var line in strlist)
        {
            var pieces = line.Split('_');
            var key = Integer(pieces[0]);
            records.Add(key, new Creation { Id = key, Paper = Integer(pieces[1]), Pattern = Integer(pieces[2]) });
        }

        return records;
    }

    /// <summary>The DIY layout table: pattern number, then paper number, to the pattern's placement.</summary>
    public static Dictionary<int, Dictionary<int, PatternPlacement>> LoadDivIconSizeData(List<string> strlist)
    {
        var table = new Dictionary<int, Dictionary<int, PatternPlacement>>(strlist.Count);
        foreach (var line in strlist)
        {
            var pieces = line.Split('_');
            table.Add(Integer(pieces[0]), LoadDivIconSizeDataOne(pieces[1]));
        }

        return table;
    }

    /// <summary>The entries of one layout line after its underscore, by paper number.</summary>
    internal static Dictionary<int, PatternPlacement> LoadDivIconSizeDataOne(string str)
    {
        var entries = str.Split(':');
        var placements = new Dictionary<int, PatternPlacement>(entries.Length);
        foreach (var entry in entries)
        {
            var numbers = entry.Split(',');
            placements.Add(Integer(numbers[0]), new PatternPlacement
            {
                X = Integer(numbers[1]),
                Y = Integer(numbers[2]),
                ScaleX = Float(numbers[3]),
                ScaleY = Float(numbers[4]),
            });
        }

        return placements;
    }

    /// <summary>Elements <paramref name="size"/>×<paramref name="index"/> up to the next page, clipped; empty beyond the end.</summary>
    public static List<T> GetPage<T>(List<T> list, int size, int index)
    {
        var (start, count) = Window(list.Count, (long)size * index, size);
        return list.GetRange(start, count);
    }

    /// <inheritdoc cref="GetPage{T}(List{T}, int, int)"/>
    public static T[] GetPage<T>(T[] list, int size, int index)
    {
        var (start, count) = Window(list.Length, (long)size * index, size);
        var page = new T[count];
        Array.Copy(list, start, page, 0, count);
        return page;
    }

    /// <summary>At most <paramref name="size"/> elements after the first <paramref name="count"/>.</summary>
    public static List<T> GetPage_Count<T>(List<T> list, int size, int count)
    {
        var (start, length) = Window(list.Count, count, size);
        return list.GetRange(start, length);
    }

    /// <summary>Attaches a new trigger to <paramref name="MyObject"/> that runs <paramref name="action"/> on <paramref name="eventTriggerType"/>, ignoring the event data.</summary>
    public static void PointerEventTrigger(Action action, SceneObject MyObject, EventTriggerType eventTriggerType) =>
        MyObject.AddComponent<EventTrigger>().Add(eventTriggerType, _ => action());

    /// <summary>As <see cref="PointerEventTrigger"/>, handing the pointer event data to <paramref name="action"/>.</summary>
    public static void PointerEventTriggers(Action<PointerEventData> action, SceneObject MyObject, EventTriggerType eventTriggerType) =>
        MyObject.AddComponent<EventTrigger>().Add(eventTriggerType, action);

    /// <summary>The slice of [start, start + size) that lies inside a list of <paramref name="length"/>.</summary>
    private static (int Start, int Count) Window(int length, long start, int size)
    {
        var from = Math.Clamp(start, 0, length);
        var to = Math.Clamp(start + Math.Max(size, 0), from, length);
        return ((int)from, (int)(to - from));
    }

    private static int Integer(string text) => int.Parse(text, IntegerStyle, CultureInfo.InvariantCulture);

    private static float Float(string text) => float.Parse(text, FloatStyle, CultureInfo.InvariantCulture);
}
