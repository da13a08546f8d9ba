/*
 * Builds the food pictures from coloured outlines stacked in a MotifBuilder, one method per
 * picture, gathered by All. Plain shapes come from Shapes, while Direction turns a bearing into a
 * unit vector for anything placed round a centre. An outline is reduced to its convex hull, so
 * Band and Crescent return arrays of small overlapping pieces for the ring and the curved fruit.
 * Several methods read flat number arrays in pairs or use parallel arrays, whose lengths and order
 * must be kept in step.
 */
using System.Numerics;
using SkiaSharp;
using static Crease.LevelForge.Motifs.MotifPalette;
using static Crease.LevelForge.Motifs.Shapes;

namespace Crease.LevelForge.Motifs;

/// <summary>Snacks, fruit and vegetables for a picnic.</summary>
internal static class SnackMotifs
{
    public static Motif[] All() => [PizzaSlice(), Carrot(), Banana(), Grapes(), Pineapple(), Cupcake(), Donut()];

    private static Motif PizzaSlice()
    {
        var tip = P(0, -0.95f);
        // The slices share the tip and shrink from 1.84 to 1.62, so each leaves a strip of crust
        // above the next. The Tan one is narrower, 63 to 117 degrees, which keeps Caramel at both
        // sides. The cheese is moved up by 0.06 and has a smaller radius, so a border of Orange
        // remains: it tops out at y = 0.63 against 0.67.
        return new MotifBuilder("pizza-slice")
            .Add(Caramel, Slice(tip, 1.84f, 59f, 121f, 16))
            .Add(Tan, Slice(tip, 1.77f, 63f, 117f, 16))
            .Add(Caramel, Slice(tip, 1.69f, 59f, 121f, 16))
            .Add(Orange, Slice(tip, 1.62f, 59f, 121f, 14))
            .Add(Butter, Slice(tip + P(0, 0.06f), 1.52f, 61f, 119f, 14))
            .Pair(Butter, Capsule(P(-0.3f, -0.2f), P(-0.34f, -0.45f), 0.07f, 6))
            .Pair(Butter, Capsule(P(-0.6f, 0.25f), P(-0.63f, 0.0f), 0.06f, 6))
            .Add(Red, Circle(P(-0.3f, 0.25f), 0.15f, 20))
            .Add(Red, Circle(P(0.3f, 0.35f), 0.15f, 20))
            .Add(Red, Circle(P(0.12f, -0.1f), 0.14f, 20))
            .Add(Red, Circle(P(-0.06f, -0.55f), 0.1f, 16))
            .Add(DeepRed, Circle(P(-0.26f, 0.28f), 0.04f, 12))
            .Add(DeepRed, Circle(P(0.34f, 0.38f), 0.04f, 12))
            .Add(Leaf, TiltedEllipse(P(0.02f, 0.4f), 0.1f, 0.05f, 30f, 12))
            .Add(Leaf, TiltedEllipse(P(-0.22f, -0.12f), 0.1f, 0.05f, -30f, 12))
            .Build();
    }

