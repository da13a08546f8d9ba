/*
 * Builds seven pictures of boats, road and rail vehicles and aircraft from flat coloured shapes.
 * All collects the results of the private methods, each of which is a single chain from a new
 * MotifBuilder through its shapes to Build. Shapes are layered in call order, so a part that
 * should look tucked behind another is added first. Pair serves the parts that match on both sides
 * of x = 0, and the rest are placed singly with Add. Neighbouring shapes are fitted by matching
 * numbers rather than shared variables, so moving one part usually means editing the parts it
 * touches.
 */
using static Crease.LevelForge.Motifs.MotifPalette;
using static Crease.LevelForge.Motifs.Shapes;

namespace Crease.LevelForge.Motifs;

/// <summary>Things that sail, drive and fly.</summary>
internal static class VehicleMotifs
{
    public static Motif[] All() => [Boat(), Sailboat(), Car(), Train(), Rocket(), Plane(), HotAirBalloon()];

    /// <summary>
    /// The funnel comes before the cabin and roof, which hide its foot. The Pair call gives
    /// portholes at -0.25 and 0.25, and the single one at 0 completes an even row. The navy band
    /// follows the hull's slope: at y = -0.45 the right side has come in from 0.9 to about 0.74,
    /// which is the band's corner. The waves have radius 0.32 on a 0.6 step, so they overlap by
    /// 0.04 and leave no gap.
    /// </summary>
    private static Motif Boat() => new MotifBuilder("boat")
        .Add(Slate, Rect(0.1f, 0.1f, 0.32f, 0.55f))
        .Add(Red, Rect(0.1f, 0.45f, 0.32f, 0.55f))
        .Add(LightStone, Circle(P(0.35f, 0.75f), 0.1f, 16))
        .Add(LightStone, Circle(P(0.55f, 0.85f), 0.13f, 20))
        .Add(Snow, Rect(-0.45f, -0.2f, 0.45f, 0.15f))
        .Add(Blue, Rect(-0.35f, 0.15f, 0.25f, 0.2f))
        .Pair(Sky, Circle(P(-0.25f, -0.02f), 0.07f, 16))
        .Add(Sky, Circle(P(0.0f, -0.02f), 0.07f, 16))
        .Add(Red, Poly(P(-0.95f, -0.2f), P(0.9f, -0.2f), P(0.65f, -0.6f), P(-0.7f, -0.6f)))
        .Add(Navy, Poly(P(-0.8f, -0.45f), P(0.74f, -0.45f), P(0.65f, -0.6f), P(-0.7f, -0.6f)))
        .Add(Blue, Arc(P(-0.6f, -0.62f), 0.32f, 0.18f, 180f, 360f, 12))
        .Add(Blue, Arc(P(0.0f, -0.62f), 0.32f, 0.18f, 180f, 360f, 12))
        .Add(Blue, Arc(P(0.6f, -0.62f), 0.32f, 0.18f, 180f, 360f, 12))
        .Build();

    /// <summary>
    /// The sails start 0.06 from the centre line while the mast reaches only 0.03, leaving a thin
    /// gap on each side. The mast's foot at -0.45 lies below the deck at -0.42 and is covered by
    /// the hull added later.
    /// </summary>
    private static Motif Sailboat() => new MotifBuilder("sailboat")
        .Add(DarkBrown, Rect(-0.03f, -0.45f, 0.03f, 0.95f))
        .Add(Butter, Triangle(P(0.06f, -0.35f), P(0.06f, 0.9f), P(0.75f, -0.35f)))
        .Add(Coral, Triangle(P(-0.06f, -0.35f), P(-0.06f, 0.72f), P(-0.6f, -0.35f)))
        .Add(Red, Triangle(P(0.03f, 0.95f), P(0.03f, 0.8f), P(-0.22f, 0.87f)))
        .Add(Brown, Poly(P(-0.85f, -0.42f), P(0.85f, -0.42f), P(0.55f, -0.75f), P(-0.55f, -0.75f)))
        .Add(Caramel, Rect(-0.75f, -0.52f, 0.75f, -0.47f))
        .Add(Blue, Arc(P(-0.6f, -0.75f), 0.35f, 0.18f, 180f, 360f, 12))
        .Add(Blue, Arc(P(0.05f, -0.75f), 0.35f, 0.18f, 180f, 360f, 12))
        .Add(Blue, Arc(P(0.65f, -0.75f), 0.35f, 0.18f, 180f, 360f, 12))
        .Build();

