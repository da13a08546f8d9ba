/*
 * Draws eight household objects by layering convex shapes from back to front through MotifBuilder.
 * Symmetric parts go through Pair, which adds an outline and then its mirror across x = 0, so only
 * the left one is written down. Slanted objects are laid out straight and passed through Turn,
 * which keeps their coordinates easy to edit. Since each shape is a filled hull, an opening is
 * faked by painting a smaller shape in the colour of what lies behind it, and that colour must
 * change together with the badge.
 */
using System.Numerics;
using static Crease.LevelForge.Motifs.MotifPalette;
using static Crease.LevelForge.Motifs.Shapes;

namespace Crease.LevelForge.Motifs;

/// <summary>Small things from drawers and shelves. The thin ones lie on a round badge so they still fill the paper.</summary>
internal static class HomeMotifs
{
    /// <summary>
    /// The order carries over into MotifLibrary and so into the numbering of the review sheet.
    /// </summary>
    public static Motif[] All() => [AlarmClock(), Key(), Scissors(), Pencil(), Book(), Glasses(), Bell(), Anchor()];

    /// <summary>
    /// Legs, bells and the bars under them come first so the red case covers their inner ends. Each
    /// bell is a half disc turned about its own centre, which tilts it without moving it. The dial
    /// is centred on y = -0.05 and the four marks sit 0.445 from there, so the top one spans 0.34
    /// to 0.45 and the bottom one -0.55 to -0.44. The red hub follows the hands to cover where they
    /// meet.
    /// </summary>
    private static Motif AlarmClock() => new MotifBuilder("alarm-clock")
        .Pair(DarkBrown, RotatedRect(P(-0.48f, -0.78f), 0.13f, 0.36f, -35f))
        .Pair(Mustard, ShapeTransforms.Rotate(Arc(P(-0.42f, 0.62f), 0.3f, 0.3f, 0f, 180f, 12), 35f, P(-0.42f, 0.62f)))
        .Pair(Orange, RotatedRect(P(-0.42f, 0.6f), 0.64f, 0.08f, 35f))
        .Add(DarkBrown, Rect(-0.04f, 0.6f, 0.04f, 0.84f))
        .Add(DarkBrown, Circle(P(0, 0.86f), 0.08f, 16))
        .Add(Red, Circle(P(0, -0.05f), 0.72f, 28))
        .Add(Snow, Circle(P(0, -0.05f), 0.56f, 28))
        .Add(Ink, Rect(-0.035f, 0.34f, 0.035f, 0.45f))
        .Add(Ink, Rect(-0.035f, -0.55f, 0.035f, -0.44f))
        .Pair(Ink, Rect(-0.5f, -0.085f, -0.39f, -0.015f))
        .Add(Ink, Capsule(P(0, -0.05f), P(0.22f, 0.1f), 0.04f, 4))
        .Add(Ink, Capsule(P(0, -0.05f), P(-0.05f, 0.33f), 0.028f, 4))
        .Add(Red, Circle(P(0, -0.05f), 0.06f, 16))
        .Add(Shine, TiltedEllipse(P(-0.5f, 0.35f), 0.05f, 0.12f, 40f, 16))
        .Build();

    // Drawn lying along x, then turned onto the badge's diagonal.
    private static Motif Key() => new MotifBuilder("key")
        .Add(Teal, Circle(P(0, 0), 0.74f, 28))
        .Add(Mustard, Turn(Circle(P(-0.55f, 0), 0.38f), -40f))
        .Add(Mustard, Turn(Rect(-0.3f, -0.1f, 0.95f, 0.1f), -40f))
        .Add(Mustard, Turn(Rect(0.5f, -0.36f, 0.64f, -0.05f), -40f))
        .Add(Mustard, Turn(Rect(0.76f, -0.3f, 0.92f, -0.05f), -40f))
        .Add(Orange, Turn(Rect(-0.24f, -0.15f, -0.14f, 0.15f), -40f))
        .Add(Butter, Turn(Arc(P(-0.55f, 0), 0.3f, 0.3f, 100f, 170f, 6), -40f))
        .Add(Teal, Turn(Circle(P(-0.58f, 0), 0.14f, 20), -40f))
        .Build();

