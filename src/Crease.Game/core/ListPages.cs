namespace Crease.Game.Core;

/// <summary>Pages of a list for the paged screens: copies, clipped to the list, empty beyond its end.</summary>
public static class ListPages
{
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

    /// <summary>The slice of [start, start + size) that lies inside a list of <paramref name="length"/>.</summary>
    private static (int Start, int Count) Window(int length, long start, int size)
    {
        var from = Math.Clamp(start, 0, length);
        var to = Math.Clamp(start + Math.Max(size, 0), from, length);
        return ((int)from, (int)(to - from));
    }
}
