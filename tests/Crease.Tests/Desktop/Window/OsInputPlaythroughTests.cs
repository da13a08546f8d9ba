using System.Diagnostics;
using System.Text.Json;
using Crease.Desktop.Cli;
using Crease.Tests.Support;
using static Crease.Tests.Desktop.Window.PointerPlayer;

namespace Crease.Tests.Desktop.Window;

/// <summary>
/// A player's round in the real window, driven only by the pointer the X server moves (xdotool)
/// and judged by what the server shows in the window (xwd): home, a fold, its undo, the win,
/// the coins and the next level, each step against its reference picture.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class OsInputPlaythroughTests
{
    // The second level: two side flaps beyond the lines x = ±1.7, folded in either order. The
    // first level has one line, so its only fold is already the win and leaves nothing to undo.
    private const string SecondLevelRecord = "{\"gameLoop\":1,\"level\":1}";

    private const string Folded = "本次折叠的为：";
    private const string Phase = "目前的折纸阶段为";

    // Animated parts (the turning medal, the light behind the picture) are allowed to differ.
    private const double StillSimilarity = 0.995;
    private const double DialogSimilarity = 0.97;

    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(1);

    private static string References([System.Runtime.CompilerServices.CallerFilePath] string source = "") =>
        Path.Combine(Path.GetDirectoryName(source)!, "References");

    [WindowFact(NeedsXdotool = true, NeedsXwd = true)]
    public void APlayerFoldsUndoesSolvesTakesTheCoinsAndReachesTheNextLevelWithThePointerAlone()
    {
        using var run = new WindowRun(SecondLevelRecord);
        using var game = new RunningWindow(run.StartInfo());
        var window = PastTheSplash(game);
        Step(window, "os-home", StillSimilarity);

        Click(window, ReferenceToWindow(0f, 250f));
        Thread.Sleep(TimeSpan.FromSeconds(1.2));
        var level = Step(window, "os-level", StillSimilarity);

        // The right flap turns over line 0 onto the middle of the paper.
        Click(window, WorldToWindow(1.9f, 0f));
        WaitFor(game, Folded + "0", 1);
        Thread.Sleep(Settle);
        var folded = Step(window, "os-folded", StillSimilarity);
        // The flap leaves its place and covers part of the middle: a few percent of the window.
        var change = FrameComparer.Compare(level, folded);
        Assert.True(change.Similarity < 0.98, $"the fold changed only {change.DifferingPixels} pixels of the window");

        // A tap on the folded flap, where it now lies over the middle, turns it back.
        var phases = Count(game.Output, Phase);
        Click(window, WorldToWindow(0.6f, 0f));
        WaitFor(game, Phase, phases + 1);
        Thread.Sleep(Settle);
        var undone = Step(window, "os-undone", StillSimilarity);
        Assert.True(FrameComparer.Compare(level, undone).Similarity >= StillSimilarity, "the undo did not restore the unfolded paper");

        Click(window, WorldToWindow(1.9f, 0f));
        WaitFor(game, Folded + "0", 2);
        // Taps while a flap is still turning are not taken.
        Thread.Sleep(Settle);
        Click(window, WorldToWindow(-1.9f, 0f));
        WaitFor(game, "顺序正确", 1);
        Thread.Sleep(TimeSpan.FromSeconds(2.5));
        Step(window, "os-coin-dialog", DialogSimilarity);

        // The coin dialog's take button: the card's centre 40 above the canvas centre, the button 445 below that.
        Click(window, ReferenceToWindow(0f, 40f - 445f));
        WaitFor(game, "Load Level 2", 1);
        Thread.Sleep(Settle);
        Step(window, "os-next-level", StillSimilarity);

        Assert.Equal(CreaseProgram.Ok, game.Terminate());
        var stored = JsonDocument.Parse(File.ReadAllText(run.File("prefs.json"))).RootElement.GetProperty("strings").GetProperty("Data").GetString()!;
        var record = JsonDocument.Parse(stored).RootElement;
        Assert.Equal((30, 2), (record.GetProperty("money").GetInt32(), record.GetProperty("level").GetInt32()));
    }

    private static Frame Step(string window, string name, double similarity)
    {
        var shot = WindowCapture.Take(window);
        FrameComparer.AssertSimilar(Path.Combine(References(), name + ".png"), shot, name, similarity);
        return shot;
    }
}
