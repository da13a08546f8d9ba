using Crease.Game.Core;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Crease.Game.Play.Folding;
using Crease.Platform.Sequences;
using Crease.Platform.Tweens;

namespace Crease.Game.Play;

/// <summary>The hint: a finger points beside each line of the first accepted order in turn.</summary>
public sealed partial class GameControl
{
    private int tipsRun;

    /// <summary>
    /// Undoes every fold, then points at the line of each fold of the first accepted order until
    /// it is made. Starting a hint ends any hint still running, so at most one runs.
    /// </summary>
    public IEnumerator ShowTips()
    {
        var run = ++tipsRun;
        Session.Play.HintShowing = true;
        StartSequence(FoldBackAll());

        // A hint started beside a reload (the home screen's start) waits for the reloaded lines.
        yield return new WaitUntil(() => cutOrder.Count == 0 && currentCutLines.Count > 0);

        var lineCount = currentPaperData.cutLineEnd.Count;
        var hinted = Math.Min(lineCount, currentPaperData.cutOrder.Count);
        for (var i = 0; i < hinted && run == tipsRun; i++)
        {
            var line = currentCutLines[currentPaperData.cutOrder[i]];
            var target = PointBeside(line);
            if (cutOrder.Count == 0)
            {
                fingerTip.SetActive(true);
            }

            Engine.Tweens.Move(fingerTip.Transform, target, 0.5f).SetEase(Ease.OutQuad);
            var made = i;
            yield return new WaitUntil(() => run != tipsRun || cutOrder.Count > made || cutOrder.Count == lineCount);
        }

        if (run != tipsRun)
        {
            yield break;
        }

        fingerTip.SetActive(false);
        fingerTip.Transform.Position = fingDefaultPosition;
        Log.Info("指示的坐标=" + VectorText(fingerTip.Transform.Position));
        Session.Play.HintShowing = false;
    }

    /// <summary>Where the finger points for <paramref name="line"/>: beside its midpoint, away from the paper centre, on a piece.</summary>
    private Vector3 PointBeside(CutLinePoints line)
    {
        var centre = PaperCentre;
        return new Vector3(HintProbe.FingerPoint(line, new Vector2(centre.X, centre.Y), HitsPaper), 0f);
    }

    private bool HitsPaper(Vector2 point)
    {
        Engine.Physics.OverlapPointAll(point, hits);
        for (var i = 0; i < hits.Count; i++)
        {
            if (hits[i].Owner.Tag == "Paper")
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A vector as the log writes it: three numbers with one decimal, in parentheses.</summary>
    private static string VectorText(Vector3 v) =>
        string.Create(CultureInfo.InvariantCulture, $"({v.X:F1}, {v.Y:F1}, {v.Z:F1})");
}
