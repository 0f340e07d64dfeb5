/*
 * Tells tile kinds apart: TileConfig passes the record's type to TileKinds.Of, and TileFactory
 * initialises the boss controller only for Boss.
 */
namespace Vantor.Korv;

public enum TileType
{
    /// <summary>
    /// Values are implicit, so inserting a member shifts the numbers after it.
    /// </summary>
    Any,
    Normal,
    Explosive,
    DestroyLine,
    Rescue,
    Blocker,
    BigRange01,
    TriangleRange01,
    Special,
    Butterfly,
    DestroyVerticalLine,
    DestroyDirectionalLine,
    Mimetic,
    HiddenColor,
    DestroySameColor,
    DestroyableBlocker,
    MimeticV2,
    MoreLess,
    ExplosivePU,
    DestroyLinePU,
    DestroyVerticalLinePU,
    AddMoves,
    None,
    Error,
    Test,
    ChangeColor,
    Change,
    Boss
}
