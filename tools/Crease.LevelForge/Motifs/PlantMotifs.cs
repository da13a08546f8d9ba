/*
 * Draws five plants by adding convex shapes from back to front to a MotifBuilder, which fits the
 * finished picture into the motif box. Bent or lobed forms come from overlapping pieces of one
 * colour, whose seams vanish because the fill is flat. Slender plants are given a pot or a badge,
 * since the fitting scales by the longer side and would leave a thin picture thin.
 */
using static Crease.LevelForge.Motifs.MotifPalette;
using static Crease.LevelForge.Motifs.Shapes;

namespace Crease.LevelForge.Motifs;

/// <summary>Trees, blooms and other growing things.</summary>
internal static class PlantMotifs
{
    public static Motif[] All() => [Tree(), Cactus(), Flower(), Tulip(), Mushroom()];

    /// <summary>
    /// The dark clumps come before the lighter ones and so read as shade at the sides. The foliage
    /// follows the trunk and branch to cover their upper ends, and the apples come last.
    /// </summary>
    private static Motif Tree() => new MotifBuilder("tree")
        .Add(Lime, Ellipse(P(0, -0.9f), 0.7f, 0.08f))
        .Add(Brown, Poly(P(-0.14f, -0.9f), P(0.14f, -0.9f), P(0.09f, 0.0f), P(-0.09f, 0.0f)))
        .Add(Brown, RotatedRect(P(0.15f, -0.15f), 0.3f, 0.07f, 35f))
        .Add(DeepLeaf, Circle(P(-0.45f, 0.15f), 0.35f))
        .Add(DeepLeaf, Circle(P(0.45f, 0.15f), 0.35f))
        .Add(Leaf, Circle(P(0, 0.45f), 0.48f, 28))
        .Add(Leaf, Circle(P(-0.38f, 0.3f), 0.3f))
        .Add(Leaf, Circle(P(0.38f, 0.3f), 0.3f))
        .Add(Red, Circle(P(-0.3f, 0.5f), 0.07f, 16))
        .Add(Red, Circle(P(0.25f, 0.65f), 0.07f, 16))
        .Add(Red, Circle(P(0.4f, 0.2f), 0.07f, 16))
        .Add(Red, Circle(P(-0.1f, 0.2f), 0.07f, 16))
        .Build();

    /// <summary>
    /// An arm is two capsules of equal radius that share the end point (-0.5, -0.05), which gives a
    /// smooth round elbow; one hull would fill the bend. The pot comes after the trunk because the
    /// trunk's round foot reaches down to -0.7, and the rim then covers the pot's upper edge.
    /// </summary>
    private static Motif Cactus() => new MotifBuilder("cactus")
        .Pair(Leaf, Capsule(P(-0.5f, -0.05f), P(-0.2f, -0.05f), 0.11f))
        .Pair(Leaf, Capsule(P(-0.5f, -0.05f), P(-0.5f, 0.45f), 0.11f))
        .Add(Leaf, Capsule(P(0, -0.5f), P(0, 0.62f), 0.2f))
        .Add(DeepLeaf, Capsule(P(-0.07f, -0.45f), P(-0.07f, 0.6f), 0.025f, 4))
        .Add(DeepLeaf, Capsule(P(0.07f, -0.45f), P(0.07f, 0.6f), 0.025f, 4))
        .Add(Pink, Circle(P(0, 0.86f), 0.1f, 16))
        .Add(Mustard, Circle(P(0, 0.86f), 0.04f, 16))
        .Add(Coral, Poly(P(-0.4f, -0.6f), P(0.4f, -0.6f), P(0.3f, -0.95f), P(-0.3f, -0.95f)))
        .Add(DeepRed, Rect(-0.46f, -0.62f, 0.46f, -0.5f))
        .Build();

