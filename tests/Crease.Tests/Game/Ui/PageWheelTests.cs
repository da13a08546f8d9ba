/*
 * Feeds timed wheel amounts to a fresh PageWheel and compares the turn each call returns, so the
 * cases pin down both the adding-up of fractions and the quiet time needed after a turn.
 */
using System.Globalization;
using Crease.Game.Ui;

namespace Crease.Game.Tests;

/// <summary>How wheel notches become page turns: whole notches, added-up fractions, one page a flick.</summary>
public sealed class PageWheelTests
{
    // Each notch as "frame:notches" at 60 frames a second; each turn as +1 (next), -1 (previous) or 0.
    [Theory]
    [InlineData("0:-1", "1")]
    [InlineData("0:1", "-1")]
    [InlineData("0:-3", "1")]
    [InlineData("0:-0.25 1:-0.25 2:-0.25 3:-0.25", "0 0 0 1")]
    [InlineData("0:-0.6 1:0.6 2:-0.6", "0 0 0")]
    [InlineData("0:-1 1:-1 2:-1 3:-1 4:-1", "1 0 0 0 0")]
    [InlineData("0:-1 6:-1 12:-1 18:-1 30:-1", "1 0 0 0 1")]
    [InlineData("0:-1 10:-1 20:1", "1 1 -1")]
    [InlineData("0:-0.5 60:-0.5", "0 1")]
    [InlineData("0:NaN 1:-1", "0 1")]
    public void WholeNotchesTurnOnePageEachAndAFlickOrATouchpadStreamTurnsOne(string notches, string turns)
    {
        var wheel = new PageWheel();
        var taken = new List<int>();
        foreach (var notch in notches.Split(' '))
        {
            var (frame, amount) = (notch.Split(':')[0], notch.Split(':')[1]);
            // Frames become seconds: in the seventh case the notch at frame 12 comes 0.2 s after
            // the turn yet gives 0, while frame 30, 0.2 s after the previous notch, turns again.
            taken.Add(wheel.Take(float.Parse(amount, CultureInfo.InvariantCulture), int.Parse(frame, CultureInfo.InvariantCulture) / 60f));
        }

        Assert.Equal(turns, string.Join(' ', taken));
    }

    [Fact]
    public void AResetForgetsPartNotchesAndTheRest()
    {
        var wheel = new PageWheel();
        Assert.Equal(1, wheel.Take(-1f, 0f));
        Assert.Equal(0, wheel.Take(-0.5f, 0.05f));

        wheel.Reset();

        // A kept half notch would turn the page here, and a kept rest would swallow the turn at
        // 0.07 s.
        Assert.Equal(0, wheel.Take(-0.5f, 0.06f));
        Assert.Equal(1, wheel.Take(-0.5f, 0.07f));
    }
}
