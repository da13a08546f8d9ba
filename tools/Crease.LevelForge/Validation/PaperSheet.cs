using System.Numerics;
using Crease.Game.Play;

namespace Crease.LevelForge.Validation;

/// <summary>
/// A level's pieces on the sheet, folded the way the fold move folds them: the pieces whose
/// marker–centre segment crosses the line turn over it, which in the paper's plane mirrors them
/// across the line.
/// </summary>
internal sealed class PaperSheet
{
    private readonly Vector2[][] outlines;
    private readonly Vector2[] markers;

    public PaperSheet(PaperTemplate template)
    {
        var center = template.MainPaper.Center;
        Centre = new Vector2(center.X, center.Y);
        outlines = new Vector2[template.Pieces.Count][];
        markers = new Vector2[template.Pieces.Count];
        for (var i = 0; i < outlines.Length; i++)
        {
            var piece = template.Pieces[i];
            outlines[i] = new Vector2[piece.Outline.Count];
            for (var j = 0; j < outlines[i].Length; j++)
            {
                outlines[i][j] = piece.Outline[j];
            }

            markers[i] = new Vector2(piece.Marker.X, piece.Marker.Y);
        }
    }

    public Vector2 Centre { get; }

    /// <summary>Folds <paramref name="line"/> now; returns how many pieces turned.</summary>
    public int Fold(CutLinePoints line)
    {
        var moved = 0;
        for (var i = 0; i < markers.Length; i++)
        {
            if (!Tools.isIntersection(line.Point0XY, line.Point1XY, Centre, markers[i]))
            {
                continue;
            }

            moved++;
            markers[i] = Tools.RotateAroundVector2(markers[i], line.Point0XY, line.Point1XY);
            var outline = outlines[i];
            for (var j = 0; j < outline.Length; j++)
            {
                outline[j] = Tools.RotateAroundVector2(outline[j], line.Point0XY, line.Point1XY);
            }
        }

        return moved;
    }

    /// <summary>Whether a point query at <paramref name="point"/> would hit a piece where it lies now.</summary>
    public bool Covers(Vector2 point)
    {
        foreach (var outline in outlines)
        {
            if (Contains(outline, point))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Contains(Vector2[] polygon, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }
}
