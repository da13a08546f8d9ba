namespace Crease.Platform.Rendering;

/// <summary>
/// Items keyed by a drawing order and their position in hierarchy order, sorted into a list.
/// The pair is unique per item, so the unstable sort still yields a stable order. The buffer
/// is kept between uses, so sorting allocates nothing once it has grown.
/// </summary>
internal sealed class RankedBuffer<T> where T : class
{
    private static readonly Comparison<Entry> Ascending = static (a, b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence);

    private static readonly Comparison<Entry> Descending = static (a, b) => Ascending(b, a);

    private Entry[] entries = new Entry[16];
    private int count;

    public void Add(int order, int sequence, T item)
    {
        if (count == entries.Length)
        {
            Array.Resize(ref entries, entries.Length * 2);
        }

        entries[count++] = new Entry(order, sequence, item);
    }

    /// <summary>Clears <paramref name="results"/>, fills it in key order and empties the buffer.</summary>
    public void SortInto(List<T> results, bool descending)
    {
        var span = entries.AsSpan(0, count);
        span.Sort(descending ? Descending : Ascending);
        results.Clear();
        for (var i = 0; i < span.Length; i++)
        {
            results.Add(span[i].Item);
        }

        // Drop the references so the buffer keeps no destroyed object alive.
        span.Clear();
        count = 0;
    }

    private readonly record struct Entry(int Order, int Sequence, T Item);
}
