/*
 * Checks the positions, colours and texture coordinates of the geometry built for a scene, without
 * comparing any screenshots. Most tests set up a scene, either a whole level in a PlayRun or a
 * single object in a bare Engine, and pass it to RecordingSink.Frame, whose batches they then
 * inspect. ExtentX finds a paper piece among those batches by its colour, and Area measures how
 * much a set of triangles covers. The allocation test instead drives WorldBatch and WorldGeometry
 * itself, in the order Begin, Build, Flush, with a sink that only counts.
 */
using System.Numerics;
using Crease.Desktop.Drawing;
using Crease.Game.Tests;
using Crease.Platform;
using Crease.Platform.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;
using Crease.Tests.Support;

namespace Crease.Tests.Desktop.Window;

/// <summary>What a frame would draw, read from the geometry the window sends to the GPU.</summary>
public sealed class WorldGeometryTests
{
    /// <summary>
    /// Picks vertices by exact colour from all batches, so the result is one piece's extent only
    /// while nothing else in the scene has that colour. The check for an empty list makes a missing
    /// colour fail as an assertion before Min and Max would throw.
    /// </summary>
    private static (float Min, float Max) ExtentX(Crease.Platform.Scenes.Scene scene, XnaColor color)
    {
        var xs = RecordingSink.Frame(scene).Batches.SelectMany(b => b.Vertices).Where(v => v.Color == color).Select(v => v.Position.X).ToList();
        Assert.NotEmpty(xs);
        return (xs.Min(), xs.Max());
    }

    [Fact]
    public void AFoldedPieceIsDrawnForeshortenedWhileItTurnsAndMirroredOverItsLineOnceItLands()
    {
        // The first rule level: the piece from x = 1 to 2.5 folds over the vertical line x = 1.
        using var play = new PlayRun(content: RuleLevels.Content);
        var piece = play.Control.View.Pieces[0].GetComponent<MeshRenderer>()!;
        // Vertices carry the premultiplied product of the piece's and the material's colours, so
        // the search needs the same product. It is taken once and reused during and after the
        // fold.
        var front = DrawColors.Premultiplied(piece.Color, piece.SharedMaterial.Color);
        var before = ExtentX(play.Engine.Scene, front);
        Assert.Equal(1f, before.Min, 3);
        Assert.Equal(2.5f, before.Max, 3);

        var paper = play.Piece(0);
        play.TapLine(0);
        Assert.True(paper.IsFolding, "the tap did not start a fold");
        var narrowest = float.MaxValue;
        // The limit of 600 frames turns a fold that never ends into a failed assertion instead of
        // a hang. Each pass measures before stepping, so the state right after the tap is
        // included.
        for (var frame = 0; frame < 600 && paper.IsFolding; frame++)
        {
            var turning = ExtentX(play.Engine.Scene, front);
            narrowest = Math.Min(narrowest, turning.Max - turning.Min);
            play.Engine.Step();
        }

        Assert.False(paper.IsFolding, "the fold did not finish");
        // The flat piece is 1.5 wide, so some measured frame must show it at a third of that or
        // less. The range leaves room because no frame need catch it exactly edge-on.
        Assert.InRange(narrowest, 0f, 0.5f);
        var after = ExtentX(play.Engine.Scene, front);
        // Mirroring over x = 1 takes x to 2 - x: the far edge 2.5 lands at -0.5, and the edge on
        // the line stays at 1.
        Assert.Equal(-0.5f, after.Min, 2);
        Assert.Equal(1f, after.Max, 2);
    }

    [Fact]
    public void BuildingAFrameWhilePiecesTurnAllocatesNothing()
    {
        using var play = new PlayRun();
        var sink = new CountingSink();
        var batch = new WorldBatch();
        var geometry = new WorldGeometry();
        // The fold is started and one frame built before measuring, so what is allocated only on
        // first use is not counted. The engine is not stepped inside the measured loop, which
        // leaves building and flushing as the work measured.
        play.TapLine(0);
        play.Frames(2);
        batch.Begin(sink);
        geometry.Build(play.Engine.Scene, batch, play.Engine.Camera.UnitsPerPixel);
        batch.Flush();

        Assert.Equal(0, SteadyAllocation.Fewest(() =>
        {
            for (var i = 0; i < 30; i++)
            {
                batch.Begin(sink);
                geometry.Build(play.Engine.Scene, batch, play.Engine.Camera.UnitsPerPixel);
                batch.Flush();
            }
        }));
        // Without this, a frame that drew nothing would also pass as allocating nothing.
        Assert.True(sink.Triangles > 0);
    }

