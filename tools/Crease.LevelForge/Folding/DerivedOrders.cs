namespace Crease.LevelForge.Folding;

/// <summary>What playing every fold order of a level showed.</summary>
public sealed class DerivedOrders
{
    public DerivedOrders(List<int[]> accepted, List<int[]> rejected, int idle, int unplayable, int permutations, List<int> acceptedMismatches, List<int> rejectedMismatches)
    {
        Accepted = accepted;
        Rejected = rejected;
        AcceptedMismatches = acceptedMismatches;
        RejectedMismatches = rejectedMismatches;
        Idle = idle;
        Unplayable = unplayable;
        Permutations = permutations;
    }

    /// <summary>Orders that can be played and show the picture; the reference order first.</summary>
    public List<int[]> Accepted { get; }

    /// <summary>Orders in which every fold turns a piece but the picture comes out wrong.</summary>
    public List<int[]> Rejected { get; }

    /// <summary>Per accepted order, in the same order, the raster cells its picture differs from the reference's by.</summary>
    public List<int> AcceptedMismatches { get; }

    /// <summary>Per rejected order, in the same order, the raster cells its picture differs from the reference's by.</summary>
    public List<int> RejectedMismatches { get; }

    /// <summary>Orders, within the phases, with a fold that turns no piece.</summary>
    public int Idle { get; }

    /// <summary>Orders that would show the picture but have a fold no tap can ask for.</summary>
    public int Unplayable { get; }

    /// <summary>Every order of the lines, phases or not.</summary>
    public int Permutations { get; }

    /// <summary>The accepted orders as the level file lists them: consecutive blocks, first block first.</summary>
    public List<int> Flattened()
    {
        var flat = new List<int>();
        foreach (var order in Accepted)
        {
            flat.AddRange(order);
        }

        return flat;
    }
}
