using System.Numerics;
using Crease.Platform.Physics;

namespace Crease.Game.Play;

/// <summary>
/// Finds taps that solve the level on screen the way a player would: for a wanted line, a
/// point on a piece whose segment to the paper centre picks exactly that line.
/// </summary>
public static class LevelSolver
{
    private const float SampleStep = 0.05f;

    // A point on or next to a line picks one way or the other by rounding alone (a marker can sit
    // on a line, and an undone fold leaves its pieces a hair off), so a tap must keep its line
    // when nudged by this much.
    private const float Nudge = 0.01f;

    /// <summary>The first accepted order of the level on screen, or null when the level lists no complete order.</summary>
    public static IReadOnlyList<int>? FirstAcceptedOrder(LevelController control)
    {
        var lines = control.Board.Lines.Count;
        var accepted = control.Board.Level.AcceptedOrders;
        return accepted.Count < lines ? null : accepted.GetRange(0, lines);
    }

    /// <summary>A world point where a tap folds <paramref name="line"/> now, or null when there is none.</summary>
    public static Vector2? TapPointFor(LevelController control, int line, Physics2D physics)
    {
        var hits = new List<Collider2D>();
        foreach (var piece in control.View.Pieces)
        {
            var marker = piece.GetChild(0).Transform.Position;
            var candidate = new Vector2(marker.X, marker.Y);
            if (Folds(control, line, candidate, physics, hits))
            {
                return candidate;
            }

            if (piece.GetComponent<Collider2D>() is { } collider && Sample(control, line, collider, physics, hits) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>A world point whose topmost piece came with the latest fold, so that a tap there takes it back; null when there is none.</summary>
    public static Vector2? UndoTapPoint(LevelController control, Physics2D physics)
    {
        var model = control.Board.Model;
        var hits = new List<Collider2D>();
        foreach (var piece in control.View.Pieces)
        {
            if (piece.GetComponent<PaperPiece>() is not { } paper || !model.TakesBackLatest(paper.LatestFoldLine)
                || piece.GetComponent<Collider2D>() is not { } collider)
            {
                continue;
            }

            var marker = piece.GetChild(0).Transform.Position;
            if (TakesBackAt(control, new Vector2(marker.X, marker.Y), physics, hits))
            {
                return new Vector2(marker.X, marker.Y);
            }

            foreach (var candidate in Grid(collider))
            {
                if (collider.OverlapPoint(candidate) && TakesBackAt(control, candidate, physics, hits))
                {
                    return candidate;
                }
            }
        }

        return null;
    }

    private static bool TakesBackAt(LevelController control, Vector2 tap, Physics2D physics, List<Collider2D> hits) =>
        TopmostPiece(tap, physics, hits) is { } piece && control.Board.Model.TakesBackLatest(piece.LatestFoldLine);

    private static PaperPiece? TopmostPiece(Vector2 tap, Physics2D physics, List<Collider2D> hits)
    {
        physics.OverlapPointAll(tap, hits);
        foreach (var hit in hits)
        {
            if (hit.Owner.Tag == PaperTemplate.PaperTag && hit.Owner.GetComponent<PaperPiece>() is { } piece)
            {
                return piece;
            }
        }

        return null;
    }

    private static IEnumerable<Vector2> Grid(Collider2D collider)
    {
        var outline = collider.Outline;
        var toWorld = collider.Transform.LocalToWorld;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var point in outline)
        {
            var world = Vector3.Transform(new Vector3(point, 0f), toWorld);
            min = Vector2.Min(min, new Vector2(world.X, world.Y));
            max = Vector2.Max(max, new Vector2(world.X, world.Y));
        }

        for (var y = min.Y + SampleStep / 2; y < max.Y; y += SampleStep)
        {
            for (var x = min.X + SampleStep / 2; x < max.X; x += SampleStep)
            {
                yield return new Vector2(x, y);
            }
        }
    }

    private static Vector2? Sample(LevelController control, int line, Collider2D collider, Physics2D physics, List<Collider2D> hits)
    {
        foreach (var candidate in Grid(collider))
        {
            if (collider.OverlapPoint(candidate) && Folds(control, line, candidate, physics, hits))
            {
                return candidate;
            }
        }

        return null;
    }

    private static bool Folds(LevelController control, int line, Vector2 tap, Physics2D physics, List<Collider2D> hits)
    {
        if (!PicksFirmly(control, line, tap))
        {
            return false;
        }

        // The piece on top decides: a tap on the latest fold's flap takes that fold back instead.
        return TopmostPiece(tap, physics, hits) is { } piece && !control.Board.Model.TakesBackLatest(piece.LatestFoldLine);
    }

    private static bool PicksFirmly(LevelController control, int line, Vector2 tap) =>
        control.Board.Model.LinePickedAt(tap) == line
        && control.Board.Model.LinePickedAt(tap + new Vector2(Nudge, 0f)) == line
        && control.Board.Model.LinePickedAt(tap - new Vector2(Nudge, 0f)) == line
        && control.Board.Model.LinePickedAt(tap + new Vector2(0f, Nudge)) == line
        && control.Board.Model.LinePickedAt(tap - new Vector2(0f, Nudge)) == line;
}
