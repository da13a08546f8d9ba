/*
 * Drives one PaperPiece with its renderers through forward and backward half-turns, stepping the
 * engine frame by frame, and checks where a corner lands, how the sorting orders change and when.
 * Fold and FoldBack only start a turn; the steps that follow move the piece, restack it about half
 * way and bring it to rest. Tests therefore record the corner before the call and use RunToRest
 * before they judge the final position.
 */
using System.Numerics;
using Crease.Game.Play;
using Crease.Game.Play.Folding;
using Crease.Platform;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;
using Crease.Tests.Support;

namespace Crease.Game.Tests;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which keeps the allocation count here
/// apart from the one in PaperCursorTests.
/// </summary>
[Collection(Crease.Game.Tests.MeasuredAloneCollection.Name)]
public sealed class PaperPieceTests : IDisposable
{
    private const float Frame = 1f / 60f;

    // The fold line y = x; the piece lies right of and below it.
    private static readonly Vector3 F0 = Vector3.Zero;
    /// <summary>
    /// The axis F1 − F0 has length √2, so the turn must not rely on a unit axis. Mirroring over
    /// this line swaps x and y.
    /// </summary>
    private static readonly Vector3 F1 = new(1, 1, 0);
    /// <summary>
    /// With the piece at (2, 0.5) and unrotated, this corner starts at (3, 0) in the world, and one
    /// fold takes it to (0, 3).
    /// </summary>
    private static readonly Vector3 CornerLocal = new(1, -0.5f, 0);

    private readonly Engine engine = new(new EngineOptions());
    private readonly SceneObject piece;
    private readonly MeshRenderer front;
    private readonly MeshRenderer back;
    private readonly MeshRenderer pattern0;
    private readonly MeshRenderer pattern1;
    private readonly MeshRenderer gray;
    private readonly MeshRenderer untagged;
    private readonly PaperPiece paper;

