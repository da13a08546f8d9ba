using System.Numerics;

namespace Crease.LevelForge.Motifs;

/// <summary>Concave figures split into convex pieces of one colour.</summary>
internal static class CompoundShapes
{
    /// <summary>A star as its inner polygon plus one triangle per point.</summary>
    public static Vector2[][] Star(Vector2 centre, float outer, float inner, int points = 5, float startDegrees = 90f)
    {
        var tips = Shapes.Regular(centre, outer, points, startDegrees);
        var hollows = Shapes.Regular(centre, inner, points, startDegrees + 180f / points);
        var pieces = new Vector2[points + 1][];
        pieces[0] = hollows;
        for (var i = 0; i < points; i++)
        {
            pieces[i + 1] = [hollows[(i + points - 1) % points], tips[i], hollows[i]];
        }

        return pieces;
    }

    /// <summary>A heart: two round lobes over a point.</summary>
    public static Vector2[][] Heart(Vector2 centre, float size)
    {
        var lobe = 0.52f * size;
        var left = centre + new Vector2(-0.48f * size, 0.3f * size);
        var right = centre + new Vector2(0.48f * size, 0.3f * size);
        var tip = centre + new Vector2(0, -size);
        Vector2[] body = [tip, .. Shapes.Arc(left, lobe, lobe, 150f, 300f, 8), .. Shapes.Arc(right, lobe, lobe, 240f, 390f, 8)];
        return [Shapes.Circle(left, lobe), Shapes.Circle(right, lobe), body];
    }

    /// <summary>Part of a ring between two angles as quads, for handles, hooks and arches.</summary>
    public static Vector2[][] Ring(Vector2 centre, float outer, float inner, float fromDegrees, float toDegrees, int pieces)
    {
        var quads = new Vector2[pieces][];
        var outerArc = Shapes.Arc(centre, outer, outer, fromDegrees, toDegrees, pieces);
        var innerArc = Shapes.Arc(centre, inner, inner, fromDegrees, toDegrees, pieces);
        for (var i = 0; i < pieces; i++)
        {
            quads[i] = [outerArc[i], outerArc[i + 1], innerArc[i + 1], innerArc[i]];
        }

        return quads;
    }
}
