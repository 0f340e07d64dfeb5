namespace Vantor.Korv;

public class TileColorPriorityData
{
    public TileColor color = TileColor.Any;
    public int priority = -1;
    public int changeColorOrder = -1;
}
