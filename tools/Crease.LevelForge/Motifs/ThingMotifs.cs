/*
 * Builds the pictures of household and park objects by stacking coloured outlines in a
 * MotifBuilder, one method per picture, gathered by All. Handles, shafts and spouts are added
 * before the bodies that hide their joints, while bands, highlights and rims follow. Many
 * coordinates are chosen to meet those of a neighbouring shape, so moving one part usually means
 * moving the parts that touch it.
 */
using static Crease.LevelForge.Motifs.MotifPalette;
using static Crease.LevelForge.Motifs.Shapes;

namespace Crease.LevelForge.Motifs;

/// <summary>Everyday things round the house and the park.</summary>
internal static class ThingMotifs
{
    public static Motif[] All() => [Umbrella(), Kite(), Teapot(), Cup(), LightBulb()];

    private static Motif Umbrella()
    {
        // The hook's centre x of -0.14 plus 0.11 and 0.17 gives -0.03 and 0.03, the two sides of
        // the shaft, so the handle runs on from it without a step.
        var umbrella = new MotifBuilder("umbrella")
            .Add(DarkBrown, Rect(-0.03f, -0.75f, 0.03f, 0.1f))
            .Add(DarkBrown, CompoundShapes.Ring(P(-0.14f, -0.75f), 0.17f, 0.11f, 180f, 360f, 5));
        for (var i = 0; i < 5; i++)
        {
            // Five panels of 36 degrees fill the half circle exactly, and the odd count makes both
            // outer ones Red. They cover the top of the shaft, which ends at y = 0.1.
            umbrella.Add(i % 2 == 0 ? Red : Mustard, Slice(P(0, 0.05f), 0.92f, i * 36f, (i + 1) * 36f, 6));
        }

        // The spike starts at 0.92, below the canopy's peak at 0.97, so the two overlap.
        return umbrella
            .Add(DarkBrown, Rect(-0.03f, 0.92f, 0.03f, 1.02f))
            .Add(DarkBrown, Circle(P(0, 1.02f), 0.045f, 16))
            .Build();
    }

    /// <summary>
    /// The four triangles share the corner (0.25, 0.2), so the sail's patches meet there, with
    /// equal colours lying diagonally opposite. The spars follow to cover the seams; the upright
    /// one spans y = -0.395 to 0.955, nearly the sail's full height.
    /// </summary>
    private static Motif Kite()
    {
        // On a patch of sky: the kite and its tail alone are too thin to carry a picture.
        var kite = new MotifBuilder("kite")
            .Add(Sky, Circle(P(0.1f, 0.05f), 0.98f, 28))
            .Add(Red, Triangle(P(0.25f, 0.95f), P(-0.25f, 0.3f), P(0.25f, 0.2f)))
            .Add(Mustard, Triangle(P(0.25f, 0.95f), P(0.75f, 0.3f), P(0.25f, 0.2f)))
            .Add(Mustard, Triangle(P(-0.25f, 0.3f), P(0.25f, -0.4f), P(0.25f, 0.2f)))
            .Add(Red, Triangle(P(0.75f, 0.3f), P(0.25f, -0.4f), P(0.25f, 0.2f)))
            .Add(DarkBrown, RotatedRect(P(0.25f, 0.28f), 0.025f, 1.35f, 0f))
            .Add(DarkBrown, RotatedRect(P(0.25f, 0.29f), 1.0f, 0.025f, -11f));
        // Pairs of x and y, one for each bow on the tail.
        float[] tail = [0.15f, -0.58f, -0.12f, -0.7f, -0.42f, -0.72f, -0.7f, -0.85f];
        for (var i = 0; i < tail.Length; i += 2)
        {
            // The index moves in twos, so testing it against 4 alternates the colours: Blue at 0
            // and 4, Teal at 2 and 6.
            var colour = i % 4 == 0 ? Blue : Teal;
            var at = P(tail[i], tail[i + 1]);
            // The piece of string goes in before its bow, which covers it at the knot. The bow is
            // two triangles touching at that point, as a single hull would lose the narrow waist.
            kite.Add(DarkBrown, RotatedRect(at + P(0.1f, 0.06f), 0.3f, 0.025f, 25f))
                .Add(colour, Triangle(at, at + P(-0.15f, 0.11f), at + P(-0.15f, -0.11f)))
                .Add(colour, Triangle(at, at + P(0.15f, 0.11f), at + P(0.15f, -0.11f)));
        }

        return kite.Build();
    }

