using Vantor.Korv;

namespace Tests.gameplay.board;

/// <summary>Hears every tile collect of the Game context, in order.</summary>
internal sealed class CollectRecorder : ITileCollectListener
{
    public readonly List<(GameEntity Tile, GameEntity Collector, bool Perfect)> Collects = new();

    public void OnTileCollect(GameEntity entity, GameEntity tileEntity, GameEntity collectorEntity, bool perfectCollect) =>
        Collects.Add((tileEntity, collectorEntity, perfectCollect));
}
