/*
 * Builds seven animal pictures, using mirrored pairs for most features of the faces seen from the
 * front. All gathers the motifs from the private methods, which work from back to front: ears and
 * bodies go in before the head that overlaps them, and eyes, noses and highlights come near the
 * end. Pair is given the left-hand shape and adds its reflection across x = 0, so its coordinates
 * are negative in x. The lion's mane and the hedgehog's quills are placed by angle in loops. The
 * hedgehog faces right and therefore uses Add throughout.
 */
using static Crease.LevelForge.Motifs.MotifPalette;
using static Crease.LevelForge.Motifs.Shapes;

namespace Crease.LevelForge.Motifs;

/// <summary>Animals of the savannah, the forest and the jungle, mostly face on.</summary>
internal static class WildMotifs
{
    public static Motif[] All() => [Elephant(), Lion(), Giraffe(), Bear(), Panda(), Monkey(), Hedgehog()];

    /// <summary>
    /// The tusks come before the trunk, which covers their inner edges. The trunk is the points of
    /// a wide circle and a narrow one passed as a single shape, so it tapers, and the capsule then
    /// bends its tip up to the right. The eye highlights are mirrored along with the eyes, so both
    /// lean towards the middle.
    /// </summary>
    private static Motif Elephant() => new MotifBuilder("elephant")
        .Pair(Stone, Ellipse(P(-0.6f, 0.12f), 0.46f, 0.62f))
        .Pair(Blush, Ellipse(P(-0.68f, 0.1f), 0.3f, 0.45f))
        .Add(Stone, [.. Circle(P(0, 0.22f), 0.5f, 28), .. Ellipse(P(0, -0.15f), 0.38f, 0.3f)])
        .Pair(Snow, TiltedEllipse(P(-0.21f, -0.42f), 0.06f, 0.18f, 15f, 16))
        .Add(Stone, [.. Circle(P(0, -0.2f), 0.2f), .. Circle(P(0.04f, -0.72f), 0.11f, 16)])
        .Add(Stone, Capsule(P(0.06f, -0.76f), P(0.26f, -0.64f), 0.1f))
        .Add(LightStone, RotatedRect(P(0.01f, -0.35f), 0.28f, 0.03f, 0f))
        .Add(LightStone, RotatedRect(P(0.03f, -0.5f), 0.22f, 0.03f, 0f))
        .Pair(Ink, Circle(P(-0.22f, 0.26f), 0.065f, 16))
        .Pair(Shine, Circle(P(-0.2f, 0.29f), 0.036f, 12))
        .Pair(Blush, Ellipse(P(-0.34f, 0.05f), 0.09f, 0.05f, 16))
        .Build();

    private static Motif Lion()
    {
        var lion = new MotifBuilder("lion")
            .Add(Caramel, Circle(P(0, 0), 0.78f, 28));
        // Twelve tufts sit 30 degrees apart, starting at 15, on a circle of radius 0.7, so the
        // mane reaches 0.7 + 0.26 = 0.96. Neighbouring centres are about 0.36 apart, less than a
        // tuft's width of 0.52, so no gaps show. The count must be even for the two colours to
        // keep alternating where the ring closes.
        for (var i = 0; i < 12; i++)
        {
            var (sin, cos) = MathF.SinCos((i * 30f + 15f) * MathF.PI / 180f);
            lion.Add(i % 2 == 0 ? Orange : Caramel, Circle(P(0.7f * cos, 0.7f * sin), 0.26f));
        }

        // The ears go over the mane but under the face disc, which trims their inner edges. The
        // muzzle circles at -0.12 and 0.12 have radius 0.16, so they overlap in the middle.
        return lion
            .Pair(Mustard, Circle(P(-0.38f, 0.42f), 0.15f, 20))
            .Pair(Caramel, Circle(P(-0.38f, 0.42f), 0.08f, 16))
            .Add(Mustard, Circle(P(0, 0), 0.5f, 28))
            .Pair(Butter, Circle(P(-0.12f, -0.2f), 0.16f, 20))
            .Add(Butter, Ellipse(P(0, -0.36f), 0.14f, 0.08f, 16))
            .Add(DarkBrown, Poly(P(-0.11f, -0.02f), P(0.11f, -0.02f), P(0, -0.13f)))
            .Add(DarkBrown, Rect(-0.015f, -0.22f, 0.015f, -0.1f))
            .Pair(Ink, Circle(P(-0.2f, 0.14f), 0.06f, 16))
            .Pair(Shine, Circle(P(-0.18f, 0.17f), 0.036f, 12))
            .Build();
    }

