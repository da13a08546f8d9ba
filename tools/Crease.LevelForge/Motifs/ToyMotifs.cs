/*
 * Builds the toy pictures from coloured outlines stacked in a MotifBuilder, one method per
 * picture, gathered by All. Symmetric parts are authored once on the left and handed to Pair; toys
 * seen from the side or grouped unevenly use Add throughout. Rounded solids come from the hull of
 * two ellipses, and a slanted toy is authored upright and turned through Tilted. Parts at the back
 * are added first, so the sequence of calls matters as much as the coordinates.
 */
using System.Numerics;
using static Crease.LevelForge.Motifs.MotifPalette;
using static Crease.LevelForge.Motifs.Shapes;

namespace Crease.LevelForge.Motifs;

/// <summary>Toys from the playroom and the fair.</summary>
internal static class ToyMotifs
{
    public static Motif[] All() => [Robot(), TeddyBear(), Drum(), Guitar(), Balloons(), SpinningTop(), RubberDuck()];

    /// <summary>
    /// Arms and legs precede the Blue torso, which covers the leg tops between y = -0.58 and -0.5.
    /// The neck fills exactly the space from the torso's top at 0.12 to the head's bottom at 0.22,
    /// so moving either one opens a gap.
    /// </summary>
    private static Motif Robot() => new MotifBuilder("robot")
        .Add(Slate, Rect(-0.03f, 0.72f, 0.03f, 0.9f))
        .Add(Red, Circle(P(0, 0.92f), 0.08f, 16))
        .Pair(Slate, Rect(-0.6f, 0.38f, -0.5f, 0.58f))
        .Add(Stone, Rect(-0.52f, 0.22f, 0.52f, 0.76f))
        .Pair(Butter, Circle(P(-0.22f, 0.54f), 0.12f, 20))
        .Pair(Ink, Circle(P(-0.22f, 0.54f), 0.055f, 16))
        .Add(Slate, Rect(-0.24f, 0.3f, 0.24f, 0.38f))
        .Add(Slate, Rect(-0.14f, 0.12f, 0.14f, 0.22f))
        .Pair(Stone, Capsule(P(-0.72f, -0.02f), P(-0.78f, -0.42f), 0.11f))
        .Pair(Slate, Circle(P(-0.78f, -0.52f), 0.13f, 20))
        .Pair(Slate, Rect(-0.38f, -0.86f, -0.14f, -0.5f))
        .Pair(Stone, Rect(-0.46f, -0.96f, -0.1f, -0.82f))
        .Add(Blue, Rect(-0.62f, -0.58f, 0.62f, 0.12f))
        .Add(Sky, Rect(-0.36f, -0.4f, 0.36f, -0.04f))
        .Add(Red, Circle(P(-0.2f, -0.22f), 0.07f, 16))
        .Add(Mustard, Circle(P(0, -0.22f), 0.07f, 16))
        .Add(Leaf, Circle(P(0.2f, -0.22f), 0.07f, 16))
        .Build();

    /// <summary>
    /// Ears and limbs go in before the head and belly that overlap them. The bow's wing has its
    /// point on the middle axis at (0, 0.08), so its mirror image meets it there and the DeepRed
    /// knot covers the join. The patch is on one side, hence Add.
    /// </summary>
    private static Motif TeddyBear() => new MotifBuilder("teddy-bear")
        .Pair(Caramel, Circle(P(-0.36f, 0.86f), 0.16f, 20))
        .Pair(Tan, Circle(P(-0.36f, 0.86f), 0.08f, 16))
        .Pair(Caramel, TiltedEllipse(P(-0.56f, -0.12f), 0.19f, 0.34f, -40f))
        .Pair(Caramel, Ellipse(P(-0.36f, -0.72f), 0.26f, 0.22f))
        .Pair(Tan, Ellipse(P(-0.4f, -0.74f), 0.14f, 0.13f, 20))
        .Add(Caramel, Ellipse(P(0, -0.3f), 0.52f, 0.52f, 28))
        .Add(Tan, Ellipse(P(0, -0.38f), 0.28f, 0.3f))
        .Add(Caramel, Circle(P(0, 0.5f), 0.45f, 28))
        .Add(Tan, Ellipse(P(0, 0.36f), 0.18f, 0.14f, 20))
        .Add(DarkBrown, Ellipse(P(0, 0.42f), 0.07f, 0.05f, 16))
        .Add(DarkBrown, Arc(P(0, 0.33f), 0.07f, 0.05f, 180f, 360f, 8))
        .Pair(Ink, Circle(P(-0.16f, 0.58f), 0.055f, 16))
        .Pair(Red, Triangle(P(0, 0.08f), P(-0.22f, 0.2f), P(-0.22f, -0.04f)))
        .Add(DeepRed, Circle(P(0, 0.08f), 0.06f, 16))
        .Add(Sky, RotatedRect(P(0.3f, -0.55f), 0.14f, 0.14f, 15f))
        .Build();