    // A bunch of three roots side by side, the outer two splayed, each under its own leaves.
    private static Motif Carrot()
    {
        // The three arrays are read with the same index, so they need equal lengths. The middle
        // root is last and therefore lies over the two outer ones.
        float[] tops = [-0.36f, 0.36f, 0f];
        float[] fans = [-17f, 17f, 0f];
        SKColor[] roots = [Coral, Coral, Orange];
        var bunch = new MotifBuilder("carrot");
        // Leaves for the whole bunch go in before any root, so the roots' shoulders cover the leaf
        // bases.
        for (var j = 0; j < tops.Length; j++)
        {
            var top = P(tops[j], 0.3f);
            for (var side = -1; side <= 1; side += 2)
            {
                // A fan of -17 leans the pair to the left, giving 108.5 and 156.5 degrees; the
                // middle root gets 66 and 114.
                var angle = 90f - 2.5f * fans[j] + side * 24f;
                // The leaf's centre is 0.38 out from its base and its half length is 0.4, so it
                // starts just behind the base. Using the same angle for tilt and offset makes it
                // point away from the root.
                bunch.Add(side < 0 ? Leaf : DeepLeaf, TiltedEllipse(top + P(0, 0.08f) + 0.38f * Direction(angle), 0.4f, 0.11f, angle));
            }
        }

        for (var j = 0; j < tops.Length; j++)
        {
            var top = P(tops[j], 0.3f);
            // A half ellipse forms the shoulders and two close points 1.2 below form the blunt
            // tip. Turning about the top keeps the shoulders in place while the tip swings out:
            // -17 degrees moves the left tip from x = -0.36 to about -0.71.
            bunch.Add(roots[j], ShapeTransforms.Rotate([.. Arc(top, 0.42f, 0.18f, 0f, 180f, 12), top + P(0.06f, -1.2f), top + P(-0.06f, -1.2f)], fans[j], top));
            for (var k = 0; k < 2; k++)
            {
                var drop = 0.3f + 0.35f * k;
                // The root's half width at this depth, falling evenly from 0.42 at the top to 0.06
                // at the tip: 0.33 at a drop of 0.3 and 0.225 at 0.65. The mark is 0.16 long and
                // centred 0.08 further in, so its outer end meets the edge. It must turn by the
                // same fan and pivot as the root to stay on it.
                var half = 0.06f + 0.36f * (1.2f - drop) / 1.2f;
                var side = k % 2 == 0 ? -1f : 1f;
                bunch.Add(Caramel, ShapeTransforms.Rotate(RotatedRect(top + P(side * (half - 0.08f), -drop), 0.16f, 0.035f, -side * 8f), fans[j], top));
            }
        }

        return bunch.Build();
    }

    // A hand of four fingers curving round one centre, stalks together at the top right.
    private static Motif Banana()
    {
        var centre = P(-0.55f, 0.55f);
        var bunch = new MotifBuilder("banana");
        SKColor[] colours = [Mustard, Butter, Mustard, Butter];
        for (var k = 0; k < colours.Length; k++)
        {
            // Radii are 1.35, 1.04, 0.73 and 0.42. The step of 0.31 is less than the full
            // thickness of 0.36, so neighbouring fingers touch where they are thickest.
            var radius = 1.35f - 0.31f * k;
            bunch.Add(colours[k], Crescent(centre, radius, 0.36f, 245f, 385f - 4f * k, 6))
                .Add(DarkBrown, Circle(centre + (radius - 0.1f) * Direction(246f), 0.05f, 12));
        }

        return bunch
            .Add(Brown, RotatedRect(centre + 0.95f * Direction(20f), 0.34f, 0.14f, 55f))
            .Add(DarkBrown, Circle(centre + 0.85f * Direction(17f), 0.09f, 16))
            .Build();
    }

    private static Motif Grapes()
    {
        var grapes = new MotifBuilder("grapes")
            .Add(Brown, RotatedRect(P(0.04f, 0.72f), 0.08f, 0.35f, -15f))
            .Add(Leaf, TiltedEllipse(P(0.38f, 0.75f), 0.36f, 0.17f, 20f))
            .Add(DeepLeaf, RotatedRect(P(0.38f, 0.75f), 0.5f, 0.025f, 20f));
        // Pairs of row height and number of grapes, read two at a time; the count is stored as a
        // float and cast back.
        float[] rows = [0.42f, 4f, 0.06f, 3f, -0.3f, 2f, -0.66f, 1f];
        for (var r = 0; r < rows.Length; r += 2)
        {
            var count = (int)rows[r + 1];
            for (var k = 0; k < count; k++)
            {
                // Subtracting half of count - 1 centres the row: four grapes stand at -0.6, -0.2,
                // 0.2 and 0.6, three at -0.4, 0 and 0.4.
                var at = P((k - (count - 1) / 2f) * 0.4f, rows[r]);
                // Here r / 2 is the row number, which shifts the pattern from row to row. With
                // these counts two of the ten grapes come out Lilac: the second in the top row and
                // the first in the next.
                grapes.Add((k + r / 2) % 3 == 1 ? Lilac : Plum, Circle(at, 0.23f));
                grapes.Add(Shine, Circle(at + P(-0.08f, 0.08f), 0.04f, 12));
            }
        }

        return grapes.Build();
    }

