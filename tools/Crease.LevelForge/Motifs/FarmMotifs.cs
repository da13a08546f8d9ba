/*
 * Draws five farm animals, from which All makes an array. The pig and cow face the viewer and use
 * Pair for ears, eyes and nostrils, while the sheep, hen and horse are side views made mainly with
 * Add. Rounded tapering parts such as horns, necks and muzzles are made by putting the points of
 * two circles or ellipses in one list, whose convex hull bridges the space between them. The sheep
 * also computes its fleece in a loop, so it keeps the builder in a variable until Build.
 */
using static Crease.LevelForge.Motifs.MotifPalette;
using static Crease.LevelForge.Motifs.Shapes;

namespace Crease.LevelForge.Motifs;

/// <summary>Animals of the farmyard.</summary>
internal static class FarmMotifs
{
    /// <summary>
    /// Each call builds new motifs, in the order listed.
    /// </summary>
    public static Motif[] All() => [Pig(), Cow(), Sheep(), Hen(), HorseHead()];

    /// <summary>
    /// The snout must come before the nostrils and after the face. The ears are added before the
    /// face, which covers their lower inner corners, and the darker inner ear has to follow the
    /// outer one.
    /// </summary>
    private static Motif Pig() => new MotifBuilder("pig")
        .Pair(Pink, Triangle(P(-0.8f, 0.3f), P(-0.74f, 0.98f), P(-0.24f, 0.62f)))
        .Pair(DeepRed, Triangle(P(-0.68f, 0.45f), P(-0.66f, 0.82f), P(-0.4f, 0.64f)))
        .Add(Pink, Ellipse(P(0, -0.05f), 0.85f, 0.72f, 28))
        .Pair(Ink, Circle(P(-0.32f, 0.2f), 0.075f, 16))
        .Pair(Shine, Circle(P(-0.3f, 0.23f), 0.036f, 16))
        .Pair(Coral, Ellipse(P(-0.58f, -0.18f), 0.12f, 0.07f, 16))
        .Add(Blush, Ellipse(P(0, -0.28f), 0.36f, 0.25f))
        .Pair(DeepRed, Ellipse(P(-0.12f, -0.28f), 0.055f, 0.09f, 16))
        .Add(DeepRed, Arc(P(0, -0.6f), 0.14f, 0.06f, 180f, 360f, 8))
        .Build();

    /// <summary>
    /// A horn is the hull of a circle of radius 0.09 at its root and one of 0.05 at its tip, which
    /// gives the taper. The head joins two ellipses the same way. The large patch surrounds the
    /// left eye, so the eyes have to stay after it.
    /// </summary>
    private static Motif Cow() => new MotifBuilder("cow")
        .Pair(Tan, [.. Circle(P(-0.3f, 0.66f), 0.09f, 16), .. Circle(P(-0.5f, 0.92f), 0.05f, 12)])
        .Pair(DarkBrown, TiltedEllipse(P(-0.74f, 0.42f), 0.3f, 0.14f, 18f))
        .Pair(Pink, TiltedEllipse(P(-0.78f, 0.43f), 0.18f, 0.06f, 18f, 16))
        .Add(Snow, [.. Ellipse(P(0, 0.28f), 0.68f, 0.58f, 28), .. Ellipse(P(0, -0.42f), 0.58f, 0.42f)])
        .Add(DarkBrown, Poly(P(-0.56f, 0.52f), P(-0.2f, 0.8f), P(0.02f, 0.84f), P(-0.02f, 0.5f), P(-0.2f, 0.12f), P(-0.55f, 0.08f)))
        .Add(DarkBrown, Ellipse(P(0.34f, 0.52f), 0.18f, 0.14f, 20))
        .Add(DarkBrown, TiltedEllipse(P(0.42f, 0.0f), 0.13f, 0.1f, 20f, 20))
        .Add(Pink, Ellipse(P(0, -0.48f), 0.62f, 0.4f))
        .Pair(DeepRed, Ellipse(P(-0.24f, -0.45f), 0.08f, 0.12f, 16))
        .Pair(Ink, Circle(P(-0.27f, 0.22f), 0.075f, 16))
        .Pair(Shine, Circle(P(-0.25f, 0.25f), 0.036f, 16))
        .Build();

    private static Motif Sheep()
    {
        // The legs are added first so that the fleece covers their tops. The Ink pair starts at
        // -0.8 instead of -0.85, which makes those legs look further away.
        var sheep = new MotifBuilder("sheep")
            .Add(DarkBrown, Rect(-0.5f, -0.85f, -0.36f, -0.3f))
            .Add(DarkBrown, Rect(0.2f, -0.85f, 0.34f, -0.3f))
            .Add(Ink, Rect(-0.3f, -0.8f, -0.17f, -0.3f))
            .Add(Ink, Rect(0.38f, -0.8f, 0.51f, -0.3f));
        // Ten puffs at 36-degree steps go once round an ellipse. Neighbouring centres are at most
        // about 0.38 apart, less than the puff diameter of 0.5, so the edge has no gaps. Fewer or
        // smaller puffs could open some.
        for (var i = 0; i < 10; i++)
        {
            // SinCos takes radians, hence the conversion. For i = 0 the puff is centred at (0.52,
            // 0.08), and for i = 5 at (-0.72, 0.08).
            var (sin, cos) = MathF.SinCos(i * 36f * MathF.PI / 180f);
            // The result of Add is dropped here, so the loop depends on Add changing this builder
            // in place.
            sheep.Add(LightStone, Circle(P(-0.1f + 0.62f * cos, 0.08f + 0.44f * sin), 0.25f));
        }

        // The white ellipse has the same centre as the ring of puffs and nearly the same radii, so
        // it covers their inner halves and leaves a scalloped border. The head and its details
        // must come after it.
        return sheep
            .Add(Snow, Ellipse(P(-0.1f, 0.08f), 0.62f, 0.45f))
            .Add(DarkBrown, TiltedEllipse(P(0.68f, 0.22f), 0.2f, 0.3f, -35f))
            .Add(DarkBrown, TiltedEllipse(P(0.52f, 0.38f), 0.2f, 0.07f, -25f, 16))
            .Add(LightStone, Circle(P(0.55f, 0.5f), 0.13f, 20))
            .Add(Snow, Circle(P(0.72f, 0.3f), 0.065f, 16))
            .Add(Ink, Circle(P(0.735f, 0.3f), 0.038f, 12))
            .Build();
    }

