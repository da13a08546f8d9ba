/*
 * Draws eight animals as stacks of flat coloured shapes, one private method per animal, with All
 * running the methods and returning their results in an array. A method opens a MotifBuilder under
 * the motif's name, chains Add for a single shape and Pair for a part that occurs on both sides,
 * then ends with Build. Coordinates centre on the origin with y pointing up, and Pair is handed
 * the left-hand shape, at negative x. Call order is layer order: later shapes cover earlier ones,
 * so moving a call can hide an eye or expose a joint.
 */
using static Crease.LevelForge.Motifs.MotifPalette;
using static Crease.LevelForge.Motifs.Shapes;

namespace Crease.LevelForge.Motifs;

/// <summary>Furry and feathered friends, mostly face on.</summary>
internal static class AnimalMotifs
{
    /// <summary>
    /// Runs the eight methods again on each call, so a caller that needs the motifs repeatedly
    /// should keep the array. A new animal appears only once its method is listed here.
    /// </summary>
    public static Motif[] All() => [Cat(), Dog(), Fox(), Owl(), Rabbit(), Bird(), Penguin(), Frog()];

    /// <summary>
    /// The tail and ears come before the body and head, which cover their inner ends. The forehead
    /// mark starts at y 0.84, the top of the head circle (0.28 + 0.56), so the two must move
    /// together. The whiskers reach past the head's outline, and the paws come last to sit on top
    /// of the body.
    /// </summary>
    private static Motif Cat() => new MotifBuilder("cat")
        .Add(Caramel, Capsule(P(0.5f, -0.82f), P(0.85f, -0.2f), 0.09f))
        .Add(Orange, Ellipse(P(0, -0.5f), 0.55f, 0.45f))
        .Add(Butter, Ellipse(P(0, -0.58f), 0.3f, 0.33f))
        .Pair(Orange, Triangle(P(-0.6f, 0.4f), P(-0.52f, 0.98f), P(-0.1f, 0.66f)))
        .Pair(Blush, Triangle(P(-0.5f, 0.5f), P(-0.47f, 0.84f), P(-0.22f, 0.64f)))
        .Add(Orange, Circle(P(0, 0.28f), 0.56f))
        .Add(Caramel, Triangle(P(-0.12f, 0.84f), P(0.12f, 0.84f), P(0, 0.62f)))
        .Pair(Leaf, Ellipse(P(-0.22f, 0.36f), 0.1f, 0.13f))
        .Pair(Ink, Ellipse(P(-0.22f, 0.36f), 0.035f, 0.11f, 16))
        .Add(Pink, Triangle(P(-0.08f, 0.18f), P(0.08f, 0.18f), P(0, 0.09f)))
        .Pair(Ink, RotatedRect(P(-0.42f, 0.14f), 0.32f, 0.025f, 8f))
        .Pair(Ink, RotatedRect(P(-0.42f, 0.05f), 0.32f, 0.025f, -6f))
        .Pair(Butter, Ellipse(P(-0.2f, -0.92f), 0.14f, 0.08f, 16))
        .Build();

    /// <summary>
    /// The brown patch is a single Add on the right and must stay ahead of the eyes, or it would
    /// cover one. The tongue starts at -0.36, just above the mouth's lowest point of -0.38, and
    /// ends at -0.52, inside the muzzle that reaches -0.55.
    /// </summary>
    private static Motif Dog() => new MotifBuilder("dog")
        .Add(Tan, Circle(P(0, 0.05f), 0.62f, 28))
        .Pair(Brown, TiltedEllipse(P(-0.62f, 0.05f), 0.2f, 0.5f, -18f))
        .Add(Brown, Circle(P(0.25f, 0.25f), 0.2f))
        .Add(Snow, Ellipse(P(0, -0.28f), 0.36f, 0.27f))
        .Pair(Ink, Circle(P(-0.23f, 0.22f), 0.075f, 16))
        .Pair(Shine, Circle(P(-0.2f, 0.25f), 0.036f, 16))
        .Add(Ink, Ellipse(P(0, -0.12f), 0.13f, 0.09f, 20))
        .Add(Ink, Rect(-0.015f, -0.32f, 0.015f, -0.15f))
        .Add(Ink, Arc(P(0, -0.3f), 0.16f, 0.08f, 180f, 360f))
        .Add(Pink, Arc(P(0, -0.36f), 0.09f, 0.16f, 180f, 360f))
        .Build();

