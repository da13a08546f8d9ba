/*
 * Draws seven sea, pond and garden creatures, one method each, which All collects into an array.
 * The side-on ones are built almost wholly with Add, while the butterfly and ladybug, seen from
 * above, hand their left-hand parts to Pair. Shapes stack in call order, so tails, wings and legs
 * are added before the body that hides their roots, and eyes and markings after it. Several
 * markings repeat the centre and radii of the shape beneath them, and those numbers have to be
 * changed together.
 */
using static Crease.LevelForge.Motifs.MotifPalette;
using static Crease.LevelForge.Motifs.Shapes;

namespace Crease.LevelForge.Motifs;

/// <summary>Creatures of the sea, the pond and the garden, mostly side on.</summary>
internal static class CritterMotifs
{
    /// <summary>
    /// A creature missing from this list is never built, as its method is private and called only
    /// here.
    /// </summary>
    public static Motif[] All() => [Fish(), Whale(), Turtle(), Bee(), Butterfly(), Snail(), Ladybug()];

    /// <summary>
    /// Both stripes are given the same centre and radii as the body ellipse so that their ends
    /// follow its curve. Resizing the body without them would leave stripes that overshoot or fall
    /// short. The fish faces left, which is why the pupil sits 0.02 left of the white.
    /// </summary>
    private static Motif Fish() => new MotifBuilder("fish")
        .Add(Coral, Triangle(P(0.45f, 0.0f), P(0.95f, 0.45f), P(0.95f, -0.45f)))
        .Add(Coral, Triangle(P(-0.25f, 0.3f), P(0.15f, 0.62f), P(0.3f, 0.25f)))
        .Add(Orange, Ellipse(P(-0.1f, 0), 0.62f, 0.4f, 28))
        .Add(Snow, Strip(P(-0.1f, 0), 0.62f, 0.4f, -0.35f, -0.25f))
        .Add(Snow, Strip(P(-0.1f, 0), 0.62f, 0.4f, 0.12f, 0.22f))
        .Add(Coral, Triangle(P(-0.05f, -0.15f), P(0.25f, -0.2f), P(0.1f, -0.42f)))
        .Add(Snow, Circle(P(-0.48f, 0.1f), 0.1f, 20))
        .Add(Ink, Circle(P(-0.5f, 0.1f), 0.055f, 16))
        .Add(Sky, Circle(P(-0.78f, 0.5f), 0.06f, 16))
        .Add(Sky, Circle(P(-0.62f, 0.72f), 0.09f, 20))
        .Build();

    /// <summary>
    /// The spout starts at 0.38, just under the body's top of 0.40, so the body added later closes
    /// the joint. The belly arc stops at 185 and 330 degrees rather than at a half turn: its ends
    /// fall at about (-0.77, -0.15) and (0.39, -0.30), so the straight edge between them slopes
    /// down towards the tail.
    /// </summary>
    private static Motif Whale() => new MotifBuilder("whale")
        .Add(Sky, Triangle(P(-0.38f, 0.38f), P(-0.55f, 0.75f), P(-0.42f, 0.78f)))
        .Add(Sky, Triangle(P(-0.34f, 0.38f), P(-0.22f, 0.8f), P(-0.3f, 0.82f)))
        .Add(Sky, Circle(P(-0.55f, 0.8f), 0.07f, 16))
        .Add(Sky, Circle(P(-0.2f, 0.84f), 0.07f, 16))
        .Add(Blue, Poly(P(0.45f, -0.1f), P(0.75f, 0.15f), P(0.82f, 0.05f), P(0.55f, -0.3f)))
        .Add(Blue, TiltedEllipse(P(0.78f, 0.28f), 0.2f, 0.08f, 40f))
        .Add(Blue, TiltedEllipse(P(0.93f, 0.08f), 0.2f, 0.08f, 80f))
        .Add(Blue, Ellipse(P(-0.15f, -0.05f), 0.68f, 0.45f, 28))
        .Add(Sky, Arc(P(-0.15f, -0.12f), 0.62f, 0.36f, 185f, 330f, 16))
        .Add(Navy, TiltedEllipse(P(-0.05f, -0.35f), 0.18f, 0.07f, -25f))
        .Add(Ink, Circle(P(-0.5f, 0.0f), 0.05f, 16))
        .Add(Shine, Circle(P(-0.49f, 0.02f), 0.036f, 16))
        .Build();

