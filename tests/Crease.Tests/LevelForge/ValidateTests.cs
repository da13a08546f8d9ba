using System.Text.Json.Nodes;
using Crease.LevelForge;
using Crease.LevelForge.Validation;

namespace Crease.LevelForge.Tests;

/// <summary>The validate command on the shipped content and on copies of it broken one thing each.</summary>
public sealed class ValidateTests
{
    [Fact]
    public void ShippedContentIsOnlyShortOfTheSpecialLevels()
    {
        var report = ContentValidator.Validate(ContentFixture.RealContent);

        var expected = new List<string> { $"{ProblemSeverity.IncompleteCatalogue} FoldData.json" };
        var found = new List<string>();
        foreach (var problem in report.Problems)
        {
            found.Add($"{problem.Severity} {Path.GetFileName(problem.File)}");
        }

        Assert.Equal(expected, found);
        var incomplete = report.Problems[^1].Message;
        Assert.Contains("13 levels", incomplete);
        Assert.Contains("indices 13, 23, 25, 26, 27, 31, 32, 60, 70, 76 do not exist", incomplete);
        Assert.Equal(1, report.ExitCode);
    }

    [Fact]
    public void CatalogueLongEnoughForTheSpecialLevelsPasses()
    {
        using var content = new ContentFixture();
        content.EditJson("FoldData.json", root =>
        {
            var levels = root["data"]!.AsArray();
            var shipped = levels.Count;
            for (var i = shipped; i < 77; i++)
            {
                levels.Add(levels[i % shipped]!.GetValue<string>());
            }
        });

        var (code, output) = Run("validate", "--content", content.Root);

        Assert.Equal(0, code);
        Assert.Equal("content is valid", output.Trim());
        Assert.DoesNotContain(output.Split('\n'), line => line.StartsWith("error: ", StringComparison.Ordinal));
    }

    public static TheoryData<string, string, string> Breakages => new()
    {
        { "marker on the centre's side", "level-001.json", "crosses no cut line" },
        { "phase bound out of range", "level-003.json", "phase boundary 2 at 0 is outside 1 to 1" },
        { "repeated line", "level-003.json", "accepted order 1 repeats line 0" },
        { "fold that moves no piece", "level-003.json", "accepted order 1, fold 3 (line 2) moves no piece" },
        { "short trailing block", "level-003.json", "short block of 1 entries after 1 whole one(s)" },
        { "phase gate", "level-007.json", "fold 1: line 2 is held back by the fold phases" },
        { "missing clip", "win.wav", "not found" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void EachBreakageIsReportedOnItsFile(string breakage, string file, string problem)
    {
        using var content = new ContentFixture();
        Break(content, breakage);

        var (code, output) = Run("validate", "--content", content.Root);

        Assert.Equal(1, code);
        Assert.Contains(output.Split('\n'), line => line.StartsWith("error: ", StringComparison.Ordinal) && line.Contains(file) && line.Contains(problem));
    }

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
                    piece["marker"] = JsonNode.Parse("[-1, 0, 0]");
                });
                break;
            case "phase bound out of range":
                content.EditJson("levels/level-003.json", level => level["cutLineDivededNum"] = JsonNode.Parse("[2]"));
                break;
            case "repeated line":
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
                content.EditJson("levels/level-003.json", level => level["cutOrder"] = JsonNode.Parse("[0, 1, 1]"));
                break;
            case "phase gate":
                // Phase 0 holds lines 0 and 1; an order starting with line 2 cannot be played.
                content.EditJson("levels/level-007.json", level => level["cutOrder"] = JsonNode.Parse("[2, 3, 0, 1]"));
                break;
            case "missing clip":
                File.Delete(content.PathOf("sounds/win.wav"));
                break;
            default:
                throw new ArgumentException(breakage);
        }
    }

    private static (int Code, string Output) Run(params string[] args)
    {
        var output = new StringWriter();
        var code = ForgeCommandLine.Run(args, output, new StringWriter());
        return (code, output.ToString());
    }
}
