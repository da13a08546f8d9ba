/*
 * Starts the game in-process from stored records that are valid JSON but hold out-of-range values.
 * The first test plays for a second and checks only that the game survives and accepts taps. The
 * second reads the session's record straight after start-up, to see which values were replaced and
 * which were kept.
 */
using Crease.Game.Core;
using Crease.Game.Tests;

namespace Crease.Tests.Acceptance;

/// <summary>
/// Stored records that parse but hold values the game never writes: start-up, the home screen and
/// the first level must still come up without an exception.
/// </summary>
public sealed class OddRecordStartTests
{
    [Theory]
    [InlineData("{\"gameLoop\":1,\"BGLockStatus\":[]}")]
    [InlineData("{\"gameLoop\":1,\"BGLockStatus\":[2,1,2]}")]
    [InlineData("{\"gameLoop\":1,\"BGLockStatus\":[2,2],\"currentSelectBG\":1}")]
    [InlineData("{\"gameLoop\":1,\"BGLockStatus\":[2,9,-3,0,0,1,1,1]}")]
    [InlineData("{\"gameLoop\":1,\"level\":-5}")]
    [InlineData("{\"gameLoop\":1,\"level\":2147483647}")]
    [InlineData("{\"gameLoop\":-1,\"level\":3}")]
    [InlineData("{\"gameLoop\":2147483647}")]
    [InlineData("{\"gameLoop\":1,\"currentBGLock\":99,\"currentSelectBG\":-7}")]
    [InlineData("{\"gameLoop\":1,\"currentSelectBG\":99}")]
    [InlineData("{\"gameLoop\":1,\"money\":-100,\"LevelAdd\":-4}")]
    [InlineData("{\"gameLoop\":1,\"money\":2147483647,\"LevelAdd\":2147483647}")]
    [InlineData("{\"gameLoop\":1,\"divData\":[\"0_99_-1\",\"1_-4_77\"]}")]
    [InlineData("{\"gameLoop\":1,\"specialLevelData\":[\"0_-3_1_1_9_-100_7\"]}")]
    public void A_record_with_values_out_of_range_still_starts_and_plays(string stored)
    {
        using var play = new PlayRun(stored);

        play.Seconds(1f);

        // Exceptions the engine catches and reports would not fail the test by themselves, so
        // their count is checked.
        Assert.Equal(0, play.Engine.ExceptionCount);
        Assert.True(play.Control.AcceptsTaps);
    }

    /// <summary>
    /// Levels -5 and 104 both become 0, while 4 stays. Six statuses are cut to five, and selection
    /// 5 then falls back to 0; the short list [2,0] is not padded.
    /// </summary>
    [Theory]
    [InlineData("{\"gameLoop\":1,\"level\":-5,\"money\":70}", 0, new[] { 2, 0, 0, 0, 0 }, 0)]
    [InlineData("{\"gameLoop\":1,\"level\":104,\"money\":70}", 0, new[] { 2, 0, 0, 0, 0 }, 0)]
    [InlineData("{\"gameLoop\":1,\"level\":4,\"BGLockStatus\":[2,2,2,2,2,2],\"currentSelectBG\":5,\"money\":70}", 4, new[] { 2, 2, 2, 2, 2 }, 0)]
    [InlineData("{\"gameLoop\":1,\"BGLockStatus\":[2,2,1,0,0,0,2],\"currentSelectBG\":1,\"money\":70}", 0, new[] { 2, 2, 1, 0, 0 }, 1)]
    [InlineData("{\"gameLoop\":1,\"BGLockStatus\":[2,0],\"currentSelectBG\":6,\"money\":70}", 0, new[] { 2, 0 }, 0)]
    public void Values_past_the_tables_are_put_back_and_the_rest_of_the_record_is_kept(string stored, int level, int[] statuses, int selected)
    {
        using var play = new PlayRun(stored);

        Assert.Equal(0, play.Engine.ExceptionCount);
        var record = play.Run.Session.Record;
        // Every row stores 70 coins and loop 1, so finding them unchanged shows that a repair did
        // not reset the whole record.
        Assert.Equal((level, selected, 70, 1), (record.Level, record.SelectedBackground, record.Coins, record.Loop));
        Assert.Equal(statuses, record.BackgroundStatuses);
        Assert.Contains(play.Run.Lines(), line => line.StartsWith("stored record ", StringComparison.Ordinal));
        // A repaired record still counts as readable, so nothing may be stored under the key for
        // unreadable data.
        Assert.False(play.Engine.Prefs.HasKey(PlayerRecord.UnreadableDataName));
    }
}
