/*
 * Builds the sea pictures as stacks of flat coloured outlines on a canvas running roughly from -1
 * to 1 on both axes, with y pointing up. All calls one method per picture; each feeds outlines
 * from Shapes to a MotifBuilder and ends with Build. Because an outline becomes its convex hull,
 * anything bent or notched is split into several convex pieces. The order of the Add and Pair
 * calls is the stacking order, so backs and limbs come first and faces last. Pair is given the
 * left-hand outline of a symmetric couple.
 */
using System.Numerics;
using static Crease.LevelForge.Motifs.MotifPalette;
using static Crease.LevelForge.Motifs.Shapes;

namespace Crease.LevelForge.Motifs;

/// <summary>Creatures and finds of the sea shore and the reef.</summary>
internal static class SeaMotifs
{
    /// <summary>
    /// Builds new motifs on each call, and the array order is the order callers receive. A motif
    /// method that is not listed here does not reach them.
    /// </summary>
    public static Motif[] All() => [Octopus(), Crab(), Starfish(), Jellyfish(), Seahorse(), Shell()];

    /// <summary>
    /// An arm is two Taper pieces, since a single hull would fill in the bend. The second piece
    /// starts with the centre and radius where the first ends, such as (-0.78, -0.42) with 0.13, so
    /// the joint shows no step; move both together. The arms precede the body so that it covers
    /// their roots. The body joins two ellipses in one outline, which lets the hull bridge head and
    /// skirt. The mouth is an Arc from 180 to 360 degrees, the lower half of an ellipse closed by
    /// its flat chord.
    /// </summary>
    private static Motif Octopus() => new MotifBuilder("octopus")
        .Pair(Plum, Taper(P(-0.4f, -0.1f), 0.17f, P(-0.78f, -0.42f), 0.13f))
        .Pair(Plum, Taper(P(-0.78f, -0.42f), 0.13f, P(-0.92f, -0.15f), 0.09f))
        .Pair(Plum, Taper(P(-0.25f, -0.2f), 0.16f, P(-0.45f, -0.68f), 0.12f))
        .Pair(Plum, Taper(P(-0.45f, -0.68f), 0.12f, P(-0.72f, -0.84f), 0.08f))
        .Pair(Plum, Taper(P(-0.08f, -0.25f), 0.15f, P(-0.14f, -0.74f), 0.11f))
        .Pair(Plum, Taper(P(-0.14f, -0.74f), 0.11f, P(-0.02f, -0.94f), 0.07f))
        .Add(Plum, [.. Ellipse(P(0, 0.35f), 0.62f, 0.6f, 28), .. Ellipse(P(0, -0.12f), 0.5f, 0.28f)])
        .Pair(Lilac, Circle(P(-0.3f, 0.65f), 0.09f, 16))
        .Add(Lilac, Circle(P(0.05f, 0.8f), 0.07f, 16))
        .Pair(Snow, Circle(P(-0.22f, 0.2f), 0.13f, 20))
        .Pair(Ink, Circle(P(-0.2f, 0.19f), 0.07f, 16))
        .Pair(Pink, Ellipse(P(-0.42f, 0.0f), 0.09f, 0.05f, 16))
        .Add(Ink, Arc(P(0, -0.02f), 0.1f, 0.06f, 180f, 360f, 8))
        .Build();

    /// <summary>
    /// Legs, claw arms and eye stalks go in before the big shell ellipse, which hides their inner
    /// ends. A claw needs two tilted ellipses, because one hull would close the gap between the
    /// pincers. The stalk ends at y = 0.42, inside the eye circle that starts at 0.36, so stalk and
    /// eye stay joined.
    /// </summary>
    private static Motif Crab() => new MotifBuilder("crab")
        .Pair(DeepRed, Capsule(P(-0.45f, -0.12f), P(-0.88f, -0.3f), 0.06f))
        .Pair(DeepRed, Capsule(P(-0.45f, -0.25f), P(-0.86f, -0.58f), 0.06f))
        .Pair(DeepRed, Capsule(P(-0.38f, -0.38f), P(-0.66f, -0.82f), 0.06f))
        .Pair(Red, Capsule(P(-0.35f, 0.0f), P(-0.6f, 0.38f), 0.09f))
        .Pair(Red, TiltedEllipse(P(-0.72f, 0.62f), 0.23f, 0.34f, 20f))
        .Pair(Red, TiltedEllipse(P(-0.45f, 0.6f), 0.12f, 0.24f, -18f))
        .Pair(Red, Rect(-0.2f, 0.1f, -0.14f, 0.42f))
        .Add(Red, Ellipse(P(0, -0.15f), 0.64f, 0.46f, 28))
        .Pair(Coral, Circle(P(-0.3f, -0.05f), 0.07f, 16))
        .Add(Coral, Circle(P(0.1f, 0.08f), 0.06f, 16))
        .Pair(Snow, Circle(P(-0.17f, 0.46f), 0.1f, 16))
        .Pair(Ink, Circle(P(-0.16f, 0.47f), 0.055f, 16))
        .Add(DeepRed, Arc(P(0, -0.25f), 0.16f, 0.08f, 180f, 360f, 10))
        .Build();

