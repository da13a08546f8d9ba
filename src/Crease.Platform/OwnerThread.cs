namespace Crease.Platform;

/// <summary>
/// The one thread allowed to drive an engine and change its scene: the creating thread, until it
/// releases the engine and another thread takes it. Checking is one compare of thread ids.
/// </summary>
internal sealed class OwnerThread
{
    // Managed thread ids start at 1, so 0 means released and not yet taken.
    private const int Released = 0;

    private int owner = Environment.CurrentManagedThreadId;

    public bool IsCurrent => Volatile.Read(ref owner) == Environment.CurrentManagedThreadId;

    /// <exception cref="InvalidOperationException">The calling thread does not own the engine.</exception>
    public void Check()
    {
        if (!IsCurrent)
        {
            ThrowForeign();
        }
    }

    /// <summary>Gives the engine up; only its owner may, and until some thread takes it no thread may use it.</summary>
    public void Release()
    {
        var me = Environment.CurrentManagedThreadId;
        var was = Interlocked.CompareExchange(ref owner, Released, me);
        if (was != me)
        {
            throw new InvalidOperationException(
                $"Thread {me} cannot release the engine: {Describe(was)}.");
        }
    }

    /// <summary>Makes the calling thread the owner of a released engine; taking it again is harmless.</summary>
    public void Take()
    {
        var me = Environment.CurrentManagedThreadId;
        var was = Interlocked.CompareExchange(ref owner, me, Released);
        if (was != Released && was != me)
        {
            throw new InvalidOperationException(
                $"Thread {me} cannot take the engine: {Describe(was)}; its owner must release it first.");
        }
    }

    private void ThrowForeign() => throw new InvalidOperationException(
        $"The engine and its scene were used from thread {Environment.CurrentManagedThreadId}, but {Describe(Volatile.Read(ref owner))}. " +
        "They run on one thread; hand them over with Engine.ReleaseOwnership and Engine.TakeOwnership.");

    private static string Describe(int thread) =>
        thread == Released ? "it is released and no thread has taken it" : $"thread {thread} owns it";
}
