namespace Platform.Hex;

/// <summary>
/// The six directions of a pointy-top grid, in the order in which neighbour lists are produced. Names follow the
/// grid convention where rows grow to the north: on a board whose rows count downwards on the screen, the
/// north directions point down.
/// </summary>
public enum HexDirection
{
    /// <summary>Axial (+1, 0).</summary>
    East,

    /// <summary>Axial (0, +1).</summary>
    NorthEast,

    /// <summary>Axial (-1, +1).</summary>
    NorthWest,

    /// <summary>Axial (-1, 0).</summary>
    West,

    /// <summary>Axial (0, -1).</summary>
    SouthWest,

    /// <summary>Axial (+1, -1).</summary>
    SouthEast,
}
