using System.Numerics;
using Crease.Game.Play.Folding;
using Crease.LevelForge.Geometry;
using Crease.LevelForge.Motifs;

namespace Crease.LevelForge.Levels;

/// <summary>
/// What keeps a solved picture clean: every folded piece lies on the main paper, so no plain flap
/// back sticks out around it, and the motif lies whole inside the main paper and fills enough of it.
/// </summary>
public static class SolvedPicture
{
    public const float MinimumMotifShare = 0.3f;

    // Corners this close to the main paper's edge count as on it: folds land exactly on edges.
    private const float EdgeSlack = 1e-3f;

    // The motif keeps this far inside the main paper's edge, so no shape is cut by it.
    private const float MotifInset = 0.05f;

    private const float ShrinkStep = 0.97f;
    private const float SmallestShrink = 0.6f;

    /// <summary>The first piece that the fold state leaves partly off <paramref name="mainPaper"/>, or null when all lie on it.</summary>
    public static int? PokingOut(Vector2[] mainPaper, FoldModel state)
    {
        for (var piece = 0; piece < state.Board.PieceCount; piece++)
        {
            foreach (var corner in state.PlacedOutline(piece))
            {
                if (OutsideBy(mainPaper, corner) > EdgeSlack)
                {
                    return piece;
                }
            }
        }

        return null;
    }

    /// <summary>The placement, shrunk about its centre as far as needed, that keeps every shape of <paramref name="motif"/> inside <paramref name="mainPaper"/>; null when even a much smaller one does not fit.</summary>
    public static MotifPlacement? Fit(MotifPlacement placement, Motif motif, Vector2[] mainPaper)
    {
        for (var scale = 1f; scale >= SmallestShrink; scale *= ShrinkStep)
        {
            var shrunk = placement with { HalfSide = placement.HalfSide * scale };
            if (Inside(shrunk, motif, mainPaper))
            {
                return shrunk;
            }
        }

        return null;
    }

    private static bool Inside(MotifPlacement placement, Motif motif, Vector2[] mainPaper)
    {
        foreach (var shape in motif.Shapes)
        {
            foreach (var corner in placement.ToWorld(shape))
            {
                if (OutsideBy(mainPaper, corner) > -MotifInset)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>How far <paramref name="point"/> lies outside the convex <paramref name="polygon"/>: negative inside, by its distance to the nearest edge.</summary>
    private static float OutsideBy(Vector2[] polygon, Vector2 point)
    {
        var ccw = ConvexPolygon.CounterClockwise(polygon);
        var outside = float.MinValue;
        for (var i = 0; i < ccw.Length; i++)
        {
            var a = ccw[i];
            var edge = Vector2.Normalize(ccw[(i + 1) % ccw.Length] - a);
            var offset = point - a;

            // Right of a counter-clockwise edge is outside.
            outside = MathF.Max(outside, edge.Y * offset.X - edge.X * offset.Y);
        }

        return outside;
    }
}
