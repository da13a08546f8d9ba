using System.Globalization;
using System.Text.Json;
using Crease.Game.Core;
using Crease.Game.Rewards;
using Crease.Game.Services;
using Crease.Game.Special;
using Crease.Platform.Content;
using Crease.Platform.Logging;
using Xunit.Abstractions;

namespace Crease.Game.Tests;

/// <summary>
/// Many wins in one run, with the detours players take between them: nothing throws, nothing
/// logs an error, the stored record agrees with the run and with what the player did, and the
/// heap and the live tweens stay flat. CREASE_SOAK_WINS sets the number of wins (the long form is 3000).
/// </summary>
[Collection(MeasuredAloneCollection.Name)]
public sealed class SoakTests(ITestOutputHelper output)
{
    public const string WinsVariable = "CREASE_SOAK_WINS";
    private const int DefaultWins = 100;
    private const int WarmUpWins = 20;

    private static int Wins =>
        int.TryParse(Environment.GetEnvironmentVariable(WinsVariable), NumberStyles.None, CultureInfo.InvariantCulture, out var wins) && wins > WarmUpWins
            ? wins
            : DefaultWins;

    [Fact]
    public void ManyWinsWithDetoursLeaveNoErrorAConsistentRecordAndAFlatHeap()
    {
        var wins = Wins;
        using var play = new PlayRun(host: HostKind.Desktop);
        // The run's memory log keeps only its latest lines; every error of the run is wanted here.
        var errors = new ErrorLines();
        play.Engine.Log.AddSink(errors);
        var player = new SoakPlayer(play, seed: 20251214);
        var startDepth = Depth(LiveRecord(play), play);

        long warmHeap = 0;
        var warmWins = 0;
        var logFull = false;
        for (var i = 0; i < wins; i++)
        {
            try
            {
                player.WinOnce();
            }
            catch (InvalidOperationException failure)
            {
                throw new InvalidOperationException($"win {i + 1}, after {string.Join(", ", player.Trail)}: {failure.Message}", failure);
            }

            Assert.True(play.Engine.ExceptionCount == 0, $"an exception by win {i + 1}");
            // The in-memory log keeps its latest lines and fills up over some 650 wins: a long run
            // warms up again once it is full, so its bounded growth is not taken for a leak.
            if (i + 1 == WarmUpWins || (i + 1 > WarmUpWins && !logFull && play.Engine.LogSink.Dropped > 0))
            {
                logFull = play.Engine.LogSink.Dropped > 0;
                warmHeap = Heap(play);
                warmWins = i + 1;
            }
        }

        var endHeap = Heap(play);
        output.WriteLine($"wins {player.NormalWins}+{player.SpecialWins} special, coins {player.CoinAwards}, videos {player.VideoAwards}, "
            + $"wrong {player.WrongOrders}, undos {player.Undos} (+{player.UnreachableUndos} from home), home {player.HomeResets}, offers {player.OffersTaken}/{player.OffersDeclined}, "
            + $"claims {player.Claimed.Count}, creations {player.Creations.Count}, heap {warmHeap} after {warmWins} -> {endHeap}, tweens {play.Engine.Tweens.Count}");

        Assert.Equal(0, play.Engine.ExceptionCount);
        Assert.Empty(errors.Messages);
        AssertStoredRecordAgrees(play);
        AssertRecordFollowsThePlay(play, player, startDepth);
        Assert.True(endHeap <= warmHeap * 1.1, $"the heap grew from {warmHeap} after {warmWins} wins to {endHeap} after {wins}");
        Assert.InRange(play.Engine.Tweens.Count, 0, WinLeakTests.SceneTweens + play.Control.Board.Lines.Count);
    }

    private static void AssertStoredRecordAgrees(PlayRun play)
    {
        var stored = JsonSerializer.Deserialize(play.Engine.Prefs.GetString(PlayerRecord.DataName), GameJson.Default.UserData)!;
        var live = LiveRecord(play);
        Assert.Equal(
            (live.level, live.gameLoop, live.currentBGLock, live.currentSelectBG, live.money, live.LevelAdd),
            (stored.level, stored.gameLoop, stored.currentBGLock, stored.currentSelectBG, stored.money, stored.LevelAdd));
        Assert.Equal(live.BGLockStatus, stored.BGLockStatus);
        Assert.Equal(live.specialLevelData, stored.specialLevelData);
        Assert.Equal(live.divData, stored.divData);
    }

    private static void AssertRecordFollowsThePlay(PlayRun play, SoakPlayer player, int startDepth)
    {
        var record = LiveRecord(play);

        // No coins are spent on the way: every award is paid exactly once.
        Assert.Equal(30 * player.CoinAwards + 150 * player.VideoAwards, record.money);

        // Only normal wins move the player on through the catalogue, looping at its end.
        Assert.Equal(startDepth + player.NormalWins, Depth(record, play));

        // Backgrounds are earned in turn by normal wins; only the ones claimed are marked claimed.
        var backgrounds = BackgroundCatalogue.Load(new ResourceStore(ResourceStore.DefaultRoot)).Entries;
        var expected = new List<int> { 2, 0, 0, 0, 0 };
        var locked = 1;
        var progress = 0;
        for (var i = 0; i < player.NormalWins && locked < backgrounds.Count; i++)
        {
            progress++;
            if (progress == backgrounds[locked].WinsToEarn)
            {
                expected[locked] = player.Claimed.Contains(locked) ? 2 : 1;
                progress = 0;
                locked++;
            }
        }

        Assert.Equal(expected, record.BGLockStatus);
        Assert.Equal(progress, record.currentBGLock);

        // One stored line per creation, numbered densely in the order they were made.
        Assert.Equal(player.Creations.Count, record.divData.Count);
        for (var i = 0; i < record.divData.Count; i++)
        {
            Assert.StartsWith(i.ToString(CultureInfo.InvariantCulture) + "_", record.divData[i]);
        }

        // Enough normal wins go round the whole catalogue of normal levels.
        if (player.NormalWins >= play.Session.Play.NormalLevelCount)
        {
            Assert.Equal(play.Session.Play.NormalLevelCount, player.WonLevels.Count);
        }

        Assert.Equal(play.Session.Special.Records.Count, record.specialLevelData.Count);
        Assert.True(player.SpecialWins <= player.OffersTaken, $"{player.SpecialWins} special wins from {player.OffersTaken} offers taken");
    }

    private static int Depth(UserData record, PlayRun play) => record.gameLoop * play.Session.Play.NormalLevelCount + record.level;

    /// <summary>A copy of the live record, read through its stored form.</summary>
    private static UserData LiveRecord(PlayRun play) => JsonSerializer.Deserialize(play.Session.Record.StoredText(), GameJson.Default.UserData)!;

    /// <summary>The managed heap, less the fake log service's record of every report sent so far.</summary>
    private static long Heap(PlayRun play)
    {
        play.Http.ForgetUrls();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private sealed class ErrorLines : ILogSink
    {
        public List<string> Messages { get; } = new();

        public void Write(LogLevel level, string message)
        {
            if (level == LogLevel.Error)
            {
                Messages.Add(message);
            }
        }
    }
}