    /// <summary>
    /// The shell is the upper half of an ellipse with its flat side at -0.15, and the rim from
    /// -0.22 to -0.1 covers that edge. Legs, tail and neck come earlier so the shell and rim
    /// overlap them. The hexagon starts at 0 degrees, which puts corners at its left and right.
    /// </summary>
    private static Motif Turtle() => new MotifBuilder("turtle")
        .Pair(Lime, Ellipse(P(-0.38f, -0.32f), 0.13f, 0.2f, 16))
        .Add(Lime, Triangle(P(-0.6f, -0.15f), P(-0.9f, -0.2f), P(-0.6f, -0.05f)))
        .Add(Lime, Capsule(P(0.55f, -0.1f), P(0.72f, 0.1f), 0.13f))
        .Add(Leaf, Arc(P(0, -0.15f), 0.68f, 0.7f, 0f, 180f, 24))
        .Add(DeepLeaf, Rect(-0.72f, -0.22f, 0.72f, -0.1f))
        .Add(DeepLeaf, Regular(P(0, 0.22f), 0.19f, 6, 0f))
        .Pair(DeepLeaf, Poly(P(-0.5f, -0.05f), P(-0.25f, -0.05f), P(-0.25f, 0.18f), P(-0.45f, 0.22f)))
        .Pair(DeepLeaf, Poly(P(-0.12f, 0.45f), P(-0.35f, 0.38f), P(-0.2f, 0.5f)))
        .Add(Ink, Circle(P(0.75f, 0.15f), 0.04f, 16))
        .Build();

    /// <summary>
    /// The stripes repeat the body's centre and radii, so they must change with it. The head
    /// follows the body and overlaps its left end. Here Shine serves as the white of the eye, with
    /// a smaller Ink pupil set 0.02 further forward.
    /// </summary>
    private static Motif Bee() => new MotifBuilder("bee")
        .Add(Sky, TiltedEllipse(P(-0.2f, 0.42f), 0.22f, 0.36f, 20f))
        .Add(Sky, TiltedEllipse(P(0.12f, 0.45f), 0.2f, 0.33f, -15f))
        .Add(Ink, Triangle(P(0.6f, 0.05f), P(0.6f, -0.15f), P(0.85f, -0.05f)))
        .Add(Mustard, Ellipse(P(0, -0.05f), 0.66f, 0.45f, 28))
        .Add(Ink, Strip(P(0, -0.05f), 0.66f, 0.45f, -0.15f, 0.0f))
        .Add(Ink, Strip(P(0, -0.05f), 0.66f, 0.45f, 0.2f, 0.33f))
        .Add(Ink, Circle(P(-0.65f, 0.0f), 0.3f))
        .Add(Shine, Circle(P(-0.72f, 0.08f), 0.07f, 16))
        .Add(Ink, Circle(P(-0.74f, 0.08f), 0.035f, 16))
        .Add(Ink, RotatedRect(P(-0.72f, 0.42f), 0.3f, 0.04f, 70f))
        .Add(Ink, RotatedRect(P(-0.52f, 0.45f), 0.3f, 0.04f, 50f))
        .Add(Ink, Circle(P(-0.77f, 0.56f), 0.05f, 16))
        .Add(Ink, Circle(P(-0.42f, 0.56f), 0.05f, 16))
        .Build();

