using System.Globalization;

namespace Crease.Game.Core;

/// <summary>The numbers of the stored record lines: invariant culture, an optional sign, no grouping.</summary>
internal static class LineNumbers
{
    private const NumberStyles IntegerStyle = NumberStyles.AllowLeadingSign;
    private const NumberStyles FloatStyle = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;

    public static int Integer(string text) => int.Parse(text, IntegerStyle, CultureInfo.InvariantCulture);

    public static float Float(string text) => float.Parse(text, FloatStyle, CultureInfo.InvariantCulture);
}
