/*
 * Assembles four buildings from rectangles, triangles and a few curves, added from back to front
 * so that each part hides the rough ends of the one behind. MotifBuilder turns each outline into a
 * convex hull and mirrors those given to Pair, so stepped or notched walls are made from separate
 * blocks. Its final fitting rescales the whole scene, and only the proportions between parts
 * matter.
 */
using static Crease.LevelForge.Motifs.MotifPalette;
using static Crease.LevelForge.Motifs.Shapes;

namespace Crease.LevelForge.Motifs;

/// <summary>Buildings and places to stay.</summary>
internal static class PlaceMotifs
{
    public static Motif[] All() => [House(), Castle(), Lighthouse(), Tent()];

    /// <summary>
    /// The chimney starts at y = 0.3, below the roof's slope, and comes before the roof so that its
    /// foot is hidden. A window is a brown rectangle with four sky panes on top; the brown left
    /// between them forms the bars, 0.02 wide upright and 0.04 across.
    /// </summary>
    private static Motif House() => new MotifBuilder("house")
        .Add(Leaf, Rect(-0.95f, -0.95f, 0.95f, -0.8f))
        .Add(DarkBrown, Rect(0.3f, 0.3f, 0.5f, 0.85f))
        .Add(Tan, Rect(-0.7f, -0.82f, 0.7f, 0.15f))
        .Add(Red, Triangle(P(-0.88f, 0.1f), P(0.88f, 0.1f), P(0, 0.8f)))
        .Add(Sky, Regular(P(0, 0.35f), 0.13f, 20))
        .Add(Brown, Rect(-0.16f, -0.82f, 0.16f, -0.25f))
        .Add(Mustard, Circle(P(0.09f, -0.55f), 0.035f, 16))
        .Pair(Brown, Rect(-0.6f, -0.52f, -0.28f, -0.14f))
        .Pair(Sky, Rect(-0.57f, -0.49f, -0.45f, -0.35f))
        .Pair(Sky, Rect(-0.43f, -0.49f, -0.31f, -0.35f))
        .Pair(Sky, Rect(-0.57f, -0.31f, -0.45f, -0.17f))
        .Pair(Sky, Rect(-0.43f, -0.31f, -0.31f, -0.17f))
        .Build();

    /// <summary>
    /// Poles precede the tower roofs, which cover their lower ends. The wall's battlements are two
    /// paired blocks, four in all, because a single hull would fill the gaps. The gate and the
    /// slits in the towers are each a rectangle with a half disc on top, meeting at the same height
    /// and width so they read as one arched opening.
    /// </summary>
    private static Motif Castle() => new MotifBuilder("castle")
        .Pair(Red, Triangle(P(-0.63f, 0.72f), P(-0.63f, 0.98f), P(-0.4f, 0.85f)))
        .Pair(Ink, Rect(-0.67f, 0.5f, -0.63f, 0.98f))
        .Add(Stone, Rect(-0.5f, -0.9f, 0.5f, 0.2f))
        .Pair(Stone, Rect(-0.5f, 0.2f, -0.36f, 0.34f))
        .Pair(Stone, Rect(-0.22f, 0.2f, -0.08f, 0.34f))
        .Pair(LightStone, Rect(-0.9f, -0.9f, -0.42f, 0.3f))
        .Pair(Blue, Triangle(P(-0.96f, 0.28f), P(-0.36f, 0.28f), P(-0.66f, 0.75f)))
        .Add(DarkBrown, Rect(-0.2f, -0.9f, 0.2f, -0.4f))
        .Add(DarkBrown, Arc(P(0, -0.4f), 0.2f, 0.2f, 0f, 180f, 12))
        .Pair(Ink, Rect(-0.72f, -0.2f, -0.6f, 0.0f))
        .Pair(Ink, Arc(P(-0.66f, 0.0f), 0.06f, 0.06f, 0f, 180f, 8))
        .Pair(Ink, Rect(-0.34f, -0.15f, -0.24f, 0.0f))
        .Build();

    /// <summary>
    /// The tower narrows from a half width of 0.3 at y = -0.7 to 0.2 at y = 0.4, and the stripes
    /// must follow that slope: at y = -0.5 it gives 0.3 - 0.2 / 11 = 0.282. Moving a stripe means
    /// working out its corners again. The beams start inside the lamp and come before it, so their
    /// points are covered.
    /// </summary>
    private static Motif Lighthouse() => new MotifBuilder("lighthouse")
        .Add(Blue, Rect(-0.95f, -0.95f, 0.95f, -0.72f))
        .Add(Stone, Ellipse(P(-0.2f, -0.72f), 0.55f, 0.2f))
        .Add(Slate, Ellipse(P(0.35f, -0.76f), 0.35f, 0.14f))
        .Pair(Butter, Triangle(P(-0.15f, 0.55f), P(-0.95f, 0.75f), P(-0.95f, 0.4f)))
        .Add(Snow, Poly(P(-0.3f, -0.7f), P(0.3f, -0.7f), P(0.2f, 0.4f), P(-0.2f, 0.4f)))
        .Add(Red, Poly(P(-0.282f, -0.5f), P(0.282f, -0.5f), P(0.264f, -0.3f), P(-0.264f, -0.3f)))
        .Add(Red, Poly(P(-0.245f, -0.1f), P(0.245f, -0.1f), P(0.227f, 0.1f), P(-0.227f, 0.1f)))
        .Add(Red, Poly(P(-0.3f, -0.7f), P(0.3f, -0.7f), P(0.291f, -0.6f), P(-0.291f, -0.6f)))
        .Add(Red, Poly(P(-0.21f, 0.3f), P(0.21f, 0.3f), P(0.2f, 0.4f), P(-0.2f, 0.4f)))
        .Add(Slate, Rect(-0.28f, 0.38f, 0.28f, 0.45f))
        .Add(Butter, Rect(-0.17f, 0.45f, 0.17f, 0.68f))
        .Add(Slate, Rect(-0.02f, 0.45f, 0.02f, 0.68f))
        .Add(Red, Triangle(P(-0.24f, 0.68f), P(0.24f, 0.68f), P(0, 0.92f)))
        .Add(DarkBrown, Rect(-0.08f, -0.7f, 0.08f, -0.52f))
        .Build();

    /// <summary>
    /// The pole starts at y = 0.6, below the peak at 0.7, so the canvas hides its foot. The darker
    /// side and the open flap each reuse corners of the triangle beneath them, and need to move
    /// with it to keep their edges flush.
    /// </summary>
    private static Motif Tent() => new MotifBuilder("tent")
        .Add(Leaf, Rect(-0.95f, -0.85f, 0.95f, -0.7f))
        .Add(Ink, Rect(-0.02f, 0.6f, 0.02f, 0.95f))
        .Add(Red, Triangle(P(0.02f, 0.95f), P(0.02f, 0.78f), P(0.25f, 0.87f)))
        .Add(Orange, Triangle(P(-0.85f, -0.72f), P(0.85f, -0.72f), P(0, 0.7f)))
        .Add(Caramel, Triangle(P(0, 0.7f), P(0.85f, -0.72f), P(0.45f, -0.72f)))
        .Add(DarkBrown, Triangle(P(-0.32f, -0.72f), P(0.32f, -0.72f), P(0, 0.15f)))
        .Add(Mustard, Triangle(P(-0.32f, -0.72f), P(-0.08f, -0.72f), P(0, 0.15f)))
        .Pair(Brown, Triangle(P(-0.85f, -0.72f), P(-0.95f, -0.85f), P(-0.8f, -0.85f)))
        .Build();
}
