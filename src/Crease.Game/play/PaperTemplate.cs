/*
 * Turns a level's paper data into scene objects. The constructor measures one rectangle around the
 * main paper and the pieces, and Build then creates the main paper, the line art, the centre
 * patterns and the pieces under a new root, leaving the template's data as it was for another
 * build. Mesh faces pass through AddFace, which maps textures over that shared rectangle, so a
 * texture runs on from one face to the next. Child order and tags are a contract with PaperPiece,
 * whose Start finds the marker, the back face and the patterns by them.
 */
using System.Numerics;
using Crease.Platform.Physics;
using Crease.Platform.Rendering;
using Crease.Platform.Scenes;

namespace Crease.Game.Play;

/// <summary>
/// A level's paper as read from its level file. Each instantiation builds a fresh hierarchy:
/// a root named after the level at the origin; "MainPaper" (its first child "Center" marks the
/// paper centre and carries the hidden full-colour "Picture"); "GrayPattern"; the centre
/// patterns; then one "Piece" per foldable piece, whose first child "Marker" carries the
/// "Pattern" and "PatternGray" shapes and whose second child "Back" is the back face.
/// </summary>
public sealed class PaperTemplate : ISceneTemplate
{
    public const string MainPaperTag = "MainPaper";
    public const string CenterPatternTag = "CenterPattern";
    public const string PaperTag = "Paper";
    /// <summary>
    /// PaperPiece.Start sorts the marker's children by this tag and PatternGrayTag; a child with
    /// neither is not restacked. Paper compares against its own constants holding the same strings.
    /// </summary>
    public const string PatternTag = "Pattern";
    public const string PatternGrayTag = "PatternGray";
    public const string GrayPatternName = "GrayPattern";

    // The drawing orders a level load gives; set here too so a built paper draws right on its own.
    internal const int MainPaperOrder = 8;
    internal const int GrayPatternOrder = 9;
    internal const int CenterPatternOrder = 10;
    /// <summary>
    /// Must match the drawing order PaperPiece starts with: the HidePattern call in its Start
    /// places the back and the patterns relative to that number but leaves the front's own order as
    /// set here.
    /// </summary>
    internal const int PieceFrontOrder = Folding.FoldModel.UnfoldedDrawingOrder;
    /// <summary>
    /// This order and the two pattern orders below last only until PaperPiece.Start, whose
    /// HidePattern call overwrites them.
    /// </summary>
    internal const int PieceBackOrder = 5;
    internal const int PatternOrder = 6;
    internal const int PatternGrayOrder = 9;

    /// <summary>
    /// Keeps the given objects and arrays without copying and measures SheetBounds once, so an
    /// outline changed afterwards would no longer fit its texture coordinates.
    /// </summary>
    internal PaperTemplate(
        string name,
        PaperTemplateMainPaper mainPaper,
        PaperTemplateGrayPattern grayPattern,
        PaperTemplateShape[] centerPatterns,
        PaperTemplatePiece[] pieces)
    {
        Name = name;
        MainPaper = mainPaper;
        GrayPattern = grayPattern;
        CenterPatterns = centerPatterns;
        Pieces = pieces;
        SheetBounds = Bounds(mainPaper, pieces);
    }

    /// <summary>The level file's name, which the root object takes.</summary>
    public string Name { get; }

    /// <summary>The world rectangle around the main paper and every piece; textures stretch over it.</summary>
    public RectangleF SheetBounds { get; }

    public PaperTemplateMainPaper MainPaper { get; }

    public PaperTemplateGrayPattern GrayPattern { get; }

    public IReadOnlyList<PaperTemplateShape> CenterPatterns { get; }

    public IReadOnlyList<PaperTemplatePiece> Pieces { get; }

    public SceneObject Build(Scene scene, SceneObject? parent)
    {
        var root = scene.CreateObject(Name, parent);
        BuildMainPaper(scene, root);
        BuildGrayPattern(scene, root);
        for (var i = 0; i < CenterPatterns.Count; i++)
        {
            var pattern = scene.CreateObject(CenterPatternTag + i, root);
            pattern.Tag = CenterPatternTag;
            // The offset is zero because these objects get no position of their own, unlike
            // patterns under a marker, which must make up for the marker's shift.
            CenterPatterns[i].AddRenderer(pattern, Vector3.Zero, CenterPatternOrder);
        }

        for (var i = 0; i < Pieces.Count; i++)
        {
            BuildPiece(scene, root, Pieces[i], i);
        }

        return root;
    }

