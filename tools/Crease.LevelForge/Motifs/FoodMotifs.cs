/*
 * Draws seven fruits and sweets and returns them from All as an array. The simpler ones are single
 * builder chains, while the watermelon, strawberry and lemon keep the builder in a variable and
 * add seeds, leaves or segments in loops. Those loops compute positions in radians for SinCos,
 * whereas the shape helpers are given degrees. As layers stack in call order, a loop has to run
 * after the flesh it decorates has been added.
 */
using static Crease.LevelForge.Motifs.MotifPalette;
using static Crease.LevelForge.Motifs.Shapes;

namespace Crease.LevelForge.Motifs;

/// <summary>Fruit and sweets.</summary>
internal static class FoodMotifs
{
    /// <summary>
    /// The result holds the motifs in this order, built anew on each call.
    /// </summary>
    public static Motif[] All() => [Apple(), Pear(), Cherries(), WatermelonSlice(), Strawberry(), Lemon(), IceCream()];

    /// <summary>
    /// The two upper circles are separate calls so that a dip stays between them: the outline falls
    /// from 0.65 to about 0.59 at the centre. Joined in one list, their hull would bridge it. The
    /// stem is added first and its foot is hidden in that dip.
    /// </summary>
    private static Motif Apple() => new MotifBuilder("apple")
        .Add(DarkBrown, RotatedRect(P(0.03f, 0.62f), 0.07f, 0.35f, -12f))
        .Add(Leaf, TiltedEllipse(P(0.3f, 0.72f), 0.24f, 0.1f, 25f))
        .Add(Red, Circle(P(-0.27f, 0.05f), 0.6f, 28))
        .Add(Red, Circle(P(0.27f, 0.05f), 0.6f, 28))
        .Add(Red, Ellipse(P(0, -0.35f), 0.55f, 0.45f))
        .Add(Coral, TiltedEllipse(P(-0.45f, 0.25f), 0.1f, 0.2f, -25f, 16))
        .Build();

    /// <summary>
    /// Unlike the apple's circles, these two share one list, because here the hull's straight sides
    /// between the small top and large bottom are what makes the pear.
    /// </summary>
    private static Motif Pear() => new MotifBuilder("pear")
        .Add(DarkBrown, RotatedRect(P(0.02f, 0.8f), 0.06f, 0.3f, -10f))
        .Add(Leaf, TiltedEllipse(P(0.24f, 0.82f), 0.2f, 0.08f, 20f))
        .Add(Lime, [.. Circle(P(0, -0.4f), 0.55f, 28), .. Circle(P(0, 0.38f), 0.3f)])
        .Add(Leaf, TiltedEllipse(P(-0.3f, -0.35f), 0.09f, 0.2f, -15f, 16))
        .Add(Butter, TiltedEllipse(P(0.28f, -0.2f), 0.08f, 0.16f, 15f, 16))
        .Build();

    /// <summary>
    /// Both stems come first so that the fruits cover their lower ends.
    /// </summary>
    private static Motif Cherries() => new MotifBuilder("cherries")
        .Add(DeepLeaf, RotatedRect(P(-0.2f, 0.3f), 0.05f, 1.0f, 20f))
        .Add(DeepLeaf, RotatedRect(P(0.28f, 0.25f), 0.05f, 1.05f, -22f))
        .Add(Leaf, TiltedEllipse(P(0.32f, 0.78f), 0.28f, 0.11f, 20f))
        .Add(DeepRed, Circle(P(-0.42f, -0.45f), 0.38f, 28))
        .Add(Red, Circle(P(0.45f, -0.5f), 0.38f, 28))
        .Add(Blush, TiltedEllipse(P(-0.55f, -0.32f), 0.06f, 0.1f, -30f, 16))
        .Add(Blush, TiltedEllipse(P(0.32f, -0.37f), 0.06f, 0.1f, -30f, 16))
        .Build();

    private static Motif WatermelonSlice()
    {
        // Three half discs share a centre, so their flat sides line up at y 0.3. The radii leave a
        // dark rind 0.10 wide and a pale one 0.07 wide around the red.
        var slice = new MotifBuilder("watermelon-slice")
            .Add(DeepLeaf, Arc(P(0, 0.3f), 0.95f, 0.95f, 180f, 360f, 24))
            .Add(Lime, Arc(P(0, 0.3f), 0.85f, 0.85f, 180f, 360f, 24))
            .Add(Red, Arc(P(0, 0.3f), 0.78f, 0.78f, 180f, 360f, 24));
        for (var i = 0; i < 7; i++)
        {
            // The seven angles run from 200 to 338 degrees in steps of 23, which keeps the seeds
            // below the flat edge and nearly even about 270, straight down.
            var angle = (200f + i * 23f) * MathF.PI / 180f;
            // Even seeds lie on the outer arc and odd ones on the inner, giving a zigzag of four
            // and three.
            var radius = i % 2 == 0 ? 0.5f : 0.3f;
            var (sin, cos) = MathF.SinCos(angle);
            // The seed is taller than it is wide at zero tilt, so 90 is taken off its angle. The
            // fourth seed, at 269 degrees, gets 179 and stands almost upright.
            slice.Add(Ink, TiltedEllipse(P(radius * cos, 0.3f + radius * sin), 0.035f, 0.06f, angle * 180f / MathF.PI - 90f, 12));
        }

        return slice.Build();
    }

