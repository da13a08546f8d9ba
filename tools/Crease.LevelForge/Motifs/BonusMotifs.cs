/*
 * Draws six prize pictures and marks each one by passing bonus: true to its MotifBuilder. The
 * methods layer shapes from back to front, and All gathers the finished motifs in an array. Stars
 * and trophy handles are concave, so CompoundShapes supplies them as several convex pieces that go
 * into one Add call under one colour. Lighter and darker golds laid over the base gold give rims
 * and highlights, which therefore have to come after the parts they decorate.
 */
using static Crease.LevelForge.Motifs.MotifPalette;
using static Crease.LevelForge.Motifs.Shapes;

namespace Crease.LevelForge.Motifs;

/// <summary>Prizes and sparkles for the special levels.</summary>
internal static class BonusMotifs
{
    /// <summary>
    /// The array follows the order written here, and each call builds the six motifs afresh.
    /// </summary>
    public static Motif[] All() => [Crown(), Trophy(), GiftBox(), Diamond(), Medal(), ShootingStar()];

    /// <summary>
    /// The five spikes are written out singly, so a change to a left spike has to be mirrored by
    /// hand on the right. Their bases at -0.2 lie under the band, which rises to -0.15 and hides
    /// the joints. The balls are placed 0.02 or 0.03 above the spike tips, so they need moving
    /// whenever a tip does.
    /// </summary>
    private static Motif Crown() => new MotifBuilder("crown", bonus: true)
        .Add(Gold, Triangle(P(-0.85f, -0.2f), P(-0.85f, 0.6f), P(-0.35f, -0.2f)))
        .Add(Gold, Triangle(P(-0.6f, -0.2f), P(-0.42f, 0.7f), P(0.05f, -0.2f)))
        .Add(Gold, Triangle(P(-0.4f, -0.2f), P(0, 0.85f), P(0.4f, -0.2f)))
        .Add(Gold, Triangle(P(0.6f, -0.2f), P(0.42f, 0.7f), P(-0.05f, -0.2f)))
        .Add(Gold, Triangle(P(0.85f, -0.2f), P(0.85f, 0.6f), P(0.35f, -0.2f)))
        .Add(Gold, Rect(-0.85f, -0.65f, 0.85f, -0.15f))
        .Add(DarkGold, Rect(-0.85f, -0.65f, 0.85f, -0.55f))
        .Add(LightGold, Rect(-0.85f, -0.2f, 0.85f, -0.15f))
        .Pair(LightGold, Circle(P(-0.85f, 0.62f), 0.08f, 16))
        .Pair(LightGold, Circle(P(-0.42f, 0.72f), 0.08f, 16))
        .Add(LightGold, Circle(P(0, 0.88f), 0.09f, 16))
        .Add(Ruby, Regular(P(0, -0.38f), 0.13f, 4))
        .Pair(Sapphire, Circle(P(-0.42f, -0.38f), 0.09f, 16))
        .Pair(Emerald, Circle(P(-0.72f, -0.38f), 0.06f, 16))
        .Add(Shine, Circle(P(-0.04f, -0.33f), 0.035f, 12))
        .Build();

    /// <summary>
    /// Each handle is half a ring cut into six quads of 30 degrees, since a single convex outline
    /// would fill the hole. The cup joins the lower half of an ellipse to two rim points at y 0.9.
    /// Those points are not listed in order round the edge, so the outline is right only as a
    /// convex hull. The cup's lowest point, 0.7 - 0.75 = -0.05, is where the stem begins.
    /// </summary>
    private static Motif Trophy() => new MotifBuilder("trophy", bonus: true)
        .Add(Gold, CompoundShapes.Ring(P(-0.55f, 0.4f), 0.3f, 0.19f, 90f, 270f, 6))
        .Add(Gold, CompoundShapes.Ring(P(0.55f, 0.4f), 0.3f, 0.19f, -90f, 90f, 6))
        .Add(Gold, [.. Arc(P(0, 0.7f), 0.58f, 0.75f, 180f, 360f, 20), P(-0.58f, 0.9f), P(0.58f, 0.9f)])
        .Add(DarkGold, Poly(P(-0.1f, -0.05f), P(0.1f, -0.05f), P(0.16f, -0.5f), P(-0.16f, -0.5f)))
        .Add(Gold, Rect(-0.4f, -0.62f, 0.4f, -0.5f))
        .Add(Brown, Rect(-0.5f, -0.95f, 0.5f, -0.62f))
        .Add(LightGold, Rect(-0.22f, -0.84f, 0.22f, -0.73f))
        .Add(LightGold, Rect(-0.58f, 0.82f, 0.58f, 0.9f))
        .Add(LightGold, CompoundShapes.Star(P(0, 0.42f), 0.24f, 0.1f))
        .Add(Shine, TiltedEllipse(P(-0.36f, 0.5f), 0.05f, 0.16f, -10f, 16))
        .Build();

