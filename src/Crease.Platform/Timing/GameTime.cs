namespace Crease.Platform.Timing;

/// <summary>
/// Frame timing of one engine run. Only the engine advances it; everything else reads it,
/// so a test or the headless host decides exactly how time flows.
/// </summary>
public sealed class GameTime
{
    public const float FixedStep = 1f / 50f;

    internal GameTime(IWallClock wall) => Wall = wall;

    /// <summary>Seconds the current frame covers.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Game time in seconds at the start of the current frame.</summary>
    public float Time { get; private set; }

    /// <summary>Seconds since the application started, as told by the host's real clock.</summary>
    public float RealTimeSinceStartup { get; private set; }

    public float FixedDeltaTime => FixedStep;

    /// <summary>Frames per second the host should aim for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Number of frames begun so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    public IWallClock Wall { get; }

    internal void BeginFrame(float deltaTime, float realTimeSinceStartup)
    {
        DeltaTime = deltaTime;
        Time += deltaTime;
        RealTimeSinceStartup = realTimeSinceStartup;
        FrameCount++;
    }
}
