namespace Vantor.Korv;

/// <summary>How the board's cells are placed against the screen horizontally (also the horizontal pivot).</summary>
public enum HorizontalAlignment
{
    None = 0,
    Left = 1,
    Center = 2,
    Right = 3,
}

/// <summary>How the board's cells are placed against the screen vertically (also the vertical pivot).</summary>
public enum VerticalAlignment
{
    None = 0,
    Top = 1,
    Center = 2,
    Bottom = 3,
}
