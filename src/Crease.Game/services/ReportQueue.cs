namespace Crease.Game.Services;

/// <summary>
/// Reports waiting for the log service, in the order they were made, and the ones sent and still
/// open. Completions end on pool threads, so every member is serialised. Past
/// <see cref="Capacity"/> waiting reports the oldest is dropped to make room.
/// </summary>
internal sealed class ReportQueue(int maxOpen, int capacity)
{
    private readonly LinkedList<PendingReport> waiting = new();
    private readonly List<PendingReport> open = new();
    private readonly object gate = new();

    public int Capacity => capacity;

    public int Open
    {
        get
        {
            lock (gate)
            {
                return open.Count;
            }
        }
    }

    public int WaitingCount
    {
        get
        {
            lock (gate)
            {
                return waiting.Count;
            }
        }
    }

    /// <summary>Adds <paramref name="report"/> at the back; true when the oldest waiting report was dropped for it.</summary>
    public bool Add(PendingReport report)
    {
        lock (gate)
        {
            waiting.AddLast(report);
            if (waiting.Count <= capacity)
            {
                return false;
            }

            waiting.RemoveFirst();
            return true;
        }
    }

    /// <summary>Takes the oldest waiting report as open, unless <c>maxOpen</c> are open already or none waits.</summary>
    public bool TryStart(out PendingReport report)
    {
        lock (gate)
        {
            if (open.Count >= maxOpen || waiting.First is not { } first)
            {
                report = null!;
                return false;
            }

            waiting.RemoveFirst();
            open.Add(first.Value);
            report = first.Value;
            return true;
        }
    }

    /// <summary>An open report was answered, failed or given up.</summary>
    public void Finish(PendingReport report)
    {
        lock (gate)
        {
            open.Remove(report);
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Waits until no report is open or <paramref name="timeout"/> has passed; true when none is open.</summary>
    public bool WaitUntilNoneOpen(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (gate)
        {
            while (open.Count > 0)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero)
                {
                    return false;
                }

                Monitor.Wait(gate, left);
            }

            return true;
        }
    }

    /// <summary>The reports not yet sent, oldest first.</summary>
    public IReadOnlyList<PendingReport> Waiting()
    {
        lock (gate)
        {
            return waiting.ToArray();
        }
    }

    /// <summary>The reports kept from an earlier run whose sending has not ended: open or waiting, oldest first.</summary>
    public IReadOnlyList<PendingReport> CarriedOver()
    {
        lock (gate)
        {
            var carried = new List<PendingReport>();
            carried.AddRange(open.Where(r => r.CarriedOver));
            carried.AddRange(waiting.Where(r => r.CarriedOver));
            return carried;
        }
    }
}
