/*
 * Takes folds back, newest first: one for a tap on the latest fold, or all of them for a hint or a
 * wrong full order. FoldBackAll starts FoldBackOnce on the last history entry and waits for
 * isOperational before taking the next. FoldBackOnce shortens the model's history first, then
 * turns the pieces, shows the line again and has RestoreLines lengthen what Fold trimmed. Its
 * callers clear isOperational beforehand, and it sets the flag again on both ways out.
 */
using Crease.Game.Core;
using System.Collections;
using System.Numerics;
using Crease.Game.Play.Folding;
using Crease.Game.Ui;
using Crease.Platform.Sequences;
using Crease.Platform.Tweens;

namespace Crease.Game.Play;

/// <summary>Undo: the latest fold turns back over its line, newest first.</summary>
public sealed partial class GameControl
{
    private const float RestoreSeconds = 0.2f;

    /// <summary>Turns back the pieces of the latest fold, line <paramref name="paperCutOrderNow"/>.</summary>
    public IEnumerator FoldBackOnce(int paperCutOrderNow)
    {
        var lineIndex = paperCutOrderNow;
        var line = currentCutLines[lineIndex];
        var f0 = line.point0;
        var f1 = line.point1;
        var turned = foldModel.Undo();
        var centre = PaperCentre;
        for (var i = 0; i < turned.Count; i++)
        {
            var piece = PaperOf(turned[i].Piece);
            // The piece now lies on its folded side, so its position is mirrored to where it was
            // before the fold. The side test from Fold then works with its sign reversed, giving
            // the opposite axis.
            var before = LineGeometry.Mirror(Flat(piece.Owner.GetChild(0).Transform.Position), line.Point0XY, line.Point1XY);
            var v = centre - new Vector3(before.X, before.Y, 0f);
            var w = new Vector3(v.Y, -v.X, v.Z);
            piece.FoldBack(f0, Vector3.Dot(w, f0 - f1) < 0 ? f0 - f1 : f1 - f0, turned[i].DrawingOrder);
        }

        if (turned.Count == 0)
        {
            isOperational = true;
            yield break;
        }

        var first = PaperOf(turned[0].Piece);
        Session.Audio.PlayClip(SoundClip.Unfold);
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
            // Cleared before the start, or the wait below would pass at once and undos would
            // overlap.
            isOperational = false;
            StartSequence(FoldBackOnce(cutOrder[^1]));
            yield return new WaitUntil(() => isOperational);
        }
    }

    /// <summary>Carries each end that line <paramref name="lineIndex"/> trimmed back to its authored point.</summary>
    private void RestoreLines(int lineIndex, CutLinePoints fold)
    {
        for (var i = 0; i < cutLineRender.Count; i++)
        {
            if (i == lineIndex)
            {
                continue;
            }

            // Uses authored ends, because a trimmed line stops at the fold line and may no longer
            // count as crossing it.
            var a0 = Flat(currentCutLines[i].point0);
            var a1 = Flat(currentCutLines[i].point1);
            if (!LineGeometry.Crosses(a0, a1, fold.Point0XY, fold.Point1XY))
            {
                continue;
            }

            var line = cutLineRender[i];
            var q0 = Flat(line.GetPosition(0));
            var q1 = Flat(line.GetPosition(1));
            var g = LineGeometry.CrossingPoint(a0, a1, fold.Point0XY, fold.Point1XY);
            int end;
            Vector2 other;
            if (LineGeometry.IsNearlyEqual(g.X, q0.X) && LineGeometry.IsNearlyEqual(g.Y, q0.Y))
            {
                end = 0;
                other = q1;
            }
            else if (LineGeometry.IsNearlyEqual(g.X, q1.X) && LineGeometry.IsNearlyEqual(g.Y, q1.Y))
            {
                end = 1;
                other = q0;
            }
            else
            {
                continue;
            }

            // TrimLines may swap the ends, so the side decides, not the index. Authored (2,0) to
            // (-2,0), folded at x = 1 with the centre at the origin, is drawn (-2,0) to (1,0).
            // Here g is (1,0), end is 1 and the dot product is -3, so end 1 returns to point0,
            // (2,0).
            var target = Vector2.Dot(other - g, a0 - g) < 0 ? currentCutLines[i].point0 : currentCutLines[i].point1;
            Engine.Tweens.LinePoint(line, end, target + new Vector3(0f, 0f, LineZ), RestoreSeconds).SetEase(Ease.OutQuad);
        }
    }
}
