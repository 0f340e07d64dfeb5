namespace Platform.Hex;

/// <summary>Which rows of a pointy-top offset grid stand half a cell further along +X.</summary>
public enum HexRowOffset
{
    /// <summary>Rows 1, 3, 5 … are shifted ("odd-r").</summary>
    OddRowsShifted,

    /// <summary>Rows 0, 2, 4 … are shifted ("even-r").</summary>
    EvenRowsShifted,
}
