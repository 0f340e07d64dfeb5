/*
 * Pins the order in which the game controller assembles its systems, since systems run in sequence
 * and a moved one would see different state. Each test builds a controller in a headless host and
 * compares group names or member type names with a written list; no frame is executed. The lists
 * are the contract: adding, moving or renaming a system in a listed group means changing the
 * matching list too. Further tests check that each pipeline slot is filled by a single module and
 * that a second build reuses the first.
 */
using Platform.Core;
using Platform.Hosting;
using Vantor.Korv;

namespace Tests.gameplay.flow;

public class PipelineOrderTests
{
    /// <summary>
    /// Opens the inherited set-up steps to the tests and lets them pass in their own contexts.
    /// Services come first, then the frame pipeline, then the fixed one.
    /// </summary>
    private sealed class BuildingController : GameController
    {
        public void Build(Contexts contexts)
        {
            initializeServices(contexts);
            setupSystems(contexts);
            setupFixedSystems(contexts);
        }
    }

    /// <summary>
    /// The position in this array is the expected position in the frame pipeline, counted from 0:
    /// "ServicesSystems" is 0 and "DestroySystems" comes last.
    /// </summary>
    private static readonly string[] FrameGroups =
    {
        "ServicesSystems", "TickSystems", "GameModeSystems", "TurnSystems", "PhaseSystems", "InputSystems", "ViewSystems",
        "AnimationSystems", "EffectSystems", "LevelSystems", "GameInitSystems", "MatchSystems", "ShooterFeature",
        "BoardFeature", "BoardSwitchFeature", "SpawnSystems", "CellFeature", "TileFeature", "LayerFeature",
        "BoosterFeature", "PowerUpFeature", "MatchEffectSystems", "DamageFeature", "ConditionFeature",
        "ConditionEffectFeature", "StateFeature", "PositionSystems", "CameraSystem", "ScoreSystem", "TileEffectFeature",
        "SoundFeature", "EventsFeature", "DestroySystems",
    };

    /// <summary>
    /// Yields one row per group, such as (2, "GameModeSystems"), so a failure names the place that
    /// is wrong. xUnit needs the member to be public and static to find it.
    /// </summary>
    public static TheoryData<int, string> FrameGroupRows()
    {
        var rows = new TheoryData<int, string>();
        for (int i = 0; i < FrameGroups.Length; i++)
            rows.Add(i, FrameGroups[i]);
        return rows;
    }

    /// <summary>
    /// Inserting one group shifts the ones behind it, so many rows can fail from a single change;
    /// the lowest failing index is the place to look.
    /// </summary>
    [Theory]
    [MemberData(nameof(FrameGroupRows))]
    public void TheFramePipelineHoldsItsGroupsInTheGamesOrder(int index, string name)
    {
        using var host = new HeadlessHost();
        var controller = new GameObject("GameController").AddComponent<BuildingController>();
        controller.Build(new Contexts());

        // Checked before the index is used, so a pipeline that is too short fails on its length
        // and not with an out-of-range error. It also catches extra groups at the end, which no
        // row would reach.
        Assert.Equal(FrameGroups.Length, controller.frameGroups.Count);
        Assert.Equal(name, controller.frameGroups[index].name);
    }

    [Fact]
    public void TheFixedPipelineRunsTickThenCollisionsThenPhysics()
    {
        using var host = new HeadlessHost();
        var controller = new GameObject("GameController").AddComponent<BuildingController>();
        controller.Build(new Contexts());

        Assert.Equal(new[] { "FixedTick", "CollisionSystems", "PhysicsSystems" }, controller.fixedGroups.Select(g => g.name));
        // The group name alone would not show what is in it, so the first member's type is checked
        // as well.
        Assert.IsType<FixedTickUpdateSystem>(controller.fixedGroups[0].members[0]);
    }

