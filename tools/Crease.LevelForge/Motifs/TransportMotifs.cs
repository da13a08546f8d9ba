/*
 * Builds four side-view transport pictures as stacks of flat coloured shapes. All calls one
 * private method per picture, and each method starts a MotifBuilder with an identifier, adds its
 * shapes and ends with Build. Coordinates stay roughly within -1 to 1 on both axes with y pointing
 * up, so wheels sit at negative y. The order of the Add calls is the layering: a later shape
 * covers an earlier one, which is how hubs show on tyres and joints stay hidden. The pictures
 * share no state, so one can change without affecting another.
 */
using System.Numerics;
using static Crease.LevelForge.Motifs.MotifPalette;
using static Crease.LevelForge.Motifs.Shapes;

namespace Crease.LevelForge.Motifs;

/// <summary>Ways to get about on land and under the sea, seen from the side.</summary>
internal static class TransportMotifs
{
    public static Motif[] All() => [Bus(), Bicycle(), Tractor(), Submarine()];

    private static Motif Bus()
    {
        // The body is the points of four corner circles passed as one shape, which gives it
        // rounded corners. The circles reach x = 0.95 on each side (0.8 + 0.15 below, 0.78 + 0.17
        // above), and the orange stripe uses the same limits to end flush with the body.
        var bus = new MotifBuilder("bus")
            .Add(Mustard, [.. Circle(P(-0.8f, -0.42f), 0.15f), .. Circle(P(0.8f, -0.42f), 0.15f), .. Circle(P(0.78f, 0.55f), 0.17f), .. Circle(P(-0.78f, 0.55f), 0.17f)])
            .Add(Orange, Rect(-0.95f, -0.3f, 0.95f, -0.18f))
            .Add(Sky, Rect(0.56f, -0.22f, 0.8f, 0.5f))
            .Add(Sky, Rect(0.82f, 0.05f, 0.95f, 0.5f))
            .Add(Navy, Rect(0.675f, -0.22f, 0.685f, 0.5f));
        // Windows are 0.28 wide on a 0.34 step, leaving 0.06 between them: the first spans -0.82
        // to -0.54 and the last 0.2 to 0.48. A fifth would run into the door, which starts at
        // 0.56.
        for (var i = 0; i < 4; i++)
        {
            var left = -0.82f + i * 0.34f;
            bus.Add(Sky, Rect(left, 0.08f, left + 0.28f, 0.5f));
        }

        return bus
            .Add(Butter, Circle(P(0.88f, -0.1f), 0.055f, 16))
            .Add(Slate, Rect(-0.97f, -0.55f, 0.97f, -0.45f))
            .Add(Ink, Circle(P(-0.52f, -0.55f), 0.22f))
            .Add(Ink, Circle(P(0.52f, -0.55f), 0.22f))
            .Add(LightStone, Circle(P(-0.52f, -0.55f), 0.1f, 16))
            .Add(LightStone, Circle(P(0.52f, -0.55f), 0.1f, 16))
            .Build();
    }

    private static Motif Bicycle()
    {
        // The frame and wheels hang on these shared points, so moving one moves every tube that
        // ends there. The hubs are 1.0 apart and the tyres have radius 0.5, so the wheels just
        // touch at x = 0.
        var rear = P(-0.5f, -0.35f);
        var front = P(0.5f, -0.35f);
        var crank = P(-0.05f, -0.35f);
        var seat = P(-0.18f, 0.2f);
        var head = P(0.36f, 0.2f);
        var bike = new MotifBuilder("bicycle");
        foreach (var hub in (ReadOnlySpan<Vector2>)[rear, front])
        {
            // Each spoke is 0.8 long, the diameter of the light disc, so its ends meet the tyre.
            // The two tilted bars and the upright one lie 60 degrees apart, and the hub goes on
            // last to cover their crossing.
            bike.Add(Ink, Circle(hub, 0.5f, 28))
                .Add(LightStone, Circle(hub, 0.4f, 28))
                .Add(Stone, RotatedRect(hub, 0.8f, 0.025f, 30f))
                .Add(Stone, RotatedRect(hub, 0.8f, 0.025f, -30f))
                .Add(Stone, RotatedRect(hub, 0.025f, 0.8f, 0f))
                .Add(Slate, Circle(hub, 0.06f, 16));
        }

        // The frame goes over both wheels, and the basket follows its contents so that it hides
        // their lower part. The two brown bands widen with the basket's sloping sides, so they
        // need new x limits if its outline changes. The crank disc comes last to cover the tube
        // ends that meet there.
        return bike
            .Add(Red, Capsule(rear, crank, 0.05f, 4))
            .Add(Red, Capsule(rear, seat, 0.05f, 4))
            .Add(Red, Capsule(crank, seat, 0.055f, 4))
            .Add(Red, Capsule(seat, head, 0.055f, 4))
            .Add(Red, Capsule(crank, head, 0.06f, 4))
            .Add(Red, Capsule(head, front, 0.055f, 4))
            .Add(Slate, Capsule(head, P(0.32f, 0.42f), 0.035f, 4))
            .Add(Ink, Capsule(P(0.2f, 0.44f), P(0.4f, 0.44f), 0.04f, 4))
            .Add(Ink, Capsule(seat, P(-0.2f, 0.32f), 0.03f, 4))
            .Add(Brown, Poly(P(-0.38f, 0.36f), P(-0.02f, 0.36f), P(-0.1f, 0.3f), P(-0.32f, 0.28f)))
            .Add(Tan, TiltedEllipse(P(0.6f, 0.5f), 0.3f, 0.12f, 20f, 16))
            .Add(Leaf, TiltedEllipse(P(0.88f, 0.56f), 0.07f, 0.18f, -15f, 12))
            .Add(Caramel, Poly(P(0.4f, -0.02f), P(0.94f, -0.02f), P(1.02f, 0.48f), P(0.34f, 0.48f)))
            .Add(Brown, Rect(0.36f, 0.29f, 1.0f, 0.34f))
            .Add(Brown, Rect(0.38f, 0.12f, 0.96f, 0.17f))
            .Add(Slate, Circle(crank, 0.1f, 16))
            .Build();
    }

