/*
 * Numbers the tile colours implicitly from 0 to 13, which makes the closing Count 14.
 */
namespace Vantor.Korv;

public enum TileColor
{
    Any,
    None,
    Red,
    Blue,
    Green,
    Yellow,
    Purple,
    Black,
    White,
    Pink,
    Orange,
    Grey,
    Brown,
    Multicolor,
    Count
}