    /// <summary>
    /// The body capsule spans x from -0.95 to 0.95 and y from -0.4 to 0, so the cabin's base at y =
    /// 0 rests exactly on its top. The outer window edges slant with the cabin, and the gap from
    /// -0.1 to -0.03 leaves a red pillar between the panes. The wheels can use Pair because they
    /// sit evenly about x = 0, whereas the two end lights differ and are placed one by one.
    /// </summary>
    private static Motif Car() => new MotifBuilder("car")
        .Add(Red, Poly(P(-0.45f, 0.0f), P(0.3f, 0.0f), P(0.15f, 0.42f), P(-0.3f, 0.42f)))
        .Add(Sky, Poly(P(-0.36f, 0.05f), P(-0.1f, 0.05f), P(-0.1f, 0.34f), P(-0.25f, 0.34f)))
        .Add(Sky, Poly(P(-0.03f, 0.05f), P(0.21f, 0.05f), P(0.1f, 0.34f), P(-0.03f, 0.34f)))
        .Add(Red, Capsule(P(-0.75f, -0.2f), P(0.75f, -0.2f), 0.2f))
        .Add(Butter, Ellipse(P(0.9f, -0.12f), 0.06f, 0.07f, 16))
        .Add(Coral, Rect(-0.98f, -0.32f, -0.88f, -0.22f))
        .Add(DeepRed, Rect(-0.12f, -0.05f, 0.02f, -0.01f))
        .Pair(Ink, Circle(P(-0.5f, -0.42f), 0.22f))
        .Pair(LightStone, Circle(P(-0.5f, -0.42f), 0.1f, 16))
        .Build();

    /// <summary>
    /// The big rear wheel and the two smaller ones have different centre heights so that they reach
    /// nearly the same rail line: -0.6 - 0.27 = -0.87 and -0.65 - 0.2 = -0.85. The red rod runs
    /// from x = -0.55 to 0.55, the centres of the outer wheels, and is added last so that it
    /// crosses all three hubs.
    /// </summary>
    private static Motif Train() => new MotifBuilder("train")
        .Add(LightStone, Circle(P(0.55f, 0.82f), 0.1f, 16))
        .Add(LightStone, Circle(P(0.8f, 0.88f), 0.13f, 20))
        .Add(Ink, Poly(P(0.28f, 0.25f), P(0.5f, 0.25f), P(0.58f, 0.62f), P(0.2f, 0.62f)))
        .Add(Blue, Rect(-0.2f, -0.4f, 0.78f, 0.25f))
        .Add(Navy, Rect(0.78f, -0.35f, 0.85f, 0.2f))
        .Add(Mustard, Circle(P(0.05f, 0.3f), 0.1f, 16))
        .Add(Red, Rect(-0.9f, -0.4f, -0.2f, 0.55f))
        .Add(DeepRed, Rect(-0.98f, 0.55f, -0.12f, 0.66f))
        .Add(Sky, Rect(-0.75f, 0.1f, -0.38f, 0.42f))
        .Add(Ink, Triangle(P(0.78f, -0.4f), P(0.98f, -0.6f), P(0.78f, -0.6f)))
        .Add(Slate, Rect(-0.95f, -0.52f, 0.85f, -0.4f))
        .Add(Ink, Circle(P(-0.55f, -0.6f), 0.27f))
        .Add(Ink, Circle(P(0.1f, -0.65f), 0.2f))
        .Add(Ink, Circle(P(0.55f, -0.65f), 0.2f))
        .Add(LightStone, Circle(P(-0.55f, -0.6f), 0.1f, 16))
        .Add(LightStone, Circle(P(0.1f, -0.65f), 0.07f, 16))
        .Add(LightStone, Circle(P(0.55f, -0.65f), 0.07f, 16))
        .Add(Red, Rect(-0.55f, -0.66f, 0.55f, -0.6f))
        .Build();

