/*
 * Pins the edges of the buckets that name the time and move reports, by calling LevelReports
 * directly without a running game.
 */
using Crease.Game.Play;

namespace Crease.Game.Tests;

public sealed class FoldRulesTests
{
    /// <summary>
    /// The upper limit is exclusive: 4.9 seconds is in the 5 bucket, but 5.0 already counts as 10.
    /// </summary>
    [Theory]
    [InlineData(4.9f, "Round_Time_5_ID")]
    [InlineData(5.0f, "Round_Time_10_ID")]
    [InlineData(14.99f, "Round_Time_15_ID")]
    [InlineData(29.9f, "Round_Time_30_ID")]
    [InlineData(30.0f, "Round_Time_30_Plus_ID")]
    [InlineData(400f, "Round_Time_30_Plus_ID")]
    public void SolvingTimeFallsInTheFirstBucketAboveIt(float seconds, string expected) =>
        Assert.Equal(expected, LevelReports.RoundTimeEvent(seconds));

    /// <summary>
    /// Here the limit is inclusive: 3 folds stay in bucket 3, while 6 move up to 7.
    /// </summary>
    [Theory]
    [InlineData(1, "Move_Time_3_ID")]
    [InlineData(3, "Move_Time_3_ID")]
    [InlineData(4, "Move_Time_4_ID")]
    [InlineData(5, "Move_Time_5_ID")]
    [InlineData(6, "Move_Time_7_ID")]
    [InlineData(8, "Move_Time_10_ID")]
    [InlineData(11, "Move_Time_15_ID")]
    [InlineData(15, "Move_Time_15_ID")]
    [InlineData(16, "Move_Time_15_Plus_ID")]
    public void FoldCountFallsInTheNextNamedBucket(int folds, string expected) =>
        Assert.Equal(expected, LevelReports.MoveTimeEvent(folds));
}