    [Fact]
    public void TheMachinesAndTheEndOfFrameHoldTheirSystemsInOrder()
    {
        using var host = new HeadlessHost();
        var controller = new GameObject("GameController").AddComponent<BuildingController>();
        controller.Build(new Contexts());
        // Single throws when a group is absent or present twice. Only direct members are listed,
        // so a nested feature appears under its own type name and the systems inside it are not
        // checked here.
        string[] Members(string group) => controller.frameGroups.Single(g => g.name == group).members.Select(m => m.GetType().Name).ToArray();

        Assert.Equal(new[] { "GameModeStartSystem", "GameModePauseSystem", "GameModeStopSystem", "GameModeNextTurnSystem", "GameModeChangeTurnSystem" }, Members("GameModeSystems"));
        Assert.Equal(new[] { "TurnStartSystem", "TurnActivateSystem", "TurnLogicSystem", "TurnFinishSystem" }, Members("TurnSystems"));
        Assert.Equal(new[] { "PhaseStartSystem", "PhaseStartedSystem", "PhaseActivateSystem", "PhaseFinishSystem",
            "SetupPhaseFeature", "CorePhaseFeature", "MultiBoardPhaseFeature", "BossPhaseFeature" }, Members("PhaseSystems"));
        Assert.Equal(new[] { "InputEventSystems", "GameStateEventSystems", "GameEventSystems" }, Members("EventsFeature"));
        Assert.Equal(new[] { "RemoveViewSystem", "DestroySystem", "CommandConsumedSystem" }, Members("DestroySystems"));
        // For the services only the last place and the total of 18 are fixed; the order of the
        // others may change without failing this test.
        Assert.Equal("RegisterAnalyticsServiceSystem", Members("ServicesSystems")[^1]);
        Assert.Equal(18, Members("ServicesSystems").Length);
    }

    /// <summary>
    /// Modules add their systems by slot, so a slot nobody fills would lose systems silently and
    /// one filled twice would leave their order to the module list.
    /// </summary>
    [Fact]
    public void EveryPlaceOfTheAreasIsFilledByOneModuleAndTheGameInitKeepsItsOrder()
    {
        using var host = new HeadlessHost();
        var contexts = new Contexts();
        // Runs over the enum itself, so a newly added slot fails here until a module fills it.
        foreach (var slot in Enum.GetValues<PipelineSlot>())
        {
            var filling = GameplayModules.All.Where(m =>
            {
                // A new group for each module, so that its count shows what this module alone
                // added. A module that adds nothing for the slot is not counted as filling it.
                var group = new Feature("Place");
                m.AddSystems(slot, group, contexts);
                return group.members.Count > 0;
            });
            Assert.Single(filling);
        }

        var controller = new GameObject("GameController").AddComponent<BuildingController>();
        controller.Build(contexts);
        Assert.Equal(new[]
        {
            "BoardInitializeSystem", "NextBoardInitializeSystem", "BoundInitializeSystem", "ShooterInitializeSystem", "ShooterRefreshSystem",
            "StageInitializeSystem", "StageCreateSystem", "StageActivateSystem", "StageDestroySystem", "ConditionsCreateSystem",
            "ConditionsInitializeSystem", "HudInitializeSystem", "CharacterInitializeSystem", "CameraInitializeSystem", "CameraAdjustSystem",
            "MissionCheckSystem",
        }, controller.frameGroups.Single(g => g.name == "GameInitSystems").members.Select(m => m.GetType().Name));
    }

