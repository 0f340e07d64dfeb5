namespace Vantor.Korv;

/// <summary>Phase "ShowTileCollectorZone": the tile collector zones play their show.</summary>
public sealed class ShowTileCollectorZonePhaseLogicSystem : CommandPhaseLogicSystem
{
    public ShowTileCollectorZonePhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "ShowTileCollectorZone";

    protected override void AddCommand(GameEntity entity) => entity.isTileCollectorZoneShow = true;
}
