namespace Vantor.Korv;

/// <summary>
/// The pipeline groups of the tile area: add the spawn, match, tile, damage, match-effect and tile-physics
/// systems here, in the game's order for each group (the group order itself lives in GameController.Pipelines).
/// The two tile movers of the position group and the collider systems go into the partial hooks
/// addTileMoveSystems and addColliderSystems; the collision processing into addCollisionProcessSystems.
/// AddMovesSystem (moves gained when a delay ends) belongs in the match group after AddMovesTileMatchSystem.
/// </summary>
public partial class GameController
{
    /// <summary>The matches finder of the Services record.</summary>
    protected virtual IMatchesFinderService? createMatchesFinderService(Contexts contexts) => null;

    protected virtual Feature getSpawnFeature(Contexts contexts) => new Feature("SpawnSystems");

    protected virtual Feature getMatchFeature(Contexts contexts) => new Feature("MatchSystems");

    protected virtual Feature getTileFeature(Contexts contexts) => new Feature("TileFeature");

    protected virtual Feature getDamageFeature(Contexts contexts) => new Feature("DamageFeature");

    protected virtual Feature getMatchEffectFeature(Contexts contexts) => new Feature("MatchEffectSystems");

    protected virtual Feature getPhysicsFeature(Contexts contexts) => new PhysicsFeature(contexts, "PhysicsSystems");
}
