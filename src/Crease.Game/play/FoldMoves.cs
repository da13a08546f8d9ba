using System.Collections;
using System.Globalization;
using System.Numerics;
using Crease.Game.Play.Folding;
using Crease.Game.Ui;
using Crease.Platform.Sequences;
using Crease.Platform.Tweens;

namespace Crease.Game.Play;

/// <summary>
/// The fold moves: a tap picks a line and the pieces beyond it turn over, an undo turns the latest
/// fold back, and a full history is judged. Taps are accepted only between moves.
/// </summary>
public sealed class FoldMoves
{
    // After the last fold: the pause before the verdict, and the shake of a wrong order before it unfolds.
    private const float VerdictSeconds = 0.5f;
    private const float ShakeSeconds = 0.4f;
    private const float ShakeSettleSeconds = 0.45f;
    private static readonly Vector3 ShakePunch = new(-1.2f, 0f, 0f);

    private readonly LevelController level;

    public FoldMoves(LevelController level) => this.level = level;

    private LevelBoard Board => level.Board;

    private LevelView View => level.View;

    /// <summary>
    /// The fold move for a tapped piece whose latest fold line is <paramref name="pieceLatestLine"/>
    /// (−1 when it has none); <paramref name="topmost"/> when it is the piece on top at the tap. A tap
    /// whose topmost piece came with the latest fold takes that fold back (but not while the hint
    /// leads, which takes only its own fold). The first step runs inside the tap; a refused tap
    /// leaves the controller operable so the next piece under the tap is tried.
    /// </summary>
    public IEnumerator Fold(int pieceLatestLine, bool topmost)
    {
        var log = level.Log;
        if (!level.AcceptsTaps)
        {
            log.Info("目前不可操作");
            yield break;
        }

        level.AcceptsTaps = false;
        var model = Board.Model;
        var centre = View.PaperCentre;
        var centre2 = new Vector2(centre.X, centre.Y);
        var session = level.GameSession;
        switch (Judge(pieceLatestLine, topmost, level.TapPoint, out var chosen))
        {
            case TapOutcome.TakeBack:
                level.StartSequence(FoldBack(pieceLatestLine));
                yield break;
            case TapOutcome.Refused:
                Refuse();
                yield break;
            case TapOutcome.HeldByHint:
                level.AcceptsTaps = true;
                yield break;
        }

        var line = Board.Lines[chosen];
        var turned = model.Fold(chosen);
        if (turned.Count == 0)
        {
            // Only level data that breaks the marker rule gets here; nothing would turn.
            Refuse();
            yield break;
        }

        session.Audio.PlayClip(SoundClip.Fold);
        level.Reports.CountFold();
        log.Info("本次折叠的为：" + chosen.ToString(CultureInfo.InvariantCulture));
        View.TrimLines(chosen, line, centre2);
        var f0 = line.point0;
        var f1 = line.point1;
        var first = View.PaperOf(turned[0].Piece);
        for (var i = 0; i < turned.Count; i++)
        {
            var piece = View.PaperOf(turned[i].Piece);
            var v = centre - piece.Owner.GetChild(0).Transform.Position;
            var w = new Vector3(v.Y, -v.X, v.Z);
            piece.Fold(f0, Vector3.Dot(w, f0 - f1) > 0 ? f0 - f1 : f1 - f0, turned[i].DrawingOrder, chosen);
        }

        yield return new WaitSeconds(LevelView.TrimSeconds);

        View.ShowLine(chosen, false);
        yield return new WaitUntil(() => !first.IsFolding);

        if (Board.AllFolded)
        {
            if (Board.IsSolved)
            {
                log.Info("顺序正确");
                session.Play.LevelCleared = true;
                var solved = level.LevelsTornDown;
                yield return new WaitSeconds(VerdictSeconds);

                // A level left meanwhile (the home button) has no win to present.
                if (solved == level.LevelsTornDown)
                {
                    level.StartSequence(level.Win());
                }

                yield break;
            }

            log.Info("顺序错误");
            foreach (var x in Board.History)
            {
                log.Info("现在的顺序为：" + x.ToString(CultureInfo.InvariantCulture));
            }

            yield return new WaitSeconds(VerdictSeconds);
            if (View.PaperRoot is { } root)
            {
                level.Engine.Tweens.PunchPosition(root.Transform, ShakePunch, ShakeSeconds, 20, 1f).SetEase(Ease.OutBack);
            }

            yield return new WaitSeconds(ShakeSettleSeconds);
            level.StartSequence(FoldBackAll());
            yield break;
        }

        ShowLinesOfPhase();
        level.AcceptsTaps = true;
    }

