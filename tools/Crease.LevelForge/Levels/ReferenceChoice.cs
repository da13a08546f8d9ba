using System.Numerics;
using Crease.Game.Play.Folding;
using Crease.LevelForge.Folding;
using Crease.LevelForge.Geometry;

namespace Crease.LevelForge.Levels;

/// <summary>
/// Picks a level's reference order when its recipe names none: of the orders a player can tap
/// and the hint can show, the one whose layering the fewest other playable orders repeat. The picture is
/// then cut for that layering, so which flap must lie on top of which is what the player reads
/// off the sheet, and the order matters as much as the sheet allows.
/// </summary>
public static class ReferenceChoice
{
    // Coarse is enough: layerings differ over whole overlaps, not single cells.
    private const float Step = 0.15f;

    // Where a point of a piece came from, to this precision, tells which part of the picture shows there.
    private const float Precision = 0.01f;

    public static int[]? Pick(FoldBoard board)
    {
        var samples = Samples(board);
        var playable = new PlayableOrders(board);
        var layerings = new List<(int[] Order, ulong Layering)>();
        var repeats = new Dictionary<ulong, int>();
        foreach (var order in OrderDerivation.PhasedOrders(board))
        {
            var outcome = FoldOutcome.Play(board, order);
            if (!outcome.EveryFoldMoves || !playable.Playable(order))
            {
                continue;
            }

            var layering = Layering(outcome.State, samples);
            layerings.Add((order, layering));
            repeats[layering] = repeats.GetValueOrDefault(layering) + 1;
        }

        // Fewest repeats first; among equals the earlier order, so the choice is stable.
        layerings.Sort((a, b) => repeats[a.Layering].CompareTo(repeats[b.Layering]));
        foreach (var (order, _) in layerings)
        {
            if (TapSearch.Hintable(board, order))
            {
                return order;
            }
        }

        return null;
    }

    /// <summary>A fingerprint of what shows at each sample point: the topmost piece and where on it the point lies unfolded.</summary>
    private static ulong Layering(FoldModel state, List<Vector2> samples)
    {
        var outlines = TapSearch.PlacedOutlines(state);
        var hash = 14695981039346656037UL;
        foreach (var point in samples)
        {
            var piece = TapSearch.TopmostAt(state, outlines, point);
            var origin = piece < 0 ? point : state.Unplace(piece, point);
            hash = Mix(hash, (ulong)(piece + 1));
            hash = Mix(hash, (ulong)(long)MathF.Round(origin.X / Precision));
            hash = Mix(hash, (ulong)(long)MathF.Round(origin.Y / Precision));
        }

        return hash;
    }

    private static ulong Mix(ulong hash, ulong value) => (hash ^ value) * 1099511628211UL;

    // Wrong orders can mirror pieces outwards, so the samples cover the unfolded sheet and its mirror images' reach.
    private static List<Vector2> Samples(FoldBoard board)
    {
        var corners = new List<Vector2>();
        foreach (var outline in board.Outlines)
        {
            corners.AddRange(outline);
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            min = Vector2.Min(min, corner);
            max = Vector2.Max(max, corner);
        }

        var reach = (max - min) / 2;
        return [.. ConvexPolygon.GridPoints([min - reach, new Vector2(max.X + reach.X, min.Y - reach.Y), max + reach, new Vector2(min.X - reach.X, max.Y + reach.Y)], Step)];
    }
}