    /// <summary>
    /// The outline of a star is not convex, so one hull over its tips would give a pentagon. The
    /// body is therefore a disc plus five separate arms that overlap at the centre.
    /// </summary>
    private static Motif Starfish()
    {
        var star = new MotifBuilder("starfish")
            .Add(Orange, Circle(P(0, 0), 0.44f, 28));
        for (var i = 0; i < 5; i++)
        {
            // Adding 90 degrees makes the first arm point straight up; the others follow at 162,
            // 234, 306 and 378. For i = 0 the arm ends at (0, 0.72) with radius 0.2, so its tip
            // reaches y = 0.92.
            var (sin, cos) = MathF.SinCos((90f + i * 72f) * MathF.PI / 180f);
            star.Add(Orange, Taper(P(0, 0), 0.36f, P(0.72f * cos, 0.72f * sin), 0.2f));
        }

        // The dots get their own loop so that no later arm is laid over them. The angle formula
        // has to match the loop above, or the dots slide off the arms.
        for (var i = 0; i < 5; i++)
        {
            var (sin, cos) = MathF.SinCos((90f + i * 72f) * MathF.PI / 180f);
            star.Add(Butter, Circle(P(0.42f * cos, 0.42f * sin), 0.06f, 16))
                .Add(Butter, Circle(P(0.66f * cos, 0.66f * sin), 0.045f, 12));
        }

        return star
            .Add(Coral, Circle(P(0, 0), 0.12f, 20))
            .Build();
    }

    private static Motif Jellyfish()
    {
        var jelly = new MotifBuilder("jellyfish");
        float[] columns = [-0.55f, -0.2f, 0.2f, 0.55f];
        // A tentacle sways through x, x + 0.12, x - 0.04 and x + 0.06, for example -0.55, -0.43,
        // -0.59 and -0.49. Neighbouring tapers share centre and radius, which keeps the bends
        // smooth.
        for (var i = 0; i < columns.Length; i++)
        {
            var x = columns[i];
            var colour = i % 2 == 0 ? Lilac : Pink;
            jelly.Add(colour, Taper(P(x, -0.05f), 0.09f, P(x + 0.12f, -0.4f), 0.08f))
                .Add(colour, Taper(P(x + 0.12f, -0.4f), 0.08f, P(x - 0.04f, -0.7f), 0.07f))
                .Add(colour, Taper(P(x - 0.04f, -0.7f), 0.07f, P(x + 0.06f, -0.95f), 0.05f));
        }

        for (var i = 0; i < 5; i++)
        {
            // The centres run from -0.64 to 0.64 in steps of 0.32, a little less than the diameter
            // of 0.34, so the frill has no gaps. The bell added next has its flat edge at y = 0.05
            // and covers the upper halves, leaving a scalloped hem.
            jelly.Add(Blush, Circle(P(-0.64f + i * 0.32f, 0.02f), 0.17f, 20));
        }

        return jelly
            .Add(Pink, Arc(P(0, 0.05f), 0.85f, 0.85f, 0f, 180f, 20))
            .Add(Blush, TiltedEllipse(P(-0.45f, 0.5f), 0.08f, 0.2f, 35f, 16))
            .Pair(Ink, Circle(P(-0.25f, 0.3f), 0.06f, 16))
            .Pair(Coral, Ellipse(P(-0.42f, 0.18f), 0.08f, 0.05f, 16))
            .Add(Ink, Arc(P(0, 0.22f), 0.1f, 0.06f, 180f, 360f, 8))
            .Build();
    }

