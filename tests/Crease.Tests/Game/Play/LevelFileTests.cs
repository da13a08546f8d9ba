/*
 * Writes a small content folder to disk, loads it through LevelCatalogue.Load and checks either
 * the level that comes back or the file and message of the ContentException. Good is the valid
 * baseline, and Edit applies one change to a fresh parse of it, so a bad case fails for that
 * change alone. A test writes the catalogue list and its level files first and loads afterwards,
 * because the loader reads them from the folder. The constructor supplies the sprites that Good
 * names.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text.Json.Nodes;
using Crease.Game.Play;
using Crease.Platform;
using Crease.Platform.Content;
using Crease.Platform.Rendering;
using Crease.Tests.Support;

namespace Crease.Game.Tests;

/// <summary>Reading level files: a good one builds; every kind of bad one fails the whole catalogue, naming its file.</summary>
public sealed class LevelFileTests : IDisposable
{
    /// <summary>
    /// The numbers fit together, and the bad cases lean on them: the cut line x = 1 is the shared
    /// edge of the main paper (x from −2.5 to 1) and the piece (x from 1 to 2.5), the paper centre
    /// at x = −0.6 lies on one side and the marker at x = 1.75 on the other. Moving one of them can
    /// change which check a bad case meets first.
    /// </summary>
    private const string Good = """
        {
          "id": 7,
          "description": "fixture",
          "cutLineStart": [[1, -2.5, 0]],
          "cutLineEnd": [[1, 2.5, 0]],
          "cutLineDivededNum": [],
          "cutOrder": [0],
          "paperTemplate": {
            "mainPaper": { "outline": [[-2.5, -2.5], [1, -2.5], [1, 2.5], [-2.5, 2.5]], "color": "#F2EAD8", "center": [-0.6, 0.15, 0], "picture": "pic" },
            "grayPattern": { "sprite": "art/line", "position": [-0.75, 0, 0], "scale": 0.5 },
            "centerPatterns": [{ "polygon": [[0, 0], [0.2, 0], [0.1, 0.2]], "color": "#B7A58C" }],
            "pieces": [{
              "outline": [[1, -2.5], [2.5, -2.5], [2.5, 2.5], [1, 2.5]],
              "frontColor": "#F6EFE1", "backColor": "#336699AA", "frontTexture": "art/grain",
              "marker": [1.75, 0.4, 0],
              "patterns": [{ "polygon": [[1.5, 0.2], [2, 0.2], [2, 0.6]], "color": "#D98C6C" }],
              "patternsGray": [{ "polygon": [[1.5, 0.2], [2, 0.2], [2, 0.6]], "color": "#A0A0A0" }]
            }]
          }
        }
        """;

    /// <summary>
    /// xUnit builds a new instance for each case, so every case gets its own folder and may reuse
    /// names such as levels/bad.json.
    /// </summary>
    private readonly TempFolder folder = new();

    public LevelFileTests()
    {
        Directory.CreateDirectory(folder.File("levels"));
        Directory.CreateDirectory(folder.File("art"));
        // These are the three sprite names in Good. If one were absent, the good file would fail
        // too, as the "missing" picture case shows, and bad cases could stop at the sprite instead
        // of at their own fault.
        foreach (var sprite in new[] { "pic", "art/line", "art/grain" })
        {
            File.WriteAllBytes(folder.File(sprite + ".png"), Png(64, 32));
        }
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_good_file_gives_the_fields_and_a_paper_with_its_colours_and_texture()
    {
        WriteCatalogue("levels/good");
        File.WriteAllText(folder.File("levels/good.json"), Good);

        var level = Assert.Single(LevelCatalogue.Load(new ResourceStore(folder.Path)).Levels);

        Assert.Equal((7, "fixture"), (level.Id, level.Description));
        Assert.Equal(new[] { new Vector3(1, -2.5f, 0) }, level.LineStarts);
        Assert.Equal(new[] { new Vector3(1, 2.5f, 0) }, level.LineEnds);
        Assert.Equal(new[] { 0 }, level.AcceptedOrders);
        // The template is only a recipe, so it is instantiated into a bare engine's scene to
        // inspect the objects it makes.
        var scene = new Engine(new EngineOptions()).Scene;
        var root = scene.Instantiate(level.Template);
        Assert.Equal("good", root.Name);
        var piece = root.FindChild("Piece0")!;
        var front = piece.GetComponent<MeshRenderer>()!;
        // #F6EFE1 gives no alpha, so 1 is expected; the back's #336699AA carries its own, 0xAA /
        // 255, about 0.67.
        Assert.Equal(new Color(0xF6 / 255f, 0xEF / 255f, 0xE1 / 255f, 1f), front.Color);
        Assert.Equal("art/grain", front.Material.Texture?.Name);
        // The third outline corner in Good, (2.5, 2.5), has the piece's largest x and y, which
        // fits the texture corner (1, 1) expected at index 2.
        Assert.Equal(new Vector2(1f, 1f), front.Uvs![2]);
        Assert.Equal(new Color(0x33 / 255f, 0x66 / 255f, 0x99 / 255f, 0xAA / 255f), piece.FindChild("Back")!.GetComponent<MeshRenderer>()!.Color);
        // Good names a front texture but none for the back, so the back needs no texture
        // coordinates.
        Assert.Null(piece.FindChild("Back")!.GetComponent<MeshRenderer>()!.Uvs);
        Assert.Equal(new Vector3(0.5f), root.FindChild("GrayPattern")!.Transform.LocalScale);

        // A second instantiation is a fresh copy, not the first one's meshes.
        var again = scene.Instantiate(level.Template).FindChild("Piece0")!.GetComponent<MeshRenderer>()!;
        Assert.NotSame(front.Vertices, again.Vertices);
    }

    /// <summary>
    /// Each row pairs a file's text with a fragment its error message must contain. Worked cases:
    /// one entry in cutOrder leaves no room for a phase boundary, hence "outside 1 to 0"; a cut
    /// line moved to x = −2 lies left of both the paper centre and the marker, so nothing crosses
    /// it; a centre at x = 2 is past the main paper's edge at x = 1. The misspelt key is added
    /// beside the right one, so only the unknown key is at fault.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "{ \"id\": 1,", "malformed JSON" },
        { Edit(j => j.Remove("cutOrder")), "missing key \"cutOrder\"" },
        { Edit(j => j["descripton"] = "typo"), "unknown key \"descripton\"" },
        { Edit(j => j["id"] = "one"), "id: expected a 32-bit integer" },
        { Edit(j => j["cutLineEnd"]!.AsArray().Add(new JsonArray(2, 2, 0))), "1 start points but 2 end points" },
        { Edit(j => j["cutLineStart"]![0] = new JsonArray(1, -2.5)), "cutLineStart[0]: expected a point [x, y, z]" },
        { Edit(j => j["cutLineStart"]![0] = new JsonArray(1, -2.5, 1)), "different z" },
        { Edit(j => j["cutOrder"] = new JsonArray(0, 1)), "line 1 at 1 is outside the 1 cut lines" },
        { Edit(j => j["cutLineDivededNum"] = new JsonArray(1)), "phase boundary 1 at 0 is outside 1 to 0" },
        { Edit(j => Piece(j)["outline"] = new JsonArray(new JsonArray(1, 0), new JsonArray(2, 0))), "pieces[0].outline: an outline needs at least 3 points, it has 2" },
        { Edit(j => Piece(j)["outline"] = Square(1, 2.5, 2.5, 1)), "pieces[0].outline: the outline is not a simple polygon" },
        { Edit(j => Piece(j)["backColor"] = "#33669"), "is not a colour" },
        { Edit(j => Piece(j)["marker"] = new JsonArray(0, 0, 0)), "the marker lies outside its piece's outline" },
        { Edit(j => Template(j)["pieces"] = new JsonArray()), "a level needs at least one piece" },
        { Edit(j => (j["cutLineStart"], j["cutLineEnd"]) = (Points(-2, -2.5), Points(-2, 2.5))), "crosses no cut line" },
        { Edit(j => Template(j)["mainPaper"]!["picture"] = "missing"), "sprite \"missing\" cannot be loaded" },
        { Edit(j => Template(j)["grayPattern"]!["sprite"] = "../pic"), "is not a content name" },
        { Edit(j => Template(j)["grayPattern"]!["scale"] = 0), "the scale must be positive" },
        { Edit(j => Template(j)["mainPaper"]!["center"] = new JsonArray(2, 0, 0)), "the paper centre lies outside" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_fails_the_catalogue_naming_that_file(string text, string expected)
    {
        // The good level is listed first, so the load must fail although one entry is valid, and
        // the error must name the second file.
        WriteCatalogue("levels/good", "levels/bad");
        File.WriteAllText(folder.File("levels/good.json"), Good);
        File.WriteAllText(folder.File("levels/bad.json"), text);

        var error = Assert.Throws<ContentException>(() => LevelCatalogue.Load(new ResourceStore(folder.Path)));

        Assert.Equal(folder.File("levels/bad.json"), error.File);
        Assert.Contains(expected, error.Message);
    }

    /// <summary>
    /// An error in the list itself is blamed on FoldData.json, but a listed level that does not
    /// exist is blamed on the path where it was looked for.
    /// </summary>
    [Theory]
    [InlineData("{\"data\": []}", "FoldData.json", "lists no levels")]
    [InlineData("{\"data\": [\"levels/absent\"]}", "levels/absent.json", "not found")]
    [InlineData("{\"data\": [\"/etc/passwd\"]}", "FoldData.json", "is not a content name")]
    [InlineData("{\"levels\": []}", "FoldData.json", "unknown key")]
    public void A_bad_catalogue_list_names_its_file(string catalogue, string file, string expected)
    {
        File.WriteAllText(folder.File("FoldData.json"), catalogue);

        var error = Assert.Throws<ContentException>(() => LevelCatalogue.Load(new ResourceStore(folder.Path)));

        Assert.Equal(folder.File(file), error.File);
        Assert.Contains(expected, error.Message);
    }

    /// <summary>
    /// A null expectation means the load must succeed. The limit is inclusive: 256 corners pass and
    /// 257 fail.
    /// </summary>
    [Theory]
    [InlineData(LevelFileNode.MaxCorners, null)]
    [InlineData(LevelFileNode.MaxCorners + 1, "pieces[0].outline: an outline may have at most 256 corners, it has 257")]
    [InlineData(60_000, "it has 60000")]
    public void An_outline_may_have_up_to_the_corner_limit(int corners, string? expected)
    {
        WriteCatalogue("levels/round");
        // The circle spans x from 1.05 to 2.45, clear of the cut line, and holds the marker, which
        // is 0.4 from its centre against a radius of 0.7. Only the corner count can then be
        // refused.
        File.WriteAllText(folder.File("levels/round.json"), Edit(j => Piece(j)["outline"] = Circle(1.75, 0, 0.7, corners)));

        // Kept as a delegate so that nothing is read until a branch calls it, and Assert.Throws
        // can catch the failure.
        var load = () => LevelCatalogue.Load(new ResourceStore(folder.Path));

        if (expected is null)
        {
            Assert.Equal(corners, ((PaperTemplate)load().Levels[0].Template).Pieces[0].Outline.Count);
        }
        else
        {
            Assert.Contains(expected, Assert.Throws<ContentException>(load).Message);
        }
    }

    [Theory]
    [InlineData(LevelCatalogueLoader.MaxEntries, null)]
    [InlineData(LevelCatalogueLoader.MaxEntries + 1, "data: the catalogue may list at most 1000 entries, it lists 1001")]
    public void The_catalogue_may_list_up_to_its_limit(int entries, string? expected)
    {
        // Repeating one name lets a single file stand for 1000 entries; duplicates are not merged,
        // so each entry yields a level.
        WriteCatalogue(Enumerable.Repeat("levels/good", entries).ToArray());
        File.WriteAllText(folder.File("levels/good.json"), Good);

        var load = () => LevelCatalogue.Load(new ResourceStore(folder.Path));

        if (expected is null)
        {
            Assert.Equal(entries, load().Levels.Count);
        }
        else
        {
            Assert.Contains(expected, Assert.Throws<ContentException>(load).Message);
        }
    }

    /// <summary>
    /// Corners run counter-clockwise from angle 0, and the last stops one step short of the first,
    /// so no point is repeated.
    /// </summary>
    private static JsonArray Circle(double x, double y, double radius, int corners) =>
        new(Enumerable.Range(0, corners)
            .Select(i => (JsonNode)new JsonArray(x + radius * Math.Cos(2 * Math.PI * i / corners), y + radius * Math.Sin(2 * Math.PI * i / corners)))
            .ToArray());

    /// <summary>
    /// Names are given without ".json", relative to the content folder; the list is written at the
    /// folder's root.
    /// </summary>
    private void WriteCatalogue(params string[] names) =>
        File.WriteAllText(folder.File("FoldData.json"), new JsonObject { ["data"] = new JsonArray(names.Select(n => (JsonNode)n!).ToArray()) }.ToJsonString());

    /// <summary>
    /// Parses Good anew on each call because JsonNode trees are mutable; a shared tree would carry
    /// one case's change into the next.
    /// </summary>
    private static string Edit(Action<JsonObject> change)
    {
        var level = JsonNode.Parse(Good)!.AsObject();
        change(level);
        return level.ToJsonString();
    }

    /// <summary>
    /// A list holding one point with z = 0, the shape cutLineStart and cutLineEnd have in Good.
    /// </summary>
    private static JsonArray Points(double x, double y) => new(new JsonArray(x, y, 0));

    /// <summary>
    /// Returns the live node, not a copy, so assigning through it, or through Piece below, changes
    /// the level that Edit writes out.
    /// </summary>
    private static JsonObject Template(JsonObject level) => level["paperTemplate"]!.AsObject();

    private static JsonObject Piece(JsonObject level) => Template(level)["pieces"]![0]!.AsObject();

    /// <summary>Four corners in bow-tie order when <paramref name="x1"/> and <paramref name="x2"/> swap.</summary>
    private static JsonArray Square(double x0, double x1, double x2, double x3) =>
        new(new JsonArray(x0, -2.5), new JsonArray(x1, 2.5), new JsonArray(x2, -2.5), new JsonArray(x3, 2.5));

    /// <summary>
    /// Builds only the start of a PNG: 8 signature bytes, 8 for the chunk's length and type, 13 of
    /// header data and 4 of checksum make 33. Apart from the size, the header data and checksum
    /// stay zero and no image data follows, so it suits only code that reads no further than the
    /// dimensions.
    /// </summary>
    private static byte[] Png(int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        // PNG stores integers big-endian; width and height are the first two header fields, right
        // after the 16 bytes above.
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }
}