    /// <summary>
    /// The lower wings are added after the upper ones and lie over them where they meet. The spots
    /// must follow both, and the body capsule comes after the wings to cover their inner ends.
    /// </summary>
    private static Motif Butterfly() => new MotifBuilder("butterfly")
        .Pair(Coral, TiltedEllipse(P(-0.45f, 0.35f), 0.45f, 0.32f, 35f))
        .Pair(Orange, TiltedEllipse(P(-0.35f, -0.38f), 0.32f, 0.25f, -35f))
        .Pair(Plum, Circle(P(-0.5f, 0.42f), 0.13f, 20))
        .Pair(Butter, Circle(P(-0.55f, 0.46f), 0.06f, 16))
        .Pair(Plum, Circle(P(-0.38f, -0.42f), 0.09f, 16))
        .Add(Ink, Capsule(P(0, -0.55f), P(0, 0.35f), 0.07f))
        .Add(Ink, Circle(P(0, 0.45f), 0.1f, 16))
        .Pair(Ink, RotatedRect(P(-0.13f, 0.72f), 0.35f, 0.03f, 60f))
        .Pair(Ink, Circle(P(-0.22f, 0.88f), 0.045f, 16))
        .Build();

    /// <summary>
    /// The spiral is only an impression, made by five shrinking discs in alternating colours whose
    /// centres creep up and to the right. The shift makes the bands uneven: the outer one is 0.20
    /// wide on the left (-0.65 to -0.45) but 0.10 on the right (0.35 to 0.45). With a common centre
    /// they would look like a target.
    /// </summary>
    private static Motif Snail() => new MotifBuilder("snail")
        .Add(Tan, Capsule(P(-0.75f, -0.55f), P(0.75f, -0.55f), 0.12f))
        .Add(Tan, Capsule(P(0.72f, -0.5f), P(0.8f, -0.05f), 0.13f))
        .Add(DarkBrown, RotatedRect(P(0.72f, 0.15f), 0.03f, 0.3f, 15f))
        .Add(DarkBrown, RotatedRect(P(0.88f, 0.15f), 0.03f, 0.3f, -15f))
        .Add(Ink, Circle(P(0.68f, 0.3f), 0.045f, 16))
        .Add(Ink, Circle(P(0.92f, 0.3f), 0.045f, 16))
        .Add(Caramel, Circle(P(-0.1f, 0.0f), 0.55f, 28))
        .Add(Brown, Circle(P(-0.05f, 0.03f), 0.4f))
        .Add(Caramel, Circle(P(0.0f, 0.06f), 0.28f))
        .Add(Brown, Circle(P(0.04f, 0.08f), 0.16f, 20))
        .Add(Caramel, Circle(P(0.06f, 0.09f), 0.07f, 16))
        .Build();

    /// <summary>
    /// The legs and head go in before the red disc, which covers their inner parts. The dividing
    /// line runs from -0.8 to 0.5, exactly the disc's height (-0.15 minus and plus 0.65), so it
    /// needs adjusting if the disc is moved or resized.
    /// </summary>
    private static Motif Ladybug() => new MotifBuilder("ladybug")
        .Pair(Ink, RotatedRect(P(-0.55f, 0.1f), 0.35f, 0.05f, 20f))
        .Pair(Ink, RotatedRect(P(-0.58f, -0.25f), 0.35f, 0.05f, -10f))
        .Pair(Ink, RotatedRect(P(-0.5f, -0.6f), 0.35f, 0.05f, -40f))
        .Add(Ink, Arc(P(0, 0.45f), 0.38f, 0.38f, 0f, 180f, 16))
        .Pair(Ink, RotatedRect(P(-0.15f, 0.92f), 0.22f, 0.04f, -60f))
        .Add(Red, Circle(P(0, -0.15f), 0.65f, 28))
        .Add(Ink, Rect(-0.025f, -0.8f, 0.025f, 0.5f))
        .Pair(Ink, Circle(P(-0.32f, 0.1f), 0.12f, 20))
        .Pair(Ink, Circle(P(-0.3f, -0.42f), 0.1f, 20))
        .Pair(Ink, Circle(P(-0.1f, -0.2f), 0.07f, 16))
        .Pair(Shine, Circle(P(-0.14f, 0.62f), 0.06f, 16))
        .Build();
}