    /// <summary>
    /// Putting two ellipses in one outline makes the hull a cylinder: the shell spans centres 0.2
    /// and -0.72, and each hoop is the same idea with centres 0.12 apart. The sticks come first, so
    /// their lower ends vanish behind the shell and skin. Neighbouring laces share a corner, such
    /// as (-0.3, -0.58), to form an unbroken zigzag.
    /// </summary>
    private static Motif Drum() => new MotifBuilder("drum")
        .Add(Caramel, Capsule(P(-0.62f, 0.9f), P(0.2f, 0.32f), 0.04f))
        .Add(Caramel, Capsule(P(0.62f, 0.9f), P(-0.2f, 0.32f), 0.04f))
        .Pair(Brown, Circle(P(-0.62f, 0.9f), 0.08f, 16))
        .Add(Red, [.. Ellipse(P(0, 0.2f), 0.78f, 0.2f), .. Ellipse(P(0, -0.72f), 0.78f, 0.2f)])
        .Add(Butter, Poly(P(-0.6f, 0.02f), P(-0.52f, 0.02f), P(-0.3f, -0.58f), P(-0.38f, -0.6f)))
        .Add(Butter, Poly(P(-0.3f, -0.58f), P(-0.22f, -0.6f), P(0.0f, 0.02f), P(-0.08f, 0.02f)))
        .Add(Butter, Poly(P(0.08f, 0.02f), P(0.0f, 0.02f), P(0.22f, -0.6f), P(0.3f, -0.58f)))
        .Add(Butter, Poly(P(0.3f, -0.58f), P(0.38f, -0.6f), P(0.6f, 0.02f), P(0.52f, 0.02f)))
        .Add(Mustard, [.. Ellipse(P(0, -0.62f), 0.8f, 0.2f), .. Ellipse(P(0, -0.74f), 0.8f, 0.2f)])
        .Add(Mustard, [.. Ellipse(P(0, 0.1f), 0.8f, 0.2f), .. Ellipse(P(0, 0.22f), 0.8f, 0.2f)])
        .Add(Snow, Ellipse(P(0, 0.24f), 0.72f, 0.15f))
        .Build();

    /// <summary>
    /// Coordinates describe an upright guitar, and Tilted turns part after part by the same angle
    /// and pivot, so they stay aligned. A new part needs the same call; the round backdrop does
    /// without it. The top of the head at (0, 1.28) lands at about (0.79, 1.03). The strings start
    /// within the bridge and end within the head.
    /// </summary>
    private static Motif Guitar() => new MotifBuilder("guitar")
        .Add(Teal, Circle(P(0, 0), 0.95f, 28))
        .Add(Brown, Tilted(Rect(-0.07f, 0.1f, 0.07f, 1.0f)))
        .Add(DarkBrown, Tilted(Rect(-0.1f, 0.96f, 0.1f, 1.28f)))
        .Add(Orange, Tilted(Circle(P(0, -0.5f), 0.5f, 28)))
        .Add(Orange, Tilted(Circle(P(0, 0.08f), 0.38f)))
        .Add(Orange, Tilted(Ellipse(P(0, -0.2f), 0.38f, 0.3f)))
        .Add(DarkBrown, Tilted(Circle(P(0, -0.08f), 0.15f, 20)))
        .Add(DarkBrown, Tilted(Rect(-0.18f, -0.62f, 0.18f, -0.54f)))
        .Add(Butter, Tilted(Rect(-0.045f, -0.58f, -0.02f, 0.98f)))
        .Add(Butter, Tilted(Rect(0.02f, -0.58f, 0.045f, 0.98f)))
        .Build();

    /// <summary>
    /// The strings run together near (0.03, -0.82), where the bow is added last to cover their
    /// ends. Balloons follow the strings and hide the upper ends, and the Teal one comes last of
    /// the four so that it sits in front. A knot's tip lies slightly inside its balloon: -0.24 for
    /// the left one, whose bottom is at -0.26.
    /// </summary>
    private static Motif Balloons() => new MotifBuilder("balloons")
        .Add(DarkBrown, Poly(P(-0.5f, -0.24f), P(-0.47f, -0.24f), P(0.04f, -0.82f), P(0.01f, -0.84f)))
        .Add(DarkBrown, Poly(P(0.5f, -0.19f), P(0.53f, -0.18f), P(0.05f, -0.82f), P(0.02f, -0.84f)))
        .Add(DarkBrown, Poly(P(-0.1f, -0.5f), P(-0.07f, -0.5f), P(0.04f, -0.82f), P(0.01f, -0.82f)))
        .Add(Mustard, Ellipse(P(0.02f, 0.5f), 0.4f, 0.48f))
        .Add(Red, Ellipse(P(-0.5f, 0.22f), 0.4f, 0.48f))
        .Add(Red, Triangle(P(-0.5f, -0.24f), P(-0.57f, -0.32f), P(-0.43f, -0.32f)))
        .Add(Blue, Ellipse(P(0.5f, 0.27f), 0.4f, 0.48f))
        .Add(Blue, Triangle(P(0.5f, -0.19f), P(0.43f, -0.27f), P(0.57f, -0.27f)))
        .Add(Teal, Ellipse(P(-0.06f, -0.04f), 0.38f, 0.46f))
        .Add(Teal, Triangle(P(-0.08f, -0.48f), P(-0.15f, -0.56f), P(-0.01f, -0.56f)))
        .Add(Shine, TiltedEllipse(P(-0.64f, 0.36f), 0.05f, 0.12f, -25f, 12))
        .Add(Shine, TiltedEllipse(P(-0.12f, 0.68f), 0.05f, 0.12f, -25f, 12))
        .Add(Shine, TiltedEllipse(P(0.38f, 0.42f), 0.05f, 0.12f, -25f, 12))
        .Add(Shine, TiltedEllipse(P(-0.2f, 0.12f), 0.05f, 0.12f, -25f, 12))
        .Add(Pink, Triangle(P(0.03f, -0.8f), P(-0.12f, -0.72f), P(-0.12f, -0.89f)))
        .Add(Pink, Triangle(P(0.03f, -0.8f), P(0.18f, -0.72f), P(0.18f, -0.89f)))
        .Build();

