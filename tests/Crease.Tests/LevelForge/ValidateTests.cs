/*
 * Runs the validate and report commands in process and checks their exit codes and printed lines.
 * The shipped content must pass; the breakage tests each take a ContentFixture, spoil it and
 * expect an error that names the spoiled file. A breakage's name links its row in Breakages to its
 * case in Break, so a new one needs both. Where a breakage needs a level with certain features,
 * FirstLevel searches the shipped catalogue for it instead of fixing a name.
 */
using System.Text.Json.Nodes;
using Crease.LevelForge;
using Crease.LevelForge.Validation;

namespace Crease.LevelForge.Tests;

/// <summary>The validate command on the shipped content and on copies of it broken one thing each.</summary>
public sealed class ValidateTests
{
    [Fact]
    public void ShippedContentIsValid()
    {
        var (code, output) = Run("validate", "--content", ContentFixture.RealContent);

        // The whole output is compared, so even a warning beside a zero exit code would fail here.
        Assert.Equal("content is valid", output.Trim());
        Assert.Equal(0, code);
    }

    [Fact]
    public void ShippedContentKeepsEveryPuzzleRule()
    {
        var (code, output) = Run("report", "--content", ContentFixture.RealContent);

        // Checked before the summary line, so that a failure shows the broken rules themselves.
        Assert.DoesNotContain("broken:", output, StringComparison.Ordinal);
        Assert.EndsWith(" levels, 0 broken rule(s)", output.Trim(), StringComparison.Ordinal);
        Assert.Equal(0, code);
    }

    [Fact]
    public void CatalogueShortOfTheSpecialLevelsIsIncomplete()
    {
        using var content = new ContentFixture();
        content.EditJson("FoldData.json", root =>
        {
            var levels = root["data"]!.AsArray();
            // Cutting from the end leaves indices 0 to 12 in place, so each special index from 13
            // up is missing. Only the list is cut; the level files stay where they are and must
            // not be reported as further problems.
            while (levels.Count > 13)
            {
                levels.RemoveAt(levels.Count - 1);
            }
        });

        // Calls the validator directly, because the test needs the problem's severity as a value
        // and not as printed text.
        var report = ContentValidator.Validate(content.Root);

        var problem = Assert.Single(report.Problems);
        Assert.Equal(ProblemSeverity.IncompleteCatalogue, problem.Severity);
        Assert.Contains("13 levels", problem.Message);
        Assert.Contains("indices 13, 23, 25, 26, 27, 31, 32, 60, 70, 76 do not exist", problem.Message);
        Assert.Equal(1, report.ExitCode);
    }

    /// <summary>
    /// Each row holds the breakage's name, a part of the file's name and a part of the message. The
    /// property must stay computed on access: static initialisers run in textual order, so an
    /// initialised property here would read PhasedLevel and LevelWithSeveralAcceptedOrders while
    /// they are still null.
    /// </summary>
    public static TheoryData<string, string, string> Breakages => new()
    {
        { "marker on the centre's side", "level-001.json", "crosses no cut line" },
        { "phase bound out of range", "level-003.json", "phase boundary 2 at 0 is outside 1 to 1" },
        { "repeated line", "level-003.json", "accepted order 1 repeats line 0" },
        { "fold that moves no piece", "level-003.json", "accepted order 1, fold 3 (line 2) moves no piece" },
        { "short trailing block", "level-003.json", "short block of 1 entries after 1 whole one(s)" },
        { "phase gate", PhasedLevel, "fold 1: line 2 is held back by the fold phases" },
        { "accepted orders not the derived ones", LevelWithSeveralAcceptedOrders, "but folding every order shows the first one's picture for" },
        { "order that does not matter", "level-006.json", "the order must matter" },
        { "missing clip", "win.wav", "not found" },
        { "sixth paper", "PaperFoldbg", "holds 6 sprites, but the workshop's layout table places only 5 papers" },
        { "seventh pattern", "PaperFoldimg", "holds 7 sprites, but the workshop's layout table places only 6 patterns" },
    };

