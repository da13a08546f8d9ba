namespace Crease.Game.Core;

/// <summary>
/// Reset actions of every class that keeps run-wide static state. A class registers from its
/// static constructor, so state that was never touched is still at its initial values and
/// needs no entry. The bootstrap runs them all before a new run in the same process.
/// </summary>
internal static class RunReset
{
    private static readonly List<Action> Actions = new();
    private static readonly object Gate = new();

    public static void Register(Action reset)
    {
        lock (Gate)
        {
            Actions.Add(reset);
        }
    }

    public static void RunAll()
    {
        Action[] snapshot;
        lock (Gate)
        {
            snapshot = Actions.ToArray();
        }

        foreach (var reset in snapshot)
        {
            reset();
        }
    }
}
