/*
 * Plays the launched game headlessly and checks the collection panel: which cells show their
 * picture in colour, how the cells scale with the screen, how the panel slides and where closing
 * it leads, and how the wheel scrolls it. A test usually starts a PlayRun from a stored player
 * record, acts by clicks or direct calls, and reads the result from Session.Screens.Collection
 * through the small helpers. The scaling test uses a bare GameRun instead, because the screen size
 * must be set before launch. Animations advance only with stepped frames, so each click on a panel
 * is followed by a wait.
 */
using Crease.Game.Core;
using System.Numerics;
using Crease.Desktop.Cli;
using Crease.Game.Play;
using Crease.Game.Rewards;
using Crease.Game.Ui;
using Crease.Platform.Interface;
using Crease.Platform.Rendering;

namespace Crease.Game.Tests;

public sealed class CollectionTests
{
    /// <summary>
    /// Tint of a cell that is not yet revealed: black at 60% opacity. A revealed cell is tinted
    /// plain white, which leaves its picture unchanged.
    /// </summary>
    private static readonly Color Silhouette = new(0f, 0f, 0f, 0.6f);

    private static CollectionScreen Collection(PlayRun play) => play.Session.Screens.Collection;

    /// <summary>
    /// Relies on the cell's child order: the picture is child 1 of each cell. Reordering the
    /// children makes the tests read another object.
    /// </summary>
    private static Image Picture(PlayRun play, int cell) => Collection(play).Cells.Owner.GetChild(cell).GetChild(1).GetComponent<Image>()!;

    private static int CellCount(PlayRun play) => Collection(play).Cells.Owner.ChildCount;

    /// <summary>
    /// The second value counts the leading bright cells, with 0 standing for "all bright". At level
    /// 4 in the first pass, cells 0 to 3 are white and cell 4 onward are silhouettes; with gameLoop
    /// 1 the same level leaves no silhouette.
    /// </summary>
    [Theory]
    [InlineData("{\"level\":4}", 4)]
    [InlineData("{\"level\":4,\"gameLoop\":1}", 0)]
    public void Pictures_from_the_players_position_on_are_silhouettes_in_the_first_pass_only(string record, int bright)
    {
        using var play = new PlayRun(record, startPlaying: false);

        Assert.Equal(play.Control.NormalLevels.Count, CellCount(play));
        for (var i = 0; i < CellCount(play); i++)
        {
            var expected = bright == 0 || i < bright ? Color.White : Silhouette;
            Assert.Equal(expected, Picture(play, i).Color);
            // NormalLevels holds catalogue indexes, so cell i goes through NormalLevels[i] to its
            // level. The cell must show that level's own main picture, which proves the cells
            // follow the playing order and not the catalogue order.
            var level = (PaperTemplate)play.Control.Catalogue.Levels[play.Control.NormalLevels[i]].Template;
            Assert.Same(level.MainPaper.Picture, Picture(play, i).Sprite);
        }
    }

