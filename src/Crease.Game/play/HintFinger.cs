using System.Collections;
using System.Globalization;
using System.Numerics;
using Crease.Game.Play.Folding;
using Crease.Platform.Physics;
using Crease.Platform.Scenes;
using Crease.Platform.Sequences;
using Crease.Platform.Tweens;

namespace Crease.Game.Play;

/// <summary>The hint: a finger points beside each line of the first accepted order in turn.</summary>
public sealed class HintFinger
{
    public const string FingerName = "Finger";

    /// <summary>The finger's children: the pointing hand, drawn upright pointing up, and its shadow.</summary>
    public const string HandName = "Hand", ShadowName = "Shadow";

    private const float PulseScale = 0.8f;
    private const float PulseSeconds = 0.5f;
    private const float MoveSeconds = 0.5f;

    private readonly LevelController level;
    private readonly List<Collider2D> hits = new();
    private int runs;

    public HintFinger(LevelController level) => this.level = level;

    /// <summary>The pointing finger, hidden at <see cref="RestingPosition"/> while no hint runs.</summary>
    public SceneObject Finger { get; private set; } = null!;

    /// <summary>The hand, turned so its finger points from the fingertip at the hinted line.</summary>
    public Transform Hand { get; private set; } = null!;

    /// <summary>The hand's shadow, turned with it; its offset from the fingertip stays downwards.</summary>
    public Transform Shadow { get; private set; } = null!;

    /// <summary>Where the finger waits, off the paper.</summary>
    public Vector3 RestingPosition { get; } = new(7, 0, 0);

    private LevelBoard Board => level.Board;

    /// <summary>Finds the scene's finger, parks it hidden and starts its pulse.</summary>
    public void Attach()
    {
        Finger = level.Scene.Find(FingerName) ?? throw new InvalidOperationException($"The scene has no \"{FingerName}\" object.");
        Hand = Part(HandName);
        Shadow = Part(ShadowName);
        Finger.Transform.Position = RestingPosition;
        Finger.SetActive(false);
        level.Engine.Tweens.Scale(Finger.Transform, PulseScale, PulseSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(Finger);
    }

    /// <summary>
    /// Undoes every fold, then points at the line of each fold of the first accepted order until
    /// it is made. Starting a hint ends any hint still running, so at most one runs.
    /// </summary>
    public IEnumerator Show()
    {
        var run = ++runs;
        var play = level.GameSession.Play;
        play.HintShowing = true;
        level.StartSequence(level.Moves.FoldBackAll());

        // A hint started beside a reload (the home screen's start) waits for the reloaded lines.
        yield return new WaitUntil(() => Board.History.Count == 0 && Board.Lines.Count > 0);

        var lineCount = Board.Level.LineEnds.Count;
        var accepted = Board.AcceptedOrders;
        var hinted = Math.Min(lineCount, accepted.Count);
        for (var i = 0; i < hinted && run == runs; i++)
        {
            var line = Board.Lines[accepted[i]];
            var target = PointBeside(line);
            if (Board.History.Count == 0)
            {
                Finger.SetActive(true);
            }

            Turn(PointingAngle(line, target), atOnce: i == 0);
            level.Engine.Tweens.Move(Finger.Transform, target, MoveSeconds).SetEase(Ease.OutQuad);
            var made = i;
            yield return new WaitUntil(() => run != runs || Board.History.Count > made || Board.History.Count == lineCount);
        }

        if (run != runs)
        {
            yield break;
        }

        Finger.SetActive(false);
        Finger.Transform.Position = RestingPosition;
        level.Log.Info("指示的坐标=" + VectorText(Finger.Transform.Position));
        play.HintShowing = false;
    }

    /// <summary>Where the finger points for <paramref name="line"/>: beside its midpoint, away from the paper centre, on a piece.</summary>
    private Vector3 PointBeside(CutLinePoints line)
    {
        var centre = level.View.PaperCentre;
        return new Vector3(HintProbe.FingerPoint(line, new Vector2(centre.X, centre.Y), HitsPaper), 0f);
    }

    /// <summary>
    /// The hand's turn, in degrees anticlockwise from pointing up, that points the finger from
    /// <paramref name="tip"/> at the line's midpoint: the hand lies on the flap, beyond the tip.
    /// </summary>
    private static float PointingAngle(CutLinePoints line, Vector3 tip)
    {
        var towards = (line.Point0XY + line.Point1XY) / 2f - new Vector2(tip.X, tip.Y);
        return MathF.Atan2(towards.Y, towards.X) * (180f / MathF.PI) - 90f;
    }

    /// <summary>Turns the hand and its shadow to <paramref name="degrees"/>: at once when the hand appears, else along with the move.</summary>
    private void Turn(float degrees, bool atOnce)
    {
        Turn(Hand, degrees, atOnce);
        Turn(Shadow, degrees, atOnce);
    }

    private void Turn(Transform part, float degrees, bool atOnce)
    {
        var to = new Vector3(0f, 0f, degrees);
        if (atOnce)
        {
            part.LocalEulerAngles = to;
            return;
        }

        level.Engine.Tweens.Rotate(part, to, MoveSeconds).SetEase(Ease.OutQuad);
    }

    private Transform Part(string name) =>
        Finger.FindChild(name)?.Transform ?? throw new InvalidOperationException($"The \"{FingerName}\" object has no \"{name}\" child.");

    private bool HitsPaper(Vector2 point)
    {
        level.Engine.Physics.OverlapPointAll(point, hits);
        for (var i = 0; i < hits.Count; i++)
        {
            if (hits[i].Owner.Tag == PaperTemplate.PaperTag)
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
