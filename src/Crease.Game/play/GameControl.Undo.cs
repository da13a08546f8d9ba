using Crease.Game.Core;
using System.Collections;
using System.Numerics;
using Crease.Game.Ui;
using Crease.Platform.Rendering;
using Crease.Platform.Sequences;
using Crease.Platform.Tweens;

namespace Crease.Game.Play;

/// <summary>Undo: the latest fold turns back over its line, newest first.</summary>
public sealed partial class GameControl
{
    private const float RestoreSeconds = 0.2f;

    private readonly List<Paper> unfoldOrder = new();

    /// <summary>Turns back the pieces of the latest fold, line <paramref name="paperCutOrderNow"/>.</summary>
    public IEnumerator FoldBackOnce(int paperCutOrderNow)
    {
        var lineIndex = paperCutOrderNow;
        var line = currentCutLines[lineIndex];
        var f0 = line.point0;
        var f1 = line.point1;
        CollectUnfoldOrder(lineIndex);
        var centre = PaperCentre;
        var order = 3 * unfoldOrder.Count - 3;
        foreach (var piece in unfoldOrder)
        {
            var before = Tools.RotateAroundVector2(Flat(piece.Owner.GetChild(0).Transform.Position), line.Point0XY, line.Point1XY);
            var v = centre - new Vector3(before.X, before.Y, 0f);
            var w = new Vector3(v.Y, -v.X, v.Z);
            piece.FoldBack(f0, Vector3.Dot(w, f0 - f1) < 0 ? f0 - f1 : f1 - f0, order);
            sortingOrderNum -= 3;
            order -= 3;
        }

        if (unfoldOrder.Count == 0)
        {
            isOperational = true;
            yield break;
        }

        var first = unfoldOrder[0];
        foldTimes--;
        cutOrder.RemoveAt(cutOrder.Count - 1);
        Session.Audio.PlayClip(1);
        yield return new WaitSeconds(TrimSeconds);

        cutLineRender[lineIndex].Enabled = true;
        RestoreLines(lineIndex, line);
        yield return new WaitUntil(() => !first.isFoldingBack);

        CalculatePhaseAndLineRender();
        isOperational = true;
    }

    /// <summary>Undoes every fold, one at a time, each once the previous one has ended.</summary>
    public IEnumerator FoldBackAll()
    {
        yield return null;
        while (cutOrder.Count > 0)
        {
            isOperational = false;
            StartSequence(FoldBackOnce(cutOrder[^1]));
            yield return new WaitUntil(() => isOperational);
        }
    }

    /// <summary>The pieces whose latest fold is <paramref name="lineIndex"/>, lowest in the stack first.</summary>
    private void CollectUnfoldOrder(int lineIndex)
    {
        unfoldOrder.Clear();
        foreach (var piece in normalPapers)
        {
            var paper = piece.GetComponent<Paper>()!;
            if (paper.cutOrderPaper.Count > 0 && paper.cutOrderPaper[^1] == lineIndex)
            {
                unfoldOrder.Add(paper);
            }
        }

        // A stable sort by front-face order keeps list order among equals.
        for (var i = 1; i < unfoldOrder.Count; i++)
        {
            var current = unfoldOrder[i];
            var j = i - 1;
            while (j >= 0 && FrontOrder(unfoldOrder[j]) > FrontOrder(current))
            {
                unfoldOrder[j + 1] = unfoldOrder[j];
                j--;
            }

            unfoldOrder[j + 1] = current;
        }
    }

    private static int FrontOrder(Paper piece) => piece.GetComponent<MeshRenderer>()!.SortingOrder;

    /// <summary>Carries each end that line <paramref name="lineIndex"/> trimmed back to its authored point.</summary>
    private void RestoreLines(int lineIndex, CutLinePoints fold)
    {
        for (var i = 0; i < cutLineRender.Count; i++)
        {
            if (i == lineIndex)
            {
                continue;
            }

            var a0 = Flat(currentCutLines[i].point0);
            var a1 = Flat(currentCutLines[i].point1);
            if (!Tools.isIntersection(a0, a1, fold.Point0XY, fold.Point1XY))
            {
                continue;
            }

            var line = cutLineRender[i];
            var q0 = Flat(line.GetPosition(0));
            var q1 = Flat(line.GetPosition(1));
            var g = Tools.IntersectionPoint(a0, a1, fold.Point0XY, fold.Point1XY);
            int end;
            Vector2 other;
            if (Tools.isFloatEqual(g.X, q0.X) && Tools.isFloatEqual(g.Y, q0.Y))
            {
                end = 0;
                other = q1;
            }
            else if (Tools.isFloatEqual(g.X, q1.X) && Tools.isFloatEqual(g.Y, q1.Y))
            {
                end = 1;
                other = q0;
            }
            else
            {
                continue;
            }

            var target = Vector2.Dot(other - g, a0 - g) < 0 ? currentCutLines[i].point0 : currentCutLines[i].point1;
            Engine.Tweens.LinePoint(line, end, target + new Vector3(0f, 0f, LineZ), RestoreSeconds).SetEase(Ease.OutQuad);
        }
    }
}
