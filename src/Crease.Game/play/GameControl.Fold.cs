using Crease.Game.Core;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Crease.Game.Ui;
using Crease.Platform.Rendering;
using Crease.Platform.Sequences;
using Crease.Platform.Tweens;

namespace Crease.Game.Play;

/// <summary>The fold move: a tap picks a line, the pieces beyond it turn over, a full history is judged.</summary>
public sealed partial class GameControl
{
    private const float TrimSeconds = 0.06f;

    private readonly List<int> foldingIndices = new();
    private readonly List<Paper> foldOrder = new();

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
        var chosen = LinePickedAt(tap, centre2);
        if (chosen < 0)
        {
            if (cutOrder.Count > 0 && paperCutOrderNow == cutOrder[^1])
            {
                StartSequence(FoldBackOnce(paperCutOrderNow));
            }
            else
            {
                Refuse();
            }

            yield break;
        }

        var phases = currentPaperData.cutLineDivededNum;
        if (currentFoldPhase != phases.Count && chosen >= phases[currentFoldPhase])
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
        SelectPiecesBeyond(line, centre2);
        if (foldingIndices.Count == 0)
        {
            // Only level data that breaks the marker rule gets here; nothing would turn.
            Refuse();
            yield break;
        }

        Session.Audio.PlayClip(0);
        foldTimes++;
        realFoldTimes++;
        cutOrder.Add(chosen);
        Log.Info("本次折叠的为：" + chosen.ToString(CultureInfo.InvariantCulture));
        TrimLines(chosen, line, centre2);
        OrderFold();
        var f0 = line.point0;
        var f1 = line.point1;
        foreach (var piece in foldOrder)
        {
            var v = centre - piece.Owner.GetChild(0).Transform.Position;
            var w = new Vector3(v.Y, -v.X, v.Z);
            piece.Fold(f0, Vector3.Dot(w, f0 - f1) > 0 ? f0 - f1 : f1 - f0, sortingOrderNum, chosen);
            sortingOrderNum += 3;
        }

        var first = foldOrder[0];
        yield return new WaitSeconds(TrimSeconds);

        cutLineRender[chosen].Enabled = false;
        yield return new WaitUntil(() => !first.isFolding);

        if (foldTimes == currentCutLines.Count)
        {
            if (IsAcceptedOrder(cutOrder, currentPaperData.cutOrder, currentCutLines.Count))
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

    /// <summary>The line a tap at <paramref name="tap"/> means: the last one, by index, crossing the segment to the paper centre; −1 for none.</summary>
    public int LinePickedAt(Vector2 tap, Vector2 centre) => LinePickedAt(currentCutLines, tap, centre);

    /// <summary>The same choice among any <paramref name="lines"/>, for tools that fold without a scene.</summary>
    public static int LinePickedAt(IReadOnlyList<CutLinePoints> lines, Vector2 tap, Vector2 centre)
    {
        var chosen = -1;
        for (var i = 0; i < lines.Count; i++)
        {
            if (Tools.isIntersection(tap, centre, lines[i].Point0XY, lines[i].Point1XY))
            {
                chosen = i;
            }
        }

        return chosen;
    }

    /// <summary>Recomputes the fold phase from the folds in effect and shows the lines it allows.</summary>
    public void CalculatePhaseAndLineRender()
    {
        var oldPhase = currentFoldPhase;
        var phases = currentPaperData.cutLineDivededNum;
        var phase = 0;
        for (var i = 0; i < phases.Count; i++)
        {
            if (foldTimes >= phases[i])
            {
                phase = i + 1;
            }
        }

        currentFoldPhase = phase;
        Log.Info("目前的折纸阶段为" + phase.ToString(CultureInfo.InvariantCulture));
        if (!isDividedPhaseExist || phase == oldPhase)
        {
            return;
        }

        for (var a = 0; a < cutLineRender.Count; a++)
        {
            if (!cutOrder.Contains(a))
            {
                cutLineRender[a].Enabled = IsLineOfPhase(a, phase, phases);
            }
        }
    }

    /// <summary>
    /// The accepted-order rule: the history is compared with consecutive blocks of
    /// <paramref name="lineCount"/> entries; a list that ends early accepts on what matched so far.
    /// </summary>
    public static bool IsAcceptedOrder(IReadOnlyList<int> history, IReadOnlyList<int> accepted, int lineCount)
    {
        var block = 0;
        var entry = 0;
        while (entry < lineCount)
        {
            var at = block + entry;
            if (at >= accepted.Count)
            {
                return true;
            }

            if (accepted[at] == history[entry])
            {
                entry++;
                continue;
            }

            if (at + lineCount >= accepted.Count)
            {
                return false;
            }

            block += lineCount;
            entry = 0;
        }

        return true;
    }

    private static bool IsLineOfPhase(int line, int phase, List<int> phases)
    {
        if (phase == 0)
        {
            return line < phases[0];
        }

        if (line < phases[phase - 1])
        {
            return false;
        }

        return phase >= phases.Count || line < phases[phase];
    }

    private void Refuse()
    {
        Log.Info("不可折叠");
        isOperational = true;
    }

    /// <summary>Indices of the pieces whose marker–centre segment crosses <paramref name="line"/>.</summary>
    private void SelectPiecesBeyond(CutLinePoints line, Vector2 centre)
    {
        foldingIndices.Clear();
        for (var i = 0; i < normalPapers.Count; i++)
        {
            var marker = normalPapers[i].GetChild(0).Transform.Position;
            if (Tools.isIntersection(line.Point0XY, line.Point1XY, centre, Flat(marker)))
            {
                foldingIndices.Add(i);
            }
        }
    }

    /// <summary>The selected pieces, most often folded first, each group in list order.</summary>
    private void OrderFold()
    {
        var most = 0;
        foreach (var index in foldingIndices)
        {
            normalPaperFoldTimes[index]++;
            most = Math.Max(most, normalPaperFoldTimes[index]);
        }

        foldOrder.Clear();
        for (var count = most; foldOrder.Count < foldingIndices.Count; count--)
        {
            foreach (var index in foldingIndices)
            {
                if (normalPaperFoldTimes[index] == count)
                {
                    foldOrder.Add(normalPapers[index].GetComponent<Paper>()!);
                }
            }
        }
    }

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
            if (!Tools.isIntersection(q0, q1, fold.Point0XY, fold.Point1XY))
            {
                continue;
            }

            var w = Tools.IntersectionPoint(q0, q1, fold.Point0XY, fold.Point1XY);
            var keep = Tools.isIntersection(fold.Point0XY, fold.Point1XY, q0, centre) ? q1 : q0;
            Engine.Tweens.LinePoint(line, 0, OnLine(keep), TrimSeconds).SetEase(Ease.Linear);
            Engine.Tweens.LinePoint(line, 1, OnLine(w), TrimSeconds).SetEase(Ease.Linear);
        }
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    private static Vector3 OnLine(Vector2 point) => new(point.X, point.Y, LineZ);
}