    private void BuildMainPaper(Scene scene, SceneObject root)
    {
        var main = scene.CreateObject("MainPaper", root);
        main.Tag = MainPaperTag;
        AddFace(main, MainPaper.Outline, MainPaper.Triangles, MainPaper.Color, MainPaper.Texture, MainPaperOrder);
        var center = scene.CreateObject("Center", main);
        center.Transform.LocalPosition = MainPaper.Center;
        var picture = scene.CreateObject("Picture", center).AddComponent<SpriteRenderer>();
        picture.Sprite = MainPaper.Picture;
        picture.Enabled = false;
    }

    private void BuildGrayPattern(Scene scene, SceneObject root)
    {
        var gray = scene.CreateObject(GrayPatternName, root);
        gray.Transform.LocalPosition = GrayPattern.Position;
        gray.Transform.LocalScale = new Vector3(GrayPattern.Scale);
        var renderer = gray.AddComponent<SpriteRenderer>();
        renderer.Sprite = GrayPattern.Sprite;
        renderer.SortingOrder = GrayPatternOrder;
    }

    /// <summary>
    /// Marker has to be created before Back, since PaperPiece.Start takes child 0 as the marker and
    /// child 1 as the back face. Both hang under the piece, so a half-turn of the piece carries
    /// them along.
    /// </summary>
    private void BuildPiece(Scene scene, SceneObject root, PaperTemplatePiece piece, int index)
    {
        var pieceObject = scene.CreateObject("Piece" + index, root);
        pieceObject.Tag = PaperTag;
        AddFace(pieceObject, piece.Outline, piece.Triangles, piece.FrontColor, piece.FrontTexture, PieceFrontOrder);
        // The collider gets an array of its own, so the template's outline stays out of its hands.
        var outline = new Vector2[piece.Outline.Count];
        for (var i = 0; i < outline.Length; i++)
        {
            outline[i] = piece.Outline[i];
        }

        pieceObject.AddComponent<PolygonCollider2D>().Points = outline;

        var marker = scene.CreateObject("Marker", pieceObject);
        marker.Transform.LocalPosition = piece.Marker;
        AddPatterns(scene, marker, piece.Patterns, PatternTag, PatternOrder, piece.Marker);
        AddPatterns(scene, marker, piece.PatternsGray, PatternGrayTag, PatternGrayOrder, piece.Marker);

        var back = scene.CreateObject("Back", pieceObject);
        AddFace(back, piece.Outline, piece.Triangles, piece.BackColor, piece.BackTexture, PieceBackOrder);
        pieceObject.AddComponent<PaperPiece>();
    }

    private static void AddPatterns(Scene scene, SceneObject marker, IReadOnlyList<PaperTemplateShape> shapes, string tag, int order, Vector3 markerPosition)
    {
        for (var i = 0; i < shapes.Count; i++)
        {
            var pattern = scene.CreateObject(tag + i, marker);
            pattern.Tag = tag;
            // The negated marker position cancels the marker's own shift, so shapes stay where the
            // level data puts them. With the marker at (2, 1), a corner at (3, 1) becomes (1, 0)
            // locally and lands at (3, 1) again.
            shapes[i].AddRenderer(pattern, -markerPosition, order);
        }
    }

    private void AddFace(SceneObject target, IReadOnlyList<Vector2> outline, int[] triangles, Color color, Sprite? texture, int order)
    {
        var renderer = target.AddComponent<MeshRenderer>();
        // The triangles index into the outline, so the vertices must keep its order. They are
        // cloned because a piece's front and back, and later builds, start from the same array.
        // Without a texture there are no coordinates and the colour alone shows.
        renderer.SetMesh(
            PaperTemplateMesh.Vertices(outline, Vector3.Zero),
            (int[])triangles.Clone(),
            texture is null ? null : PaperTemplateMesh.Uvs(outline, SheetBounds));
        renderer.Color = color;
        renderer.SortingOrder = order;
        if (texture is not null)
        {
            renderer.Material.Texture = texture.Texture;
        }
    }

    private static RectangleF Bounds(PaperTemplateMainPaper mainPaper, PaperTemplatePiece[] pieces)
    {
        // Starting from the opposite extremes lets the first corner replace both limits. Corners
        // (-3, -2) and (3, 4) give a rectangle at (-3, -2) that is 6 wide and 6 high.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Grow(mainPaper.Outline, ref min, ref max);
        foreach (var piece in pieces)
        {
            Grow(piece.Outline, ref min, ref max);
        }

        return new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static void Grow(IReadOnlyList<Vector2> outline, ref Vector2 min, ref Vector2 max)
    {
        for (var i = 0; i < outline.Count; i++)
        {
            min = Vector2.Min(min, outline[i]);
            max = Vector2.Max(max, outline[i]);
        }
    }
}
