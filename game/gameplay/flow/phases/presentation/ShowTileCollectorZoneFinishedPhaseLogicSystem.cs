using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Finishes the running phase as soon as the zones were told to show (it does not wait for their animation).</summary>
public sealed class ShowTileCollectorZoneFinishedPhaseLogicSystem : CommandFinishedPhaseLogicSystem
{
    public ShowTileCollectorZoneFinishedPhaseLogicSystem(Contexts contexts) : base(contexts, GameMatcher.TileCollectorZoneShow.Added())
    {
    }
}
