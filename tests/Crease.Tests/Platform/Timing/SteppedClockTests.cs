/*
 * Checks that stepped frames advance real time from the latest frame's time.
 */
using Crease.Platform;

namespace Crease.Tests.Platform.Timing;

public sealed class SteppedClockTests
{
    [Fact]
    public void SteppedFramesGoOnFromAFrameTheCallerBeganItselfAndNeverRunBack()
    {
        using var engine = new Engine(new EngineOptions { FatalExceptions = true });
        engine.Step(0.5f);
        Assert.Equal(0.5f, engine.Time.RealTimeSinceStartup);

        engine.BeginFrame(0.5f, 3f);
        engine.EndFrame();
        // Continues from 3 to 3.5; a private sum of steps would give 1.
        engine.Step(0.5f);
        Assert.Equal(3.5f, engine.Time.RealTimeSinceStartup);

        engine.Step(0.25f);
        Assert.Equal(3.75f, engine.Time.RealTimeSinceStartup);
    }
}