    // The first shipped levels with what a breakage needs: phases whose first boundary is 2, and more than one accepted order.
    private static readonly string PhasedLevel = FirstLevel(level => level["cutLineDivededNum"]!.AsArray() is [{ } first, ..] && (int)first == 2 && level["cutLineStart"]!.AsArray().Count >= 4);
    /// <summary>
    /// The accepted orders stand one after another in a flat list, each with one entry per line.
    /// With 4 lines, 8 entries are two orders, so more entries than lines means more than one
    /// order.
    /// </summary>
    private static readonly string LevelWithSeveralAcceptedOrders = FirstLevel(level => level["cutOrder"]!.AsArray().Count > level["cutLineStart"]!.AsArray().Count);

    /// <summary>
    /// Walks the catalogue in its own order and returns a bare file name, to which callers add the
    /// levels folder. It runs from static field initialisers, so its exception would surface
    /// wrapped in a TypeInitializationException.
    /// </summary>
    private static string FirstLevel(Func<JsonNode, bool> wanted)
    {
        foreach (var name in JsonNode.Parse(File.ReadAllText(Path.Combine(ContentFixture.RealContent, "FoldData.json")))!["data"]!.AsArray())
        {
            // Catalogue entries may carry a folder, so only the last part is used to build the
            // file name.
            var file = Path.GetFileName((string)name!) + ".json";
            if (wanted(JsonNode.Parse(File.ReadAllText(Path.Combine(ContentFixture.RealContent, "levels", file)))!))
            {
                return file;
            }
        }

        throw new InvalidOperationException("no shipped level has what the breakage needs");
    }

    [Theory]
    [MemberData(nameof(Breakages))]
    public void EachBreakageIsReportedOnItsFile(string breakage, string file, string problem)
    {
        using var content = new ContentFixture();
        Break(content, breakage);

        var (code, output) = Run("validate", "--content", content.Root);

        Assert.Equal(1, code);
        // One single line must carry the severity, the file and the problem, so the right message
        // about another file does not count. Further errors beside it are allowed.
        Assert.Contains(output.Split('\n'), line => line.StartsWith("error: ", StringComparison.Ordinal) && line.Contains(file) && line.Contains(problem));
    }

    /// <summary>
    /// The last row shows that an option and its value do not stand in for the missing output file.
    /// </summary>
    [Theory]
    [InlineData("sheet")]
    [InlineData("preview")]
    [InlineData("preview", "0")]
    [InlineData("sheet", "--content", "content")]
    public void PictureCommandsWithoutTheirArgumentsShowTheUsage(params string[] args)
    {
        var error = new StringWriter();

        Assert.Equal(2, ForgeCommandLine.Run(args, new StringWriter(), error));
        Assert.Contains(ForgeCommandLine.Usage, error.ToString());
    }

    [Fact]
    public void MissingContentFolderIsAnError()
    {
        // A fresh GUID names a folder that nothing has created.
        var missing = Path.Combine(Path.GetTempPath(), "crease-tests", Guid.NewGuid().ToString("N"));

        var (code, output) = Run("validate", "--content", missing);

        Assert.Equal(1, code);
        Assert.Contains($"error: {missing}: content folder not found", output);
    }

