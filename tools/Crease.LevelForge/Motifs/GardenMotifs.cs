/*
 * Builds six garden pictures by stacking flat coloured shapes in a MotifBuilder, where later
 * shapes cover earlier ones, so the order of the Add calls is the depth order. The builder
 * replaces each outline with its convex hull, so a concave form has to be put together from
 * several convex pieces. Build then centres the picture and scales its longer side to 1.9, which
 * makes the coordinates here relative: moving an outermost point resizes the whole motif. The
 * methods share no state, and All builds fresh motifs on each call.
 */
using System.Numerics;
using static Crease.LevelForge.Motifs.MotifPalette;
using static Crease.LevelForge.Motifs.Shapes;

namespace Crease.LevelForge.Motifs;

/// <summary>Trees, leaves and tools out in the garden.</summary>
internal static class GardenMotifs
{
    /// <summary>
    /// MotifLibrary splices this array into its own list as it stands, so the order here decides
    /// each motif's index on the review sheet.
    /// </summary>
    public static Motif[] All() => [Sunflower(), PalmTree(), PineTree(), SingleLeaf(), Acorn(), WateringCan()];

    private static Motif Sunflower()
    {
        // Petals, disc and seeds are all placed from this point, so the bloom moves as one; the
        // stem and leaves have fixed coordinates and would stay behind.
        var head = P(0, 0.28f);
        var flower = new MotifBuilder("sunflower")
            .Add(Leaf, Rect(-0.06f, -0.85f, 0.06f, 0.0f))
            .Add(Leaf, TiltedEllipse(P(-0.36f, -0.56f), 0.4f, 0.17f, 35f))
            .Add(DeepLeaf, TiltedEllipse(P(0.36f, -0.44f), 0.4f, 0.17f, -35f));
        // Twelve petals at 30 degree steps close the circle, and the even count keeps the two
        // colours alternating where the last petal meets the first.
        for (var i = 0; i < 12; i++)
        {
            var angle = i * 30f + 15f;
            var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180f);
            // The petal's long axis follows its bearing, so it points outward and reaches from
            // 0.52 - 0.32 = 0.2 to 0.84 from the head.
            flower.Add(i % 2 == 0 ? Mustard : Orange, TiltedEllipse(head + P(0.52f * cos, 0.52f * sin), 0.32f, 0.15f, angle));
        }

        // Added after the petals so that the 0.36 disc hides their inner ends, which start at 0.2.
        flower.Add(DarkBrown, Circle(head, 0.36f, 28))
            .Add(Brown, Circle(head, 0.26f));
        // The seeds reach 0.15 + 0.035 = 0.185 from the middle, inside the 0.26 brown disc.
        for (var i = 0; i < 6; i++)
        {
            var (sin, cos) = MathF.SinCos(i * 60f * MathF.PI / 180f);
            flower.Add(Caramel, Circle(head + P(0.15f * cos, 0.15f * sin), 0.035f, 12));
        }