    /// <summary>
    /// A blade is drawn upright and turned 17 degrees to the left, and Pair mirrors the turned
    /// outline, so the two cross near the pivot screw. The finger holes are discs in the badge's
    /// Blush, and they work because they lie wholly inside the badge: their far edge is about 0.80
    /// from its centre, against a radius of 0.86.
    /// </summary>
    private static Motif Scissors() => new MotifBuilder("scissors")
        .Add(Blush, Circle(P(0, -0.1f), 0.86f, 28))
        .Pair(LightStone, Turn(Poly(P(-0.1f, -0.28f), P(0.1f, -0.28f), P(0.07f, 0.55f), P(0, 0.95f), P(-0.07f, 0.55f)), 17f))
        .Pair(Stone, Turn(Poly(P(-0.1f, -0.28f), P(-0.02f, -0.28f), P(-0.02f, 0.85f), P(-0.07f, 0.55f)), 17f))
        .Pair(Blue, Capsule(P(-0.05f, -0.15f), P(-0.3f, -0.45f), 0.08f))
        .Pair(Blue, Circle(P(-0.37f, -0.63f), 0.3f))
        .Pair(Blush, Circle(P(-0.37f, -0.63f), 0.15f, 20))
        .Add(Ink, Circle(P(0, -0.12f), 0.065f, 16))
        .Add(Shine, Circle(P(-0.015f, -0.1f), 0.032f, 12))
        .Build();

    // Drawn lying along x with the point to the left, then turned so it writes down to the left.
    private static Motif Pencil() => new MotifBuilder("pencil")
        .Add(Blue, Circle(P(0, 0), 0.72f, 28))
        .Add(Tan, Turn(Triangle(P(-0.45f, -0.21f), P(-0.45f, 0.21f), P(-0.98f, 0)), 40f))
        .Add(Ink, Turn(Triangle(P(-0.8f, -0.07f), P(-0.8f, 0.07f), P(-0.98f, 0)), 40f))
        .Add(Mustard, Turn(Rect(-0.45f, -0.21f, 0.5f, 0.21f), 40f))
        .Add(Butter, Turn(Rect(-0.45f, 0.07f, 0.5f, 0.21f), 40f))
        .Add(Orange, Turn(Rect(-0.45f, -0.21f, 0.5f, -0.07f), 40f))
        .Add(LightStone, Turn(Rect(0.5f, -0.22f, 0.72f, 0.22f), 40f))
        .Add(Stone, Turn(Rect(0.55f, -0.22f, 0.59f, 0.22f), 40f))
        .Add(Stone, Turn(Rect(0.63f, -0.22f, 0.67f, 0.22f), 40f))
        .Add(Pink, Turn([.. Arc(P(0.8f, 0), 0.16f, 0.21f, -90f, 90f, 8), P(0.72f, -0.21f), P(0.72f, 0.21f)], 40f))
        .Build();

    /// <summary>
    /// The covers are two pieces because the outline dips at the spine and one hull would bridge
    /// the dip. The tan sheet shows as an edge below the butter page drawn over it. The text lines
    /// tilt by -8.5 degrees to follow the page, which falls about 0.13 over a width of 0.82, and
    /// the mirrored page gets the opposite tilt.
    /// </summary>
    private static Motif Book() => new MotifBuilder("book")
        .Add(Red, Poly(P(-0.95f, -0.45f), P(-0.95f, 0.62f), P(0, 0.5f), P(0, -0.62f)))
        .Add(Red, Poly(P(0.95f, -0.45f), P(0.95f, 0.62f), P(0, 0.5f), P(0, -0.62f)))
        .Add(DeepRed, Rect(-0.06f, -0.7f, 0.06f, -0.45f))
        .Pair(Tan, Poly(P(-0.02f, -0.52f), P(-0.88f, -0.37f), P(-0.88f, 0.64f), P(-0.02f, 0.5f)))
        .Pair(Butter, Poly(P(-0.02f, -0.44f), P(-0.84f, -0.31f), P(-0.84f, 0.7f), P(-0.02f, 0.58f)))
        .Pair(Caramel, RotatedRect(P(-0.43f, 0.44f), 0.54f, 0.04f, -8.5f))
        .Pair(Caramel, RotatedRect(P(-0.43f, 0.28f), 0.54f, 0.04f, -8.5f))
        .Pair(Caramel, RotatedRect(P(-0.43f, 0.12f), 0.54f, 0.04f, -8.5f))
        .Pair(Caramel, RotatedRect(P(-0.5f, -0.04f), 0.4f, 0.04f, -8.5f))
        .Add(DeepRed, Poly(P(0.2f, 0.57f), P(0.3f, 0.57f), P(0.3f, -0.55f), P(0.25f, -0.48f), P(0.2f, -0.55f)))
        .Build();

