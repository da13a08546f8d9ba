using System.Numerics;
using Crease.Game.Play.Folding;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;
using Crease.Platform.Sequences;
using Crease.Platform.Tweens;
using System.Collections;

namespace Crease.Game.Play;

/// <summary>
/// What the level shows: the paper built from its template, the pieces, the dashed cut lines and
/// their trimming as folds cross them, and the solved picture's shine.
/// </summary>
public sealed class LevelView
{
    public const string LinesName = "Lines";
    public const string DashProperty = "_Position";
    public const string ShineProperty = "_ShineLocation";
    public const float LineZ = -0.001f;

    /// <summary>How long a crossed line takes to shorten, and the wait before a folded line hides.</summary>
    public const float TrimSeconds = 0.06f;

    private const float RestoreSeconds = 0.2f;
    private const float DashTravel = 10f;
    private const float DashSeconds = 3f;
    private const float ShinePause = 0.7f;

    private readonly Component owner;
    private readonly List<SceneObject> pieces = new();
    private readonly List<LineRenderer> lineRenderers = new();
    private SceneObject lineRoot = null!;

    public LevelView(Component owner) => this.owner = owner;

    /// <summary>One drawn cut line: a two-point line renderer whose material has the dash offset "_Position".</summary>
    public ISceneTemplate LineTemplate { get; set; } = null!;

    /// <summary>The material the solved picture takes to shine.</summary>
    public Material ShineMaterial { get; set; } = null!;

    public SceneObject MainPaper { get; private set; } = null!;

    /// <summary>The root of the level's paper; null before the first level.</summary>
    public SceneObject? PaperRoot { get; private set; }

    /// <summary>The picture's outline, which shines once the level is solved.</summary>
    public SceneObject GrayPattern { get; private set; } = null!;

    /// <summary>The foldable pieces in level-file order, which is their order in the scene.</summary>
    public IReadOnlyList<SceneObject> Pieces => pieces;

    /// <summary>The drawn cut lines, by line index.</summary>
    public IReadOnlyList<LineRenderer> LineRenderers => lineRenderers;

    /// <summary>The paper centre: the main paper's first child.</summary>
    public Vector3 PaperCentre => MainPaper.GetChild(0).Transform.Position;

    private Scene Scene => owner.Scene;

    private TweenManager Tweens => owner.Engine.Tweens;

    /// <summary>Finds the scene's parent of the drawn lines.</summary>
    public void Attach() =>
        lineRoot = Scene.Find(LinesName) ?? throw new InvalidOperationException($"The scene has no \"{LinesName}\" object.");