    /// <summary>
    /// The white cheeks reuse two corners of the head polygon, (-0.9, 0.25) and (-0.2, -0.75), so a
    /// change to the head's outline has to be repeated there. The nose follows the cheeks and
    /// covers their lower inner ends.
    /// </summary>
    private static Motif Fox() => new MotifBuilder("fox")
        .Pair(Orange, Triangle(P(-0.75f, 0.2f), P(-0.65f, 0.95f), P(-0.2f, 0.45f)))
        .Pair(DarkBrown, Triangle(P(-0.62f, 0.35f), P(-0.6f, 0.75f), P(-0.35f, 0.45f)))
        .Add(Orange, Poly(P(-0.9f, 0.25f), P(-0.5f, 0.5f), P(0.5f, 0.5f), P(0.9f, 0.25f), P(0.2f, -0.75f), P(-0.2f, -0.75f)))
        .Pair(Snow, Poly(P(-0.9f, 0.25f), P(-0.5f, 0.05f), P(-0.05f, -0.55f), P(-0.2f, -0.75f)))
        .Pair(Ink, Ellipse(P(-0.3f, 0.18f), 0.07f, 0.09f, 16))
        .Pair(Shine, Circle(P(-0.28f, 0.21f), 0.03f, 16))
        .Add(Ink, Ellipse(P(0, -0.7f), 0.11f, 0.08f, 20))
        .Build();

    /// <summary>
    /// The branch goes in first and the feet last: the feet span -0.91 to -0.77 and so overlap both
    /// the body and the branch, whose top is -0.82. The beak follows the eyes because the two eye
    /// discs meet at the centre line behind it.
    /// </summary>
    private static Motif Owl() => new MotifBuilder("owl")
        .Add(DarkBrown, Rect(-0.95f, -0.95f, 0.95f, -0.82f))
        .Pair(Brown, Triangle(P(-0.62f, 0.5f), P(-0.6f, 0.98f), P(-0.25f, 0.65f)))
        .Add(Brown, Ellipse(P(0, -0.05f), 0.62f, 0.8f, 28))
        .Pair(Caramel, TiltedEllipse(P(-0.55f, -0.25f), 0.18f, 0.42f, -12f))
        .Add(Tan, Ellipse(P(0, -0.3f), 0.36f, 0.45f))
        .Pair(Butter, Circle(P(-0.26f, 0.35f), 0.25f))
        .Pair(Ink, Circle(P(-0.26f, 0.35f), 0.12f, 20))
        .Pair(Shine, Circle(P(-0.22f, 0.4f), 0.04f, 16))
        .Add(Orange, Triangle(P(-0.09f, 0.22f), P(0.09f, 0.22f), P(0, 0.02f)))
        .Pair(Caramel, Arc(P(-0.15f, -0.3f), 0.1f, 0.06f, 180f, 360f, 8))
        .Add(Caramel, Arc(P(0, -0.45f), 0.1f, 0.06f, 180f, 360f, 8))
        .Pair(Orange, Ellipse(P(-0.2f, -0.84f), 0.13f, 0.07f, 16))
        .Build();

    /// <summary>
    /// Inner and outer ears share a centre and a tilt of 10 degrees, so the pink stays evenly inset
    /// only if both are edited together. The head follows the ears and hides their lower ends.
    /// </summary>
    private static Motif Rabbit() => new MotifBuilder("rabbit")
        .Pair(LightStone, TiltedEllipse(P(-0.22f, 0.55f), 0.14f, 0.42f, 10f))
        .Pair(Blush, TiltedEllipse(P(-0.22f, 0.55f), 0.07f, 0.32f, 10f))
        .Add(LightStone, Ellipse(P(0, -0.6f), 0.5f, 0.38f))
        .Add(LightStone, Circle(P(0, 0.0f), 0.42f))
        .Add(Snow, Ellipse(P(0, -0.62f), 0.26f, 0.28f))
        .Pair(Ink, Circle(P(-0.17f, 0.06f), 0.06f, 16))
        .Pair(Blush, Ellipse(P(-0.26f, -0.12f), 0.08f, 0.05f, 16))
        .Add(Pink, Triangle(P(-0.06f, -0.07f), P(0.06f, -0.07f), P(0, -0.14f)))
        .Add(Snow, Rect(-0.06f, -0.3f, 0.06f, -0.17f))
        .Pair(Snow, Ellipse(P(-0.3f, -0.93f), 0.14f, 0.07f, 16))
        .Build();

