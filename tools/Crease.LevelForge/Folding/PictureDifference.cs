namespace Crease.LevelForge.Folding;

/// <summary>How two rasters of a folded picture differ.</summary>
/// <param name="Cells">Cells whose colour differs.</param>
/// <param name="MotifCells">Differing cells where either picture shows the motif (not plain paper, not empty ground).</param>
/// <param name="Solid">Whether some two-by-two block of cells all differ: the difference has area, not just an edge a cell wide.</param>
public readonly record struct PictureDifference(int Cells, int MotifCells, bool Solid)
{
    /// <summary>A difference a player cannot see: only along edges, about a cell wide, and few cells in all.</summary>
    public bool EdgeOnly(int tolerance) => !Solid && Cells <= tolerance;
}
