using System.Globalization;

namespace Veltrix.Meta.Common;

/// <summary>The meta layer's configuration texts: decimal integers separated by commas.</summary>
public static class MetaParameters
{
    /// <summary>
    /// Every piece of <paramref name="text"/> as an int (white space and a leading sign allowed), or null when
    /// any piece is not a decimal integer: nothing is taken from a text that is wrong anywhere.
    /// </summary>
    public static int[]? Parse(string text)
    {
        var pieces = text.Split(',');
        var values = new int[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            if (!int.TryParse(pieces[i], NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign,
                    CultureInfo.InvariantCulture, out values[i]))
                return null;
        }
        return values;
    }
}
