using System.Text.Json;
using Crease.Game.Core;
using Crease.Game.Play;
using Crease.Game.Scenes;
using Crease.Tests.Support;

namespace Crease.Game.Tests;

/// <summary>
/// While the data folder cannot be written the game plays on with a quiet note at the top, one
/// warning for the whole streak and no retry until something changes; the first change after the
/// folder is writable again saves everything, says so once and takes the note away.
/// </summary>
public sealed class SaveFailureTests
{
    private const string Notice = SaveNoticeBuilder.ObjectName + "/Plate";

    [Fact]
    public void A_failing_streak_warns_once_shows_the_notice_and_the_next_change_after_it_saves_and_clears_it()
    {
        using var play = new PlayRun(onDisk: true, startPlaying: false);
        using var readOnly = new ReadOnlyFolder(play.Run.DataFolder);
        Assert.False(play.Shown(Notice));

        play.StartFromHome();
        foreach (var line in LevelSolver.FirstAcceptedOrder(play.Control)!)
        {
            play.Fold(line);
        }

        play.Seconds(2.5f);
        Assert.True(play.Shown("UISettleNotUnlock"));
        Assert.True(play.Session.Saver.Failing);
        Assert.True(play.Shown(Notice));
        Assert.Single(play.Run.Lines(), l => l.StartsWith("progress could not be saved", StringComparison.Ordinal));

        // Frames that change nothing do not try again.
        var writes = play.Session.Record.WriteCount;
        play.Seconds(1f);
        Assert.Equal(writes, play.Session.Record.WriteCount);

        readOnly.Dispose();
        play.Click("UISettleNotUnlock/btn_GetAward");
        play.Seconds(1f);

        Assert.False(play.Session.Saver.Failing);
        Assert.False(play.Shown(Notice));
        Assert.Single(play.Run.Lines(), l => l.StartsWith("progress is saved again to ", StringComparison.Ordinal));
        Assert.Single(play.Run.Lines(), l => l.StartsWith("progress could not be saved", StringComparison.Ordinal));
        using var stored = JsonDocument.Parse(File.ReadAllText(Path.Combine(play.Run.DataFolder, "prefs.json")));
        var record = stored.RootElement.GetProperty("strings").GetProperty(PlayerRecord.DataName).GetString()!;
        Assert.Contains("\"level\":1,", record);
        Assert.Contains("\"money\":30,", record);
    }
}