    public PaperPieceTests()
    {
        // The level's paper root is offset, as a punch or layout would leave it.
        var root = engine.Scene.CreateObject("Root");
        root.Transform.LocalPosition = new(0.5f, -0.25f, 0);
        piece = engine.Scene.CreateObject("Piece", root);
        // This sets the world position, so under the offset root the local one is (1.5, 0.75);
        // mixing up the two spaces would show in the corner checks.
        piece.Transform.Position = new(2, 0.5f, 0);
        piece.Tag = "Paper";
        front = piece.AddComponent<MeshRenderer>();
        front.SortingOrder = 8;
        var marker = engine.Scene.CreateObject("Marker", piece);
        marker.Transform.LocalPosition = new(0.5f, 0, 0);
        // The grey and untagged objects are created between the two patterns, so finding the
        // patterns takes a check of tags and not just of position among the children.
        pattern0 = Renderer(marker, "Star", "Pattern");
        gray = Renderer(marker, "StarGray", "PatternGray");
        untagged = Renderer(marker, "Shadow", "Untagged");
        // A renderer without a pattern tag must keep its order through every turn; AssertOrders
        // checks for this 42 each time.
        untagged.SortingOrder = 42;
        pattern1 = Renderer(marker, "Moon", "Pattern");
        back = Renderer(piece, "Back", "Untagged");
        // Deliberately not the 7 expected after activation, so the test can tell that the piece
        // set it.
        back.SortingOrder = 5;
        // Added after its children, because the first step activates it and it then looks for its
        // back face and patterns.
        paper = piece.AddComponent<PaperPiece>();
        engine.Step();
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Worked out anew at each read, so a test must store it before folding to have the starting
    /// point.
    /// </summary>
    private Vector3 Corner => piece.Transform.TransformPoint(CornerLocal);

    private Vector3 MirroredCorner(Vector3 corner)
    {
        // The mirror is two-dimensional and z is set to 0, so this holds only for corners in the
        // paper's plane.
        var mirrored = LineGeometry.Mirror(corner, F0, F1);
        return new Vector3(mirrored, 0);
    }

    private static MeshRenderer Renderer(SceneObject parent, string name, string tag)
    {
        var obj = parent.Scene.CreateObject(name, parent);
        obj.Tag = tag;
        return obj.AddComponent<MeshRenderer>();
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>Steps until the running half-turn ends; returns the number of frames it took.</summary>
    private int RunToRest()
    {
        var frames = 0;
        // Returns 0 if nothing is turning. The cap of 200 frames, far above the usual 25, turns an
        // endless loop into a failed test.
        while (paper.IsFolding || paper.IsFoldingBack)
        {
            Assert.True(++frames < 200, "the half-turn never came to rest");
            engine.Step(Frame);
        }

        return frames;
    }

    private void AssertOrders(int frontOrder, int backOrder, int patternOrder, int grayOrder)
    {
        // Both patterns must share one order, so patternOrder is compared twice.
        Assert.Equal(
            (frontOrder, backOrder, patternOrder, patternOrder, grayOrder),
            (front.SortingOrder, back.SortingOrder, pattern0.SortingOrder, pattern1.SortingOrder, gray.SortingOrder));
        Assert.Equal(42, untagged.SortingOrder);
    }

    [Fact]
    public void First_activation_finds_the_back_face_and_the_patterns_and_hides_them()
    {
        // Unfolded, the front keeps its 8, the back and patterns go beneath it at 7 and 6, and the
        // grey pattern goes above it at 9.
        Assert.Same(back, paper.BackFace);
        Assert.Equal([pattern0.Owner, pattern1.Owner], paper.Patterns);
        Assert.Equal([gray.Owner], paper.GrayPatterns);
        AssertOrders(frontOrder: 8, backOrder: 7, patternOrder: 6, grayOrder: 9);
        Assert.Empty(paper.FoldLines);
        Assert.False(paper.IsFolding || paper.IsFoldingBack);
    }

    [Fact]
    public void A_piece_without_a_back_face_still_sets_its_patterns()
    {
        // This object has no renderer of its own and no back face, yet its pattern must still get
        // the order 6.
        var lone = engine.Scene.CreateObject("Lone");
        var marker = engine.Scene.CreateObject("Marker", lone);
        var star = Renderer(marker, "Star", "Pattern");
        var lonePaper = lone.AddComponent<PaperPiece>();
        engine.Step();

        Assert.Null(lonePaper.BackFace);
        Assert.Equal(6, star.SortingOrder);
    }

    [Fact]
    public void A_copied_piece_keeps_its_own_history_and_patterns()
    {
        paper.Fold(F0, F1 - F0, 11, 2);
        RunToRest();

        // Copied after one fold, so the copy starts with history [2]. Folding it adds 3 to its own
        // list alone, and its patterns must be its own children, not those of the source.
        var copy = engine.Scene.Instantiate(piece).GetComponent<PaperPiece>()!;
        engine.Step();
        copy.Fold(F0, F1 - F0, 14, 3);

        Assert.Equal([2], paper.FoldLines);
        Assert.Equal([2, 3], copy.FoldLines);
        Assert.Equal([pattern0.Owner, pattern1.Owner], paper.Patterns);
        Assert.Equal(2, copy.Patterns.Count);
        Assert.All(copy.Patterns, p => Assert.True(p.IsInSubtreeOf(copy.Owner)));
    }

    [Fact]
    public void A_forward_fold_turns_the_piece_over_the_line_and_restacks_it_on_top()
    {
        var corner = Corner;

        // The arguments are a point on the line, the axis, the front's new order and the line's
        // index. From 11 the back and patterns stack upwards as 12 and 13; the grey pattern jumps
        // to 12 at once and drops to 10 at the restack.
        paper.Fold(F0, F1 - F0, 11, 2);

        // Only the grey patterns move at once.
        AssertOrders(frontOrder: 8, backOrder: 7, patternOrder: 6, grayOrder: 12);
        RunToRest();
        Near(MirroredCorner(corner), Corner);
        Assert.Equal(1, paper.TurnsStarted);
        Assert.Equal([2], paper.FoldLines);
        AssertOrders(frontOrder: 11, backOrder: 12, patternOrder: 13, grayOrder: 10);
    }

    /// <summary>
    /// At 60 frames a second the first frame takes 30 of 180 degrees, a sixth. Taking a sixth of
    /// the rest each time leaves about 104 degrees after three frames and 87 after four, hence the
    /// restack past half way at frame 4; about 20.2 remain after twelve and 16.8 after thirteen,
    /// hence 13 for the 20 degree mark.
    /// </summary>
    [Fact]
    public void A_half_turn_restacks_after_four_frames_and_rests_after_twenty_five()
    {
        paper.Fold(F0, F1 - F0, 11, 2);
        // Zero means not seen yet. Frames are counted after each step, so a real value is at least
        // 1.
        var restackFrame = 0;
        var steadyFrame = 0;
        var frames = 0;
        while (paper.IsFolding)
        {
            engine.Step(Frame);
            frames++;
            if (restackFrame == 0 && front.SortingOrder == 11)
            {
                restackFrame = frames;
            }

            if (steadyFrame == 0 && paper.DegreesLeft <= 20f)
            {
                steadyFrame = frames;
            }
        }

        // About 0.07 s to the restack, 0.22 s for the first 160 degrees, 0.42 s in all.
        Assert.Equal(4, restackFrame);
        Assert.Equal(13, steadyFrame);
        Assert.Equal(25, frames);
    }

    [Fact]
    public void A_second_forward_fold_shows_the_patterns_again()
    {
        // Forward folds use the same offsets however many came before: 14 gives 14, 15, 16 and 13,
        // as 11 gave 11, 12, 13 and 10.
        paper.Fold(F0, F1 - F0, 11, 2);
        RunToRest();
        var corner = Corner;

        // Back over the same line, still a forward turn: the piece lies where it began.
        paper.Fold(F0, F1 - F0, 14, 0);
        RunToRest();

        Near(MirroredCorner(corner), Corner);
        Assert.Equal(2, paper.TurnsStarted);
        Assert.Equal([2, 0], paper.FoldLines);
        AssertOrders(frontOrder: 14, backOrder: 15, patternOrder: 16, grayOrder: 13);
    }

    [Theory]
    [InlineData(1, false)] // two turns in all: the front faces the viewer again
    [InlineData(2, true)] // three turns: the back faces the viewer
    public void A_backward_fold_restacks_half_way_by_the_parity_of_all_turns(int forwardFolds, bool shown)
    {
        var start = Corner;
        for (var i = 0; i < forwardFolds; i++)
        {
            paper.Fold(F0, F1 - F0, 11 + 3 * i, 5 + i);
            RunToRest();
        }

        var before = (front.SortingOrder, back.SortingOrder, pattern0.SortingOrder, gray.SortingOrder);
        var folded = Corner;

        // The axis is reversed, so the piece turns back the way it came. The latest line leaves
        // the history at once, before any frame runs.
        paper.FoldBack(F0, F0 - F1, 3);

        Assert.Equal(forwardFolds - 1, paper.FoldLines.Count);
        // Nothing may restack early, and unlike in a forward fold the grey pattern waits too. The
        // fourth step then passes half way.
        for (var frame = 1; frame <= 3; frame++)
        {
            Assert.Equal(before, (front.SortingOrder, back.SortingOrder, pattern0.SortingOrder, gray.SortingOrder));
            engine.Step(Frame);
        }

        engine.Step(Frame);
        if (shown)
        {
            AssertOrders(frontOrder: 3, backOrder: 4, patternOrder: 5, grayOrder: 2);
        }
        else
        {
            AssertOrders(frontOrder: 3, backOrder: 2, patternOrder: 1, grayOrder: 4);
        }

        RunToRest();
        // A backward turn is counted as well, so the total goes up while the history shrinks.
        Assert.Equal(forwardFolds + 1, paper.TurnsStarted);
        Near(MirroredCorner(folded), Corner);
        // One fold taken back returns the corner to its start; two folds with one taken back leave
        // it mirrored once.
        Near(forwardFolds % 2 == 1 ? start : MirroredCorner(start), Corner);
    }

    [Fact]
    public void A_long_first_frame_overshoots_a_whole_turn_and_the_next_turns_back_to_exactly_half()
    {
        var corner = Corner;
        paper.Fold(F0, F1 - F0, 11, 2);

        // 180 × 0.2 × 10 = 360 degrees in one frame, so 180 − 360 = −180 are left: the piece is
        // back where it began, already restacked but not at rest. The next frame turns the −180
        // back, which makes exactly half a turn.
        engine.Step(0.2f);

        Assert.Equal(-180f, paper.DegreesLeft, 1e-3f);
        Assert.True(paper.IsFolding);
        Near(corner, Corner, 1e-3f);
        Assert.Equal(11, front.SortingOrder);

        engine.Step(Frame);

        Assert.False(paper.IsFolding);
        Near(MirroredCorner(corner), Corner, 1e-3f);
    }

    /// <summary>
    /// A finished half-turn ends in the same place whichever way it went, so the sense of rotation
    /// is checked after a single frame, at 30 degrees.
    /// </summary>
    [Fact]
    public void Turning_is_a_right_handed_rotation_about_the_axis_as_given()
    {
        // Off the paper's plane and not normalised, so a wrong sense or a missing normalisation shows.
        piece.Transform.Rotation = Transform.FromEuler(new Vector3(10, 20, 30));
        var point = new Vector3(0.3f, -0.7f, 0.2f);
        var axis = new Vector3(2, -1, 3);
        var corner = Corner;

        paper.Fold(point, axis, 11, 2);
        engine.Step(Frame);

        // The first frame turns by 180 × dt × 10 = 30 degrees.
        Near(point + Rodrigues(corner - point, axis, 30f), Corner);
    }

    [Fact]
    public void The_turning_step_allocates_nothing()
    {
        // A first fold is run to its end before measuring, so that one-time costs are not counted.
        paper.Fold(F0, F1 - F0, 11, 2);
        engine.Step(Frame);
        Component update = paper;

        // The turn takes about 25 steps; this first one ends it, so a second fold is measured warm.
        for (var i = 0; i < 30; i++)
        {
            update.Update();
        }

        Assert.Equal(0, SteadyAllocation.Fewest(() =>
        {
            // Starting the fold is measured too, and 30 updates outlast the turn, so each round
            // covers a whole one from start to rest.
            paper.Fold(F0, F1 - F0, 11, 2);
            for (var i = 0; i < 30; i++)
            {
                update.Update();
            }
        }));
        Assert.False(paper.IsFolding);
    }

    /// <summary>
    /// Rotates w about the axis by Rodrigues' formula, as a reference separate from the piece's own
    /// turning. For example, (1, 0, 0) about (0, 0, 2) by 90 degrees gives (0, 1, 0); the axis is
    /// normalised first, so its length does not matter, but it must not be zero.
    /// </summary>
    private static Vector3 Rodrigues(Vector3 w, Vector3 axis, float degrees)
    {
        var u = Vector3.Normalize(axis);
        var theta = degrees * MathF.PI / 180f;
        return w * MathF.Cos(theta) + Vector3.Cross(u, w) * MathF.Sin(theta) + u * Vector3.Dot(u, w) * (1 - MathF.Cos(theta));
    }
}