    /// <summary>
    /// The neck, body and coat patches come first, then the horns and ears, and then the head,
    /// which covers the neck's top and the horns' feet. The head is two ellipses passed as one
    /// shape, narrowing towards the muzzle. The last argument of the larger patches turns each
    /// hexagon differently, so the pattern looks irregular.
    /// </summary>
    private static Motif Giraffe() => new MotifBuilder("giraffe")
        .Add(Mustard, Poly(P(-0.3f, 0.1f), P(0.3f, 0.1f), P(0.5f, -0.7f), P(-0.5f, -0.7f)))
        .Add(Mustard, Arc(P(0, -0.95f), 0.85f, 0.45f, 0f, 180f, 16))
        .Add(Caramel, Regular(P(-0.3f, -0.72f), 0.16f, 6, 10f))
        .Add(Caramel, Regular(P(0.2f, -0.5f), 0.15f, 6, 0f))
        .Add(Caramel, Regular(P(-0.1f, -0.25f), 0.12f, 6, 20f))
        .Add(Caramel, Regular(P(0.58f, -0.82f), 0.11f, 6, 5f))
        .Pair(Mustard, Rect(-0.25f, 0.6f, -0.15f, 0.9f))
        .Pair(Brown, Circle(P(-0.2f, 0.9f), 0.09f, 16))
        .Pair(Mustard, TiltedEllipse(P(-0.6f, 0.45f), 0.3f, 0.12f, 20f))
        .Pair(Tan, TiltedEllipse(P(-0.63f, 0.45f), 0.19f, 0.06f, 20f, 16))
        .Add(Mustard, [.. Ellipse(P(0, 0.4f), 0.5f, 0.42f, 28), .. Ellipse(P(0, -0.08f), 0.36f, 0.3f)])
        .Add(Caramel, Circle(P(0, 0.62f), 0.08f, 16))
        .Pair(Caramel, Circle(P(-0.22f, 0.6f), 0.055f, 16))
        .Add(Tan, Ellipse(P(0, -0.1f), 0.36f, 0.26f))
        .Pair(Brown, Ellipse(P(-0.12f, -0.08f), 0.045f, 0.065f, 12))
        .Pair(Ink, Circle(P(-0.2f, 0.32f), 0.065f, 16))
        .Pair(Shine, Circle(P(-0.18f, 0.35f), 0.036f, 12))
        .Build();

    /// <summary>
    /// The head follows the ears and hides their lower inner parts. The mouth is the lower half of
    /// a small ellipse, from 180 to 360 degrees, hanging from the line under the nose.
    /// </summary>
    private static Motif Bear() => new MotifBuilder("bear")
        .Pair(Brown, Circle(P(-0.55f, 0.58f), 0.26f))
        .Pair(Caramel, Circle(P(-0.55f, 0.58f), 0.13f, 20))
        .Add(Brown, Ellipse(P(0, 0), 0.8f, 0.72f, 28))
        .Add(Tan, Ellipse(P(0, -0.28f), 0.36f, 0.28f))
        .Add(Ink, Ellipse(P(0, -0.14f), 0.14f, 0.1f, 20))
        .Add(Ink, Rect(-0.015f, -0.34f, 0.015f, -0.16f))
        .Add(Ink, Arc(P(0, -0.33f), 0.14f, 0.07f, 180f, 360f, 10))
        .Pair(Ink, Circle(P(-0.3f, 0.15f), 0.07f, 16))
        .Pair(Shine, Circle(P(-0.28f, 0.18f), 0.036f, 12))
        .Build();