    /// <summary>
    /// The lid hides the lower edge of the bow, so the bow comes first. The ribbon runs from -0.92
    /// to 0.38, the bottom of the box to the top of the lid, and must follow both. The knot is last
    /// because it covers the place where the loops meet.
    /// </summary>
    private static Motif GiftBox() => new MotifBuilder("gift-box", bonus: true)
        .Pair(Gold, TiltedEllipse(P(-0.28f, 0.55f), 0.3f, 0.15f, 30f))
        .Pair(DarkGold, TiltedEllipse(P(-0.26f, 0.5f), 0.13f, 0.06f, 30f, 16))
        .Pair(Gold, Triangle(P(0, 0.4f), P(-0.3f, 0.1f), P(-0.1f, 0.1f)))
        .Add(Ruby, Rect(-0.65f, -0.92f, 0.65f, 0.05f))
        .Add(Magenta, Rect(-0.78f, 0.05f, 0.78f, 0.38f))
        .Add(DeepRed, Rect(-0.65f, -0.02f, 0.65f, 0.05f))
        .Add(Gold, Rect(-0.12f, -0.92f, 0.12f, 0.38f))
        .Add(LightGold, Rect(-0.04f, -0.92f, 0.04f, 0.38f))
        .Add(Gold, Circle(P(0, 0.45f), 0.12f, 16))
        .Build();

    /// <summary>
    /// The first triangle colours the whole lower half, then the middle and right facets are
    /// painted over it, which leaves Sapphire only on the left. The facets share the line y 0.25,
    /// the lines x -0.3 and 0.3, and the tip (0, -0.9), so moving one of these means editing
    /// several calls.
    /// </summary>
    private static Motif Diamond() => new MotifBuilder("diamond", bonus: true)
        .Add(Sapphire, Triangle(P(-0.9f, 0.25f), P(0.9f, 0.25f), P(0, -0.9f)))
        .Add(Blue, Triangle(P(-0.3f, 0.25f), P(0.3f, 0.25f), P(0, -0.9f)))
        .Add(Navy, Triangle(P(0.9f, 0.25f), P(0.3f, 0.25f), P(0, -0.9f)))
        .Add(Sky, Poly(P(-0.9f, 0.25f), P(-0.55f, 0.65f), P(-0.3f, 0.65f), P(-0.3f, 0.25f)))
        .Add(Blue, Poly(P(0.9f, 0.25f), P(0.55f, 0.65f), P(0.3f, 0.65f), P(0.3f, 0.25f)))
        .Add(Sky, Triangle(P(-0.3f, 0.25f), P(0.3f, 0.25f), P(0, 0.65f)))
        .Add(Shine, Triangle(P(-0.3f, 0.65f), P(0.3f, 0.65f), P(0, 0.25f)))
        .Add(LightGold, CompoundShapes.Star(P(-0.6f, 0.82f), 0.18f, 0.07f, 4))
        .Add(LightGold, CompoundShapes.Star(P(0.72f, -0.3f), 0.16f, 0.065f, 4))
        .Build();

    /// <summary>
    /// The ribbons cross, with red over blue because it is added second. Their lower ends at 0.05
    /// disappear behind the disc, whose top is at -0.4 + 0.55 = 0.15. The two concentric discs
    /// leave a dark rim 0.09 wide.
    /// </summary>
    private static Motif Medal() => new MotifBuilder("medal", bonus: true)
        .Add(Blue, Poly(P(-0.55f, 0.95f), P(-0.2f, 0.95f), P(0.15f, 0.05f), P(-0.2f, 0.05f)))
        .Add(Red, Poly(P(0.55f, 0.95f), P(0.2f, 0.95f), P(-0.15f, 0.05f), P(0.2f, 0.05f)))
        .Add(DarkGold, Circle(P(0, -0.4f), 0.55f, 28))
        .Add(Gold, Circle(P(0, -0.4f), 0.46f, 28))
        .Add(LightGold, CompoundShapes.Star(P(0, -0.4f), 0.32f, 0.14f))
        .Add(Shine, TiltedEllipse(P(-0.28f, -0.18f), 0.04f, 0.1f, 40f, 12))
        .Build();

    /// <summary>
    /// The trails come first so that the star covers their wide ends. The star and the pentagon
    /// inside it both have five points and start at 100 degrees, 10 more than Star's default, so
    /// the pentagon's corners point at the star's tips. Changing one angle alone would twist them
    /// apart.
    /// </summary>
    private static Motif ShootingStar() => new MotifBuilder("shooting-star", bonus: true)
        .Add(Coral, Poly(P(-0.95f, -0.75f), P(0.2f, 0.2f), P(0.32f, -0.02f)))
        .Add(Mustard, Poly(P(-0.9f, -0.45f), P(0.1f, 0.38f), P(0.25f, 0.16f)))
        .Add(LightGold, Poly(P(-0.75f, -0.15f), P(0.08f, 0.55f), P(0.2f, 0.32f)))
        .Add(Gold, CompoundShapes.Star(P(0.4f, 0.42f), 0.52f, 0.22f, 5, 100f))
        .Add(LightGold, Regular(P(0.4f, 0.42f), 0.14f, 5, 100f))
        .Add(Gold, CompoundShapes.Star(P(-0.55f, 0.6f), 0.18f, 0.07f, 4))
        .Add(Gold, CompoundShapes.Star(P(0.7f, -0.45f), 0.16f, 0.065f, 4))
        .Build();
}