    /// <summary>
    /// The pivot sits at (1, 2) and the sprite is 4 × 4, so its first corner is at (1 - 0.25 × 4, 2
    /// - 0.5 × 4) = (0, 0) and the third at (4, 4). Flipping in x mirrors about x = 1, taking 0 to
    /// 2 and 4 to -2; flipping in y mirrors about y = 2, swapping 0 and 4.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0f, 0f, 4f, 4f)]
    [InlineData(true, false, 2f, 0f, -2f, 4f)]
    [InlineData(false, true, 0f, 4f, 4f, 0f)]
    public void ASpriteSitsOnItsPivotAtItsPixelsPerUnitAndFlipsAboutThePivot(bool flipX, bool flipY, float firstX, float firstY, float thirdX, float thirdY)
    {
        var engine = new Engine(new EngineOptions { FatalExceptions = true });
        var holder = engine.Scene.CreateObject("Sprite");
        holder.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        holder.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var renderer = holder.AddComponent<SpriteRenderer>();
        var texture = new Texture("sheet", 200, 100, pixels: new byte[200 * 100 * 4]);
        // 100 × 100 pixels at 50 a unit: 2 × 2 units, scaled to 4 × 4, pivot a quarter in and half up.
        renderer.Sprite = new Sprite(texture, new RectangleF(50, 0, 100, 100), new Vector2(0.25f, 0.5f), 50f);
        renderer.FlipX = flipX;
        renderer.FlipY = flipY;
        renderer.Color = new Color(1f, 0.5f, 0.5f, 0.5f);

        var batch = Assert.Single(RecordingSink.Frame(engine.Scene).Batches);
        Assert.Equal(new BatchKey(DrawLook.Image, texture), batch.Key);
        var corners = batch.Vertices;
        Assert.Equal((firstX, firstY), (corners[0].Position.X, corners[0].Position.Y));
        Assert.Equal((thirdX, thirdY), (corners[2].Position.X, corners[2].Position.Y));
        // The texture window is the sprite's rectangle, its bottom row at the image's last row.
        Assert.Equal((0.25f, 1f), (corners[0].TextureCoordinate.X, corners[0].TextureCoordinate.Y));
        // The rectangle spans pixels 50 to 150 of 200, hence 0.25 to 0.75. These coordinates hold
        // for the flipped cases too: a flip moves the corners and leaves their texture coordinates
        // alone.
        Assert.Equal((0.75f, 0f), (corners[2].TextureCoordinate.X, corners[2].TextureCoordinate.Y));
        // Red is 1 × 0.5 × 255 = 127.5 and green and blue 0.5 × 0.5 × 255 = 63.75, both cut down
        // to whole numbers, not rounded.
        Assert.Equal(new XnaColor(127, 63, 63, 127), corners[0].Color);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(7.5f)]
    public void ALineRunsItsWidthAcrossTheViewWithDashesShiftedByItsPosition(float position)
    {
        var engine = new Engine(new EngineOptions { FatalExceptions = true });
        var line = engine.Scene.CreateObject("Line").AddComponent<LineRenderer>();
        line.SetPosition(0, new Vector3(0f, 1f, 0f));
        line.SetPosition(1, new Vector3(2f, 1f, 0f));
        line.Width = 0.2f;
        line.SharedMaterial = new Material("DashedLine");
        line.SharedMaterial.SetFloat(LineGeometry.OffsetProperty, position);

        var batch = Assert.Single(RecordingSink.Frame(engine.Scene).Batches);
        Assert.Equal(BatchKey.Dashes, batch.Key);
        // Sorted, so the test does not depend on the order of the corners. Half the width of 0.2
        // lies on either side of y = 1.
        var ys = batch.Vertices.Select(v => v.Position.Y).Order().ToArray();
        Assert.Equal([0.9f, 0.9f, 1.1f, 1.1f], ys, (a, b) => MathF.Abs(a - b) < 1e-5f);
        var us = batch.Vertices.Select(v => v.TextureCoordinate.X).Order().ToArray();
        var length = 2f * LineGeometry.RepeatsPerUnit;
        // The offset is added to both ends without wrapping, so 7.5 must come through as 7.5 and
        // not as its fraction.
        Assert.Equal([position, position, position + length, position + length], us, (a, b) => MathF.Abs(a - b) < 1e-5f);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.8f, true)]
    [InlineData(1f, false)]
    [InlineData(0f, false)]
    public void TheShineIsABandOverTheSpriteAtItsLocationAndGoneAtTheEndsOfItsSweep(float location, bool visible)
    {
        var engine = new Engine(new EngineOptions { FatalExceptions = true });
        var renderer = engine.Scene.CreateObject("Picture").AddComponent<SpriteRenderer>();
        var texture = new Texture("picture", 100, 100, pixels: new byte[100 * 100 * 4]);
        renderer.Sprite = Sprite.Whole(texture, new Vector2(0.5f, 0.5f), 100f);
        renderer.SharedMaterial = new Material("OutlineShine");
        renderer.SharedMaterial.SetFloat(ShineBand.Property, location);

        var frame = RecordingSink.Frame(engine.Scene);
        Assert.Equal(DrawLook.Image, frame.Batches[0].Key.Look);
        var shine = frame.Batches.Where(b => b.Key.Look == DrawLook.Shine).ToList();
        // This and the two range checks below pass on an empty list, so at the ends of the sweep
        // the band may be either left out or drawn all but transparent.
        Assert.All(shine, b => Assert.Same(texture, b.Key.Texture));
        var glow = shine.SelectMany(b => b.Vertices).ToList();
        Assert.All(glow, v => Assert.InRange(v.Position.X, -0.5f - 1e-5f, 0.5f + 1e-5f));
        Assert.All(glow, v => Assert.InRange(v.Position.Y, -0.5f - 1e-5f, 0.5f + 1e-5f));
        // Max throws on an empty list, so no glow at all counts as brightness 0.
        var brightest = glow.Count == 0 ? 0 : glow.Max(v => v.Color.A);
        if (visible)
        {
            Assert.InRange(brightest, 250, 255);
            // The band is narrow: most of the sprite gets no glow.
            Assert.InRange(shine.Sum(b => Area(b.Vertices, b.Indices)), 0.1f, 0.45f);
        }
        else
        {
            Assert.True(brightest <= 1, $"a glow of {brightest} shows at location {location}");
        }
    }

    [Fact]
    public void ASpriteWithoutTheShinePropertyGetsNoBand()
    {
        var engine = new Engine(new EngineOptions { FatalExceptions = true });
        var renderer = engine.Scene.CreateObject("Picture").AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Whole(new Texture("picture", 10, 10, pixels: new byte[400]), Vector2.Zero, 10f);

        Assert.DoesNotContain(RecordingSink.Frame(engine.Scene).Batches, b => b.Key.Look == DrawLook.Shine);
    }

    /// <summary>
    /// Sums half the absolute cross product of each index triple, so winding does not matter but
    /// overlapping triangles count twice. The shine test's sprite is 1 × 1 unit, which makes the
    /// sum readable as a share of the sprite.
    /// </summary>
    private static float Area(Microsoft.Xna.Framework.Graphics.VertexPositionColorTexture[] vertices, int[] indices)
    {
        var area = 0f;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = vertices[indices[i]].Position;
            var b = vertices[indices[i + 1]].Position;
            var c = vertices[indices[i + 2]].Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }

        return area;
    }

    /// <summary>
    /// Keeps only a running total, so the sink adds no allocation of its own to the measurement.
    /// </summary>
    private sealed class CountingSink : IBatchSink
    {
        public int Triangles { get; private set; }

        public void Draw(BatchKey key, Microsoft.Xna.Framework.Graphics.VertexPositionColorTexture[] vertices, int vertexCount, int[] indices, int indexCount) =>
            Triangles += indexCount / 3;
    }
}
