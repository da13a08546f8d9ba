using System.Runtime.CompilerServices;

namespace Crease.Desktop.Drawing;

/// <summary>
/// Shrinks a premultiplied RGBA picture fed one row at a time from the top down, so the full-size
/// picture never has to be held: each pixel out is the mean of the area of the picture it covers
/// (a box filter; a source pixel on a boundary is shared by the two pixels beside it by how much
/// of it each covers). At an exact halving this is what linear sampling of the big picture shows,
/// and it is worked out in whole numbers, which gives the same bytes faster.
/// </summary>
public sealed class AreaResampler
{
    private readonly int sourceWidth;
    private readonly int sourceHeight;
    private readonly int width;
    private readonly int height;
    private readonly byte[] pixels;
    private readonly float[] across;
    private readonly int[] columnTo;
    private readonly float[] columnShare;
    private readonly float[] columnSpill;
    private readonly int[]? halving;
    private float[] current;
    private float[] next;
    private int currentRow;
    private int sourceRow;

    public AreaResampler(int sourceWidth, int sourceHeight, int width, int height)
    {
        if (width < 1 || height < 1 || width > sourceWidth || height > sourceHeight)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"{width} × {height} is not a shrinking of {sourceWidth} × {sourceHeight}");
        }

        (this.sourceWidth, this.sourceHeight, this.width, this.height) = (sourceWidth, sourceHeight, width, height);
        pixels = new byte[width * height * 4];
        across = new float[width * 4];
        current = new float[width * 4];
        next = new float[width * 4];
        if (sourceWidth == 2 * width && sourceHeight == 2 * height)
        {
            halving = new int[width * 4];
        }

        columnTo = new int[sourceWidth];
        columnShare = new float[sourceWidth];
        columnSpill = new float[sourceWidth];
        for (var x = 0; x < sourceWidth; x++)
        {
            (columnTo[x], columnShare[x], columnSpill[x]) = Split(x, sourceWidth, width);
        }
    }

    public int Width => width;

    public int Height => height;

    /// <summary>The shrunk picture, complete once every source row has been added.</summary>
    public byte[] Pixels => sourceRow == sourceHeight ? pixels : throw new InvalidOperationException($"{sourceRow} of {sourceHeight} rows added");

    /// <summary>Adds the next source row: <c>sourceWidth</c> premultiplied RGBA pixels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddRow(ReadOnlySpan<byte> row)
    {
        if (row.Length != sourceWidth * 4 || sourceRow == sourceHeight)
        {
            throw new ArgumentException($"a row of {sourceWidth} pixels was expected, {sourceHeight - sourceRow} left", nameof(row));
        }

        if (halving is not null)
        {
            AddHalvingRow(row, halving);
            return;
        }

        Shrink(row);
        var (to, share, spill) = Split(sourceRow, sourceHeight, height);
        if (to != currentRow)
        {
            Emit();
        }

        for (var i = 0; i < across.Length; i++)
        {
            current[i] += across[i] * share;
        }

        if (spill > 0f)
        {
            for (var i = 0; i < across.Length; i++)
            {
                next[i] += across[i] * spill;
            }
        }

        sourceRow++;
        if (sourceRow == sourceHeight)
        {
            Emit();
        }
    }

    // Sums each 2 × 2 block over a pair of rows; the mean rounds as the general path rounds a quarter of it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddHalvingRow(ReadOnlySpan<byte> row, int[] sums)
    {
        if (sourceRow % 2 == 0)
        {
            Array.Clear(sums);
        }

        for (int to = 0, from = 0; to < sums.Length; to += 4, from += 8)
        {
            sums[to] += row[from] + row[from + 4];
            sums[to + 1] += row[from + 1] + row[from + 5];
            sums[to + 2] += row[from + 2] + row[from + 6];
            sums[to + 3] += row[from + 3] + row[from + 7];
        }

        if (sourceRow % 2 == 1)
        {
            var into = pixels.AsSpan(sourceRow / 2 * width * 4, width * 4);
            for (var i = 0; i < into.Length; i++)
            {
                into[i] = (byte)((sums[i] + 2) >> 2);
            }
        }

        sourceRow++;
    }

    // Where source pixel `index` of `sourceLength` falls among `length` pixels out: the pixel it
    // starts in, its share of that pixel and its share of the one after (both in that pixel's area).
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (int To, float Share, float Spill) Split(int index, int sourceLength, int length)
    {
        // In units of 1 / sourceLength of a pixel out: exact for any pair of sizes.
        long start = (long)index * length;
        long end = start + length;
        var to = (int)(start / sourceLength);
        long boundary = (to + 1L) * sourceLength;
        return end <= boundary
            ? (to, (float)length / sourceLength, 0f)
            : (to, (float)(boundary - start) / sourceLength, (float)(end - boundary) / sourceLength);
    }

    // Across one source row into `across`, by the column table.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Shrink(ReadOnlySpan<byte> row)
    {
        var into = across.AsSpan();
        into.Clear();
        for (var x = 0; x < sourceWidth; x++)
        {
            var from = x * 4;
            var at = columnTo[x] * 4;
            var share = columnShare[x];
            into[at] += row[from] * share;
            into[at + 1] += row[from + 1] * share;
            into[at + 2] += row[from + 2] * share;
            into[at + 3] += row[from + 3] * share;
            var spill = columnSpill[x];
            if (spill > 0f)
            {
                into[at + 4] += row[from] * spill;
                into[at + 5] += row[from + 1] * spill;
                into[at + 6] += row[from + 2] * spill;
                into[at + 7] += row[from + 3] * spill;
            }
        }
    }

    private void Emit()
    {
        var row = pixels.AsSpan(currentRow * width * 4, width * 4);
        for (var i = 0; i < row.Length; i++)
        {
            row[i] = (byte)Math.Min(255, (int)(current[i] + 0.5f));
        }

        (current, next) = (next, current);
        Array.Clear(next);
        currentRow++;
    }
}
