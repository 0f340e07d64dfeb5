namespace Vantor.Korv;

/// <summary>
/// The pipeline groups of the tile area, each in the game's order (the group order itself lives in
/// GameController.Pipelines). The two tile movers of the position group and the collider systems go into the
/// partial hooks addTileMoveSystems and addColliderSystems; the collision processing into addCollisionProcessSystems.
/// The special tile kinds add their own systems at the TileKindSlot places, kind by kind (TileKinds).
/// </summary>
public partial class GameController
{
    /// <summary>The matches finder of the Services record.</summary>
    protected virtual IMatchesFinderService? createMatchesFinderService(Contexts contexts) => new EngineMatchesFinderService(contexts);

    protected virtual Feature getSpawnFeature(Contexts contexts)
    {
        var feature = new Feature("SpawnSystems");
        feature.Add(new GroupSpawnSystem(contexts));
        return feature;
    }

    protected virtual Feature getMatchFeature(Contexts contexts)
    {
        var feature = new Feature("MatchSystems");
        feature.Add(new SpecialTilesMatchActionsSystem(contexts));
        TileKinds.AddSystems(TileKindSlot.MatchActions, feature, contexts);
        feature.Add(new StartDelayedMatchSystem(contexts));
        feature.Add(new MatchesFinderSystem(contexts));
        feature.Add(new IslandMatchRuleSystem(contexts));
        feature.Add(new SpecialMatchRuleSystem(contexts));
        feature.Add(new NearbyMatchesFinderSystem(contexts));
        feature.Add(new TileIsolatedMatchedSystem(contexts));
        feature.Add(new TileMatchSystem(contexts));
        feature.Add(new TileMatchActionsSystem(contexts));
        feature.Add(new TileNearbyMatchDamageSystem(contexts));
        TileKinds.AddSystems(TileKindSlot.Match, feature, contexts);
        feature.Add(new AddMovesSystem(contexts));
        feature.Add(new MulticolorTileMatchSystem(contexts));
        TileKinds.AddSystems(TileKindSlot.LateMatch, feature, contexts);
        feature.Add(new CleanMatchesFinderSystem(contexts));
        feature.Add(new IsolatedIslandFinderSystem(contexts));
        feature.Add(new ConsumeIsolatedIslandSystem(contexts));
        feature.Add(new CleanNonAttachableCellsSystem(contexts));
        feature.Add(new PartyTimeMatchAllTilesSystem(contexts));
        return feature;
    }

    protected virtual Feature getTileFeature(Contexts contexts)
    {
        var feature = new Feature("TileFeature");
        TileKinds.AddSystems(TileKindSlot.DirectionActions, feature, contexts);
        TileKinds.AddSystems(TileKindSlot.SpecialActions, feature, contexts);
        feature.Add(new TileFollowPathSystem(contexts));
        feature.Add(new TileTargetReachedSystem(contexts));
        feature.Add(new TileMoveFinishSystem(contexts));
        feature.Add(new TileFollowPathFinishSystem(contexts));
        feature.Add(new TileMatchDamageSystem(contexts));
        feature.Add(new TileNearbyMatchDamageSystem(contexts));
        TileKinds.AddSystems(TileKindSlot.MatchDamage, feature, contexts);
        GameplayModules.AddSystems(PipelineSlot.TileCollectors, feature, contexts);
        feature.Add(new TileCollisionSystem(contexts));
        feature.Add(new TileCreateSystem(contexts));
        feature.Add(new TileAttachSystem(contexts));
        feature.Add(new TileShowPopulatingEffectSystem(contexts));
        feature.Add(new TileDetachSystem(contexts));
        feature.Add(new TileDestroySystem(contexts));
        feature.Add(new TileStageInitializeSystem(contexts));
        feature.Add(new DestroyLifeTimeTileSystem(contexts));
        return feature;
    }

    protected virtual Feature getDamageFeature(Contexts contexts)
    {
        var feature = new Feature("DamageFeature");
        feature.Add(new TileDamageSystem(contexts));
        feature.Add(new DamageSystem(contexts));
        feature.Add(new TileDamagedSystem(contexts));
        feature.Add(new MulticolorTileMatchDamageSystem(contexts));
        return feature;
    }

    protected virtual Feature getMatchEffectFeature(Contexts contexts)
    {
        var feature = new Feature("MatchEffectSystems");
        feature.Add(new MatchEffectsSystem(contexts));
        return feature;
    }

    /// <summary>The stage's tile collector and collect systems, before the tile collision system.</summary>

    protected virtual Feature getPhysicsFeature(Contexts contexts) => new PhysicsFeature(contexts, "PhysicsSystems");
}
