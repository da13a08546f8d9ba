using Crease.Game.Core;
using System.Numerics;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Play;

/// <summary>
/// One foldable piece of a level's paper. It turns a tap into a fold request to the level
/// controller, carries out half-turns about a cut line one step a frame, and restacks its faces
/// and patterns half-way so the side facing the viewer is drawn on top.
/// </summary>
public sealed class PaperPiece : GameComponent
{
    // Above this many degrees still to go the turn eases out exponentially, below it runs steadily.
    private const float EaseOutLimit = 20f;
    private const float EaseOutRate = 10f;
    private const float SteadyDegreesPerSecond = 90f;
    private const float HalfWay = 90f;

    private Vector3 turnPoint;

    // Not normalised: its sense fixes the turning sense.
    private Vector3 turnAxis;

    private int drawingOrder = Folding.FoldModel.UnfoldedDrawingOrder;
    private List<int> foldLines = new();

    // The current half-turn has restacked the faces.
    private bool restacked;

    /// <summary>A forward half-turn is running.</summary>
    public bool IsFolding { get; private set; }

    /// <summary>A backward half-turn is running.</summary>
    public bool IsFoldingBack { get; private set; }

    /// <summary>The cut lines this piece has been folded about, oldest first.</summary>
    public IReadOnlyList<int> FoldLines => foldLines;

    /// <summary>The line of this piece's latest fold, −1 while it is unfolded.</summary>
    public int LatestFoldLine => foldLines.Count > 0 ? foldLines[^1] : -1;

    /// <summary>The back face: the mesh renderer of the piece's second child.</summary>
    public MeshRenderer? BackFace { get; private set; }

    /// <summary>Degrees the running half-turn has still to go.</summary>
    internal float DegreesLeft { get; private set; } = 180f;

    internal List<SceneObject> Patterns { get; private set; } = new();

    internal List<SceneObject> GrayPatterns { get; private set; } = new();

    // Half-turns started, forwards and back together; its parity says which side faces the viewer.
    internal int TurnsStarted { get; private set; }

    /// <summary>Back face and coloured patterns below the front, grey patterns on it.</summary>
    public void HidePattern()
    {
        var n = drawingOrder;
        if (BackFace is not null)
        {
            BackFace.SortingOrder = n - 1;
        }

        SetOrders(Patterns, n - 2);
        SetOrders(GrayPatterns, n + 1);
    }

    /// <summary>Back face and coloured patterns on top, grey patterns covered.</summary>
    public void ShowPattern()
    {
        var n = drawingOrder;
        if (BackFace is not null)
        {
            BackFace.SortingOrder = n + 1;
        }

        SetOrders(Patterns, n + 2);
        SetOrders(GrayPatterns, n - 1);
    }

    /// <summary>Starts a forward half-turn about the line through <paramref name="point"/> along <paramref name="axis"/>.</summary>
    public void Fold(Vector3 point, Vector3 axis, int order, int line)
    {
        DegreesLeft = 180f;
        IsFolding = true;
        IsFoldingBack = false;
        turnPoint = point;
        turnAxis = axis;
        TurnsStarted++;
        restacked = false;
        drawingOrder = order;
        SetOrders(GrayPatterns, order + 1);
        foldLines.Add(line);
    }

    /// <summary>Starts a backward half-turn; the drawing orders change only half-way.</summary>
    public void FoldBack(Vector3 point, Vector3 axis, int order)
    {
        IsFolding = false;
        IsFoldingBack = true;
        DegreesLeft = 180f;
        turnPoint = point;
        turnAxis = axis;
        TurnsStarted++;
        restacked = false;
        drawingOrder = order;

        // The controller only turns back folded pieces; an empty history has nothing to drop.
        if (foldLines.Count > 0)
        {
            foldLines.RemoveAt(foldLines.Count - 1);
        }
    }

    /// <summary>
    /// A tap on this piece, <paramref name="topmost"/> when no other piece lies over it at the tap:
    /// asks the level controller for the fold move of this piece; the move ends with the piece.
    /// </summary>
    public void OnClick(bool topmost)
    {
        StartSequence(Session.LevelController.Moves.Fold(LatestFoldLine, topmost));
    }

    protected override void Start()
    {
        if (Owner.ChildCount > 1)
        {
            BackFace = Owner.GetChild(1).GetComponent<MeshRenderer>();
        }

        var marker = Owner.GetChild(0);
        for (var i = 0; i < marker.ChildCount; i++)
        {
            var child = marker.GetChild(i);
            if (child.Tag == PaperTemplate.PatternTag)
            {
                Patterns.Add(child);
            }
            else if (child.Tag == PaperTemplate.PatternGrayTag)
            {
                GrayPatterns.Add(child);
            }
        }

        HidePattern();
    }

    protected override void Update()
    {
        if (!IsFolding && !IsFoldingBack)
        {
            return;
        }

        var forward = IsFolding;
        var dt = Time.DeltaTime;
        if (DegreesLeft > EaseOutLimit)
        {
            var step = DegreesLeft * dt * EaseOutRate;
            Turn(step);
            DegreesLeft -= step;
        }
        else if (DegreesLeft - SteadyDegreesPerSecond * dt > 0f)
        {
            var step = SteadyDegreesPerSecond * dt;
            Turn(step);
            DegreesLeft -= step;
        }
        else
        {
            // Also turns back whatever a long frame overshot, so a half-turn sums to 180.
            Turn(DegreesLeft);
            IsFolding = false;
            IsFoldingBack = false;
        }

        if (DegreesLeft < HalfWay && !restacked)
        {
            restacked = true;
            Restack(forward);
        }
    }

    // A copy finds its own patterns when it first becomes active; the originals' are not its children.
    protected override void OnCloned()
    {
        Patterns = new List<SceneObject>();
        GrayPatterns = new List<SceneObject>();
        foldLines = new List<int>(foldLines);
    }

    private void Restack(bool forward)
    {
        // Forward turns always bring the back side up; turning back, the parity of all turns so far decides.
        if (forward || TurnsStarted % 2 == 1)
        {
            ShowPattern();
        }
        else
        {
            HidePattern();
        }

        RendererOf(Owner).SortingOrder = drawingOrder;
    }

    private void Turn(float degrees) => Transform.RotateAround(turnPoint, turnAxis, degrees);

    private static void SetOrders(List<SceneObject> objects, int order)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            RendererOf(objects[i]).SortingOrder = order;
        }
    }

    private static MeshRenderer RendererOf(SceneObject obj) =>
        obj.GetComponent<MeshRenderer>() ?? throw new InvalidOperationException($"'{obj.Path}' has no mesh renderer.");
}