    /// <summary>
    /// The lime disc gives the white body something to stand out against. The bamboo comes before
    /// the arms, so the mirrored right arm crosses in front of the stalk as if holding it. The head
    /// goes over the ears and the tops of the arms, and the dark eye patches must precede the white
    /// eyes.
    /// </summary>
    private static Motif Panda() => new MotifBuilder("panda")
        .Add(Lime, Circle(P(0, 0), 0.95f, 28))
        .Add(Leaf, Rect(0.5f, -0.75f, 0.62f, 0.6f))
        .Add(DeepLeaf, Rect(0.49f, -0.05f, 0.63f, 0.0f))
        .Add(Leaf, TiltedEllipse(P(0.72f, 0.25f), 0.2f, 0.06f, 30f, 16))
        .Add(Snow, Ellipse(P(0, -0.5f), 0.5f, 0.38f))
        .Pair(Ink, Ellipse(P(-0.28f, -0.78f), 0.18f, 0.12f, 16))
        .Pair(Ink, TiltedEllipse(P(-0.45f, -0.38f), 0.13f, 0.26f, 30f))
        .Pair(Ink, Circle(P(-0.4f, 0.52f), 0.16f, 20))
        .Add(Snow, Ellipse(P(0, 0.18f), 0.5f, 0.42f, 28))
        .Pair(Ink, TiltedEllipse(P(-0.2f, 0.2f), 0.11f, 0.15f, -35f, 16))
        .Pair(Snow, Circle(P(-0.19f, 0.22f), 0.05f, 12))
        .Add(Ink, Ellipse(P(0, 0.02f), 0.08f, 0.06f, 16))
        .Add(Ink, Arc(P(0, -0.06f), 0.08f, 0.05f, 180f, 360f, 8))
        .Build();

    /// <summary>
    /// The two tan eye circles reach 0.06 past the middle (0.27 - 0.21) and also overlap the muzzle
    /// below, so three shapes of one colour read as a single face. Shrinking any of them can let
    /// brown show through.
    /// </summary>
    private static Motif Monkey() => new MotifBuilder("monkey")
        .Pair(Brown, Circle(P(-0.66f, 0.05f), 0.28f))
        .Pair(Tan, Circle(P(-0.7f, 0.05f), 0.16f, 20))
        .Add(Brown, Ellipse(P(0, 0.05f), 0.66f, 0.8f, 28))
        .Add(Brown, TiltedEllipse(P(0.06f, 0.84f), 0.09f, 0.12f, -30f, 16))
        .Pair(Tan, Circle(P(-0.21f, 0.22f), 0.27f))
        .Add(Tan, Ellipse(P(0, -0.28f), 0.5f, 0.4f))
        .Pair(Ink, Circle(P(-0.2f, 0.24f), 0.07f, 16))
        .Pair(Shine, Circle(P(-0.18f, 0.27f), 0.036f, 12))
        .Pair(DarkBrown, Ellipse(P(-0.06f, -0.14f), 0.035f, 0.05f, 12))
        .Add(DarkBrown, Arc(P(0, -0.34f), 0.22f, 0.11f, 180f, 360f, 10))
        .Build();

    private static Motif Hedgehog()
    {
        // The quills and the body are both placed from this point and move together. The snout,
        // eye, ear and feet have fixed coordinates and would have to be moved by hand.
        var centre = P(-0.1f, -0.05f);
        var hedgehog = new MotifBuilder("hedgehog");
        for (var i = 0; i < 12; i++)
        {
            // The angles run from 12 to 177 degrees, so quills cover only the back. Each base
            // spans 24 degrees on a 15-degree step, which makes neighbours overlap by 9: the first
            // covers 0 to 24, the second 15 to 39.
            var angle = 12f + i * 15f;
            var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180f);
            var (sinL, cosL) = MathF.SinCos((angle - 12f) * MathF.PI / 180f);
            var (sinR, cosR) = MathF.SinCos((angle + 12f) * MathF.PI / 180f);
            // The base corners lie at 0.6 by 0.55, inside the 0.74 by 0.72 body added afterwards,
            // so only the tips show beyond it.
            hedgehog.Add(i % 2 == 0 ? DarkBrown : Brown, Triangle(
                centre + P(0.6f * cosL, 0.55f * sinL),
                centre + P(0.92f * cos, 0.98f * sin),
                centre + P(0.6f * cosR, 0.55f * sinR)));
        }

        // The snout is an ellipse's points plus one point at x = 0.92, which pulls it into a cone.
        // The nose circle sits almost on that point.
        return hedgehog
            .Add(Brown, Ellipse(centre, 0.74f, 0.72f, 28))
            .Add(Tan, [.. Ellipse(P(0.4f, -0.3f), 0.34f, 0.34f), P(0.92f, -0.38f)])
            .Add(Ink, Circle(P(0.9f, -0.38f), 0.06f, 16))
            .Add(Ink, Circle(P(0.48f, -0.2f), 0.05f, 16))
            .Add(Caramel, Circle(P(0.3f, -0.05f), 0.08f, 16))
            .Add(DarkBrown, Ellipse(P(-0.45f, -0.76f), 0.14f, 0.07f, 16))
            .Add(DarkBrown, Ellipse(P(0.3f, -0.76f), 0.14f, 0.07f, 16))
            .Build();
    }
}