    /// <summary>Puts <paramref name="level"/>'s paper and lines on screen, showing the lines of the first phase of <paramref name="board"/>.</summary>
    public void Build(LevelDefinition level, FoldBoard board, int levelID)
    {
        PaperRoot = Scene.Instantiate(level.Template);

        MainPaper = Scene.FindWithTag(PaperTemplate.MainPaperTag) ?? throw new InvalidOperationException($"Level {levelID} has no \"MainPaper\".");
        MainPaper.GetComponent<MeshRenderer>()!.SortingOrder = PaperTemplate.MainPaperOrder;
        GrayPattern = Scene.Find(PaperTemplate.GrayPatternName) ?? throw new InvalidOperationException($"Level {levelID} has no \"GrayPattern\".");
        GrayPattern.GetComponent<SpriteRenderer>()!.SortingOrder = PaperTemplate.GrayPatternOrder;
        foreach (var centrePattern in Scene.FindAllWithTag(PaperTemplate.CenterPatternTag))
        {
            centrePattern.GetComponent<MeshRenderer>()!.SortingOrder = PaperTemplate.CenterPatternOrder;
        }

        for (var i = 0; i < level.LineEnds.Count; i++)
        {
            var start = level.LineStarts[i];
            var end = level.LineEnds[i];
            var lineObject = Scene.Instantiate(LineTemplate, lineRoot);
            var line = lineObject.GetComponent<LineRenderer>()!;
            line.SetPosition(0, new Vector3(start.X, start.Y, LineZ));
            line.SetPosition(1, new Vector3(end.X, end.Y, LineZ));
            lineRenderers.Add(line);
            Tweens.MaterialFloat(line.Material, DashProperty, DashTravel, DashSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetLink(lineObject);
            if (!board.IsLineShownInPhase(i, 0))
            {
                line.Enabled = false;
            }
        }

        foreach (var piece in Scene.FindAllWithTag(PaperTemplate.PaperTag))
        {
            piece.GetComponent<MeshRenderer>()!.SortingOrder = PaperTemplate.PieceFrontOrder;
            pieces.Add(piece);
            piece.GetChild(1).GetComponent<MeshRenderer>()!.SortingOrder = PaperTemplate.PieceBackOrder;
        }

        // The model knows the pieces by their place in the level file, which is their place in the scene.
        if (pieces.Count != board.PieceCount)
        {
            throw new InvalidOperationException($"Level {levelID} shows {pieces.Count} pieces for {board.PieceCount} in its file.");
        }
    }

    /// <summary>Removes the paper and the lines; destruction takes effect at the end of the frame.</summary>
    public void Clear()
    {
        Scene.Destroy(PaperRoot);
        pieces.Clear();
        foreach (var line in lineRenderers)
        {
            Scene.Destroy(line.Owner);
        }

        lineRenderers.Clear();
    }

    public PaperPiece PaperOf(int piece) => pieces[piece].GetComponent<PaperPiece>()!;

    /// <summary>Shows or hides line <paramref name="line"/>.</summary>
    public void ShowLine(int line, bool shown) => lineRenderers[line].Enabled = shown;

    /// <summary>Shortens every other line crossing the fold line to its part on the centre's side.</summary>
    public void TrimLines(int chosen, CutLinePoints fold, Vector2 centre)
    {
        for (var i = 0; i < lineRenderers.Count; i++)
        {
            if (i == chosen)
            {
                continue;
            }

            var line = lineRenderers[i];
            var q0 = Flat(line.GetPosition(0));
            var q1 = Flat(line.GetPosition(1));
            if (!LineGeometry.Crosses(q0, q1, fold.Point0XY, fold.Point1XY))
            {
                continue;
            }

            var w = LineGeometry.CrossingPoint(q0, q1, fold.Point0XY, fold.Point1XY);
            var keep = LineGeometry.Crosses(fold.Point0XY, fold.Point1XY, q0, centre) ? q1 : q0;
            Tweens.LinePoint(line, 0, OnLine(keep), TrimSeconds).SetEase(Ease.Linear);
            Tweens.LinePoint(line, 1, OnLine(w), TrimSeconds).SetEase(Ease.Linear);
        }
    }

    /// <summary>Carries each end that line <paramref name="lineIndex"/> trimmed back to its authored point in <paramref name="authored"/>.</summary>
    public void RestoreLines(int lineIndex, CutLinePoints fold, IReadOnlyList<CutLinePoints> authored)
    {
        for (var i = 0; i < lineRenderers.Count; i++)
        {
            if (i == lineIndex)
            {
                continue;
            }

            var a0 = Flat(authored[i].point0);
            var a1 = Flat(authored[i].point1);
            if (!LineGeometry.Crosses(a0, a1, fold.Point0XY, fold.Point1XY))
            {
                continue;
            }

            var line = lineRenderers[i];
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

            var target = Vector2.Dot(other - g, a0 - g) < 0 ? authored[i].point0 : authored[i].point1;
            Tweens.LinePoint(line, end, target + new Vector3(0f, 0f, LineZ), RestoreSeconds).SetEase(Ease.OutQuad);
        }
    }

    /// <summary>Gives the solved picture the shine material and draws it over the pieces folded so far (<paramref name="nextDrawingOrder"/>).</summary>
    public Material StartShine(int nextDrawingOrder)
    {
        var pattern = GrayPattern.GetComponent<SpriteRenderer>()!;
        pattern.SharedMaterial = ShineMaterial;
        pattern.SortingOrder = nextDrawingOrder + FoldModel.DrawingOrderStep;
        return pattern.Material;
    }

    /// <summary>Sweeps the shine across the solved picture again and again, while that picture exists.</summary>
    public IEnumerator SweepShine(Material material, float time)
    {
        var pattern = GrayPattern;
        while (!pattern.IsDestroyed)
        {
            material.SetFloat(ShineProperty, 1f);
            Tweens.MaterialFloat(material, ShineProperty, 0f, time).SetEase(Ease.Linear).SetLink(pattern);
            yield return new WaitSeconds(time + ShinePause);
        }
    }

    public static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    private static Vector3 OnLine(Vector2 point) => new(point.X, point.Y, LineZ);
}
