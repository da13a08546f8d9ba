using System.Numerics;
using Crease.Game.Play.Folding;

namespace Crease.Game.Tests.Play.Folding;

/// <summary>
/// A 6 × 6 sheet cut by x = −1, x = 1, y = −1 and y = 1 into a centre square, four flaps and four
/// corners, with the centre a little off the middle so no marker's segment runs through a line's crossing.
/// </summary>
internal static class NineSquares
{
    public const int Left = 0;
    public const int BottomLeft = 1;
    public const int Bottom = 2;
    public const int BottomRight = 3;
    public const int Right = 4;
    public const int TopRight = 5;
    public const int Top = 6;
    public const int TopLeft = 7;

    public const int LineLeft = 0;   // x = −1
    public const int LineRight = 1;  // x = 1
    public const int LineBottom = 2; // y = −1
    public const int LineTop = 3;    // y = 1

    public static readonly Vector2 Centre = new(0.1f, 0.2f);

    private static readonly Vector2[] MarkerPoints =
    [
        new(-2, 0), new(-2, -2), new(0, -2), new(2, -2), new(2, 0), new(2, 2), new(0, 2), new(-2, 2),
    ];

    public static FoldBoard Board(params int[] phases)
    {
        CutLinePoints[] lines =
        [
            new(new Vector3(-1, -3, 0), new Vector3(-1, 3, 0)),
            new(new Vector3(1, -3, 0), new Vector3(1, 3, 0)),
            new(new Vector3(-3, -1, 0), new Vector3(3, -1, 0)),
            new(new Vector3(-3, 1, 0), new Vector3(3, 1, 0)),
        ];
        var outlines = new Vector2[MarkerPoints.Length][];
        for (var i = 0; i < outlines.Length; i++)
        {
            var m = MarkerPoints[i];
            outlines[i] = [m + new Vector2(-1, -1), m + new Vector2(1, -1), m + new Vector2(1, 1), m + new Vector2(-1, 1)];
        }

        return new FoldBoard(lines, phases, Centre, outlines, MarkerPoints);
    }
}