    private static Motif SpinningTop()
    {
        // These are half extents, used as the radii of the upper dome. The stripes use them too,
        // so they follow the dome if either changes.
        const float width = 0.95f;
        const float height = 0.66f;
        var top = new MotifBuilder("spinning-top")
            .Add(Caramel, Rect(-0.08f, 0.4f, 0.08f, 0.84f))
            .Add(Brown, Circle(P(0, 0.86f), 0.11f, 16))
            .Add(Slate, Triangle(P(-0.13f, -0.66f), P(0.13f, -0.66f), P(0, -0.95f)))
            .Add(Blue, [.. Arc(P(0, 0), width, 0.5f, 180f, 360f, 16), P(0.22f, -0.68f), P(-0.22f, -0.68f)])
            .Add(Red, Arc(P(0, 0), width, height, 0f, 180f, 20));
        // Left and right edges of the stripes. They must stay within plus or minus width, since
        // Acos gives NaN for a ratio beyond 1.
        foreach (var (left, right) in (ReadOnlySpan<(float, float)>)[(-0.72f, -0.48f), (-0.12f, 0.12f), (0.48f, 0.72f)])
        {
            // Solves x = width * cos(angle) for the point where the stripe's side meets the dome.
            // Cosine falls as the angle grows, so the right edge gives the smaller one: the stripe
            // from 0.48 to 0.72 runs from about 40.7 to 59.7 degrees. Its sides are therefore
            // vertical and its top follows the dome.
            var from = MathF.Acos(right / width) * 180f / MathF.PI;
            var to = MathF.Acos(left / width) * 180f / MathF.PI;
            top.Add(Butter, [P(left, 0), P(right, 0), .. Arc(P(0, 0), width, height, from, to, 6)]);
        }

        // This flat belt comes last to hide the seam at y = 0, where both halves and the stripes
        // end.
        return top
            .Add(Mustard, Ellipse(P(0, 0), width + 0.03f, 0.09f))
            .Build();
    }

    /// <summary>
    /// A side view, so nothing is mirrored. The water comes first and the body covers its middle,
    /// which makes the duck appear to float. The tail's inner corner (0.5, -0.05) lies inside the
    /// body ellipse that follows, so no gap shows. The beak comes after the head because it
    /// overlaps the head's left edge.
    /// </summary>
    private static Motif RubberDuck() => new MotifBuilder("rubber-duck")
        .Add(Sky, Ellipse(P(0.05f, -0.78f), 0.92f, 0.14f))
        .Add(Mustard, Triangle(P(0.5f, -0.05f), P(0.95f, 0.28f), P(0.78f, -0.35f)))
        .Add(Mustard, Ellipse(P(0.1f, -0.35f), 0.8f, 0.45f, 28))
        .Add(Mustard, Circle(P(-0.3f, 0.38f), 0.4f, 28))
        .Add(Orange, Ellipse(P(-0.76f, 0.26f), 0.22f, 0.09f, 16))
        .Add(Orange, TiltedEllipse(P(-0.72f, 0.16f), 0.18f, 0.06f, -10f, 16))
        .Add(Ink, Circle(P(-0.4f, 0.5f), 0.065f, 16))
        .Add(Shine, Circle(P(-0.38f, 0.53f), 0.036f, 12))
        .Add(Coral, Ellipse(P(-0.42f, 0.28f), 0.08f, 0.05f, 16))
        .Add(Butter, TiltedEllipse(P(0.25f, -0.3f), 0.36f, 0.2f, 12f))
        .Add(Butter, TiltedEllipse(P(-0.2f, 0.58f), 0.1f, 0.05f, 25f, 12))
        .Build();

    // A slim upright guitar would leave most of the box empty, so it lies slanted across a round backdrop.
    private static Vector2[] Tilted(Vector2[] outline) => ShapeTransforms.Rotate(outline, -35f, P(0, -0.1f));
}