    private static void Break(ContentFixture content, string breakage)
    {
        switch (breakage)
        {
            case "marker on the centre's side":
                content.EditJson("levels/level-001.json", level =>
                {
                    var piece = level["paperTemplate"]!["pieces"]![0]!;
                    piece["outline"] = JsonNode.Parse("[[-2, -2], [0, -2], [0, 2], [-2, 2]]");
                    // The marker lies in the middle of the new 2 by 4 outline, so the two agree
                    // with each other and what remains to report is that no cut line is crossed.
                    piece["marker"] = JsonNode.Parse("[-1, 0, 0]");
                });
                break;
            case "phase bound out of range":
                // The level has two lines, so 1 is the only boundary that leaves a line on each
                // side.
                content.EditJson("levels/level-003.json", level => level["cutLineDivededNum"] = JsonNode.Parse("[2]"));
                break;
            case "repeated line":
                // Two entries for two lines still make one whole order, so the repeat is reported
                // and not a short block.
                content.EditJson("levels/level-003.json", level => level["cutOrder"] = JsonNode.Parse("[0, 0]"));
                break;
            case "fold that moves no piece":
                // A third line off the sheet: no marker ever lies beyond it.
                content.EditJson("levels/level-003.json", level =>
                {
                    level["cutLineStart"]!.AsArray().Add(JsonNode.Parse("[4, -3, 0]"));
                    level["cutLineEnd"]!.AsArray().Add(JsonNode.Parse("[4, 3, 0]"));
                    level["cutOrder"] = JsonNode.Parse("[0, 1, 2]");
                });
                break;
            case "short trailing block":
                // With two lines, [0, 1] is a whole order and the last 1 is a block of one entry.
                content.EditJson("levels/level-003.json", level => level["cutOrder"] = JsonNode.Parse("[0, 1, 1]"));
                break;
            case "phase gate":
                // Phase 0 holds lines 0 and 1; an order starting with line 2 cannot be played.
                content.EditJson("levels/" + PhasedLevel, level =>
                {
                    var lines = level["cutLineStart"]!.AsArray().Count;
                    // Rotates the lines by two: four lines give 2, 3, 0, 1. Each line still
                    // appears once, so the phases are what the order breaks.
                    level["cutOrder"] = new JsonArray([.. Enumerable.Range(0, lines).Select(i => JsonValue.Create((i + 2) % lines))]);
                });
                break;
            case "accepted orders not the derived ones":
                // Only the first of its accepted orders kept: the others still show the picture.
                content.EditJson("levels/" + LevelWithSeveralAcceptedOrders, level =>
                {
                    var orders = level["cutOrder"]!.AsArray();
                    var lines = level["cutLineStart"]!.AsArray().Count;
                    // Removing from the end leaves the first block untouched: two orders of 4
                    // lines shrink from 8 entries to 4.
                    while (orders.Count > lines)
                    {
                        orders.RemoveAt(orders.Count - 1);
                    }
                });
                break;
            case "order that does not matter":
                // Without any picture every order looks the same.
                content.EditJson("levels/level-006.json", level =>
                {
                    level["paperTemplate"]!["centerPatterns"] = new JsonArray();
                    foreach (var piece in level["paperTemplate"]!["pieces"]!.AsArray())
                    {
                        piece!["patterns"] = new JsonArray();
                        piece["patternsGray"] = new JsonArray();
                    }
                });
                break;
            case "sixth paper":
                // Numbering starts at 0, so bg5 is the sixth paper. A copy is a readable picture,
                // which leaves the count as the problem.
                File.Copy(content.PathOf("PaperFoldbg/bg0.png"), content.PathOf("PaperFoldbg/bg5.png"));
                break;
            case "seventh pattern":
                File.Copy(content.PathOf("PaperFoldimg/img0.png"), content.PathOf("PaperFoldimg/img6.png"));
                break;
            case "missing clip":
                File.Delete(content.PathOf("sounds/win.wav"));
                break;
            default:
                // A misspelt name in Breakages fails here instead of validating unbroken content.
                throw new ArgumentException(breakage);
        }
    }

    /// <summary>
    /// Returns standard output only; whatever goes to the error stream is dropped.
    /// </summary>
    private static (int Code, string Output) Run(params string[] args)
    {
        var output = new StringWriter();
        var code = ForgeCommandLine.Run(args, output, new StringWriter());
        return (code, output.ToString());
    }
}
