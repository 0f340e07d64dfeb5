namespace Vantor.Korv;

/// <summary>The view of a tile entity: the scene object the tile factory makes from the tile's template.</summary>
public class GameTile : EngineViewController
{
    /// <summary>Whether the board's populating effect plays when the tile appears.</summary>
    public bool showPopulatingEffect;
}