    /// <summary>
    /// Drawn from the side, so there is no symmetry and no use of Pair. The weeds are rooted at y =
    /// -0.8 and come before the Tan sea bed, which buries their lower ends. The back fin is
    /// likewise added before the body, whose ellipse hides the point of the slice.
    /// </summary>
    private static Motif Seahorse() => new MotifBuilder("seahorse")
        .Add(Leaf, Taper(P(0.6f, -0.8f), 0.13f, P(0.74f, -0.28f), 0.1f))
        .Add(Leaf, Taper(P(0.74f, -0.28f), 0.1f, P(0.62f, 0.22f), 0.07f))
        .Add(DeepLeaf, Taper(P(0.82f, -0.8f), 0.11f, P(0.92f, -0.38f), 0.08f))
        .Add(Leaf, Taper(P(-0.5f, -0.8f), 0.13f, P(-0.64f, -0.3f), 0.09f))
        .Add(DeepLeaf, Taper(P(-0.33f, -0.8f), 0.1f, P(-0.3f, -0.5f), 0.08f))
        .Add(Tan, Arc(P(0.05f, -0.95f), 0.95f, 0.34f, 0f, 180f, 16))
        .Add(Butter, Slice(P(0.35f, 0.05f), 0.32f, -60f, 60f, 8))
        .Add(Orange, CompoundShapes.Ring(P(0.08f, -0.62f), 0.32f, 0.12f, -200f, 0f, 8))
        .Add(Orange, [.. Circle(P(0.1f, -0.15f), 0.3f), .. Circle(P(0.3f, -0.6f), 0.1f, 16)])
        .Add(Orange, TiltedEllipse(P(0.03f, 0.08f), 0.38f, 0.48f, -10f))
        .Add(Orange, Triangle(P(0.0f, 0.78f), P(0.1f, 0.95f), P(0.16f, 0.72f)))
        .Add(Orange, Triangle(P(0.12f, 0.7f), P(0.3f, 0.82f), P(0.24f, 0.6f)))
        .Add(Orange, Circle(P(-0.05f, 0.55f), 0.26f))
        .Add(Orange, Taper(P(-0.15f, 0.5f), 0.12f, P(-0.62f, 0.4f), 0.08f))
        .Add(Coral, TiltedEllipse(P(-0.22f, 0.05f), 0.12f, 0.03f, -10f, 12))
        .Add(Coral, TiltedEllipse(P(-0.2f, -0.1f), 0.12f, 0.03f, -20f, 12))
        .Add(Coral, TiltedEllipse(P(-0.14f, -0.25f), 0.12f, 0.03f, -30f, 12))
        .Add(Snow, Circle(P(-0.08f, 0.58f), 0.08f, 16))
        .Add(Ink, Circle(P(-0.1f, 0.58f), 0.045f, 12))
        .Add(Sky, Circle(P(-0.6f, 0.7f), 0.06f, 16))
        .Add(Sky, Circle(P(-0.45f, 0.88f), 0.08f, 16))
        .Build();

    private static Motif Shell()
    {
        var centre = P(0, 0.05f);
        var apex = P(0, -0.78f);
        const int ribs = 9;
        var shell = new MotifBuilder("shell")
            .Add(Caramel, Poly(P(-0.34f, -0.9f), P(0.34f, -0.9f), P(0.2f, -0.62f), P(-0.2f, -0.62f)));
        for (var i = 0; i < ribs; i++)
        {
            // The half step aims at the middle of a rib: i = 0 gives about -16.7 degrees and i = 4
            // gives 90, straight up. Range, rib count and colour rule must match the loop below so
            // that a lobe sits on the rib of its own colour.
            var (sin, cos) = MathF.SinCos((-30f + 240f * (i + 0.5f) / ribs) * MathF.PI / 180f);
            shell.Add(i % 2 == 0 ? Coral : Blush, Circle(centre + P(0.8f * cos, 0.8f * sin), 0.12f, 16));
        }

        // The ribs follow the lobes and cover their inner halves, so just a scalloped rim shows.
        for (var i = 0; i < ribs; i++)
        {
            // A rib takes 240 / 9, about 26.7 degrees: the first runs from -30 to about -3.3 and
            // the last ends at 210. With an odd number of ribs both outer ones come out Coral.
            var from = -30f + 240f * i / ribs;
            shell.Add(i % 2 == 0 ? Coral : Blush, [apex, .. Arc(centre, 0.8f, 0.8f, from, from + 240f / ribs, 4)]);
        }

        return shell.Build();
    }

    /// <summary>A limb that narrows from one round end to the other.</summary>
    private static Vector2[] Taper(Vector2 from, float fromRadius, Vector2 to, float toRadius) =>
        [.. Circle(from, fromRadius, 16), .. Circle(to, toRadius, 16)];
}