    private static Motif Strawberry()
    {
        // The points after the arc do not follow the edge in order, so this list gives the berry's
        // outline only through its convex hull.
        var berry = new MotifBuilder("strawberry")
            .Add(Red, [.. Arc(P(0, 0.2f), 0.62f, 0.4f, 0f, 180f, 16), P(-0.62f, 0.1f), P(0.62f, 0.1f), P(0.3f, -0.6f), P(0, -0.85f), P(-0.3f, -0.6f)]);
        // Holds x and y in turn, so the 16 numbers make eight seeds. The count must stay even, or
        // the loop below would read past the end.
        float[] seeds = [-0.35f, 0.1f, 0.0f, 0.15f, 0.35f, 0.1f, -0.2f, -0.2f, 0.2f, -0.2f, 0.0f, -0.5f, -0.45f, 0.3f, 0.45f, 0.3f];
        for (var i = 0; i < seeds.Length; i += 2)
        {
            berry.Add(Butter, Ellipse(P(seeds[i], seeds[i + 1]), 0.035f, 0.05f, 12));
        }

        for (var i = 0; i < 5; i++)
        {
            // The leaf tips fan out at -10, 40, 90, 140 and 190 degrees. The leaves share one
            // base, and the middle one points straight up to (0, 0.85).
            var angle = (-10f + i * 50f) * MathF.PI / 180f;
            var (sin, cos) = MathF.SinCos(angle);
            berry.Add(Leaf, Triangle(P(-0.12f, 0.55f), P(0.12f, 0.55f), P(0.5f * cos, 0.55f + 0.3f * sin)));
        }

        return berry
            .Add(DeepLeaf, RotatedRect(P(0.03f, 0.75f), 0.06f, 0.3f, -10f))
            .Build();
    }

    private static Motif Lemon()
    {
        // The whole lemon is an ellipse plus a point 0.1 beyond either end, and their hull forms
        // the nipples. It is turned 25 degrees about its own centre, and the highlight repeats
        // that tilt. The cut half comes later and lies in front.
        var lemon = new MotifBuilder("lemon")
            .Add(Leaf, TiltedEllipse(P(0.05f, 0.6f), 0.25f, 0.1f, 40f))
            .Add(Mustard, ShapeTransforms.Rotate([.. Ellipse(P(-0.1f, 0.15f), 0.62f, 0.45f, 28), P(-0.82f, 0.15f), P(0.62f, 0.15f)], 25f, P(-0.1f, 0.15f)))
            .Add(Butter, TiltedEllipse(P(-0.3f, 0.35f), 0.18f, 0.07f, 25f, 16))
            .Add(Mustard, Circle(P(0.45f, -0.45f), 0.45f, 28))
            .Add(Butter, Circle(P(0.45f, -0.45f), 0.39f, 28));
        for (var i = 0; i < 8; i++)
        {
            // Each segment spans 35 of its 45 degrees: the first runs from 5 to 40 and the next
            // from 50 to 85. The 10 degrees between them let the Butter disc show as a dividing
            // line.
            var from = i * 45f + 5f;
            lemon.Add(LightGold, Slice(P(0.45f, -0.45f), 0.34f, from, from + 35f, 4));
        }

        return lemon.Build();
    }

    /// <summary>
    /// The scoops follow the cone and hide its top edge at -0.05. The two small circles are drips
    /// and must keep the colour of the scoop they touch. The cherry dips to 0.73, below the top
    /// scoop's peak of 0.77, so that it seems to rest in it.
    /// </summary>
    private static Motif IceCream() => new MotifBuilder("ice-cream")
        .Add(Caramel, Triangle(P(-0.42f, -0.05f), P(0.42f, -0.05f), P(0, -0.95f)))
        .Add(Tan, Triangle(P(-0.2f, -0.05f), P(0.1f, -0.05f), P(0, -0.8f)))
        .Add(Lime, Circle(P(-0.22f, 0.12f), 0.3f))
        .Add(Pink, Circle(P(0.22f, 0.12f), 0.3f))
        .Add(Butter, Circle(P(0, 0.45f), 0.32f))
        .Add(Butter, Circle(P(-0.12f, 0.12f), 0.08f, 16))
        .Add(Pink, Circle(P(0.36f, -0.05f), 0.08f, 16))
        .Add(DeepRed, Circle(P(0.05f, 0.85f), 0.12f, 20))
        .Add(DeepLeaf, RotatedRect(P(0.15f, 0.95f), 0.03f, 0.14f, -40f))
        .Build();
}
