/*
 * Builds six bonus pictures, each passing bonus: true to its MotifBuilder. All runs the private
 * methods in the order listed, and each layers shapes from back to front, so moving an Add call
 * changes what is hidden. Pair takes a shape on the left, at negative x, and supplies its mirror
 * image across x = 0 as well, while Add places a shape once. Loops handle repeated parts such as
 * icing, candles, rainbow bands and leaves, with positions computed from the index. Some shapes
 * come from CompoundShapes, and the clover also turns its pieces with ShapeTransforms.
 */
using static Crease.LevelForge.Motifs.MotifPalette;
using static Crease.LevelForge.Motifs.Shapes;

namespace Crease.LevelForge.Motifs;

/// <summary>Treasures, treats and lucky charms for the special levels.</summary>
internal static class TreasureMotifs
{
    public static Motif[] All() => [TreasureChest(), BirthdayCake(), Rainbow(), MagicLamp(), Lantern(), FourLeafClover()];

    /// <summary>
    /// The open lid is at the back, then the coins and gems, then the chest's front. The front and
    /// its rim reach up to y = 0.08 and cut off the lower part of the coins, which makes them look
    /// heaped inside. The straps, lock plate and keyhole must follow the front or it would cover
    /// them.
    /// </summary>
    private static Motif TreasureChest() => new MotifBuilder("treasure-chest", bonus: true)
        .Add(DarkBrown, Poly(P(-0.85f, 0.1f), P(0.85f, 0.1f), P(0.75f, 0.75f), P(-0.75f, 0.75f)))
        .Add(Caramel, Rect(-0.75f, 0.65f, 0.75f, 0.78f))
        .Add(Gold, Circle(P(-0.45f, 0.12f), 0.22f))
        .Add(LightGold, Circle(P(-0.1f, 0.25f), 0.24f))
        .Add(Gold, Circle(P(0.3f, 0.2f), 0.24f))
        .Add(LightGold, Circle(P(0.6f, 0.1f), 0.18f))
        .Add(Ruby, Regular(P(0.08f, 0.1f), 0.14f, 4))
        .Add(Emerald, Regular(P(-0.4f, 0.28f), 0.09f, 6))
        .Add(Brown, Rect(-0.85f, -0.9f, 0.85f, 0.05f))
        .Add(Caramel, Rect(-0.85f, -0.05f, 0.85f, 0.08f))
        .Pair(DarkGold, Rect(-0.65f, -0.9f, -0.5f, 0.08f))
        .Add(DarkGold, Rect(-0.85f, -0.9f, 0.85f, -0.8f))
        .Add(LightGold, Rect(-0.14f, -0.4f, 0.14f, -0.05f))
        .Add(Ink, Circle(P(0, -0.18f), 0.045f, 12))
        .Add(Ink, Rect(-0.02f, -0.32f, 0.02f, -0.18f))
        .Build();

    private static Motif BirthdayCake()
    {
        var cake = new MotifBuilder("birthday-cake", bonus: true)
            .Add(LightStone, Ellipse(P(0, -0.85f), 0.95f, 0.1f))
            .Add(Pink, Rect(-0.8f, -0.85f, 0.8f, -0.3f))
            .Add(Snow, Rect(-0.8f, -0.3f, 0.8f, -0.2f))
            .Add(Caramel, Rect(-0.55f, -0.2f, 0.55f, 0.25f))
            .Add(Snow, Rect(-0.55f, 0.25f, 0.55f, 0.33f));
        // Five half-ellipses of radius 0.16 on a 0.32 step meet edge to edge. Their centres run
        // from -0.64 to 0.64, so together they span -0.8 to 0.8, exactly the width of the lower
        // tier. A change to the tier's width needs a new count or step.
        for (var i = 0; i < 5; i++)
        {
            cake.Add(Snow, Arc(P(-0.64f + i * 0.32f, -0.3f), 0.16f, 0.12f, 180f, 360f, 10));
        }

        for (var i = 0; i < 3; i++)
        {
            // Candles stand at x = -0.3, 0 and 0.3, with their feet on the upper icing at y =
            // 0.33. The flame is a circle's points plus one point above it at 0.92, which draws
            // the round shape out into a tip.
            var x = -0.3f + i * 0.3f;
            cake.Add(i == 1 ? Sky : Lilac, Rect(x - 0.04f, 0.33f, x + 0.04f, 0.65f))
                .Add(Orange, [.. Circle(P(x, 0.74f), 0.06f, 12), P(x, 0.92f)])
                .Add(LightGold, Circle(P(x, 0.73f), 0.032f, 12));
        }

        return cake
            .Add(Ruby, Circle(P(-0.4f, -0.55f), 0.06f, 12))
            .Add(Ruby, Circle(P(0, -0.55f), 0.06f, 12))
            .Add(Ruby, Circle(P(0.4f, -0.55f), 0.06f, 12))
            .Build();
    }