    /// <summary>
    /// This is a side view facing right, so apart from the legs it is built with Add. The legs
    /// overlap the branch below and run up to -0.42, where the body, reaching down to -0.47, covers
    /// their tops.
    /// </summary>
    private static Motif Bird() => new MotifBuilder("bird")
        .Add(DarkBrown, Rect(-0.95f, -0.7f, 0.95f, -0.6f))
        .Pair(Orange, Rect(-0.12f, -0.66f, -0.07f, -0.42f))
        .Add(Navy, Triangle(P(-0.45f, 0.0f), P(-0.95f, 0.05f), P(-0.9f, 0.3f)))
        .Add(Blue, Ellipse(P(-0.05f, -0.05f), 0.5f, 0.42f))
        .Add(Coral, Ellipse(P(0.12f, -0.15f), 0.3f, 0.28f))
        .Add(Blue, Circle(P(0.35f, 0.38f), 0.3f))
        .Add(Navy, TiltedEllipse(P(-0.2f, 0.0f), 0.36f, 0.18f, 18f))
        .Add(Orange, Triangle(P(0.6f, 0.48f), P(0.6f, 0.32f), P(0.88f, 0.4f)))
        .Add(Ink, Circle(P(0.44f, 0.45f), 0.055f, 16))
        .Add(Shine, Circle(P(0.46f, 0.47f), 0.036f, 16))
        .Build();

    /// <summary>
    /// Feet and flippers precede the body so that only their outer parts show. The white face discs
    /// have radius 0.15 at 0.15 from the centre, so they just touch in the middle, and the beak is
    /// laid over the area below that point.
    /// </summary>
    private static Motif Penguin() => new MotifBuilder("penguin")
        .Pair(Orange, Ellipse(P(-0.2f, -0.9f), 0.18f, 0.08f, 16))
        .Pair(Slate, TiltedEllipse(P(-0.5f, -0.15f), 0.14f, 0.42f, -20f))
        .Add(Slate, Ellipse(P(0, -0.15f), 0.5f, 0.75f, 28))
        .Add(Slate, Circle(P(0, 0.5f), 0.38f))
        .Add(Snow, Ellipse(P(0, -0.28f), 0.36f, 0.58f))
        .Pair(Snow, Circle(P(-0.15f, 0.52f), 0.15f, 20))
        .Pair(Ink, Circle(P(-0.14f, 0.54f), 0.06f, 16))
        .Add(Orange, Triangle(P(-0.1f, 0.38f), P(0.1f, 0.38f), P(0, 0.22f)))
        .Pair(Blush, Ellipse(P(-0.25f, 0.32f), 0.07f, 0.04f, 16))
        .Build();

    private static Motif Frog() => new MotifBuilder("frog")
        .Pair(DeepLeaf, Ellipse(P(-0.5f, -0.75f), 0.3f, 0.13f))
        .Add(Leaf, Ellipse(P(0, -0.2f), 0.85f, 0.55f, 28))
        .Pair(Leaf, Circle(P(-0.45f, 0.35f), 0.3f))
        .Pair(Snow, Circle(P(-0.45f, 0.38f), 0.2f))
        .Pair(Ink, Circle(P(-0.43f, 0.38f), 0.1f, 20))
        .Pair(Shine, Circle(P(-0.4f, 0.42f), 0.035f, 16))
        .Add(DeepLeaf, Arc(P(0, -0.15f), 0.45f, 0.18f, 180f, 360f, 16))
        .Add(Leaf, Arc(P(0, -0.13f), 0.4f, 0.13f, 180f, 360f, 16))
        .Pair(Pink, Ellipse(P(-0.6f, -0.15f), 0.1f, 0.06f, 16))
        .Pair(Lime, Ellipse(P(-0.25f, -0.7f), 0.16f, 0.09f, 16))
        .Build();
}