    /// <summary>
    /// The mudguard arc shares the rear wheel's centre with a radius of 0.58 against 0.52, so a
    /// 0.06 rim shows above the tyre. The wheels differ in size but stand on nearly the same
    /// ground: -0.42 - 0.52 = -0.94 and -0.62 - 0.3 = -0.92.
    /// </summary>
    private static Motif Tractor() => new MotifBuilder("tractor")
        .Add(Slate, Rect(0.52f, 0.12f, 0.62f, 0.6f))
        .Add(Leaf, Rect(-0.1f, -0.42f, 0.9f, 0.15f))
        .Add(DeepLeaf, Rect(0.82f, -0.35f, 0.94f, 0.1f))
        .Add(Leaf, Rect(-0.88f, -0.3f, -0.05f, 0.72f))
        .Add(DeepLeaf, Rect(-0.96f, 0.66f, 0.02f, 0.8f))
        .Add(Sky, Rect(-0.72f, 0.2f, -0.2f, 0.6f))
        .Add(DeepLeaf, Arc(P(-0.45f, -0.42f), 0.58f, 0.58f, 0f, 180f, 14))
        .Add(Ink, Circle(P(-0.45f, -0.42f), 0.52f, 28))
        .Add(Mustard, Circle(P(-0.45f, -0.42f), 0.27f))
        .Add(Ink, Circle(P(-0.45f, -0.42f), 0.08f, 16))
        .Add(Ink, Circle(P(0.62f, -0.62f), 0.3f))
        .Add(Mustard, Circle(P(0.62f, -0.62f), 0.15f, 20))
        .Add(Ink, Circle(P(0.62f, -0.62f), 0.05f, 16))
        .Add(Butter, Rect(0.86f, -0.05f, 0.94f, 0.06f))
        .Build();

    /// <summary>
    /// The periscope, tower and propeller shaft come before the shapes that hide their inner ends.
    /// The hull capsule spans x from -0.95 to 0.95 (0.4 + 0.55), so the shaft, ending at -0.85,
    /// runs in under it.
    /// </summary>
    private static Motif Submarine() => new MotifBuilder("submarine")
        .Add(Sky, Circle(P(-0.62f, 0.62f), 0.08f, 16))
        .Add(Sky, Circle(P(-0.8f, 0.8f), 0.06f, 16))
        .Add(Slate, Rect(0.02f, 0.45f, 0.1f, 0.82f))
        .Add(Slate, Rect(0.02f, 0.75f, 0.28f, 0.83f))
        .Add(Orange, Poly(P(-0.36f, 0.2f), P(0.3f, 0.2f), P(0.22f, 0.58f), P(-0.26f, 0.58f)))
        .Add(Slate, Ellipse(P(-0.98f, -0.18f), 0.07f, 0.3f, 16))
        .Add(Slate, Rect(-0.98f, -0.22f, -0.85f, -0.14f))
        .Add(Mustard, Capsule(P(-0.4f, -0.18f), P(0.4f, -0.18f), 0.55f, 12))
        .Add(Orange, Poly(P(-0.62f, -0.72f), P(-0.3f, -0.72f), P(-0.2f, -0.6f), P(-0.55f, -0.6f)))
        .Add(Navy, Circle(P(-0.36f, -0.15f), 0.16f, 20))
        .Add(Navy, Circle(P(0.04f, -0.15f), 0.16f, 20))
        .Add(Navy, Circle(P(0.44f, -0.15f), 0.16f, 20))
        .Add(Sky, Circle(P(-0.36f, -0.15f), 0.1f, 20))
        .Add(Sky, Circle(P(0.04f, -0.15f), 0.1f, 20))
        .Add(Sky, Circle(P(0.44f, -0.15f), 0.1f, 20))
        .Add(Butter, TiltedEllipse(P(-0.5f, 0.16f), 0.22f, 0.06f, 15f, 16))
        .Build();
}