    /// <summary>
    /// What a tap at <paramref name="tap"/> on a piece whose latest fold line is
    /// <paramref name="pieceLatestLine"/> would do; <paramref name="line"/> is the line a fold
    /// would turn about. Changes nothing, so it may be asked before any tap.
    /// </summary>
    public TapOutcome Judge(int pieceLatestLine, bool topmost, Vector2 tap, out int line)
    {
        var model = Board.Model;
        var hint = level.GameSession.Play.HintShowing;
        line = -1;
        if (topmost && !hint && model.TakesBackLatest(pieceLatestLine))
        {
            return TapOutcome.TakeBack;
        }

        var chosen = model.LinePickedAt(tap);
        if (chosen < 0)
        {
            return model.TakesBackLatest(pieceLatestLine) ? TapOutcome.TakeBack : TapOutcome.Refused;
        }

        if (!model.CanFold(chosen))
        {
            return TapOutcome.Refused;
        }

        if (hint && chosen != Board.AcceptedOrders[Board.History.Count])
        {
            return TapOutcome.HeldByHint;
        }

        line = chosen;
        return TapOutcome.Fold;
    }

    /// <summary>Turns back the pieces of the latest fold, line <paramref name="lineIndex"/>.</summary>
    public IEnumerator FoldBack(int lineIndex)
    {
        var line = Board.Lines[lineIndex];
        var f0 = line.point0;
        var f1 = line.point1;
        var turned = Board.Model.Undo();
        var centre = View.PaperCentre;
        for (var i = 0; i < turned.Count; i++)
        {
            var piece = View.PaperOf(turned[i].Piece);
            var before = LineGeometry.Mirror(LevelView.Flat(piece.Owner.GetChild(0).Transform.Position), line.Point0XY, line.Point1XY);
            var v = centre - new Vector3(before.X, before.Y, 0f);
            var w = new Vector3(v.Y, -v.X, v.Z);
            piece.FoldBack(f0, Vector3.Dot(w, f0 - f1) < 0 ? f0 - f1 : f1 - f0, turned[i].DrawingOrder);
        }

        if (turned.Count == 0)
        {
            level.AcceptsTaps = true;
            yield break;
        }

        var first = View.PaperOf(turned[0].Piece);
        level.GameSession.Audio.PlayClip(SoundClip.Unfold);
        yield return new WaitSeconds(LevelView.TrimSeconds);

        View.ShowLine(lineIndex, true);
        View.RestoreLines(lineIndex, line, Board.Lines);
        yield return new WaitUntil(() => !first.IsFoldingBack);

        ShowLinesOfPhase();
        level.AcceptsTaps = true;
    }

    /// <summary>Undoes every fold, one at a time, each once the previous one has ended.</summary>
    public IEnumerator FoldBackAll()
    {
        yield return null;
        while (Board.History.Count > 0)
        {
            level.AcceptsTaps = false;
            level.StartSequence(FoldBack(Board.History[^1]));
            yield return new WaitUntil(() => level.AcceptsTaps);
        }
    }

    /// <summary>Recomputes the fold phase from the folds in effect and shows the lines it allows.</summary>
    private void ShowLinesOfPhase()
    {
        var changed = Board.UpdatePhase();
        var phase = Board.ShownPhase;
        level.Log.Info("目前的折纸阶段为" + phase.ToString(CultureInfo.InvariantCulture));
        if (!Board.HasPhases || !changed)
        {
            return;
        }

        for (var a = 0; a < View.LineRenderers.Count; a++)
        {
            if (!Board.Model.HasFolded(a))
            {
                View.ShowLine(a, Board.Model.Board.IsLineShownInPhase(a, phase));
            }
        }
    }

    private void Refuse()
    {
        level.Log.Info("不可折叠");
        level.AcceptsTaps = true;
    }
}