    private static Motif Pineapple()
    {
        var body = P(0, -0.26f);
        var pineapple = new MotifBuilder("pineapple");
        // Mirrored pairs run from the flattest to the steepest, and the upright leaf is last so
        // that it lies in front.
        float[] leaves = [70f, -70f, 46f, -46f, 22f, -22f, 0f];
        for (var i = 0; i < leaves.Length; i++)
        {
            // Integer division gives both leaves of a pair the same colour.
            var colour = i / 2 % 2 == 0 ? DeepLeaf : Leaf;
            // Flatter leaves are shorter: 0.74 at 70 degrees, 1.02 upright.
            var reach = 1.02f - MathF.Abs(leaves[i]) * 0.004f;
            pineapple.Add(colour, ShapeTransforms.Rotate(Triangle(P(-0.24f, 0.3f), P(0.24f, 0.3f), P(0, reach)), leaves[i], P(0, 0.35f)));
        }

        pineapple.Add(Mustard, Ellipse(body, 0.8f, 0.7f, 28));
        for (var row = 0; row < 5; row++)
        {
            for (var k = -3; k <= 3; k++)
            {
                var at = body + P(k * 0.28f + (row % 2) * 0.14f, (row - 2) * 0.24f);
                // Trims the staggered grid to a round patch, so no mark hangs over the edge of the
                // body. The lowest row, 0.48 below the centre, keeps just x = -0.28, 0 and 0.28.
                if (Vector2.DistanceSquared(at, body) < 0.56f * 0.56f)
                {
                    // Four sides turn the ellipse into a diamond.
                    pineapple.Add(Orange, Ellipse(at, 0.08f, 0.06f, 4));
                }
            }
        }

        return pineapple.Build();
    }

    private static Motif Cupcake()
    {
        var cake = new MotifBuilder("cupcake");
        const int Strips = 5;
        // Top and Bottom give the x of strip boundary k, from 0 to Strips. Neighbouring strips
        // share a boundary, so they meet without a gap, and the narrower bottom makes the cup
        // taper. The first strip spans -0.52 to -0.312 below and -0.7 to -0.42 above.
        static float Top(int k) => -0.7f + 1.4f * k / Strips;
        static float Bottom(int k) => -0.52f + 1.04f * k / Strips;
        for (var i = 0; i < Strips; i++)
        {
            cake.Add(i % 2 == 0 ? Teal : Sky, Poly(P(Bottom(i), -0.95f), P(Bottom(i + 1), -0.95f), P(Top(i + 1), -0.15f), P(Top(i), -0.15f)));
        }

        // The lowest icing reaches down to y = -0.3 and hides the strips' top edge at -0.15. The
        // stem precedes the cherry, which covers its lower end.
        return cake
            .Add(Pink, Capsule(P(-0.62f, -0.1f), P(0.62f, -0.1f), 0.2f))
            .Add(Pink, Ellipse(P(0, 0.2f), 0.62f, 0.26f))
            .Add(Blush, Ellipse(P(0, 0.44f), 0.42f, 0.21f))
            .Add(Blush, Triangle(P(-0.18f, 0.55f), P(0.18f, 0.55f), P(0.05f, 0.72f)))
            .Add(DeepRed, RotatedRect(P(0.08f, 0.9f), 0.035f, 0.22f, -25f))
            .Add(Red, Circle(P(0, 0.75f), 0.15f, 20))
            .Add(Shine, Circle(P(-0.05f, 0.8f), 0.04f, 12))
            .Add(Butter, RotatedRect(P(-0.3f, 0.12f), 0.14f, 0.045f, 30f))
            .Add(Sky, RotatedRect(P(0.1f, 0.2f), 0.14f, 0.045f, -20f))
            .Add(Lime, RotatedRect(P(0.38f, 0.05f), 0.14f, 0.045f, 60f))
            .Add(Butter, RotatedRect(P(0.2f, 0.45f), 0.14f, 0.045f, 10f))
            .Add(Sky, RotatedRect(P(-0.2f, 0.42f), 0.14f, 0.045f, -50f))
            .Add(Lime, RotatedRect(P(-0.08f, -0.05f), 0.14f, 0.045f, 80f))
            .Build();
    }