    // Against the night sky: a rocket alone is too thin to carry a picture.
    private static Motif Rocket() => new MotifBuilder("rocket")
        .Add(Navy, Circle(P(0, 0), 0.98f, 28))
        .Add(Mustard, Poly(P(-0.16f, -0.55f), P(0.16f, -0.55f), P(0, -0.98f)))
        .Add(Orange, Poly(P(-0.1f, -0.55f), P(0.1f, -0.55f), P(0, -0.8f)))
        .Pair(Red, Poly(P(-0.2f, -0.15f), P(-0.48f, -0.4f), P(-0.48f, -0.62f), P(-0.2f, -0.45f)))
        .Add(Sky, Poly(P(-0.26f, -0.5f), P(0.26f, -0.5f), P(0.28f, 0.3f), P(0.2f, 0.5f), P(-0.2f, 0.5f), P(-0.28f, 0.3f)))
        .Add(Red, Arc(P(0, 0.42f), 0.22f, 0.55f, 0f, 180f, 14))
        .Add(Red, Rect(-0.08f, -0.65f, 0.08f, -0.3f))
        .Add(Slate, Rect(-0.2f, -0.58f, 0.2f, -0.5f))
        .Add(Snow, Circle(P(0, 0.1f), 0.15f, 20))
        .Add(Blue, Circle(P(0, 0.1f), 0.1f, 20))
        .Add(Shine, Circle(P(-0.03f, 0.13f), 0.035f, 16))
        .Build();

    // On a patch of sky: a plane alone is too thin to carry a picture.
    private static Motif Plane() => new MotifBuilder("plane")
        .Add(Butter, Circle(P(0, 0), 0.98f, 28))
        .Pair(Sky, Poly(P(-0.06f, 0.25f), P(-0.95f, -0.1f), P(-0.95f, -0.22f), P(-0.06f, -0.05f)))
        .Pair(Sky, Poly(P(-0.05f, -0.62f), P(-0.38f, -0.85f), P(-0.38f, -0.93f), P(-0.05f, -0.82f)))
        .Pair(Slate, Rect(-0.5f, -0.1f, -0.38f, 0.12f))
        .Add(Blue, Capsule(P(0, -0.75f), P(0, 0.75f), 0.13f))
        .Add(Navy, Ellipse(P(0, 0.68f), 0.08f, 0.13f, 16))
        .Add(Red, Rect(-0.03f, -0.92f, 0.03f, -0.6f))
        .Build();

    /// <summary>
    /// The envelope is an ellipse over a tapering skirt. Each yellow stripe is likewise in two
    /// parts: a Strip cut to the ellipse, and a triangle whose upper corners at x = 0.2 and 0.38
    /// repeat the strip's limits so the stripe runs on unbroken. The dark red collar then covers
    /// the lower tips. The ropes, centred at y = -0.55 and 0.2 long, bridge the space between the
    /// collar at -0.46 and the basket at -0.65.
    /// </summary>
    private static Motif HotAirBalloon() => new MotifBuilder("hot-air-balloon")
        .Add(Red, Poly(P(-0.5f, 0.1f), P(0.5f, 0.1f), P(0.16f, -0.4f), P(-0.16f, -0.4f)))
        .Add(Red, Ellipse(P(0, 0.35f), 0.58f, 0.6f, 28))
        .Add(Mustard, Strip(P(0, 0.35f), 0.58f, 0.6f, -0.38f, -0.2f))
        .Add(Mustard, Strip(P(0, 0.35f), 0.58f, 0.6f, 0.2f, 0.38f))
        .Add(Mustard, Poly(P(-0.2f, 0.1f), P(-0.38f, 0.1f), P(-0.1f, -0.38f)))
        .Add(Mustard, Poly(P(0.2f, 0.1f), P(0.38f, 0.1f), P(0.1f, -0.38f)))
        .Add(DeepRed, Rect(-0.18f, -0.46f, 0.18f, -0.38f))
        .Pair(DarkBrown, RotatedRect(P(-0.15f, -0.55f), 0.025f, 0.2f, -8f))
        .Add(Brown, Poly(P(-0.2f, -0.65f), P(0.2f, -0.65f), P(0.16f, -0.95f), P(-0.16f, -0.95f)))
        .Add(Caramel, Rect(-0.2f, -0.72f, 0.2f, -0.65f))
        .Build();
}