    /// <summary>
    /// The bridge comes before the frames because its ends reach into both lens circles and must be
    /// covered. A rim is what remains of a 0.4 navy disc under a 0.31 sky disc, so it is 0.09 wide.
    /// The side arms stick out beyond the badge and therefore set the picture's width when it is
    /// fitted.
    /// </summary>
    private static Motif Glasses() => new MotifBuilder("glasses")
        .Add(Butter, Circle(P(0, 0), 0.8f, 28))
        .Pair(Navy, RotatedRect(P(-0.86f, 0.2f), 0.2f, 0.09f, 20f))
        .Add(Navy, CompoundShapes.Ring(P(0, -0.02f), 0.22f, 0.13f, 30f, 150f, 4))
        .Pair(Navy, Circle(P(-0.45f, -0.05f), 0.4f, 28))
        .Pair(Sky, Circle(P(-0.45f, -0.05f), 0.31f, 28))
        .Pair(Shine, TiltedEllipse(P(-0.55f, 0.06f), 0.05f, 0.12f, -35f, 16))
        .Pair(Shine, Circle(P(-0.38f, -0.22f), 0.04f, 12))
        .Build();

    /// <summary>
    /// The clapper comes first so the orange rim hides its upper part and only the lower part hangs
    /// out. The bow's knot comes last, over the inner corners of both loops.
    /// </summary>
    private static Motif Bell() => new MotifBuilder("bell")
        .Add(Brown, Circle(P(0, -0.78f), 0.16f, 20))
        .Add(Mustard, Arc(P(0, 0.22f), 0.54f, 0.52f, 0f, 180f, 16))
        .Add(Mustard, Poly(P(-0.54f, 0.22f), P(0.54f, 0.22f), P(0.62f, -0.2f), P(-0.62f, -0.2f)))
        .Add(Mustard, Poly(P(-0.62f, -0.2f), P(0.62f, -0.2f), P(0.76f, -0.46f), P(0.9f, -0.6f), P(-0.9f, -0.6f), P(-0.76f, -0.46f)))
        .Add(Orange, Capsule(P(-0.82f, -0.62f), P(0.82f, -0.62f), 0.09f))
        .Add(Butter, Poly(P(-0.3f, 0.5f), P(-0.18f, 0.52f), P(-0.3f, -0.35f), P(-0.42f, -0.35f)))
        .Add(Orange, Rect(-0.57f, -0.1f, 0.57f, -0.02f))
        .Pair(Red, Triangle(P(0, 0.8f), P(-0.42f, 0.98f), P(-0.4f, 0.58f)))
        .Pair(DeepRed, Triangle(P(-0.06f, 0.72f), P(-0.3f, 0.5f), P(-0.18f, 0.45f)))
        .Add(DeepRed, Circle(P(0, 0.78f), 0.09f, 16))
        .Build();

    /// <summary>
    /// The eye is a navy disc with a smaller one in the badge's Sky on top. The curved arms run
    /// from 200 to 340 degrees, the lower part of a circle, and the paired triangles cover their
    /// cut ends as flukes.
    /// </summary>
    private static Motif Anchor() => new MotifBuilder("anchor")
        .Add(Sky, Circle(P(0, 0.0f), 0.8f, 28))
        .Add(Navy, Circle(P(0, 0.6f), 0.19f))
        .Add(Sky, Circle(P(0, 0.6f), 0.1f, 16))
        .Add(Navy, Capsule(P(-0.42f, 0.32f), P(0.42f, 0.32f), 0.07f))
        .Add(Navy, Rect(-0.08f, -0.72f, 0.08f, 0.43f))
        .Add(Navy, CompoundShapes.Ring(P(0, -0.08f), 0.82f, 0.64f, 200f, 340f, 8))
        .Pair(Navy, Triangle(P(-0.9f, -0.41f), P(-0.48f, -0.26f), P(-0.8f, -0.02f)))
        .Add(Navy, Triangle(P(-0.16f, -0.84f), P(0.16f, -0.84f), P(0, -0.99f)))
        .Build();

    /// <summary>
    /// Turns about the origin, counter-clockwise for positive degrees: the pencil's point at the
    /// left goes to the lower left at 40, and the key's bow at the left goes to the upper left at
    /// -40. Parts of one object need the same angle to stay together.
    /// </summary>
    private static Vector2[] Turn(Vector2[] outline, float degrees) => ShapeTransforms.Rotate(outline, degrees, Vector2.Zero);
}