    /// <summary>
    /// Handle and spout come before the belly, which hides their inner ends. The stripe's half
    /// width of 0.65 just fits the belly, about 0.654 wide at y = -0.05, so widening or raising it
    /// would let the corners stick out. The Teal rim covers the flat edge of the lid.
    /// </summary>
    private static Motif Teapot() => new MotifBuilder("teapot")
        .Add(Teal, CompoundShapes.Ring(P(0.62f, -0.05f), 0.32f, 0.2f, -80f, 80f, 6))
        .Add(Teal, Poly(P(-0.45f, -0.2f), P(-0.95f, 0.35f), P(-0.85f, 0.4f), P(-0.4f, 0.1f)))
        .Add(Teal, Ellipse(P(0, -0.2f), 0.68f, 0.55f, 28))
        .Add(Butter, Rect(-0.65f, -0.2f, 0.65f, -0.05f))
        .Add(DeepLeaf, Arc(P(0, 0.28f), 0.36f, 0.22f, 0f, 180f, 14))
        .Add(Teal, Rect(-0.42f, 0.24f, 0.42f, 0.34f))
        .Add(DeepLeaf, Circle(P(0, 0.55f), 0.08f, 16))
        .Add(Teal, Poly(P(-0.45f, -0.72f), P(0.45f, -0.72f), P(0.52f, -0.62f), P(-0.52f, -0.62f)))
        .Add(Shine, TiltedEllipse(P(-0.32f, 0.0f), 0.06f, 0.14f, -30f, 16))
        .Build();

    /// <summary>
    /// Steam and handle go in first, so the cup covers their near ends. The coffee ellipse is 0.53
    /// wide against 0.55 for the rim, leaving a thin edge of Coral. The white band stays within the
    /// sloping sides, which are about 0.51 from the middle at its lower edge.
    /// </summary>
    private static Motif Cup() => new MotifBuilder("cup")
        .Add(LightStone, TiltedEllipse(P(-0.15f, 0.62f), 0.06f, 0.2f, -15f, 16))
        .Add(LightStone, TiltedEllipse(P(0.1f, 0.72f), 0.06f, 0.2f, 15f, 16))
        .Add(Coral, CompoundShapes.Ring(P(0.5f, -0.1f), 0.3f, 0.17f, -90f, 90f, 6))
        .Add(Blue, Ellipse(P(0, -0.75f), 0.85f, 0.14f))
        .Add(Coral, Poly(P(-0.55f, 0.3f), P(0.55f, 0.3f), P(0.48f, -0.55f), P(0.3f, -0.68f), P(-0.3f, -0.68f), P(-0.48f, -0.55f)))
        .Add(DarkBrown, Ellipse(P(0, 0.3f), 0.53f, 0.09f))
        .Add(Snow, Rect(-0.49f, -0.15f, 0.49f, -0.05f))
        .Add(Red, Regular(P(0, -0.35f), 0.1f, 16))
        .Build();

    private static Motif LightBulb()
    {
        var bulb = new MotifBuilder("light-bulb");
        // Seven rays at 0 to 180 degrees cover the upper half and leave the space round the socket
        // free. A ray is centred 0.78 from the middle of the glass and is 0.2 long, so it spans
        // 0.68 to 0.88, clear of the glass at 0.5.
        for (var i = 0; i < 7; i++)
        {
            var angle = 0f + i * 30f;
            var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180f);
            bulb.Add(Mustard, RotatedRect(P(0.78f * cos, 0.25f + 0.78f * sin), 0.2f, 0.05f, angle));
        }

        // Two points added to the circle draw its hull down into a pear shape. They match the top
        // corners of the socket at y = -0.4, so glass and socket join at equal width.
        return bulb
            .Add(Butter, [.. Circle(P(0, 0.25f), 0.5f, 28), P(-0.22f, -0.4f), P(0.22f, -0.4f)])
            .Add(LightGold, Circle(P(0, 0.25f), 0.3f))
            .Add(Shine, TiltedEllipse(P(-0.25f, 0.42f), 0.06f, 0.14f, -30f, 16))
            .Add(Stone, Rect(-0.22f, -0.55f, 0.22f, -0.4f))
            .Add(Slate, Rect(-0.2f, -0.65f, 0.2f, -0.55f))
            .Add(Stone, Rect(-0.18f, -0.75f, 0.18f, -0.65f))
            .Add(Slate, Poly(P(-0.14f, -0.75f), P(0.14f, -0.75f), P(0.06f, -0.85f), P(-0.06f, -0.85f)))
            .Add(Orange, RotatedRect(P(0, 0.0f), 0.04f, 0.4f, 0f))
            .Build();
    }
}
