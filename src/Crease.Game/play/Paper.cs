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
public sealed class Paper : GameComponent
{
    public const string PatternTag = "Pattern";
    public const string PatternGrayTag = "PatternGray";

    // Above this many degrees still to go the turn eases out exponentially, below it runs steadily.
    private const float EaseOutLimit = 20f;
    private const float EaseOutRate = 10f;
    private const float SteadyDegreesPerSecond = 90f;
    private const float HalfWay = 90f;

    public bool isFolding;
    public bool isFoldingBack;
    internal Vector3 foldPoint;

    // Not normalised: its sense fixes the turning sense.
    internal Vector3 foldAxis;

    internal float foldAngle = 180f;
    internal List<SceneObject> patterns = new();
    internal List<SceneObject> patternsGray = new();
    internal int sortingOrderNow = Folding.FoldModel.UnfoldedDrawingOrder;

    /// <summary>The cut lines this piece has been folded about, oldest first.</summary>
    public List<int> cutOrderPaper = new();

    internal bool isShowOrHideOnce;

    /// <summary>The back face: the mesh renderer of the piece's second child.</summary>
    public MeshRenderer? paperBackRender;

    // Half-turns started, forwards and back together; its parity says which side faces the viewer.
    internal int foldTimes;

    /// <summary>Back face and coloured patterns below the front, grey patterns on it.</summary>
    public void HidePattern()
    {
        var n = sortingOrderNow;
        if (paperBackRender is not null)
        {
            paperBackRender.SortingOrder = n - 1;
        }

        SetOrders(patterns, n - 2);
        SetOrders(patternsGray, n + 1);
    }

    /// <summary>Back face and coloured patterns on top, grey patterns covered.</summary>
    public void ShowPattern()
    {
        var n = sortingOrderNow;
        if (paperBackRender is not null)
        {
            paperBackRender.SortingOrder = n + 1;
        }

        SetOrders(patterns, n + 2);
        SetOrders(patternsGray, n - 1);
    }

    /// <summary>Starts a forward half-turn about the line through <paramref name="point"/> along <paramref name="axis"/>.</summary>
    public void Fold(Vector3 point, Vector3 axis, int order, int cutLineOrder)
    {
        foldAngle = 180f;
        isFolding = true;
        isFoldingBack = false;
        foldPoint = point;
        foldAxis = axis;
        foldTimes++;
        isShowOrHideOnce = false;
        sortingOrderNow = order;
        SetOrders(patternsGray, order + 1);
        cutOrderPaper.Add(cutLineOrder);
    }

    /// <summary>Starts a backward half-turn; the drawing orders change only half-way.</summary>
    public void FoldBack(Vector3 point, Vector3 axis, int order)
    {
        isFolding = false;
        isFoldingBack = true;
        foldAngle = 180f;
        foldPoint = point;
        foldAxis = axis;
        foldTimes++;
        isShowOrHideOnce = false;
        sortingOrderNow = order;

        // The controller only turns back folded pieces; an empty history has nothing to drop.
        if (cutOrderPaper.Count > 0)
        {
            cutOrderPaper.RemoveAt(cutOrderPaper.Count - 1);
        }
    }

    /// <summary>Asks the level controller for the fold move of this piece; the move ends with the piece.</summary>
    public void OnClick()
    {
        var latest = cutOrderPaper.Count > 0 ? cutOrderPaper[^1] : -1;
        StartSequence(Session.LevelController.Moves.Fold(latest));
    }

    protected override void Start()
    {
        if (Owner.ChildCount > 1)
        {
            paperBackRender = Owner.GetChild(1).GetComponent<MeshRenderer>();
        }

        var marker = Owner.GetChild(0);
        for (var i = 0; i < marker.ChildCount; i++)
        {
            var child = marker.GetChild(i);
            if (child.Tag == PatternTag)
            {
                patterns.Add(child);
            }
            else if (child.Tag == PatternGrayTag)
            {
                patternsGray.Add(child);
            }
        }

        HidePattern();
    }

    protected override void Update()
    {
        if (!isFolding && !isFoldingBack)
        {
            return;
        }

        var forward = isFolding;
        var dt = Time.DeltaTime;
        if (foldAngle > EaseOutLimit)
        {
            var step = foldAngle * dt * EaseOutRate;
            Turn(step);
            foldAngle -= step;
        }
        else if (foldAngle - SteadyDegreesPerSecond * dt > 0f)
        {
            var step = SteadyDegreesPerSecond * dt;
            Turn(step);
            foldAngle -= step;
        }
        else
        {
            // Also turns back whatever a long frame overshot, so a half-turn sums to 180.
            Turn(foldAngle);
            isFolding = false;
            isFoldingBack = false;
        }

        if (foldAngle < HalfWay && !isShowOrHideOnce)
        {
            isShowOrHideOnce = true;
            Restack(forward);
        }
    }

    // A copy finds its own patterns when it first becomes active; the originals' are not its children.
    protected override void OnCloned()
    {
        patterns = new List<SceneObject>();
        patternsGray = new List<SceneObject>();
        cutOrderPaper = new List<int>(cutOrderPaper);
    }

    private void Restack(bool forward)
    {
        // Forward turns always bring the back side up; turning back, the parity of all turns so far decides.
        if (forward || foldTimes % 2 == 1)
        {
            ShowPattern();
        }
        else
        {
            HidePattern();
        }

        RendererOf(Owner).SortingOrder = sortingOrderNow;
    }

    private void Turn(float degrees) => Transform.RotateAround(foldPoint, foldAxis, degrees);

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
