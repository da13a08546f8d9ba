/*
 * Runs the level build in two phases, so that a bad recipe cannot leave a half-made catalogue.
 * Generate first calls Make for each recipe in parallel; Make does the cutting, folding and
 * checks, and returns the level together with an action that will write its files. Only if no
 * recipe failed are the old files cleared and those actions run, with the catalogue file written
 * last. Trial uses the same Make but drops the write actions. Recipe faults travel as
 * ContentException, built by Fail with the recipe's name in front.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Crease.Game.Play.Folding;
using Crease.LevelForge.Folding;
using Crease.LevelForge.Motifs;
using Crease.LevelForge.Validation;
using Crease.Platform.Content;
using Crease.Platform.Rendering;

namespace Crease.LevelForge.Levels;

/// <summary>
/// Makes the catalogue from the recipes: cuts each sheet, folds the reference order, cuts the
/// motif into what each layer of the folded stack shows, draws the picture sprites, derives the
/// accepted orders and writes the level files and "FoldData".
/// </summary>
public static class LevelGenerator
{
    /// <summary>
    /// Both names serve as disk folders under the content folder and as prefixes of the names
    /// stored in the catalogue and level files, so a change here alters both.
    /// </summary>
    public const string LevelFolder = "levels";
    public const string PictureFolder = "pictures";

    // From this normal level on, a level must reject some order, so that the order matters.
    private const int FirstOrderedNormalLevel = 3;

    /// <summary>How far from the centre the sheet may reach: within the 9-wide view, with room for flaps a wrong order mirrors outwards.</summary>
    public const float ViewHalfWidth = 3.5f;

    /// <summary>
    /// Both limits are inclusive: a corner exactly at 3.5 passes OutsideTheView.
    /// </summary>
    public const float ViewHalfHeight = 3.5f;

    /// <summary>
    /// Throws RecipeProblems, before deleting or writing anything, if any recipe fails; otherwise
    /// returns the levels in recipe order.
    /// </summary>
    public static List<GeneratedLevel> Generate(string recipeFile, string contentFolder)
    {
        var recipes = RecipeBook.Read(recipeFile);
        var special = SpecialLevelTable.CatalogueIndices();
        // Each recipe's place among the normal levels, or -1 for a special one. It depends on the
        // recipes before it, so it is worked out here in sequence, ahead of the parallel loop. If
        // only catalogue index 2 is special, the first four entries are 0, 1, -1, 2.
        var normalIndices = new int[recipes.Count];
        var catalogue = new JsonArray();
        var normal = 0;
        for (var index = 0; index < recipes.Count; index++)
        {
            var isSpecial = special.Contains(index);
            normalIndices[index] = isSpecial ? -1 : normal;
            normal += isSpecial ? 0 : 1;
            catalogue.Add(LevelFolder + "/" + recipes[index].Name);
        }

        // Levels are independent files, so they are made side by side; each one's output depends only on its recipe.
        var made = new GeneratedLevel[recipes.Count];
        // Each parallel run writes only to its own index in these arrays, so no lock is needed and
        // the order stays that of the recipes.
        var writes = new Action[recipes.Count];
        var problems = new string?[recipes.Count];
        Parallel.For(0, recipes.Count, index =>
        {
            // Only ContentException is collected as a recipe's problem. Any other exception ends
            // the loop and reaches the caller inside an AggregateException.
            try
            {
                (made[index], writes[index]) = Make(recipes[index], index, normalIndices[index], recipeFile, contentFolder);
            }
            catch (ContentException e)
            {
                problems[index] = e.Message;
            }
        });

        // Every bad recipe is reported at once, in catalogue order, so one run shows all there is to mend.
        var found = new List<string>();
        foreach (var problem in problems)
        {
            if (problem is not null)
            {
                found.Add(problem);
            }
        }

        if (found.Count > 0)
        {
            throw new RecipeProblems(found);
        }

        // Only a catalogue made whole replaces the one on disk.
        Clear(Path.Combine(contentFolder, LevelFolder), "level-*.json");
        // The pattern also matches the line art, whose names end in -line.png. Clearing comes
        // before the writes, as it would otherwise delete the new files.
        Clear(Path.Combine(contentFolder, PictureFolder), "level-*.png");
        Parallel.ForEach(writes, write => write());

        // Written after all the levels it lists, so a write that fails earlier leaves the
        // catalogue file untouched. Its entries have no extension, such as levels/ plus the
        // recipe's name.
        File.WriteAllText(Path.Combine(contentFolder, "FoldData.json"), CompactJson.Write(new JsonObject { ["data"] = catalogue }));
        return [.. made];
    }

    /// <summary>
    /// Makes every recipe of <paramref name="recipeFile"/> as the normal level <paramref name="normalIndex"/>
    /// would be made, writing nothing: each one's level, or the problem that stops it.
    /// </summary>
    public static List<(string Name, GeneratedLevel? Level, string? Problem)> Trial(string recipeFile, int normalIndex)
    {
        var recipes = RecipeBook.Read(recipeFile);
        var results = new (string, GeneratedLevel?, string?)[recipes.Count];
        Parallel.For(0, recipes.Count, index =>
        {
            try
            {
                // The same normal index goes to every recipe, so they all face the order rule of
                // that position. The temp path only fills the parameter: it is used solely by the
                // write action, which is dropped here.
                results[index] = (recipes[index].Name, Make(recipes[index], index, normalIndex, recipeFile, Path.GetTempPath()).Level, null);
            }
            catch (ContentException e)
            {
                results[index] = (recipes[index].Name, null, e.Message);
            }
        });

        return [.. results];
    }

    /// <summary>
    /// Does all computing and checking at once but leaves the disk writes to the returned action.
    /// The checks run from geometry to folding to picture, each relying on what the earlier ones
    /// established, and the first that fails ends the recipe.
    /// </summary>
    private static (GeneratedLevel Level, Action Write) Make(LevelRecipe recipe, int index, int normalIndex, string file, string contentFolder)
    {
        var sheet = SheetCutter.Cut(recipe, file);
        if (OutsideTheView(recipe.Sheet) is { } corner)
        {
            throw Fail(file, recipe, string.Create(CultureInfo.InvariantCulture, $"the sheet's corner ({corner.X:0.##}, {corner.Y:0.##}) lies outside the ±{ViewHalfWidth} × ±{ViewHalfHeight} the screen shows of the paper"));
        }

        var board = new FoldBoard(sheet.Lines, recipe.Phases, recipe.Centre, sheet.Pieces, sheet.Markers);
        // A recipe's own order wins; without one, ReferenceChoice picks, and null from both means
        // failure. The picture and the accepted orders below are all derived from this order.
        var reference = recipe.Order ?? ReferenceChoice.Pick(board) ?? throw Fail(file, recipe, "no order of its lines can be played to the end with the hint finding a piece at every fold");
        var outcome = FoldOutcome.Play(board, reference);
        // The idle fold is counted from 0 in code and from 1 in the message; the line number is
        // given as it stands in the order.
        if (!outcome.EveryFoldMoves)
        {
            throw Fail(file, recipe, $"fold {outcome.IdleFold + 1} of its order (line {reference[outcome.IdleFold]}) turns no piece");
        }

        if (!TapSearch.Hintable(board, reference))
        {
            throw Fail(file, recipe, "at some fold of its order the hint finger finds no piece beside the line");
        }

        if (SolvedPicture.PokingOut(sheet.MainPaper, outcome.State) is { } poking)
        {
            throw Fail(file, recipe, $"folded in its order, piece {poking} pokes out of the main paper, so its plain back would stick out of the solved picture");
        }

        // This box fixes the motif's place, the sprites' size and the gray pattern's position, so
        // all of them must use the same one to line up.
        var footprint = Footprint(board, sheet, outcome);
        var area = Bounds(footprint);
        var motif = MotifLibrary.Get(recipe.Motif);
        var placement = SolvedPicture.Fit(MotifPlacement.Over(area, recipe), motif, sheet.MainPaper)
            ?? throw Fail(file, recipe, "the motif cannot be placed inside the main paper: move it with motifOffset");
        // Find returns null for an unknown name, so the recipe must name one of the listed
        // palettes by the time it gets here.
        var palette = PaperPalettes.Find(recipe.Palette)!;
        var paint = PictureCutter.Paint(board, sheet, outcome, motif, placement, palette);
        var share = OrderDerivation.MotifShare(board, paint, reference);
        if (share < SolvedPicture.MinimumMotifShare)
        {
            throw Fail(file, recipe, string.Create(CultureInfo.InvariantCulture, $"the motif covers only {share:P0} of the solved picture, under {SolvedPicture.MinimumMotifShare:P0}: let it fill the main paper"));
        }

        var orders = OrderDerivation.Derive(board, paint, reference);
        // The reference must come first among the accepted orders, not merely be present.
        if (orders.Accepted.Count == 0 || !orders.Accepted[0].Lines.AsSpan().SequenceEqual(ToArray(reference)))
        {
            throw Fail(file, recipe, "its own order cannot be played by taps (some fold has no point that the tap rule reads as its line)");
        }

        // The index counts from 0, so the limit of 3 means the fourth normal level, hence the + 1
        // in the message. Special levels carry -1 and are exempt.
        if (normalIndex >= FirstOrderedNormalLevel && orders.Rejected.Count == 0)
        {
            throw Fail(file, recipe, $"every order shows the same picture, but from normal level {FirstOrderedNormalLevel + 1} on the order must matter: let the motif cover where pieces overlap");
        }

        if (orders.MarginProblem() is { } problem)
        {
            throw Fail(file, recipe, problem);
        }

        var pictureName = PictureFolder + "/" + recipe.Name;
        var shapes = new List<Vector2[]>();
        foreach (var shape in motif.Shapes)
        {
            shapes.Add(placement.ToWorld(shape));
        }

        // The middle of the footprint box, which can differ from the recipe's paper centre when
        // flaps fold unevenly.
        var centre = new Vector2(area.X + area.Width / 2, area.Y + area.Height / 2);
        // The text is built now rather than in Write, so a failure here still comes before the old
        // files are cleared. Ids count from 1, catalogue indices from 0.
        var text = LevelFileWriter.Text(index + 1, recipe, sheet, paint, orders.Flattened(), pictureName, centre, PictureArt.Scale(area));
        void Write()
        {
            PictureArt.WriteColour(Path.Combine(contentFolder, pictureName + ".png"), area, footprint, PaperStack.Layers(paint, outcome));
            PictureArt.WriteLineArt(Path.Combine(contentFolder, pictureName + "-line.png"), area, footprint, shapes);
            File.WriteAllText(Path.Combine(contentFolder, LevelFolder, recipe.Name + ".json"), text);
        }

        return (new GeneratedLevel(recipe.Name, recipe.Motif, board.LineCount, orders, share), Write);
    }

    /// <summary>The main paper and every piece where the reference order leaves it.</summary>
    private static List<Vector2[]> Footprint(FoldBoard board, CutSheet sheet, FoldOutcome outcome)
    {
        var parts = new List<Vector2[]> { sheet.MainPaper };
        for (var i = 0; i < board.PieceCount; i++)
        {
            parts.Add(outcome.State.PlacedOutline(i));
        }

        return parts;
    }

    /// <summary>
    /// The extremes start inverted so that the first point replaces both; at least one point is
    /// needed for a meaningful box. X and Y are the lowest corner, as y points up.
    /// </summary>
    private static RectangleF Bounds(List<Vector2[]> parts)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var part in parts)
        {
            foreach (var point in part)
            {
                min = Vector2.Min(min, point);
                max = Vector2.Max(max, point);
            }
        }

        return new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// Creating the folder first lets a first run work, since listing a missing folder throws; it
    /// does nothing if the folder exists.
    /// </summary>
    private static void Clear(string folder, string pattern)
    {
        Directory.CreateDirectory(folder);
        foreach (var stale in Directory.GetFiles(folder, pattern))
        {
            File.Delete(stale);
        }
    }

    /// <summary>
    /// Returns the first corner beyond either limit, so that the message can name it, or null when
    /// all fit.
    /// </summary>
    private static Vector2? OutsideTheView(Vector2[] sheet)
    {
        foreach (var corner in sheet)
        {
            if (MathF.Abs(corner.X) > ViewHalfWidth || MathF.Abs(corner.Y) > ViewHalfHeight)
            {
                return corner;
            }
        }

        return null;
    }

    /// <summary>
    /// The comparison with the accepted order works on spans, which a read-only list cannot give
    /// directly.
    /// </summary>
    private static int[] ToArray(IReadOnlyList<int> order)
    {
        var array = new int[order.Count];
        for (var i = 0; i < array.Length; i++)
        {
            array[i] = order[i];
        }

        return array;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write throw after ?? and
    /// the compiler sees where the flow ends.
    /// </summary>
    private static ContentException Fail(string file, LevelRecipe recipe, string problem) => new(file, $"{recipe.Name}: {problem}");
}