    /// <summary>
    /// The lists are compared whole, so an extra system fails as much as a misplaced one. In the
    /// booster group each system that shows a booster stands directly before the one that applies
    /// its actions.
    /// </summary>
    [Fact]
    public void TheTileAndBoosterGroupsHoldTheirSystemsInOrder()
    {
        using var host = new HeadlessHost();
        var controller = new GameObject("GameController").AddComponent<BuildingController>();
        controller.Build(new Contexts());
        string[] Members(string group) => controller.frameGroups.Single(g => g.name == group).members.Select(m => m.GetType().Name).ToArray();

        Assert.Equal(new[]
        {
            "ChangeDirectionalTileDirectionSystem", "ChangeTileMoreLessAmountSystem", "TileChangeColorSpecialActionSystem",
            "TileFollowPathSystem", "TileTargetReachedSystem", "TileMoveFinishSystem", "TileFollowPathFinishSystem",
            "TileMatchDamageSystem", "TileNearbyMatchDamageSystem", "TileButterflyMatchDamageSystem", "TileCollectorSystem",
            "TileCollectSystem", "TileCollisionSystem", "TileCreateSystem", "TileAttachSystem", "TileShowPopulatingEffectSystem",
            "TileDetachSystem", "TileDestroySystem", "TileStageInitializeSystem", "DestroyLifeTimeTileSystem",
        }, Members("TileFeature"));
        Assert.Equal(new[]
        {
            "ShowButterflyBoosterSystem", "ApplyButterflyBoosterActionsSystem", "ShowExplosiveBoosterSystem",
            "ApplyExplosiveBoosterActionsSystem", "ShowMovesBoosterSystem", "ApplyMovesBoosterActionsSystem",
        }, Members("BoosterFeature"));
    }

    /// <summary>
    /// The finder comes before the match rules, and both come before the systems that act on single
    /// tile kinds. "TileNearbyMatchDamageSystem" is also expected in the tile group, so its entry
    /// here is not a stray copy.
    /// </summary>
    [Fact]
    public void TheMatchGroupHoldsItsSystemsInOrder()
    {
        using var host = new HeadlessHost();
        var controller = new GameObject("GameController").AddComponent<BuildingController>();
        controller.Build(new Contexts());

        Assert.Equal(new[]
        {
            "SpecialTilesMatchActionsSystem", "MimeticTileMatchActionsSystem", "MimeticV2TileNearbyMatchedSystem",
            "MimeticV2TileMatchActionsSystem", "StartDelayedMatchSystem", "MatchesFinderSystem", "IslandMatchRuleSystem",
            "SpecialMatchRuleSystem", "NearbyMatchesFinderSystem", "TileIsolatedMatchedSystem", "TileMatchSystem",
            "TileMatchActionsSystem", "TileNearbyMatchDamageSystem", "ExplosiveTileMatchSystem", "ButterflyTileMatchSystem",
            "MoreLessTileMatchSystem", "DestroySameColorTileMatchSystem", "DestroyVerticalLineTileMatchSystem",
            "DestroyDirectionalLineTileMatchSystem", "DestroyLineTileMatchSystem", "AddMovesTileMatchSystem", "AddMovesSystem",
            "MulticolorTileMatchSystem", "ChangeTileMatchSystem", "CleanMatchesFinderSystem", "IsolatedIslandFinderSystem",
            "ConsumeIsolatedIslandSystem", "CleanNonAttachableCellsSystem", "PartyTimeMatchAllTilesSystem",
        }, controller.frameGroups.Single(g => g.name == "MatchSystems").members.Select(m => m.GetType().Name));
    }

    /// <summary>
    /// Builds twice on the same controller with the same contexts, as a restart does. A second set
    /// of groups would run each system twice per frame.
    /// </summary>
    [Fact]
    public void ARestartReusesTheBuiltPipelinesAndServices()
    {
        using var host = new HeadlessHost();
        var controller = new GameObject("GameController").AddComponent<BuildingController>();
        var contexts = new Contexts();
        controller.Build(contexts);
        // Copied before the second build: if the controller kept adding to the same list,
        // comparing that list with itself would hide it.
        var groups = controller.frameGroups.ToArray();
        var services = controller.services;

        controller.Build(contexts);

        Assert.Equal(groups, controller.frameGroups);
        Assert.Same(services, controller.services);
    }
}