    private static Motif Donut()
    {
        // One hull over a ring would fill the hole, so dough and icing are both passed as wedges
        // from Band. The icing is narrower at both edges, which leaves dough showing round the rim
        // and the hole.
        var donut = new MotifBuilder("donut")
            .Add(Caramel, Band(Vector2.Zero, 0.95f, 0.3f, 10))
            .Add(Pink, Band(P(0.0f, 0.03f), 0.82f, 0.38f, 10));
        // Distance and bearing of each sprinkle; its tilt follows from the bearing so they look scattered.
        float[] sprinkles = [0.6f, 20f, 0.55f, 75f, 0.62f, 130f, 0.58f, 175f, 0.55f, 225f, 0.62f, 280f, 0.56f, 330f];
        SKColor[] colours = [Butter, Sky, Lime, Snow];
        for (var i = 0; i < sprinkles.Length; i += 2)
        {
            // Each pair is read as polar coordinates round the origin; the first, 0.6 at 20
            // degrees, is tilted by 46. Colours repeat after four sprinkles.
            var at = sprinkles[i] * Direction(sprinkles[i + 1]);
            donut.Add(colours[i / 2 % colours.Length], RotatedRect(at, 0.16f, 0.05f, sprinkles[i + 1] * 2.3f));
        }

        return donut
            .Add(Shine, TiltedEllipse(P(-0.42f, 0.48f), 0.05f, 0.14f, 40f, 16))
            .Build();
    }

    /// <summary>
    /// Unit vector for a bearing in degrees, counted anticlockwise from the right, so 90 gives (0,
    /// 1). Bearings beyond 360 simply wrap, which the banana's end angles rely on.
    /// </summary>
    private static Vector2 Direction(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return P(cos, sin);
    }

    // A full ring as wedges whose outer edge stays round; the hole in the middle stays open.
    private static Vector2[][] Band(Vector2 centre, float outer, float inner, int pieces)
    {
        var wedges = new Vector2[pieces][];
        for (var i = 0; i < pieces; i++)
        {
            // Neighbours overlap a little so no seam shows between them.
            var from = 360f * i / pieces - 1.5f;
            var to = 360f * (i + 1) / pieces + 1.5f;
            // Both arcs run the same way, so the corners are not in order round the wedge; the
            // hull sorts that out. The inner arc has one step, which makes the hole a polygon with
            // straight sides.
            wedges[i] = [.. Arc(centre, outer, outer, from, to, 5), .. Arc(centre, inner, inner, from, to, 1)];
        }

        return wedges;
    }

    // A curved fruit as quads along an arc, thickest in the middle and blunt at both ends.
    private static Vector2[][] Crescent(Vector2 centre, float radius, float thickness, float fromDegrees, float toDegrees, int pieces)
    {
        var quads = new Vector2[pieces][];
        for (var i = 0; i < pieces; i++)
        {
            // Neighbours overlap a little so no seam shows between them.
            var from = Math.Max(0, i - 0.05f);
            var to = Math.Min(pieces, i + 1.05f);
            quads[i] = [Edge(from, 0), Edge(to, 0), Edge(to, 1), Edge(from, 1)];
        }

        return quads;

        // Finds a point on the outer edge (side 0) or the inner edge (side 1) at a fractional
        // step. Thickness is taken off inwards, so the outer edge keeps a constant radius.
        Vector2 Edge(float step, int side)
        {
            var s = step / pieces;
            var degrees = fromDegrees + (toDegrees - fromDegrees) * s;
            // The sine is 0 at both ends and 1 halfway, so a thickness of 0.36 gives 0.162 at the
            // ends and 0.36 in the middle.
            var thick = thickness * (0.45f + 0.55f * MathF.Sin(MathF.PI * s));
            return centre + (radius - side * thick) * Direction(degrees);
        }
    }
}
