/*
 * Tests the shipped levels in two ways, with each level as its own test case. One instantiates the
 * level's paper in a fresh scene and compares names, child order, meshes, colliders and patterns
 * with the authored template. The other plays every accepted order on a small simulation that
 * tracks just the piece markers, and checks that each fold is allowed, can be tapped and turns
 * something. The catalogue is loaded once and shared, while scenes and marker arrays are built
 * anew where they are changed.
 */
using System.Numerics;
using System.Text.Json;
using Crease.Game.Play;
using Crease.Game.Play.Folding;
using Crease.Platform;
using Crease.Platform.Content;
using Crease.Platform.Physics;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Tests;

/// <summary>The shipped catalogue: every level builds the paper the controller expects and can be solved as authored.</summary>
public sealed class LevelCatalogueTests
{
    /// <summary>
    /// Loaded on first use and then shared by the case list and the tests. If loading throws, Lazy
    /// keeps the exception and throws it again on later use.
    /// </summary>
    private static readonly Lazy<LevelCatalogue> Catalogue = new(() => LevelCatalogue.Load(new ResourceStore(ResourceStore.DefaultRoot)));

    /// <summary>
    /// Supplies indices instead of levels, so a failing case is named by its position in the
    /// catalogue.
    /// </summary>
    public static TheoryData<int> Levels
    {
        get
        {
            var levels = new TheoryData<int>();
            for (var i = 0; i < Catalogue.Value.Levels.Count; i++)
            {
                levels.Add(i);
            }

            return levels;
        }
    }