    /// <summary>
    /// The legs are a Pair although the bird is seen from the side, giving two legs near x -0.11
    /// and 0.11. Tail feathers and comb precede the body and head so that only their outer parts
    /// show. Head and neck are two circles in one list, whose hull makes a smooth throat.
    /// </summary>
    private static Motif Hen() => new MotifBuilder("hen")
        .Pair(Orange, Rect(-0.14f, -0.94f, -0.08f, -0.7f))
        .Pair(Orange, Triangle(P(-0.11f, -0.88f), P(-0.28f, -0.98f), P(0.06f, -0.98f)))
        .Add(Brown, TiltedEllipse(P(0.6f, 0.38f), 0.18f, 0.45f, -25f))
        .Add(DarkBrown, TiltedEllipse(P(0.76f, 0.2f), 0.17f, 0.42f, -50f))
        .Add(Brown, TiltedEllipse(P(0.84f, -0.02f), 0.15f, 0.36f, -75f))
        .Add(Red, Circle(P(-0.55f, 0.8f), 0.1f, 16))
        .Add(Red, Circle(P(-0.42f, 0.85f), 0.11f, 16))
        .Add(Red, Circle(P(-0.29f, 0.78f), 0.09f, 16))
        .Add(Caramel, Ellipse(P(0.1f, -0.12f), 0.82f, 0.7f, 28))
        .Add(Caramel, [.. Circle(P(-0.42f, 0.48f), 0.3f), .. Circle(P(-0.28f, 0.0f), 0.36f)])
        .Add(Red, Ellipse(P(-0.68f, 0.24f), 0.07f, 0.11f, 16))
        .Add(Mustard, Triangle(P(-0.68f, 0.52f), P(-0.68f, 0.36f), P(-0.92f, 0.44f)))
        .Add(Ink, Circle(P(-0.48f, 0.52f), 0.055f, 16))
        .Add(Shine, Circle(P(-0.47f, 0.54f), 0.036f, 12))
        .Add(Brown, TiltedEllipse(P(0.15f, -0.05f), 0.42f, 0.26f, -15f))
        .Add(Tan, TiltedEllipse(P(0.1f, 0.02f), 0.24f, 0.1f, -15f, 16))
        .Build();

    /// <summary>
    /// One ear is added before the neck and head and the other after them, which sets one behind
    /// and one in front. The skull and muzzle circles share a list so that their hull forms the
    /// long face. The mane is four overlapping ellipses whose tilt eases from 28 to 14 degrees down
    /// the neck.
    /// </summary>
    private static Motif HorseHead() => new MotifBuilder("horse-head")
        .Add(Caramel, Triangle(P(0.28f, 0.6f), P(0.5f, 0.6f), P(0.42f, 1.0f)))
        .Add(Caramel, Poly(P(-0.25f, -0.95f), P(0.9f, -0.95f), P(0.72f, 0.1f), P(0.45f, 0.58f), P(0.05f, 0.55f), P(-0.2f, 0.0f)))
        .Add(Caramel, [.. Circle(P(0.1f, 0.3f), 0.36f), .. Circle(P(-0.55f, -0.22f), 0.25f)])
        .Add(Caramel, Triangle(P(0.08f, 0.6f), P(0.3f, 0.6f), P(0.16f, 0.98f)))
        .Add(Brown, Triangle(P(0.13f, 0.62f), P(0.25f, 0.62f), P(0.17f, 0.85f)))
        .Add(DarkBrown, TiltedEllipse(P(0.52f, 0.42f), 0.13f, 0.28f, 28f))
        .Add(DarkBrown, TiltedEllipse(P(0.66f, 0.05f), 0.14f, 0.3f, 24f))
        .Add(DarkBrown, TiltedEllipse(P(0.8f, -0.32f), 0.14f, 0.3f, 20f))
        .Add(DarkBrown, TiltedEllipse(P(0.9f, -0.68f), 0.13f, 0.28f, 14f))
        .Add(DarkBrown, TiltedEllipse(P(0.22f, 0.55f), 0.16f, 0.1f, -20f, 16))
        .Add(Tan, Circle(P(-0.58f, -0.25f), 0.2f))
        .Add(DarkBrown, TiltedEllipse(P(-0.64f, -0.14f), 0.07f, 0.045f, 30f, 12))
        .Add(Brown, TiltedEllipse(P(-0.55f, -0.4f), 0.14f, 0.03f, -20f, 12))
        .Add(Ink, Circle(P(0.08f, 0.35f), 0.06f, 16))
        .Add(Shine, Circle(P(0.1f, 0.37f), 0.036f, 12))
        .Build();
}
