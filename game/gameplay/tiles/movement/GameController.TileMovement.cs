namespace Vantor.Korv;

/// <summary>The tile movers at the head of the position group.</summary>
public partial class GameController
{
    partial void addTileMoveSystems(Feature group, Contexts contexts)
    {
        group.Add(new TileMoveToBoardPositionSystem(contexts));
        group.Add(new TileMoveToPositionSystem(contexts));
    }
}
