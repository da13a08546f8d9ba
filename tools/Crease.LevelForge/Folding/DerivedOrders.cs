using System.Globalization;

namespace Crease.LevelForge.Folding;

/// <summary>What playing every fold order of a level showed.</summary>
public sealed class DerivedOrders
{
    /// <summary>A wrong order a player can play must differ by at least this many times the largest accepted difference…</summary>
    public const int MarginFactor = 3;

    /// <summary>…and by at least this much motif, in square world units.</summary>
    public const float MinimumMotifArea = 0.5f;

    public DerivedOrders(List<DerivedOrder> accepted, List<DerivedOrder> rejected, int idle, int unplayable, int permutations, float cellArea)
    {
        Accepted = accepted;
        Rejected = rejected;
        Idle = idle;
        Unplayable = unplayable;
        Permutations = permutations;
        CellArea = cellArea;
    }

    /// <summary>Orders that can be played and whose picture a player cannot tell from the reference's; the reference first.</summary>
    public List<DerivedOrder> Accepted { get; }

    /// <summary>Orders in which every fold turns a piece but the picture visibly differs, playable or not.</summary>
    public List<DerivedOrder> Rejected { get; }

    /// <summary>Orders, within the phases, with a fold that turns no piece.</summary>
    public int Idle { get; }

    /// <summary>Orders that would show the picture but have a fold no tap can ask for.</summary>
    public int Unplayable { get; }

    /// <summary>Every order of the lines, phases or not.</summary>
    public int Permutations { get; }

    /// <summary>World area of one raster cell.</summary>
    public float CellArea { get; }

    /// <summary>The most cells an accepted order's picture differs by (at least one, so a margin is a ratio).</summary>
    public int AcceptedSpread
    {
        get
        {
            var spread = 1;
            foreach (var order in Accepted)
            {
                spread = Math.Max(spread, order.Difference.Cells);
            }

            return spread;
        }
    }

    /// <summary>The playable wrong order whose picture comes closest to the reference's, or null when none can be played.</summary>
    public DerivedOrder? ClosestWrong
    {
        get
        {
            DerivedOrder? closest = null;
            foreach (var order in Rejected)
            {
                if (order.Playable && (closest is null || order.Difference.Cells < closest.Difference.Cells))
                {
                    closest = order;
                }
            }

            return closest;
        }
    }

    /// <summary>Playable wrong orders, counted.</summary>
    public int PlayableWrong => Rejected.Count(order => order.Playable);

    /// <summary>
    /// Why the accepted orders are not set apart from the rest by a clearly visible area, or null
    /// when they are: every playable wrong order must differ by <see cref="MarginFactor"/> times
    /// the largest accepted difference and by <see cref="MinimumMotifArea"/> of motif.
    /// </summary>
    public string? MarginProblem()
    {
        var spread = AcceptedSpread;
        foreach (var order in Rejected)
        {
            if (!order.Playable)
            {
                continue;
            }

            var motifArea = order.Difference.MotifCells * CellArea;
            if (order.Difference.Cells < MarginFactor * spread || motifArea < MinimumMotifArea)
            {
                return string.Create(CultureInfo.InvariantCulture, $"the wrong order {string.Join(",", order.Lines)} differs from the picture by only {motifArea:0.00} square units of motif ({order.Difference.Cells} cells against at most {spread} for an accepted order): a player could not tell whether it is right");
            }
        }

        return null;
    }

    /// <summary>The accepted orders as the level file lists them: consecutive blocks, first block first.</summary>
    public List<int> Flattened()
    {
        var flat = new List<int>();
        foreach (var order in Accepted)
        {
            flat.AddRange(order.Lines);
        }

        return flat;
    }
}