    [Fact]
    public void The_first_level_has_one_phase_and_a_complete_first_order_for_the_hint()
    {
        var first = Catalogue.Value.Levels[0];

        Assert.True(Catalogue.Value.Levels.Count >= 12);
        Assert.Empty(first.PhaseBoundaries);
        // AcceptedOrders is a flat list of orders laid end to end; one full order needs as many
        // entries as there are cut lines.
        Assert.True(first.AcceptedOrders.Count >= first.LineStarts.Count);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_builds_the_paper_the_controller_finds(int index)
    {
        var level = Catalogue.Value.Levels[index];
        var template = Assert.IsType<PaperTemplate>(level.Template);
        // A new engine gives an empty scene, so the searches by tag below find objects of this
        // level alone.
        var scene = new Engine(new EngineOptions()).Scene;

        var root = scene.Instantiate(level.Template);

        Assert.Equal(FileNames()[index], root.Name);
        Assert.Equal(Vector3.Zero, root.Transform.Position);
        var main = Assert.Single(scene.FindAllWithTag("MainPaper"));
        // Child positions are part of the contract: the main paper is the root's child 0, Center
        // is child 0 of that, and Picture is child 0 of Center.
        Assert.Same(main, root.GetChild(0));
        AssertFlatFace(main, template.MainPaper.Outline);
        Assert.Null(main.GetComponent<Collider2D>());
        var center = main.GetChild(0);
        Assert.Equal("Center", center.Name);
        Assert.Equal(template.MainPaper.Center, center.Transform.Position);
        var picture = center.GetChild(0);
        Assert.Equal("Picture", picture.Name);
        var pictureRenderer = Assert.IsType<SpriteRenderer>(picture.GetComponent<SpriteRenderer>());
        Assert.NotNull(pictureRenderer.Sprite);
        // The picture has its sprite from the start but stays hidden.
        Assert.False(pictureRenderer.Enabled);

        // Inactive objects are included so that a pattern that exists but is switched off fails on
        // the next line instead of looking absent.
        var gray = Assert.Single(scene.FindAll("GrayPattern", includeInactive: true));
        Assert.True(gray.ActiveInHierarchy);
        Assert.NotNull(gray.GetComponent<SpriteRenderer>()?.Sprite);
        foreach (var pattern in scene.FindAllWithTag("CenterPattern"))
        {
            Assert.NotEmpty(pattern.GetComponent<MeshRenderer>()!.Triangles);
        }

        var pieces = scene.FindAllWithTag("Paper");
        Assert.Equal(template.Pieces.Count, pieces.Count);
        // The search must return pieces in template order, because the index ties each one to its
        // authored data and to its name.
        for (var k = 0; k < pieces.Count; k++)
        {
            AssertPiece(pieces[k], k, template.Pieces[k]);
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_accepted_order_can_be_folded_by_tapping_pieces(int index)
    {
        var level = Catalogue.Value.Levels[index];
        var scene = new Engine(new EngineOptions()).Scene;
        scene.Instantiate(level.Template);
        var center = Flat(scene.FindWithTag("MainPaper")!.GetChild(0).Transform.Position);
        var pieces = scene.FindAllWithTag("Paper");
        var lineCount = level.LineStarts.Count;

        Assert.NotEmpty(level.AcceptedOrders);
        // Steps through the flat list one order at a time. With 4 lines and 10 entries the blocks
        // start at 0, 4 and 8, and the last holds just 2 folds, which Math.Min allows for.
        for (var start = 0; start < level.AcceptedOrders.Count; start += lineCount)
        {
            var block = level.AcceptedOrders.GetRange(start, Math.Min(lineCount, level.AcceptedOrders.Count - start));
            // Read again for every block, because FoldOnce moves the markers in place and the next
            // order has to start from the flat sheet.
            var markers = new Vector2[pieces.Count];
            for (var k = 0; k < markers.Length; k++)
            {
                markers[k] = Flat(pieces[k].GetChild(0).Transform.Position);
            }

            // No line may appear twice within one order.
            Assert.Equal(block.Count, block.Distinct().Count());
            for (var fold = 0; fold < block.Count; fold++)
            {
                var problem = FoldOnce(level, center, markers, block[fold], fold);
                Assert.True(problem is null, $"level {index}, order starting at {start}, fold {fold}: {problem}");
            }
        }
    }

    /// <summary>
    /// One fold as the fold move makes it: the phase gate must let the line through, tapping some
    /// piece at its marker must pick it (the highest-index line between tap and centre), and the
    /// pieces beyond it turn over, which mirrors their markers across it.
    /// </summary>
    private static string? FoldOnce(LevelDefinition level, Vector2 center, Vector2[] markers, int line, int foldsMade)
    {
        var phases = level.PhaseBoundaries;
        var phase = 0;
        // The last boundary reached decides the phase. With boundaries 2 and 4, three folds made
        // give phase 1.
        for (var i = 0; i < phases.Count; i++)
        {
            if (foldsMade >= phases[i])
            {
                phase = i + 1;
            }
        }

        if (phase != phases.Count && line >= phases[phase])
        {
            return $"line {line} is held back in phase {phase}";
        }

        var from = Flat(level.LineStarts[line]);
        var to = Flat(level.LineEnds[line]);
        var tappable = false;
        var beyond = 0;
        for (var k = 0; k < markers.Length; k++)
        {
            // Has to run before this marker is mirrored, since the tap happens while the piece
            // still lies where it was.
            tappable |= ChosenLine(level, markers[k], center) == line;
            if (LineGeometry.Crosses(from, to, center, markers[k]))
            {
                markers[k] = Mirror(markers[k], from, to);
                beyond++;
            }
        }

        // Null means the fold worked. A line that cannot be tapped is reported ahead of one that
        // turns no piece.
        return !tappable ? $"no piece can be tapped to fold line {line}" : beyond == 0 ? $"no piece lies beyond line {line}" : null;
    }

    private static int ChosenLine(LevelDefinition level, Vector2 tap, Vector2 center)
    {
        var chosen = -1;
        for (var i = 0; i < level.LineStarts.Count; i++)
        {
            if (LineGeometry.Crosses(tap, center, Flat(level.LineStarts[i]), Flat(level.LineEnds[i])))
            {
                chosen = i;
            }
        }

        return chosen;
    }

    private static void AssertPiece(SceneObject piece, int index, PaperTemplatePiece authored)
    {
        Assert.Equal("Piece" + index, piece.Name);
        Assert.Equal(Vector3.Zero, piece.Transform.Position);
        var front = AssertFlatFace(piece, authored.Outline);
        Assert.Equal(authored.Outline, piece.GetComponent<PolygonCollider2D>()!.Points);
        Assert.NotNull(piece.GetComponent<PaperPiece>());

        var marker = piece.GetChild(0);
        Assert.Equal("Marker", marker.Name);
        Assert.True(piece.GetComponent<PolygonCollider2D>()!.OverlapPoint(Flat(marker.Transform.Position)), "the marker lies on its piece");
        // Coloured and grey patterns are counted separately, so they may be interleaved under the
        // marker, but each kind must keep its authored order.
        var colored = 0;
        var gray = 0;
        foreach (var pattern in marker.Children)
        {
            Assert.Contains(pattern.Tag, new[] { "Pattern", "PatternGray" });
            var shapes = pattern.Tag == "Pattern" ? authored.Patterns : authored.PatternsGray;
            var shape = shapes[pattern.Tag == "Pattern" ? colored++ : gray++];
            var vertices = pattern.GetComponent<MeshRenderer>()!.Vertices;
            for (var v = 0; v < vertices.Length; v++)
            {
                // Pattern meshes are stored relative to their parent, while the authored polygons
                // use sheet coordinates, so the vertices are transformed before comparing.
                var world = pattern.Transform.TransformPoint(vertices[v]);
                Assert.True(Vector3.Distance(new Vector3(shape.Polygon[v], 0f), world) < 1e-5f, $"{pattern.Path} vertex {v} sits at {world}");
            }
        }

        Assert.Equal((authored.Patterns.Count, authored.PatternsGray.Count), (colored, gray));
        // A piece wholly covered in the solved stack shows nothing of the picture, so it may carry no pattern; every pattern has its grey twin.
        Assert.Equal(colored, gray);
        // The back must be child 1, after the marker, and has the same vertices as the front but
        // its own colour.
        var back = piece.GetChild(1);
        Assert.Equal("Back", back.Name);
        var backFace = back.GetComponent<MeshRenderer>()!;
        Assert.Equal(front.Vertices, backFace.Vertices);
        Assert.Equal(authored.BackColor, backFace.Color);
    }

    /// <summary>The object's mesh lies at z = 0, keeps the outline's corners and covers exactly its area.</summary>
    private static MeshRenderer AssertFlatFace(SceneObject owner, IReadOnlyList<Vector2> outline)
    {
        var mesh = owner.GetComponent<MeshRenderer>()!;
        Assert.Equal(outline.Count, mesh.Vertices.Length);
        // Sums twice the area of each triangle, as the cross product gives it, to match the
        // doubled area it is compared with. Overlapping triangles would push the sum up and gaps
        // would pull it down. A 1.5 by 5 rectangle gives 7.5 + 7.5 = 15.
        var area = 0f;
        for (var t = 0; t < mesh.Triangles.Length; t += 3)
        {
            var a = mesh.Vertices[mesh.Triangles[t]];
            area += MathF.Abs(Vector3.Cross(mesh.Vertices[mesh.Triangles[t + 1]] - a, mesh.Vertices[mesh.Triangles[t + 2]] - a).Z);
        }

        for (var v = 0; v < outline.Count; v++)
        {
            Assert.Equal(new Vector3(outline[v], 0f), mesh.Vertices[v]);
            Assert.InRange(MathF.Abs(outline[v].X), 0f, 3.5f);
            Assert.InRange(MathF.Abs(outline[v].Y), 0f, 3.5f);
        }

        Assert.Equal(MathF.Abs(LevelFileGeometry.SignedArea2(outline)), area, 0.002f);
        return mesh;
    }

    /// <summary>
    /// Reads the list straight from the JSON, independently of the catalogue loader. An entry's
    /// last path segment is the name expected on the root object, and entries stand in the same
    /// order as the loaded levels.
    /// </summary>
    private static string[] FileNames()
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(ResourceStore.DefaultRoot, "FoldData.json")));
        var names = new List<string>();
        foreach (var entry in document.RootElement.GetProperty("data").EnumerateArray())
        {
            names.Add(Path.GetFileName(entry.GetString()!));
        }

        return names.ToArray();
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    /// <summary>
    /// A plain projection, separate from LineGeometry.Mirror and without its tolerances. For (3, 1)
    /// and the line from (1, -3) to (1, 3) the foot is (1, 1) and the result (-1, 1). The two line
    /// points must differ, or the division is by zero.
    /// </summary>
    private static Vector2 Mirror(Vector2 point, Vector2 from, Vector2 to)
    {
        var direction = to - from;
        var foot = from + Vector2.Dot(point - from, direction) / direction.LengthSquared() * direction;
        return 2f * foot - point;
    }
}
