/*
 * Checks that key presses fed between two frames appear together, in feeding order, in the next
 * step's Presses, up to a fixed capacity. A test feeds first, steps, and then reads, because each
 * step replaces the presses of the frame before.
 */
using Crease.Platform;
using Crease.Platform.Input;
using Crease.Platform.Logging;

namespace Crease.Tests.Platform.Input;

public sealed class KeyInputTests : IDisposable
{
    private readonly Engine engine = new(new EngineOptions { FatalExceptions = true });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void EveryPressBetweenTwoFramesIsThatFramesPressInOrderAndOnlyThatFrames()
    {
        // A press and release inside one frame reaches the game as one press; so do two quick taps of one key.
        engine.Keyboard.Feed(Key.Escape);
        engine.Keyboard.Feed(Key.Z, ctrl: true);
        engine.Keyboard.Feed(Key.Escape);
        engine.Step();
        Assert.Equal([new KeyPress(Key.Escape, false), new KeyPress(Key.Z, true), new KeyPress(Key.Escape, false)], engine.Keyboard.Presses.ToArray());

        engine.Step();
        Assert.Equal(0, engine.Keyboard.Presses.Length);
    }

    [Fact]
    public void PressesPastTheBufferAreDroppedWithOneWarningAndTheNextFrameTakesPressesAgain()
    {
        // The first 16 presses are Space and the last three are H, so finding only Space
        // afterwards proves that the latest presses are dropped, not the oldest.
        for (var i = 0; i < KeyInput.Capacity + 3; i++)
        {
            engine.Keyboard.Feed(i < KeyInput.Capacity ? Key.Space : Key.H);
        }

        engine.Step();
        var presses = engine.Keyboard.Presses.ToArray();
        Assert.Equal(KeyInput.Capacity, presses.Length);
        Assert.All(presses, press => Assert.Equal(Key.Space, press.Key));
        // The text spells out the capacity as 16, so changing KeyInput.Capacity means changing it
        // too.
        Assert.Equal([(LogLevel.Warning, "3 key presses past 16 in one frame were dropped")], engine.LogSink.Lines.Where(line => line.Level == LogLevel.Warning));

        engine.Keyboard.Feed(Key.Enter);
        engine.Step();
        Assert.Equal([new KeyPress(Key.Enter, false)], engine.Keyboard.Presses.ToArray());
        // Still one warning in total: the second frame stayed within capacity and added none.
        Assert.Single(engine.LogSink.Lines, line => line.Level == LogLevel.Warning);
    }
}
