/*
 * Compares the synthesizer's sine and exponential with System.Math on random inputs and pins three
 * note frequencies.
 */
using CsCheck;
using Crease.LevelForge.Sound;

namespace Crease.Tests.LevelForge.Sound;

public sealed class SynthMathTests
{
    [Fact]
    public void The_own_sine_matches_the_library_sine_far_below_one_sample_step()
    {
        // The argument counts full turns, so 0.25 gives 1.
        Gen.Double[-5000, 5000].Sample(turns =>
            Assert.InRange(SynthMath.Sin(turns) - Math.Sin(2 * Math.PI * turns), -1e-8, 1e-8));
    }

    [Fact]
    public void The_own_exponential_matches_the_library_one()
    {
        // The error is relative, since results run from about 1e-26 to 1e13.
        Gen.Double[-60, 30].Sample(x =>
            Assert.InRange(SynthMath.Exp(x) / Math.Exp(x) - 1, -1e-13, 1e-13));
    }

    [Theory]
    [InlineData(69, 440)]
    [InlineData(60, 261.6255653)]
    [InlineData(36, 65.4063913)]
    public void Notes_are_equal_tempered_around_a_440(double midi, double hertz)
    {
        // Note 60 is 440 * 2^((60 - 69) / 12).
        Assert.Equal(hertz, SynthMath.NoteFrequency(midi), 5);
    }
}
