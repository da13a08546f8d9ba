namespace Crease.Desktop.Drawing;

/// <summary>The world area some geometry covers: its vertices' least and greatest x and y; empty when it has none.</summary>
public readonly record struct WorldExtent(float MinX, float MinY, float MaxX, float MaxY)
{
    public static WorldExtent Empty => new(float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public bool IsEmpty => MinX > MaxX || MinY > MaxY;

    public WorldExtent Including(float x, float y) => new(MathF.Min(MinX, x), MathF.Min(MinY, y), MathF.Max(MaxX, x), MathF.Max(MaxY, y));

    public WorldExtent Union(WorldExtent other) => new(MathF.Min(MinX, other.MinX), MathF.Min(MinY, other.MinY), MathF.Max(MaxX, other.MaxX), MathF.Max(MaxY, other.MaxY));
}
