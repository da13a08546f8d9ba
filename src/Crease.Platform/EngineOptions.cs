using Crease.Platform.Audio;
using Crease.Platform.Net;
using Crease.Platform.Timing;

namespace Crease.Platform;

/// <summary>What a host decides about an engine run: folders, clocks, chance and the network.</summary>
public sealed class EngineOptions
{
    /// <summary>Folder of the preference store and log file; null keeps preferences in memory and writes no log file.</summary>
    public string? DataFolder { get; init; }

    public string ContentFolder { get; init; } = Content.ResourceStore.DefaultRoot;

    public IWallClock WallClock { get; init; } = new SystemWallClock();

    /// <summary>Seed of the game's random integers; null seeds from the clock.</summary>
    public int? Seed { get; init; }

    public ITextHttp Http { get; init; } = SharedTextHttp.Instance;

    /// <summary>Makes the sound device once the engine's log and clock exist; null uses the headless device (no sound, real timing).</summary>
    public Func<Engine, IAudioDevice>? Audio { get; init; }

    /// <summary>Write every debug line to standard output as well.</summary>
    public bool LogToStdout { get; init; }

    /// <summary>
    /// A debugging switch: a failing step, sequence, interface handler or tween is logged as
    /// always and then thrown on out of the frame, ending the run, instead of being survived.
    /// </summary>
    public bool FatalExceptions { get; init; }
}