    [Fact]
    public void Winning_the_level_at_position_4_reveals_its_cell_at_once()
    {
        // Without gameLoop the record is in its first pass, so cell 4, the level about to be
        // played, starts as a silhouette.
        using var play = new PlayRun("{\"level\":4}");
        foreach (var line in LevelSolver.FirstAcceptedOrder(play.Control)!)
        {
            play.Fold(line);
        }

        // No dialog button is pressed, so the cell must turn white from the win itself and not
        // from moving on to the next level.
        play.Seconds(1f);

        Assert.Equal(Color.White, Picture(play, 4).Color);
        Assert.Equal(Silhouette, Picture(play, 5).Color);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    public void A_position_outside_the_cells_changes_nothing(int pastTheEnd)
    {
        using var play = new PlayRun("{\"level\":0}", startPlaying: false);
        // Turns the case into an index: -1 stays -1, 0 becomes the cell count (the first index
        // past the end) and 1 becomes the one after that.
        var index = pastTheEnd < 0 ? -1 : CellCount(play) + pastTheEnd;

        // At level 0 of the first pass every cell is still a silhouette, so a clamped or wrapped
        // index would show up as a white cell below.
        Collection(play).Reveal(index);

        for (var i = 0; i < CellCount(play); i++)
        {
            Assert.Equal(Silhouette, Picture(play, i).Color);
        }
    }

    /// <summary>
    /// The factor is not simply proportional to the width. Against 1080 by 1920, a width of 960 is
    /// 0.889 times as wide but gives 0.9, and 1440 is 1.333 times as wide but gives 1.2.
    /// </summary>
    [Theory]
    [InlineData(1080f, 1920f, 1f)]
    [InlineData(960f, 1920f, 0.9f)]
    [InlineData(1440f, 1920f, 1.2f)]
    public void Cells_follow_the_screens_shape(float width, float height, float factor)
    {
        using var run = new GameRun();
        // Set before Launch so that the panel is built for this shape. PlayRun launches inside its
        // constructor, which leaves no room for this step.
        run.Engine.Camera.ScreenSize = new Vector2(width, height);
        run.Launch();
        run.Engine.Step();

        var grid = run.Session.Screens.Collection.Cells;
        Assert.Equal(283f * factor, grid.CellSize.X, 3);
        Assert.Equal(294f * factor, grid.CellSize.Y, 3);
        // The grid's slots and the cells' own scale must share one factor, or the cells would
        // overlap or leave gaps. At 0.9 a slot is 254.7 wide and each cell is drawn at scale 0.9.
        for (var i = 0; i < grid.Owner.ChildCount; i++)
        {
            var scale = grid.Owner.GetChild(i).Transform.LocalScale;
            Assert.Equal(factor, scale.X, 4);
            Assert.Equal(factor, scale.Y, 4);
            Assert.Equal(factor, scale.Z, 4);
        }
    }

    [Fact]
    public void Opened_from_the_level_it_slides_in_and_blocks_folding_and_back_slides_it_out()
    {
        using var play = new PlayRun();
        var panel = Collection(play).Transform;
        var shown = Collection(play).ShownPosition;
        // The closed panel waits 12 world units to the left of its shown position and must return
        // exactly there after Back.
        Assert.Equal(shown.X - 12f, panel.Position.X, 3);

        play.Click("btn_Collection");
        play.Seconds(0.4f);
        Assert.Equal(shown.X, panel.Position.X, 3);
        Assert.False(play.Control.AcceptsTaps);

        play.Click("CollectionUI/btn_Back");
        play.Seconds(0.4f);
        Assert.Equal(shown.X - 12f, panel.Position.X, 3);
        // Back must lead to where the panel was opened from: the level goes on and the home screen
        // stays hidden.
        Assert.True(play.Control.IsPlaying);
        Assert.False(play.Session.Screens.Home.Owner.ActiveSelf);

        // A real tap on the paper shows that the closed panel no longer blocks folding;
        // AcceptsTaps was false while it was open.
        play.Fold(0);
        Assert.Equal(1, play.Control.Board.FoldsInEffect);
    }

    [Fact]
    public void Opened_from_home_back_returns_home()
    {
        // Stops at the launcher, so the test can pass it by hand and press the collection button
        // on the home screen where StartFromHome would start a level.
        using var play = new PlayRun(startPlaying: false);
        play.Seconds(1.6f);
        play.Click("startButton");
        play.Seconds(1.2f);

        play.Click("UImain/btn_Achievement");
        play.Seconds(0.4f);
        Assert.False(play.Session.Screens.Home.Owner.ActiveSelf);
        Assert.Equal(Collection(play).ShownPosition.X, Collection(play).Transform.Position.X, 3);

        play.Click("CollectionUI/btn_Back");
        play.Seconds(0.4f);
        Assert.True(play.Session.Screens.Home.Owner.ActiveSelf);
    }

    // Script coordinates: reference pixels from the bottom-left. The list spans x 100..980 and
    // y 260..1430; the title ribbon sits above it. Each notch moves the cells 100 pixels.
    [Theory]
    [InlineData(540f, 900f, -3f, 300f)]
    [InlineData(110f, 270f, -3f, 300f)]
    [InlineData(970f, 1420f, -1.5f, 150f)]
    [InlineData(540f, 1600f, -3f, 300f)]
    [InlineData(540f, 900f, 3f, 0f)]
    public void The_wheel_scrolls_the_cells_from_anywhere_on_the_panel_and_not_past_the_top(float x, float y, float notches, float scrolled)
    {
        using var play = new PlayRun();
        play.Click("btn_Collection");
        play.Seconds(0.4f);

        // Formatted with the invariant culture so that -1.5 is written with a point on every
        // machine, as the script expects.
        var runner = new ScriptRunner(play.Engine, ScriptParser.Parse(FormattableString.Invariant($"wheel {x} {y} {notches}\nframes 1")));
        // BeforeFrame runs before each frame and returns false once the script is finished, so the
        // engine is stepped only while it returns true.
        while (runner.BeforeFrame())
        {
            play.Frames(1);
        }

        // Turning the wheel down is negative and moves the content up: -1.5 notches give 150.
        // Three notches up from the top give 0, since the list does not move past its start.
        var content = Collection(play).List.Content!;
        Assert.Equal(scrolled, content.AnchoredPosition.Y, 2);
    }
}