    private static Motif Rainbow()
    {
        // The order runs from the outside in. The final Sky entry is not a stripe but the opening
        // under the bow, so a new colour belongs before it.
        SkiaSharp.SKColor[] bands = [Red, Orange, Mustard, Leaf, Blue, Plum, Sky];
        var rainbow = new MotifBuilder("rainbow", bonus: true);
        for (var i = 0; i < bands.Length; i++)
        {
            // Each band is a full half-disc, and the next, 0.1 smaller, leaves only a ring of it
            // showing. The radii go from 0.95 down to 0.35 for the seven entries, so the largest
            // must be added first.
            var radius = 0.95f - i * 0.1f;
            rainbow.Add(bands[i], Arc(P(0, -0.35f), radius, radius, 0f, 180f, 24));
        }

        return rainbow
            .Pair(Snow, Circle(P(-0.72f, -0.4f), 0.2f))
            .Pair(Snow, Circle(P(-0.5f, -0.45f), 0.16f, 20))
            .Pair(Snow, Circle(P(-0.9f, -0.48f), 0.12f, 20))
            .Pair(LightStone, Rect(-0.98f, -0.6f, -0.38f, -0.5f))
            .Pair(LightGold, CompoundShapes.Star(P(-0.72f, 0.55f), 0.16f, 0.065f, 4))
            .Build();
    }

    /// <summary>
    /// The bowl's lowest point is -0.1 - 0.38 = -0.48, where the foot begins, so the two must move
    /// together. The handle's ring sweeps from -100 to 90 degrees through 0, which keeps it on the
    /// right, opposite the spout and its smoke.
    /// </summary>
    private static Motif MagicLamp() => new MotifBuilder("magic-lamp", bonus: true)
        .Add(Lilac, Circle(P(-0.62f, 0.2f), 0.1f, 16))
        .Add(Lilac, Circle(P(-0.5f, 0.45f), 0.14f, 20))
        .Add(Lilac, Circle(P(-0.25f, 0.65f), 0.18f, 20))
        .Add(Lilac, Circle(P(0.05f, 0.78f), 0.14f, 20))
        .Add(Gold, CompoundShapes.Ring(P(0.58f, -0.1f), 0.3f, 0.19f, -100f, 90f, 6))
        .Add(Gold, Poly(P(-0.3f, -0.2f), P(-0.75f, 0.12f), P(-0.7f, 0.18f), P(-0.2f, 0.0f)))
        .Add(Gold, Arc(P(0, -0.1f), 0.6f, 0.38f, 180f, 360f, 20))
        .Add(DarkGold, Rect(-0.6f, -0.1f, 0.6f, -0.02f))
        .Add(Gold, Arc(P(0, -0.02f), 0.3f, 0.2f, 0f, 180f, 12))
        .Add(LightGold, Circle(P(0, 0.22f), 0.07f, 16))
        .Add(DarkGold, Poly(P(-0.15f, -0.48f), P(0.15f, -0.48f), P(0.3f, -0.62f), P(-0.3f, -0.62f)))
        .Add(Ruby, Regular(P(0, -0.25f), 0.08f, 4))
        .Add(Shine, TiltedEllipse(P(-0.3f, -0.25f), 0.12f, 0.04f, -20f, 12))
        .Build();

    /// <summary>
    /// Each Strip repeats the centre and radii of the red ellipse, so the ribs end on its curved
    /// outline. Resizing the lantern means changing those numbers in the ellipse and in all four
    /// strips.
    /// </summary>
    private static Motif Lantern() => new MotifBuilder("lantern", bonus: true)
        .Add(DarkBrown, Rect(-0.02f, 0.6f, 0.02f, 0.98f))
        .Add(Gold, Rect(-0.28f, 0.5f, 0.28f, 0.65f))
        .Add(Gold, Rect(-0.03f, -0.95f, 0.03f, -0.55f))
        .Add(Gold, Triangle(P(0, -0.72f), P(-0.1f, -0.95f), P(0.1f, -0.95f)))
        .Add(Red, Ellipse(P(0, 0), 0.65f, 0.55f, 28))
        .Add(DeepRed, Strip(P(0, 0), 0.65f, 0.55f, -0.45f, -0.38f))
        .Add(DeepRed, Strip(P(0, 0), 0.65f, 0.55f, -0.2f, -0.13f))
        .Add(DeepRed, Strip(P(0, 0), 0.65f, 0.55f, 0.13f, 0.2f))
        .Add(DeepRed, Strip(P(0, 0), 0.65f, 0.55f, 0.38f, 0.45f))
        .Add(Gold, Rect(-0.28f, -0.62f, 0.28f, -0.48f))
        .Add(LightGold, Regular(P(0, 0), 0.14f, 4))
        .Build();

    private static Motif FourLeafClover()
    {
        var clover = new MotifBuilder("four-leaf-clover", bonus: true)
            .Add(DeepLeaf, RotatedRect(P(0.22f, -0.55f), 0.07f, 0.8f, 25f));
        for (var i = 0; i < 4; i++)
        {
            // The turns are 45, 135, 225 and 315 degrees, and with the extra 90 they still land on
            // the four diagonals. Opposite leaves get the same colour because the index parity
            // alternates.
            var turn = 45f + i * 90f;
            var colour = i % 2 == 0 ? Emerald : Leaf;
            foreach (var piece in CompoundShapes.Heart(P(0, 0.4f), 0.4f))
            {
                // A heart comes as several pieces. Turning each by the same angle about the same
                // point keeps them joined, and that point, (0, 0.05), is where the leaves meet
                // under the centre disc added below.
                clover.Add(colour, ShapeTransforms.Rotate(piece, turn + 90f, P(0, 0.05f)));
            }
        }

        return clover
            .Add(DeepLeaf, Circle(P(0, 0.05f), 0.08f, 16))
            .Add(LightGold, CompoundShapes.Star(P(0.7f, 0.7f), 0.17f, 0.065f, 4))
            .Build();
    }
}
