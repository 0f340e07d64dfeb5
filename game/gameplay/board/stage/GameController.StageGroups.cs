namespace Vantor.Korv;

public partial class GameController
{
    /// <summary>The collector and the collect of falling tiles, in the tile group after the butterfly damage.</summary>
    partial void addTileCollectorSystems(Feature group, Contexts contexts)
    {
        group.Add(new TileCollectorSystem(contexts));
        group.Add(new TileCollectSystem(contexts));
    }
}
