/*
 * Builds the weather pictures by layering convex outlines through a MotifBuilder, one method per
 * picture, gathered by All. The painter's order does much of the work: a later shape hides the
 * base of an earlier one, or bites a piece out of it by repeating the background colour.
 * Reordering the calls therefore changes the picture even when no coordinate moves.
 */
using static Crease.LevelForge.Motifs.MotifPalette;
using static Crease.LevelForge.Motifs.Shapes;

namespace Crease.LevelForge.Motifs;

/// <summary>The sky and the weather.</summary>
internal static class SkyMotifs
{
    public static Motif[] All() => [Sun(), MoonAndStar(), CloudAndRain(), Snowman()];

    private static Motif Sun()
    {
        var sun = new MotifBuilder("sun");
        for (var i = 0; i < 12; i++)
        {
            // Twelve rays stand 30 degrees apart, with their base corners 10 degrees to either
            // side at radius 0.5. The disc added afterwards has radius 0.56, so it covers the
            // bases and no gap opens between ray and disc. Even rays reach 0.95 and odd ones 0.8.
            var angle = i * 30f;
            var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180f);
            var (sinL, cosL) = MathF.SinCos((angle - 10f) * MathF.PI / 180f);
            var (sinR, cosR) = MathF.SinCos((angle + 10f) * MathF.PI / 180f);
            var reach = i % 2 == 0 ? 0.95f : 0.8f;
            sun.Add(Orange, Triangle(P(0.5f * cosL, 0.5f * sinL), P(reach * cos, reach * sin), P(0.5f * cosR, 0.5f * sinR)));
        }

        return sun
            .Add(Mustard, Circle(P(0, 0), 0.56f, 28))
            .Add(Butter, Circle(P(-0.05f, 0.05f), 0.42f, 28))
            .Pair(Ink, Circle(P(-0.15f, 0.1f), 0.05f, 16))
            .Add(Ink, Arc(P(0, -0.08f), 0.18f, 0.12f, 180f, 360f, 10))
            .Pair(Coral, Ellipse(P(-0.28f, -0.08f), 0.08f, 0.05f, 16))
            .Build();
    }

    /// <summary>
    /// A crescent is not convex, so it is made by covering: the second Navy disc overlaps the gold
    /// one and leaves a sickle on the left, from about x = -0.72 to -0.37. That disc must keep the
    /// backdrop's colour, or it shows up as a disc. The large star is placed in the bite, so it has
    /// to come after it.
    /// </summary>
    private static Motif MoonAndStar() => new MotifBuilder("moon-and-star")
        .Add(Navy, Circle(P(0, 0), 0.95f, 28))
        .Add(LightGold, Circle(P(-0.12f, 0), 0.6f, 28))
        .Add(Navy, Circle(P(0.15f, 0.12f), 0.52f, 28))
        .Add(LightGold, CompoundShapes.Star(P(0.42f, 0.1f), 0.26f, 0.11f))
        .Add(Butter, CompoundShapes.Star(P(0.2f, -0.55f), 0.14f, 0.06f))
        .Add(Butter, Circle(P(0.55f, 0.55f), 0.045f, 16))
        .Add(Butter, Circle(P(-0.1f, 0.75f), 0.04f, 16))
        .Add(Butter, Circle(P(0.65f, -0.3f), 0.04f, 16))
        .Build();

    private static Motif CloudAndRain()
    {
        var cloud = new MotifBuilder("cloud-and-rain");
        for (var i = 0; i < 5; i++)
        {
            // Drops stand at x = -0.6, -0.3, 0, 0.3 and 0.6, with the odd ones 0.2 lower.
            var x = -0.6f + i * 0.3f;
            var y = -0.55f - (i % 2) * 0.2f;
            // The extra point 0.22 above the centre pulls the hull of the circle into a teardrop.
            // The upper drops end at y = -0.33, just below the cloud's underside at -0.3.
            cloud.Add(Blue, [.. Circle(P(x, y), 0.08f, 16), P(x, y + 0.22f)]);
        }

        // The final rectangle runs between the centres of the outer puffs and fills the hollows
        // beneath them, giving a flat base at -0.25. The Stone capsule reaches down to -0.3 and
        // stays visible as a thin shadow.
        return cloud
            .Add(Stone, Capsule(P(-0.55f, -0.05f), P(0.55f, -0.05f), 0.25f))
            .Add(LightStone, Circle(P(-0.35f, 0.2f), 0.35f))
            .Add(LightStone, Circle(P(0.2f, 0.35f), 0.48f, 28))
            .Add(LightStone, Circle(P(0.62f, 0.08f), 0.28f))
            .Add(LightStone, Circle(P(-0.65f, 0.0f), 0.25f))
            .Add(LightStone, Rect(-0.65f, -0.25f, 0.62f, 0.1f))
            .Build();
    }

    /// <summary>
    /// The snow on the ground reuses the backdrop's centre and radius, so it follows the same rim;
    /// its chord lies at about y = -0.4. The stick arms come before the body, which covers their
    /// inner ends. The nose points to one side, hence Add and not Pair.
    /// </summary>
    private static Motif Snowman() => new MotifBuilder("snowman")
        .Add(Sky, Circle(P(0, 0), 0.95f, 28))
        .Add(Snow, Arc(P(0, 0), 0.95f, 0.95f, 205f, 335f, 16))
        .Pair(Brown, RotatedRect(P(-0.5f, -0.05f), 0.42f, 0.04f, 25f))
        .Add(Snow, Circle(P(0, -0.45f), 0.38f, 28))
        .Add(Snow, Circle(P(0, 0.13f), 0.28f))
        .Add(Red, Rect(-0.26f, -0.1f, 0.26f, -0.02f))
        .Add(Red, Rect(0.08f, -0.32f, 0.2f, -0.04f))
        .Add(Ink, Rect(-0.22f, 0.36f, 0.22f, 0.42f))
        .Add(Ink, Rect(-0.15f, 0.42f, 0.15f, 0.72f))
        .Add(Red, Rect(-0.15f, 0.44f, 0.15f, 0.5f))
        .Pair(Ink, Circle(P(-0.1f, 0.2f), 0.035f, 12))
        .Add(Orange, Triangle(P(-0.02f, 0.14f), P(-0.02f, 0.06f), P(0.22f, 0.1f)))
        .Add(Ink, Circle(P(0, -0.3f), 0.04f, 12))
        .Add(Ink, Circle(P(0, -0.48f), 0.04f, 12))
        .Build();
}
