using System.Numerics;
using Crease.Platform.Rendering;

namespace Crease.LevelForge.Folding;

/// <summary>
/// The colour seen at each cell of a grid over the paper, sampled once per cell from the top of
/// the stack down. Two stacks show the same picture when all but a few boundary cells agree.
/// </summary>
public sealed class StackRaster
{
    // Off-centre sampling keeps samples off the round coordinates that lines and outlines sit on.
    private const float SampleOffsetX = 0.4137f;
    private const float SampleOffsetY = 0.5719f;

    private readonly uint[] cells;

    private StackRaster(uint[] cells, int width, int height)
    {
        this.cells = cells;
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>How many cells may differ, along outlines that float rounding moves, and still count as the same picture.</summary>
    public int Tolerance => Math.Max(4, cells.Length / 400);

    /// <summary>Samples <paramref name="layers"/> (drawn first to last) over <paramref name="area"/>, with cells of <paramref name="cellSize"/> world units.</summary>
    public static StackRaster Render(List<StackLayer> layers, RectangleF area, float cellSize)
    {
        var width = Math.Max(1, (int)MathF.Ceiling(area.Width / cellSize));
        var height = Math.Max(1, (int)MathF.Ceiling(area.Height / cellSize));
        var cells = new uint[width * height];
        var filled = new bool[cells.Length];
        var crossings = new List<float>();

        // Top layer first; each layer fills, row by row, the cells whose sample it covers and that nothing above took.
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            var polygon = layers[i].Polygon;
            var colour = Pack(layers[i].Color);
            var (low, high) = Rows(polygon, area, cellSize, height);
            for (var row = low; row <= high; row++)
            {
                var y = area.Y + (row + SampleOffsetY) * cellSize;
                Crossings(polygon, y, crossings);
                for (var c = 0; c + 1 < crossings.Count; c += 2)
                {
                    var first = Math.Max(0, (int)MathF.Ceiling((crossings[c] - area.X) / cellSize - SampleOffsetX));
                    var last = Math.Min(width - 1, (int)MathF.Ceiling((crossings[c + 1] - area.X) / cellSize - SampleOffsetX) - 1);
                    for (var x = first; x <= last; x++)
                    {
                        var cell = row * width + x;
                        if (!filled[cell])
                        {
                            filled[cell] = true;
                            cells[cell] = colour;
                        }
                    }
                }
            }
        }

        return new StackRaster(cells, width, height);
    }

    /// <summary>How this picture differs from <paramref name="other"/>'s, on a grid of the same size; <paramref name="paper"/> holds the plain paper colours (see <see cref="Key"/>).</summary>
    public PictureDifference Difference(StackRaster other, IReadOnlySet<uint> paper)
    {
        if (other.cells.Length != cells.Length)
        {
            throw new ArgumentException("rasters of different sizes", nameof(other));
        }

        var count = 0;
        var motif = 0;
        var solid = false;
        for (var i = 0; i < cells.Length; i++)
        {
            if (cells[i] == other.cells[i])
            {
                continue;
            }

            count++;
            motif += IsMotif(cells[i], paper) || IsMotif(other.cells[i], paper) ? 1 : 0;
            solid = solid || Differs(other, i + 1) && Differs(other, i + Width) && Differs(other, i + Width + 1) && i % Width + 1 < Width;
        }

        return new PictureDifference(count, motif, solid);
    }

    /// <summary>The share of the picture's cells, ground left out, that show the motif.</summary>
    public float MotifShare(IReadOnlySet<uint> paper)
    {
        var shown = 0;
        var motif = 0;
        foreach (var cell in cells)
        {
            shown += cell == Empty ? 0 : 1;
            motif += IsMotif(cell, paper) ? 1 : 0;
        }

        return shown == 0 ? 0f : (float)motif / shown;
    }

    /// <summary>The value a cell holds where <paramref name="color"/> shows.</summary>
    public static uint Key(Color color) => Pack(color);

    // Nothing drawn: no layer covers the cell's sample.
    private const uint Empty = 0;

    private bool Differs(StackRaster other, int cell) => cell < cells.Length && cells[cell] != other.cells[cell];

    private static bool IsMotif(uint cell, IReadOnlySet<uint> paper) => cell != Empty && !paper.Contains(cell);

    private static uint Pack(Color color) =>
        (uint)(Math.Clamp(color.R, 0f, 1f) * 255f + 0.5f) << 24
        | (uint)(Math.Clamp(color.G, 0f, 1f) * 255f + 0.5f) << 16
        | (uint)(Math.Clamp(color.B, 0f, 1f) * 255f + 0.5f) << 8
        | (uint)(Math.Clamp(color.A, 0f, 1f) * 255f + 0.5f);

    private static (int Low, int High) Rows(Vector2[] polygon, RectangleF area, float cellSize, int height)
    {
        var min = float.MaxValue;
        var max = float.MinValue;
        foreach (var point in polygon)
        {
            min = MathF.Min(min, point.Y);
            max = MathF.Max(max, point.Y);
        }

        var low = Math.Max(0, (int)MathF.Floor((min - area.Y) / cellSize - SampleOffsetY));
        var high = Math.Min(height - 1, (int)MathF.Ceiling((max - area.Y) / cellSize - SampleOffsetY));
        return (low, high);
    }

    /// <summary>Where the row at <paramref name="y"/> crosses the outline, sorted: inside runs between pairs (the even–odd rule).</summary>
    private static void Crossings(Vector2[] polygon, float y, List<float> crossings)
    {
        crossings.Clear();
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.Y > y) != (b.Y > y))
            {
                crossings.Add((b.X - a.X) * (y - a.Y) / (b.Y - a.Y) + a.X);
            }
        }

        crossings.Sort();
    }
}
