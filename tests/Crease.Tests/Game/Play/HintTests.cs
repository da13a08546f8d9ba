using Crease.Game.Core;
using System.Numerics;

namespace Crease.Game.Tests;

/// <summary>The hint on the hand-made rule levels, whose geometry the expected positions follow.</summary>
public sealed class HintTests
{
    private const int TwoCrossingLines = 2;

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The hand, drawn pointing up, points its finger <paramref name="expected"/>: from the tip
    /// at the line, so the hand lies on the flap beyond the tip. Its shadow turns with it and stays
    /// offset downwards on the page.
    /// </summary>
    private static void Points(PlayRun play, Vector3 expected)
    {
        var hint = play.Control.Hint;
        Near(expected, Vector3.Transform(Vector3.UnitY, hint.Hand.Rotation));
        Near(expected, Vector3.Transform(Vector3.UnitY, hint.Shadow.Rotation));
        Near(hint.Finger.Transform.Position + Crease.Game.Scenes.FingerShape.ShadowOffset * hint.Finger.Transform.LocalScale.X, hint.Shadow.Position);
    }

    [Fact]
    public void AFirstTimePlayerIsShownTheFirstFoldAndTheFingerIsParkedAfterIt()
    {
        using var play = new PlayRun(storedRecord: null, content: RuleLevels.Content);
        Assert.True(play.Session.Play.HintShowing);
        play.Seconds(0.6f);
        var finger = play.Control.Hint.Finger;
        Assert.True(finger.ActiveSelf);
        // Beside the vertical line x = 1, away from the centre at x = -0.6, on the flap.
        Near(new Vector3(2f, 0f, 0f), finger.Transform.Position);
        Points(play, -Vector3.UnitX);

        play.Fold(0);

        Assert.False(finger.ActiveSelf);
        Near(new Vector3(7f, 0f, 0f), finger.Transform.Position);
        Assert.True(play.Logged("指示的坐标=(7.0, 0.0, 0.0)"));
        Assert.False(play.Session.Play.HintShowing);
        Assert.True(play.Session.Play.LevelCleared);
    }

    [Fact]
    public void WhileTheHintRunsOnlyTheHintedLineFolds()
    {
        using var play = new PlayRun(content: RuleLevels.Content);
        play.Load(TwoCrossingLines);
        play.Control.StartSequence(play.Control.Hint.Show());
        play.Seconds(0.6f);
        Near(new Vector3(2f, 0f, 0f), play.Control.Hint.Finger.Transform.Position);
        Points(play, -Vector3.UnitX);

        var refusals = play.Run.Lines().Count(l => l == "不可折叠");
        play.TapLine(1);
        Assert.Empty(play.Control.Board.History);
        Assert.True(play.Control.AcceptsTaps);
        Assert.Equal(refusals, play.Run.Lines().Count(l => l == "不可折叠"));

        play.Fold(0);
        play.Seconds(0.6f);
        // Above the horizontal line y = 1, away from the centre below it.
        Near(new Vector3(0f, 2f, 0f), play.Control.Hint.Finger.Transform.Position);
        Points(play, -Vector3.UnitY);
        Assert.True(play.Session.Play.HintShowing);
    }

    [Fact]
    public void AHintStartedAfterFoldsUndoesThemFirstAndOnlyOneHintActs()
    {
        using var play = new PlayRun(content: RuleLevels.Content);
        play.Load(TwoCrossingLines);
        play.Fold(0);
        play.Control.StartSequence(play.Control.Hint.Show());
        play.Control.StartSequence(play.Control.Hint.Show());
        play.Seconds(1.2f);

        Assert.Empty(play.Control.Board.History);
        Assert.True(play.Control.Hint.Finger.ActiveSelf);
        play.Fold(0);
        play.Fold(1);
        Assert.False(play.Session.Play.HintShowing);
        Assert.Equal(1, play.Run.Lines().Count(l => l.StartsWith("指示的坐标=", StringComparison.Ordinal)));
    }
}
