using System.Numerics;
using Crease.Game.Play;
using Crease.LevelForge.Geometry;

namespace Crease.LevelForge.Folding;

/// <summary>Whether a player can ask for a fold: some point on a piece, where the pieces now lie, that the tap rule reads as that line.</summary>
public static class TapSearch
{
    private const float GridStep = 0.1f;

    /// <summary>A world point where a tap means <paramref name="line"/> with the pieces placed as in <paramref name="state"/>, or null.</summary>
    public static Vector2? PointFor(FoldBoard board, FoldOutcome state, int line)
    {
        for (var i = 0; i < board.PieceCount; i++)
        {
            var outline = FoldSimulation.Placed(board, state, i);
            var marker = state.Pieces[i].Place(board.Markers[i]);
            if (Means(board, outline, marker, line))
            {
                return marker;
            }

            var centroid = ConvexPolygon.Centroid(outline);
            if (Means(board, outline, centroid, line))
            {
                return centroid;
            }

            if (Grid(board, outline, line) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Whether every fold of <paramref name="order"/> can be asked for by a tap when its turn comes.</summary>
    public static bool Playable(FoldBoard board, IReadOnlyList<int> order)
    {
        for (var k = 0; k < order.Count; k++)
        {
            var before = FoldSimulation.Play(board, Prefix(order, k));
            if (PointFor(board, before, order[k]) is null)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the hint finger finds a piece beside every line of <paramref name="order"/> when its turn comes.</summary>
    public static bool Hintable(FoldBoard board, IReadOnlyList<int> order)
    {
        var centre = new Vector3(board.Centre, 0f);
        for (var k = 0; k < order.Count; k++)
        {
            var before = FoldSimulation.Play(board, Prefix(order, k));
            if (Validation.HintProbe.Target(board.Lines[order[k]], centre, point => Covers(board, before, point)) is null)
            {
                return false;
            }
        }

        return true;
    }

    private static bool Covers(FoldBoard board, FoldOutcome state, Vector2 point)
    {
        for (var i = 0; i < board.PieceCount; i++)
        {
            if (ConvexPolygon.Contains(FoldSimulation.Placed(board, state, i), point))
            {
                return true;
            }
        }

        return false;
    }

    private static int[] Prefix(IReadOnlyList<int> order, int length)
    {
        var prefix = new int[length];
        for (var i = 0; i < length; i++)
        {
            prefix[i] = order[i];
        }

        return prefix;
    }

    private static Vector2? Grid(FoldBoard board, Vector2[] outline, int line)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var point in outline)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        for (var y = min.Y + GridStep / 2; y < max.Y; y += GridStep)
        {
            for (var x = min.X + GridStep / 2; x < max.X; x += GridStep)
            {
                var point = new Vector2(x, y);
                if (Means(board, outline, point, line))
                {
                    return point;
                }
            }
        }

        return null;
    }

    private static bool Means(FoldBoard board, Vector2[] outline, Vector2 point, int line) =>
        ConvexPolygon.Contains(outline, point) && GameControl.LinePickedAt(board.Lines, point, board.Centre) == line;
}
