/*
 * Reads a piece's drawing orders straight from its scene objects, so that tests can compare the
 * whole stack as one tuple.
 */
using Crease.Game.Play;
using Crease.Platform.Rendering;

namespace Crease.Game.Tests;

/// <summary>The drawing orders of a piece's front face, back face, first "Pattern" and first "PatternGray".</summary>
internal static class PieceOrders
{
    public static (int Front, int Back, int Pattern, int Gray) Of(PaperPiece piece)
    {
        // Relies on the order of children: the marker with the patterns first, the back face
        // second. A piece built the other way round would give wrong orders or an exception.
        var marker = piece.Owner.GetChild(0);
        int OrderOfTag(string tag)
        {
            foreach (var child in marker.Children)
            {
                if (child.Tag == tag)
                {
                    return child.GetComponent<MeshRenderer>()!.SortingOrder;
                }
            }

            throw new InvalidOperationException($"piece '{piece.Owner.Name}' has no \"{tag}\" child");
        }

        return (
            piece.Owner.GetComponent<MeshRenderer>()!.SortingOrder,
            piece.Owner.GetChild(1).GetComponent<MeshRenderer>()!.SortingOrder,
            OrderOfTag("Pattern"),
            OrderOfTag("PatternGray"));
    }
}
