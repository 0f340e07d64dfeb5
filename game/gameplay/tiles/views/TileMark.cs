namespace Vantor.Korv;

/// <summary>The mark a special kind shows on its ball.</summary>
public enum TileMark
{
    None,
    Bomb,
    Line,
    VerticalLine,
    Direction,
    SameColor,
    Butterfly,
    ChangeColor,
    Change,
    Unknown,
    Moves,
    Rescue,
    Blocker,
    Boss,
}