        return flower.Build();
    }

    private static Motif PalmTree()
    {
        var crown = P(0.15f, 0.45f);
        var palm = new MotifBuilder("palm-tree")
            .Add(Blue, Capsule(P(-0.8f, -0.8f), P(0.9f, -0.8f), 0.13f))
            .Add(Tan, Arc(P(0.0f, -0.72f), 0.8f, 0.3f, 0f, 180f, 16));

        // A bent trunk as rings along a curve from the sand up to the crown.
        Vector2 Trunk(float t) => (1 - t) * (1 - t) * P(-0.12f, -0.62f) + 2 * t * (1 - t) * P(-0.2f, 0.05f) + t * t * crown;
        const int Rings = 5;
        for (var i = 0; i < Rings; i++)
        {
            var from = Trunk(i / (float)Rings);
            // The extra 0.15 makes each ring run under the next: ring 0 ends at t = 0.23 while
            // ring 1 starts at 0.2. The last one ends at t = 1.03, just past the crown, where the
            // curve formula still holds.
            var to = Trunk((i + 1.15f) / Rings);
            // The ring's direction turned by a quarter, at unit length, so the widths below are
            // measured square to the curve.
            var across = Vector2.Normalize(new Vector2(from.Y - to.Y, to.X - from.X));
            // Half the ring's width, tapering from 0.15 at the sand to 0.094 at the top.
            var wide = 0.15f - 0.014f * i;
            palm.Add(i % 2 == 0 ? Caramel : Brown, Poly(from + across * wide, from - across * wide, to - across * (wide - 0.012f), to + across * (wide - 0.012f)));
        }

        // Each frond lies a little flatter than its bearing from the crown, so the crown droops.
        float[] fronds = [205f, 165f, 130f, 92f, 52f, 15f, -25f];
        for (var i = 0; i < fronds.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(fronds[i] * MathF.PI / 180f);
            // Bearings above 90 move a fifth of the way towards 180 and the rest a fifth towards
            // 0: 130 becomes 140, 52 becomes 41.6 and 205 becomes 200.
            var tilt = fronds[i] > 90f ? fronds[i] + 0.2f * (180f - fronds[i]) : 0.8f * fronds[i];
            palm.Add(i % 2 == 0 ? DeepLeaf : Leaf, TiltedEllipse(crown + P(0.55f * cos, 0.45f * sin), 0.62f, 0.2f, tilt));
        }

        // The coconuts come last so they sit in front of the fronds and the end of the trunk.
        return palm
            .Add(Brown, Circle(crown + P(-0.09f, -0.07f), 0.09f, 16))
            .Add(DarkBrown, Circle(crown + P(0.08f, -0.1f), 0.09f, 16))
            .Add(Brown, Circle(crown + P(0.0f, -0.2f), 0.08f, 16))
            .Build();
    }

    /// <summary>
    /// Each tier is a full dark shape with a lighter right half over it, sharing the outer edge.
    /// Tiers go from bottom to top, and each base lies below the top of the tier before, as -0.2
    /// against 0.2, so no gap shows between them.
    /// </summary>
    private static Motif PineTree() => new MotifBuilder("pine-tree")
        .Add(Lime, Ellipse(P(0, -0.9f), 0.72f, 0.08f))
        .Add(Brown, Rect(-0.14f, -0.9f, 0.14f, -0.5f))
        .Add(DeepLeaf, Poly(P(-0.98f, -0.6f), P(0.98f, -0.6f), P(0.3f, 0.2f), P(-0.3f, 0.2f)))
        .Add(Leaf, Poly(P(0, -0.6f), P(0.98f, -0.6f), P(0.3f, 0.2f), P(0, 0.2f)))
        .Add(DeepLeaf, Poly(P(-0.84f, -0.2f), P(0.84f, -0.2f), P(0.22f, 0.58f), P(-0.22f, 0.58f)))
        .Add(Leaf, Poly(P(0, -0.2f), P(0.84f, -0.2f), P(0.22f, 0.58f), P(0, 0.58f)))
        .Add(DeepLeaf, Triangle(P(-0.66f, 0.22f), P(0.66f, 0.22f), P(0, 0.98f)))
        .Add(Leaf, Triangle(P(0, 0.22f), P(0.66f, 0.22f), P(0, 0.98f)))
        .Build();

    // Drawn lying along x with the stalk to the left, then turned to point up and right.
    private static Motif SingleLeaf()
    {
        var upper = new List<Vector2>();
        var lower = new List<Vector2>();
        for (var i = 0; i <= 16; i++)
        {
            // Steps of 1/8 are exact in a float, so x ends at exactly 1 and the power below never
            // gets a negative base, which would give NaN.
            var x = -1f + i / 8f;
            // Zero at both ends, so the two halves meet in points there. The last factor makes the
            // stalk side fuller: about 0.54 at x = -0.5 against 0.44 at x = 0.5.
            var half = 0.6f * MathF.Pow(1f - x * x, 0.7f) * (1f - 0.2f * x);
            upper.Add(P(x, half));
            lower.Add(P(x, -half));
        }

        // Each half is closed by its hull along y = 0, and the thin lime midrib then covers the
        // seam between them.
        var leaf = new MotifBuilder("leaf")
            .Add(DeepLeaf, Turn(Capsule(P(-1.35f, 0), P(-0.9f, 0), 0.05f, 4)))
            .Add(Leaf, Turn([.. upper]))
            .Add(DeepLeaf, Turn([.. lower]))
            .Add(Lime, Turn(Poly(P(-0.95f, -0.025f), P(-0.95f, 0.025f), P(0.8f, 0.008f), P(0.8f, -0.008f))));
        for (var i = 0; i < 3; i++)
        {
            // Roughly where a vein pair leaves the midrib: -0.55, -0.1 and 0.35, with lengths
            // shrinking from 0.34 to 0.22 towards the tip.
            var x = -0.55f + i * 0.45f;
            var length = 0.34f - 0.06f * i;
            leaf.Add(Lime, Turn(RotatedRect(P(x + 0.12f, 0.12f), length, 0.03f, 40f)))
                .Add(Lime, Turn(RotatedRect(P(x + 0.12f, -0.12f), length, 0.03f, -40f)));
        }

        return leaf.Build();

        static Vector2[] Turn(Vector2[] outline) => ShapeTransforms.Rotate(outline, 45f, Vector2.Zero);
    }

    /// <summary>
    /// The extra point at y = -0.95 lies below the ellipse's lowest point of -0.84, so the hull
    /// draws the nut out into a tip. The cup follows the nut and hides its top.
    /// </summary>
    private static Motif Acorn() => new MotifBuilder("acorn")
        .Add(Caramel, [.. Ellipse(P(0, -0.22f), 0.66f, 0.62f, 28), P(0, -0.95f)])
        .Add(Tan, TiltedEllipse(P(-0.34f, -0.3f), 0.09f, 0.26f, -10f, 16))
        .Add(Brown, Arc(P(0, 0.2f), 0.8f, 0.52f, 0f, 180f, 16))
        .Add(Brown, Capsule(P(-0.72f, 0.2f), P(0.72f, 0.2f), 0.11f))
        .Add(DarkBrown, Capsule(P(-0.2f, 0.42f), P(-0.05f, 0.42f), 0.035f, 4))
        .Add(DarkBrown, Capsule(P(0.15f, 0.45f), P(0.3f, 0.45f), 0.035f, 4))
        .Add(DarkBrown, Capsule(P(-0.45f, 0.25f), P(-0.3f, 0.25f), 0.035f, 4))
        .Add(DarkBrown, Capsule(P(-0.05f, 0.22f), P(0.1f, 0.22f), 0.035f, 4))
        .Add(DarkBrown, Capsule(P(0.35f, 0.24f), P(0.5f, 0.24f), 0.035f, 4))
        .Add(DarkBrown, RotatedRect(P(0.05f, 0.76f), 0.11f, 0.26f, -15f))
        .Add(Leaf, TiltedEllipse(P(0.36f, 0.8f), 0.26f, 0.1f, 15f))
        .Build();

    /// <summary>
    /// The spout comes before the body because its lower end lies inside the body's outline and has
    /// to be covered. The opening under the handle needs a Ring, as the hull of a plain arc would
    /// fill it.
    /// </summary>
    private static Motif WateringCan() => new MotifBuilder("watering-can")
        .Add(Navy, CompoundShapes.Ring(P(-0.05f, 0.3f), 0.56f, 0.45f, 25f, 155f, 10))
        .Add(Blue, Poly(P(0.45f, -0.62f), P(0.58f, -0.25f), P(1.0f, 0.45f), P(0.88f, 0.5f)))
        .Add(Navy, RotatedRect(P(0.96f, 0.52f), 0.32f, 0.12f, -28f))
        .Add(Blue, Poly(P(-0.6f, -0.85f), P(0.6f, -0.85f), P(0.65f, 0.3f), P(-0.65f, 0.3f)))
        .Add(Blue, Arc(P(0, 0.3f), 0.65f, 0.16f, 0f, 180f, 12))
        .Add(Navy, Ellipse(P(-0.3f, 0.36f), 0.2f, 0.06f, 16))
        .Add(Sky, Rect(-0.62f, -0.5f, 0.62f, -0.4f))
        .Add(Shine, TiltedEllipse(P(-0.4f, -0.05f), 0.05f, 0.18f, -5f, 16))
        .Build();
}
