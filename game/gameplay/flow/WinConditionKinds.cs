/*
 * Gives each kind of win condition its own class, so a type test selects the kind and its extra
 * fields.
 */
namespace Vantor.Korv;

public class CleanBoardWinConditionData : WinConditionData { }

public class ClearColumnsWinConditionData : WinConditionData { }

public class ClearColumnWinConditionData : WinConditionData
{
    public int columnIndex;
}

public class ListenTriggerWinConditionData : WinConditionData
{
    public string triggerName = "";
}

public class CollectTilesWinConditionData : WinConditionData
{
    /// <summary>
    /// The inherited Clone shares these lists, so adding a type to a copy's list also changes its
    /// source.
    /// </summary>
    public List<TileType> tileTypes = new();
    public List<TileColor> tileColors = new();
}

public class MatchTilesWinConditionData : WinConditionData
{
    public List<TileType> tileTypes = new();
    public List<TileColor> tileColors = new();
}

public class DestroyTilesWinConditionData : WinConditionData
{
    public List<TileType> tileTypes = new();
    public List<TileColor> tileColors = new();
}
