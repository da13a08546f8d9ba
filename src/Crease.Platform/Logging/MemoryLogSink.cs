namespace Crease.Platform.Logging;

/// <summary>
/// The latest debug lines of the run, for scripts and tests that look back at what was logged.
/// It keeps at most <see cref="Capacity"/> lines, dropping the oldest, so a game left running for
/// days does not hold every line it ever wrote.
/// </summary>
public sealed class MemoryLogSink : ILogSink
{
    /// <summary>Lines kept when no capacity is given: hours of play, a few megabytes at most.</summary>
    public const int DefaultCapacity = 20_000;

    private readonly Queue<(LogLevel Level, string Message)> lines;

    public MemoryLogSink(int capacity = DefaultCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        Capacity = capacity;
        lines = new Queue<(LogLevel, string)>();
    }

    public int Capacity { get; }

    /// <summary>Lines written and since dropped to make room.</summary>
    public long Dropped { get; private set; }

    /// <summary>The kept lines, oldest first.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (lines)
            {
                return lines.ToArray();
            }
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (lines)
        {
            if (lines.Count == Capacity)
            {
                lines.Dequeue();
                Dropped++;
            }

            lines.Enqueue((level, message));
        }
    }

    /// <summary>Whether a kept line contains <paramref name="text"/>.</summary>
    public bool Contains(string text)
    {
        lock (lines)
        {
            foreach (var line in lines)
            {
                if (line.Message.Contains(text, StringComparison.Ordinal))
                {
                    return true;
                }
            }

            return false;
        }
    }
}