    private static Motif Flower()
    {
        // In a pot, with broad leaves: a flower on its stem alone is too thin to carry a picture.
        var flower = new MotifBuilder("flower")
            .Add(Leaf, Rect(-0.04f, -0.55f, 0.04f, 0.1f))
            .Add(Leaf, TiltedEllipse(P(-0.3f, -0.3f), 0.32f, 0.13f, 30f))
            .Add(Leaf, TiltedEllipse(P(0.3f, -0.2f), 0.32f, 0.13f, -30f))
            .Add(Caramel, Poly(P(-0.36f, -0.98f), P(0.36f, -0.98f), P(0.46f, -0.56f), P(-0.46f, -0.56f)))
            .Add(Brown, Rect(-0.52f, -0.62f, 0.52f, -0.48f));
        // Eight petals at 45 degree steps, an even number, so the two colours alternate all the
        // way round.
        for (var i = 0; i < 8; i++)
        {
            var angle = i * 45f;
            var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180f);
            // The petal points along its bearing and reaches from 0.1 to 0.7 from the bloom's
            // centre at (0, 0.35).
            flower.Add(i % 2 == 0 ? Pink : Coral, TiltedEllipse(P(0.4f * cos, 0.35f + 0.4f * sin), 0.3f, 0.17f, angle));
        }

        // The 0.24 disc has to follow the petals to hide their inner ends, which start at 0.1.
        return flower
            .Add(Mustard, Circle(P(0, 0.35f), 0.24f))
            .Add(Orange, Circle(P(0, 0.35f), 0.12f, 16))
            .Build();
    }

    // On a round badge, like the snowman: a tulip alone is too thin to carry a picture.
    private static Motif Tulip() => new MotifBuilder("tulip")
        .Add(Butter, Circle(P(0, -0.05f), 0.98f, 28))
        .Add(Leaf, Rect(-0.03f, -0.95f, 0.03f, 0.1f))
        .Add(Leaf, Poly(P(-0.05f, -0.95f), P(-0.4f, -0.2f), P(-0.3f, -0.3f), P(0.0f, -0.8f)))
        .Add(DeepLeaf, Poly(P(0.05f, -0.95f), P(0.42f, -0.35f), P(0.3f, -0.42f), P(0.0f, -0.8f)))
        .Add(Red, Triangle(P(-0.35f, 0.25f), P(-0.3f, 0.85f), P(0.05f, 0.35f)))
        .Add(Red, Triangle(P(0.35f, 0.25f), P(0.3f, 0.85f), P(-0.05f, 0.35f)))
        .Add(Red, Arc(P(0, 0.35f), 0.36f, 0.3f, 180f, 360f, 16))
        .Add(DeepRed, Triangle(P(-0.18f, 0.2f), P(0, 0.8f), P(0.18f, 0.2f)))
        .Add(Red, Triangle(P(-0.12f, 0.3f), P(0, 0.72f), P(0.12f, 0.3f)))
        .Build();

    /// <summary>
    /// The cap is a half ellipse that its hull closes along y = -0.05, below the stalk's top at
    /// 0.05, so the two overlap. The caramel strip then covers the cap's straight edge as its
    /// underside. The spots come last and lie inside the cap's outline, so none of them changes the
    /// silhouette.
    /// </summary>
    private static Motif Mushroom() => new MotifBuilder("mushroom")
        .Add(Leaf, Ellipse(P(0, -0.88f), 0.75f, 0.1f))
        .Add(Tan, Poly(P(-0.2f, -0.88f), P(0.2f, -0.88f), P(0.16f, 0.05f), P(-0.16f, 0.05f)))
        .Add(Red, Arc(P(0, -0.05f), 0.85f, 0.9f, 0f, 180f, 24))
        .Add(Caramel, Rect(-0.6f, -0.1f, 0.6f, -0.02f))
        .Add(Snow, Circle(P(0, 0.55f), 0.15f, 20))
        .Pair(Snow, Circle(P(-0.45f, 0.3f), 0.12f, 20))
        .Pair(Snow, Ellipse(P(-0.7f, 0.06f), 0.07f, 0.05f, 16))
        .Pair(Snow, Circle(P(-0.22f, 0.18f), 0.07f, 16))
        .Build();
}
