/*
 * Follows a record with one damaged creation line through opening, leaving and adding to the
 * workshop. One bad line makes the whole list read as empty, including the valid 0_1_1, but the
 * stored text stays as it was. Finishing a new creation moves the old lines to a separate
 * preference.
 */
using Crease.Game.Core;
using Crease.Game.Diy;

namespace Crease.Game.Tests;

/// <summary>Stored creation lines that cannot be decoded are shown as none and never lost.</summary>
public sealed class UnreadableCreationsTests
{
    [Fact]
    public void DamagedLinesStayStoredUntilANewCreationWhichKeepsThemAside()
    {
        using var run = new WorkshopRun("{\"gameLoop\":1,\"divData\":[\"0_1_1\",\"oops\"]}");
        var play = run.Play;
        run.EnterEditor();
        Assert.Single(play.Run.Lines(), line => line.StartsWith("stored creations are unreadable", StringComparison.Ordinal));
        Assert.Empty(run.Editor.Creations.All);

        play.Click("UIDIY/btn_history");
        Assert.Equal(0f, run.History.Slots.Owner.GetChild(0).GetChild(0).GetComponent<Platform.Interface.Image>()!.Color.A);
        play.Click("UIDIYHistory/_back");
        play.Click("UIDIY/btn_back");
        Assert.True(play.Shown("UImain"));
        Assert.Contains("\"divData\":[\"0_1_1\",\"oops\"]", play.Engine.Prefs.GetString(PlayerRecord.DataName));
        // Nothing is set aside merely by looking; that waits until a new creation would replace
        // the lines.
        Assert.False(play.Engine.Prefs.HasKey(WorkshopCreations.UnreadableLinesName));

        run.EnterEditor();
        run.Choose(background: true, 2);
        run.Choose(background: false, 4);
        play.Click("UIDIY/btn_Achieve");
        play.Seconds(4f);
        play.Click("UIDiyAchieve/Panel/_back");

        Assert.Equal("0_1_1\noops", play.Engine.Prefs.GetString(WorkshopCreations.UnreadableLinesName));
        // The unreadable list counted as empty, so the new creation is numbered 0, with background
        // 2 and pattern 4.
        Assert.Contains("\"divData\":[\"0_2_4\"]", play.Engine.Prefs.GetString(PlayerRecord.DataName));
    }
}
