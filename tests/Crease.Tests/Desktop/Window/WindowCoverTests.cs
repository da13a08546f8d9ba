using Crease.Tests.Support;

namespace Crease.Tests.Desktop.Window;

/// <summary>
/// Screens over other screens, in the real window, each where it once let the screen beneath show
/// through: a screen on top covers the one beneath fully or dims it evenly, and its card, ribbon
/// and buttons never overlap those of the screen beneath.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowCoverTests
{
    private const string Home = "wait 1.6\nclick startButton\nwait 1.2\n";
    private const string Level = Home + "click UImain/btn_StartGame\nwait 0.6\n";
    private const string Editor = Home + "click UImain/btn_DIY\nwait 0.5\nclick UIStartDIY/Panel/btn_start\nwait 3.8\n"
        + "click UIDIY/btn_imgChange\nclick guid/Slot1\nclick UIDIY/btn_paperChange\nclick guid/Slot1\nwait 0.5\n";

    // Each case: the stored record and the script that opens the screen on top.
    private static readonly Dictionary<string, (string Record, string Script)> Cases = new()
    {
        // The HUD beneath, its caption and its buttons, once showed round the panel.
        ["collection-from-home"] = ("{\"gameLoop\":1,\"level\":9}", Home + "click UImain/btn_Achievement\nwait 0.8\n"),
        // The panel once ran off the bottom edge with the HUD's bottom buttons beside it.
        ["backgrounds-over-a-level"] = ("{\"gameLoop\":1,\"BGLockStatus\":[2,2,1,0,0],\"currentSelectBG\":1}", Level + "click MainUI/btn_Background\nwait 0.8\n"),
        // The popup was see-through: the solved picture lay across the new background's thumbnail.
        ["earned-background"] = ("{\"gameLoop\":1,\"level\":11,\"currentBGLock\":3,\"LevelAdd\":0}", Level + "solve\nwait 1.5\n"),
        // The subject set's ribbon once stood out above the video's own.
        ["video-over-the-subject-set"] = ("{\"gameLoop\":1}", Home + "click UImain/btn_SubjectSet\nwait 0.5\nclick btn_Expedite\nwait 1\n"),
        // The editor's grid once showed below the entry screen's card.
        ["workshop-entry"] = ("{\"gameLoop\":1}", Home + "click UImain/btn_DIY\nwait 0.5\n"),
        // The chosen slot was darkened, which reads as disabled; a ring marks it now.
        ["workshop-choice"] = ("{\"gameLoop\":1}", Editor),
        // The completion screen showed a tick, not the creation.
        ["workshop-completion"] = ("{\"gameLoop\":1}", Editor + "click UIDIY/btn_Achieve\nwait 3.8\n"),
    };

    private static string References([System.Runtime.CompilerServices.CallerFilePath] string source = "") =>
        Path.Combine(Path.GetDirectoryName(source)!, "References");

    [WindowTheory]
    [InlineData("collection-from-home")]
    [InlineData("backgrounds-over-a-level")]
    [InlineData("earned-background")]
    [InlineData("video-over-the-subject-set")]
    [InlineData("workshop-entry")]
    [InlineData("workshop-choice")]
    [InlineData("workshop-completion")]
    public void TheScreenOnTopIsDrawnAsItsReferenceShowsIt(string name)
    {
        var (record, script) = Cases[name];
        using var run = new WindowRun(record);
        var shot = run.Shoot(name, script, "--seed", "1", "--script", "-").Shot;

        FrameComparer.AssertSimilar(Path.Combine(References(), "cover-" + name + ".png"), shot, "cover-" + name);
    }
}
