using Crease.Game.Core;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Crease.Game.Play.Folding;
using Crease.Game.Ui;
using Crease.Platform.Rendering;
using Crease.Platform.Sequences;
using Crease.Platform.Tweens;

namespace Crease.Game.Play;

/// <summary>The fold move: a tap picks a line, the pieces beyond it turn over, a full history is judged.</summary>
public sealed partial class GameControl
{
    private const float TrimSeconds = 0.06f;

    /// <summary>
    /// The fold move for a tapped piece whose latest fold line is <paramref name="paperCutOrderNow"/>
    /// (−1 when it has none). The first step runs inside the tap; a refused tap leaves the
    /// controller operable so the next piece under the tap is tried.
    /// </summary>
    public IEnumerator Fold(int paperCutOrderNow)
    {
        if (!isOperational)
        {
            Log.Info("目前不可操作");
            yield break;
        }

        isOperational = false;
        var tap = TapPoint;
        var centre = PaperCentre;
        var centre2 = new Vector2(centre.X, centre.Y);
        var chosen = foldModel.LinePickedAt(tap);
        if (chosen < 0)
        {
            if (foldModel.CanUndo && paperCutOrderNow == foldModel.LatestFold)
            {
                StartSequence(FoldBackOnce(paperCutOrderNow));
            }
            else
            {
                Refuse();
            }

            yield break;
        }

        if (!foldModel.CanFold(chosen))
        {
            Refuse();
            yield break;
        }

        if (Session.Play.HintShowing && chosen != currentPaperData.cutOrder[cutOrder.Count])
        {
            isOperational = true;
            yield break;
        }

        var line = currentCutLines[chosen];
        var turned = foldModel.Fold(chosen);
        if (turned.Count == 0)
        {
            // Only level data that breaks the marker rule gets here; nothing would turn.
            Refuse();
            yield break;
        }

        Session.Audio.PlayClip(SoundClip.Fold);
        realFoldTimes++;
        Log.Info("本次折叠的为：" + chosen.ToString(CultureInfo.InvariantCulture));
        TrimLines(chosen, line, centre2);
        var f0 = line.point0;
        var f1 = line.point1;
        var first = PaperOf(turned[0].Piece);
        for (var i = 0; i < turned.Count; i++)
        {
            var piece = PaperOf(turned[i].Piece);
            var v = centre - piece.Owner.GetChild(0).Transform.Position;
            var w = new Vector3(v.Y, -v.X, v.Z);
            piece.Fold(f0, Vector3.Dot(w, f0 - f1) > 0 ? f0 - f1 : f1 - f0, turned[i].DrawingOrder, chosen);
        }

        yield return new WaitSeconds(TrimSeconds);

        cutLineRender[chosen].Enabled = false;
        yield return new WaitUntil(() => !first.isFolding);

        if (foldTimes == currentCutLines.Count)
        {
            if (FoldBoard.IsAcceptedOrder(cutOrder, currentPaperData.cutOrder, currentCutLines.Count))
            {
                Log.Info("顺序正确");
                Session.Play.LevelCleared = true;
                var solved = levelsTornDown;
                yield return new WaitSeconds(0.5f);

                // A level left meanwhile (the home button) has no win to present.
                if (solved == levelsTornDown)
                {
                    StartSequence(Victory());
                }

                yield break;
            }

            Log.Info("顺序错误");
            foreach (var x in cutOrder)
            {
                Log.Info("现在的顺序为：" + x.ToString(CultureInfo.InvariantCulture));
            }

            yield return new WaitSeconds(0.5f);
            if (paperRoot is not null)
            {
                Engine.Tweens.PunchPosition(paperRoot.Transform, new Vector3(-1.2f, 0f, 0f), 0.4f, 20, 1f).SetEase(Ease.OutBack);
            }

            yield return new WaitSeconds(0.45f);
            StartSequence(FoldBackAll());
            yield break;
        }

        CalculatePhaseAndLineRender();
        isOperational = true;
    }

    /// <summary>Recomputes the fold phase from the folds in effect and shows the lines it allows.</summary>
    public void CalculatePhaseAndLineRender()
    {
        var oldPhase = currentFoldPhase;
        var phase = foldModel.Phase;
        currentFoldPhase = phase;
        Log.Info("目前的折纸阶段为" + phase.ToString(CultureInfo.InvariantCulture));
        if (!isDividedPhaseExist || phase == oldPhase)
        {
            return;
        }

        for (var a = 0; a < cutLineRender.Count; a++)
        {
            if (!foldModel.HasFolded(a))
            {
                cutLineRender[a].Enabled = foldModel.Board.IsLineShownInPhase(a, phase);
            }
        }
    }

    private void Refuse()
    {
        Log.Info("不可折叠");
        isOperational = true;
    }

    private Paper PaperOf(int piece) => normalPapers[piece].GetComponent<Paper>()!;

    /// <summary>Shortens every other line crossing the fold line to its part on the centre's side.</summary>
    private void TrimLines(int chosen, CutLinePoints fold, Vector2 centre)
    {
        for (var i = 0; i < cutLineRender.Count; i++)
        {
            if (i == chosen)
            {
                continue;
            }

            var line = cutLineRender[i];
            var q0 = Flat(line.GetPosition(0));
            var q1 = Flat(line.GetPosition(1));
            if (!LineGeometry.Crosses(q0, q1, fold.Point0XY, fold.Point1XY))
            {
                continue;
            }

            var w = LineGeometry.CrossingPoint(q0, q1, fold.Point0XY, fold.Point1XY);
            var keep = LineGeometry.Crosses(fold.Point0XY, fold.Point1XY, q0, centre) ? q1 : q0;
            Engine.Tweens.LinePoint(line, 0, OnLine(keep), TrimSeconds).SetEase(Ease.Linear);
            Engine.Tweens.LinePoint(line, 1, OnLine(w), TrimSeconds).SetEase(Ease.Linear);
        }
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    private static Vector3 OnLine(Vector2 point) => new(point.X, point.Y, LineZ);
}
