using System.Numerics;
using Crease.Game.Play.Folding;
using Crease.LevelForge.Geometry;

namespace Crease.LevelForge.Folding;

/// <summary>Whether a player can ask for a fold: some point on a piece, where the pieces now lie, that the tap rule reads as that line.</summary>
public static class TapSearch
{
    private const float GridStep = 0.1f;

    /// <summary>A world point where a tap means <paramref name="line"/> with the pieces placed as in <paramref name="state"/>, or null.</summary>
    public static Vector2? PointFor(FoldModel state, int line)
    {
        var outlines = PlacedOutlines(state);
        for (var i = 0; i < outlines.Length; i++)
        {
            var outline = outlines[i];
            var marker = state.MarkerOf(i);
            if (Means(state, outlines, outline, marker, line))
            {
                return marker;
            }

            var centroid = ConvexPolygon.Centroid(outline);
            if (Means(state, outlines, outline, centroid, line))
            {
                return centroid;
            }

            if (Grid(state, outlines, outline, line) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Whether every fold of <paramref name="order"/> can be asked for by a tap when its turn comes.</summary>
    public static bool Playable(FoldBoard board, IReadOnlyList<int> order)
    {
        var state = new FoldModel(board);
        for (var k = 0; k < order.Count; k++)
        {
            if (PointFor(state, order[k]) is null)
            {
                return false;
            }

            state.Fold(order[k]);
        }

        return true;
    }

    /// <summary>Whether the hint finger finds a piece beside every line of <paramref name="order"/> when its turn comes.</summary>
    public static bool Hintable(FoldBoard board, IReadOnlyList<int> order)
    {
        var state = new FoldModel(board);
        for (var k = 0; k < order.Count; k++)
        {
            if (HintProbe.Target(board.Lines[order[k]], board.Centre, point => Covers(state, point)) is null)
            {
                return false;
            }

            state.Fold(order[k]);
        }

        return true;
    }

    private static bool Covers(FoldModel state, Vector2 point)
    {
        for (var i = 0; i < state.Board.PieceCount; i++)
        {
            if (ConvexPolygon.Contains(state.PlacedOutline(i), point))
            {
                return true;
            }
        }

        return false;
    }

    private static Vector2? Grid(FoldModel state, Vector2[][] outlines, Vector2[] outline, int line)
    {
        foreach (var point in ConvexPolygon.GridPoints(outline, GridStep))
        {
            if (Means(state, outlines, outline, point, line))
            {
                return point;
            }
        }

        return null;
    }

    // A point on a piece's edge is on top or not by rounding alone, so a tap must keep its meaning
    // when nudged this far (as the game's solver asks of its taps).
    private const float Nudge = 0.01f;

    private static bool Means(FoldModel state, Vector2[][] outlines, Vector2[] outline, Vector2 point, int line) =>
        ConvexPolygon.Contains(outline, point)
        && AsksFor(state, outlines, line, point)
        && AsksFor(state, outlines, line, point + new Vector2(Nudge, 0f))
        && AsksFor(state, outlines, line, point - new Vector2(Nudge, 0f))
        && AsksFor(state, outlines, line, point + new Vector2(0f, Nudge))
        && AsksFor(state, outlines, line, point - new Vector2(0f, Nudge));

    // The line test is cheap and usually fails, so it goes before the search for the topmost piece.
    private static bool AsksFor(FoldModel state, Vector2[][] outlines, int line, Vector2 point) =>
        state.LinePickedAt(point) == line && state.AsksFor(line, point, TopmostAt(state, outlines, point));

    /// <summary>The piece drawn on top at <paramref name="point"/>: highest drawing order, then later in piece order; −1 for none.</summary>
    public static int TopmostAt(FoldModel state, Vector2 point) => TopmostAt(state, PlacedOutlines(state), point);

    /// <summary>As <see cref="TopmostAt(FoldModel, Vector2)"/>, with the pieces' outlines placed as the state has them.</summary>
    public static int TopmostAt(FoldModel state, Vector2[][] outlines, Vector2 point)
    {
        var topmost = -1;
        for (var i = 0; i < outlines.Length; i++)
        {
            if (ConvexPolygon.Contains(outlines[i], point)
                && (topmost < 0 || state.DrawingOrderOf(i) >= state.DrawingOrderOf(topmost)))
            {
                topmost = i;
            }
        }

        return topmost;
    }

    /// <summary>Every piece's outline where the state has placed it.</summary>
    public static Vector2[][] PlacedOutlines(FoldModel state)
    {
        var outlines = new Vector2[state.Board.PieceCount][];
        for (var i = 0; i < outlines.Length; i++)
        {
            outlines[i] = state.PlacedOutline(i);
        }

        return outlines;
    }
}
