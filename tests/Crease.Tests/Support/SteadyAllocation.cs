namespace Crease.Tests.Support;

/// <summary>
/// Bytes a warm piece of work allocates on this thread, taken as the fewest over a few rounds:
/// work that allocates does so in every round, while the runtime's one-off work as it compiles
/// hot code again (seen on loaded CI machines) lands in one round at most.
/// </summary>
public static class SteadyAllocation
{
    public static long Fewest(Action round, int rounds = 3)
    {
        var fewest = long.MaxValue;
        for (var i = 0; i < rounds && fewest > 0; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            round();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return fewest;
    }
}
