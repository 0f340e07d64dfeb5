/*
 * Builds the level's frame and fixed pipelines and keeps them in _systems and _fixedSystems.
 * setupSystems walks buildFrameGroups, which calls one builder per group, while setupFixedSystems
 * puts its three groups together itself; both also note the groups in _frameGroups or
 * _fixedGroups. Systems run in the order they are added and pass work on through components and
 * command entities, so a reactive system sees a change in the same run only if it stands after the
 * system that made it. Clean switches the reactive systems off, and a setup call that finds a
 * pipeline switches them on again.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// The two pipelines of the level. This file declares the order of the groups (one place, checked by a test);
/// each group is built by one virtual builder so that the meta-game's controllers can replace single groups.
/// Where the systems of the other areas go:
/// - the whole groups of an area: its builders (board, cells, layers, camera and effects in
///   game/gameplay/board/GameController.BoardGroups.cs; tiles, matching, spawning and damage in
///   game/gameplay/tiles/GameController.TileGroups.cs; shooter and sounds, boosters, power-ups in game/gameplay/shooter);
/// - an area's systems inside another's group: its module file (BoardModule, StageModule, ShooterModule, BossModule,
///   TileMovementModule, CollisionsModule, ConditionsModule, StoriesModule, listed in GameplayModules), at the
///   PipelineSlot places the groups keep; the special tile kinds at the TileKindSlot places (TileKinds).
/// Add a system to the group (and at the place in it) that the game's order gives; never add a group here.
/// </summary>
public partial class GameController
{
    protected virtual void setupSystems(Contexts contexts)
    {
        // A pipeline left from an earlier start is reused: Clean has deactivated its reactive
        // systems, and without the call below their collectors would gather nothing. The contexts
        // argument goes unused on this path, as the systems hold what they were built with.
        if (_systems is not null)
        {
            _systems.ActivateReactiveSystems();
            return;
        }
        _frameGroups.Clear();
        var systems = new Systems();
        foreach (var group in buildFrameGroups(contexts))
        {
            _frameGroups.Add(group);
            systems.Add(group);
        }
        // Set only once all builders have returned: if one throws, the field stays null and the
        // next call builds from the start, with the group list cleared above.
        _systems = systems;
    }

    protected virtual void setupFixedSystems(Contexts contexts)
    {
        if (_fixedSystems is not null)
        {
            _fixedSystems.ActivateReactiveSystems();
            return;
        }
        _fixedGroups.Clear();
        var fixedTick = new Feature("FixedTick");
        fixedTick.Add(new FixedTickUpdateSystem(contexts));
        var collisions = new Feature("CollisionSystems");
        GameplayModules.AddSystems(PipelineSlot.CollisionProcess, collisions, contexts);
        var systems = new Systems();
        // The array order is the run order: the tick update first, then collisions, then physics.
        foreach (var group in new[] { fixedTick, collisions, getPhysicsFeature(contexts) })
        {
            _fixedGroups.Add(group);
            systems.Add(group);
        }
        _fixedSystems = systems;
    }

    /// <summary>The frame pipeline's 33 groups in the game's order.</summary>
    private IEnumerable<Feature> buildFrameGroups(Contexts contexts)
    {
        // Comes first so that the service components exist before a later system looks one up, as
        // the clean-board goal does with boardServiceEntity.
        yield return getServicesRegistrationFeature(contexts);
        yield return getTickFeature(contexts);
        yield return getGameModeFeature(contexts);
        yield return getTurnFeature(contexts);
        yield return getPhaseFeature(contexts);
        yield return getInputFeature(contexts);
        yield return getViewFeature(contexts);
        yield return getAnimationFeature(contexts);
        yield return getEffectFeature(contexts);
        yield return getLevelFeature(contexts);
        yield return getGameInitFeature(contexts);
        yield return getMatchFeature(contexts);
        yield return getShooterFeature(contexts);
        yield return getBoardFeature(contexts);
        yield return getBoardSwitchFeature(contexts);
        yield return getSpawnFeature(contexts);
        yield return getCellFeature(contexts);
        yield return getTileFeature(contexts);
        yield return getLayerFeature(contexts);
        yield return getBoosterFeature(contexts);
        yield return getPowerUpFeature(contexts);
        yield return getMatchEffectFeature(contexts);
        yield return getDamageFeature(contexts);
        // Placed after the match, tile and damage groups, so a tile event they raise can be
        // counted and applied to its goal within the same run.
        yield return getConditionFeature(contexts);
        yield return getConditionEffectFeature(contexts);
        yield return getStateFeature(contexts);
        yield return getPositionFeature(contexts);
        yield return getCameraFeature(contexts);
        yield return getScoreFeature(contexts);
        yield return getTileEffectFeature(contexts);
        yield return getSoundFeature(contexts);
        yield return getEventsFeature(contexts);
        // Stands last, so an entity this group removes was still there for the groups before it in
        // the same run.
        yield return getDestroyFeature(contexts);
    }

    /// <summary>
    /// The null-forgiving mark checks nothing at run time: _services has to be set before
    /// setupSystems first builds the pipeline, or a null is passed on.
    /// </summary>
    protected virtual Feature getServicesRegistrationFeature(Contexts contexts) => ServicesGroup(contexts, _services!);

    protected virtual Feature getTickFeature(Contexts contexts) => TickGroup(contexts);

    /// <summary>The services' registration group (the level's and the menu's): each service becomes a unique
    /// component, then the analytics service.</summary>
    internal static Feature ServicesGroup(Contexts contexts, Services services)
    {
        var feature = new ServicesRegistrationFeature(contexts, services, "ServicesSystems");
        feature.Add(new RegisterAnalyticsServiceSystem(contexts, services.Analytics));
        return feature;
    }

    /// <summary>The frame tick's group (the level's and the menu's).</summary>
    internal static Feature TickGroup(Contexts contexts)
    {
        var feature = new Feature("TickSystems");
        feature.Add(new TickUpdateSystem(contexts));
        return feature;
    }

    protected virtual Feature getGameModeFeature(Contexts contexts) => new GameModeFeature(contexts, "GameModeSystems");

    protected virtual Feature getTurnFeature(Contexts contexts) => new TurnFeature(contexts, "TurnSystems");

    protected virtual Feature getPhaseFeature(Contexts contexts)
    {
        var feature = new PhaseFeature(contexts, "PhaseSystems");
        // The four phase groups are nested here, not listed in buildFrameGroups: they run inside
        // this group, after whatever the PhaseFeature constructor adds, and are no entries of
        // their own in _frameGroups.
        feature.Add(getSetupPhasesFeature(contexts));
        feature.Add(getCorePhasesFeature(contexts));
        feature.Add(getMultiBoardPhasesFeature(contexts));
        feature.Add(getBossPhasesFeature(contexts));
        return feature;
    }

    protected virtual Feature getSetupPhasesFeature(Contexts contexts) => new SetupPhaseFeature(contexts, "SetupPhaseSystems");

    protected virtual Feature getCorePhasesFeature(Contexts contexts) => new CorePhaseFeature(contexts, "CorePhaseSystems");

    protected virtual Feature getMultiBoardPhasesFeature(Contexts contexts) => new MultiBoardPhaseFeature(contexts, "MultiBoardSystems");

    protected virtual Feature getBossPhasesFeature(Contexts contexts) => new BossPhaseFeature(contexts, "BossPhaseSystems");

    protected virtual Feature getInputFeature(Contexts contexts) => new InputFeature(contexts, "InputSystems");

    protected virtual Feature getViewFeature(Contexts contexts) => new ViewFeature(contexts, "ViewSystems");

    protected virtual Feature getAnimationFeature(Contexts contexts) => new AnimationFeature(contexts, "AnimationSystems");

    protected virtual Feature getLevelFeature(Contexts contexts) => new LevelFeature(contexts, "LevelSystems");

    protected virtual Feature getGameInitFeature(Contexts contexts) => new GameInitFeature(contexts, "GameInitSystems");

    protected virtual Feature getConditionFeature(Contexts contexts)
    {
        var feature = new Feature("ConditionFeature");
        feature.Add(new WinConditionCreateSystem(contexts));
        feature.Add(new WinConditionActivateSystem(contexts));
        feature.Add(new LoseConditionCreateSystem(contexts));
        feature.Add(new LoseConditionActivateSystem(contexts));
        // The counting systems stand before WinConditionUpdateSystem so that their commands are
        // applied in the same run. With two matching tiles destroyed, an active goal at amount 2
        // gets two -1 commands, goes to 1 and then 0, and at 0 the complete command is created for
        // the system that follows.
        feature.Add(new DestroyTilesWinConditionUpdateSystem(contexts));
        feature.Add(new CollectTilesWinConditionUpdateSystem(contexts));
        feature.Add(new MatchTilesWinConditionUpdateSystem(contexts));
        // Both column systems use up the same cell mark and this one runs first, so a cell counted
        // for an all-columns goal no longer passes the one-column system's filter. Swapping the
        // two lines would change which goal gets the cell.
        feature.Add(new ClearTopColumnsWinConditionUpdateSystem(contexts));
        feature.Add(new ClearTopColumnWinConditionUpdateSystem(contexts));
        feature.Add(new ListenTriggerWinConditionUpdateSystem(contexts));
        // Has to run before WinConditionUpdateSystem, because it sends the difference to the
        // amount as it stands: amount 12 with 9 tiles left sends -3. Were that command still
        // waiting at the next board event, the same difference would be sent again.
        feature.Add(new CleanBoardWinConditionUpdateSystem(contexts));
        feature.Add(new LoseConditionUpdateSystem(contexts));
        feature.Add(new MovesLoseConditionUpdateSystem(contexts));
        feature.Add(new LoseConditionCompleteSystem(contexts));
        feature.Add(new WinConditionUpdateSystem(contexts));
        feature.Add(new WinConditionCompleteSystem(contexts));
        feature.Add(new WinConditionFinishSystem(contexts));
        feature.Add(new WinConditionDeactivateSystem(contexts));
        // A second pass completes what the updates of this frame brought to an end.
        feature.Add(new LoseConditionCompleteSystem(contexts));
        feature.Add(new LoseConditionFinishSystem(contexts));
        feature.Add(new RemoveMovesSystem(contexts));
        return feature;
    }

    protected virtual Feature getConditionEffectFeature(Contexts contexts)
    {
        var feature = new Feature("ConditionEffectFeature");
        feature.Add(new ConditionCompletedEffectSystem(contexts));
        return feature;
    }

    protected virtual Feature getStateFeature(Contexts contexts)
    {
        var feature = new Feature("StateFeature");
        GameplayModules.AddSystems(PipelineSlot.Colliders, feature, contexts);
        feature.Add(new DelaySystem(contexts));
        feature.Add(new LifeTimeSystem(contexts));
        return feature;
    }

    protected virtual Feature getPositionFeature(Contexts contexts)
    {
        var feature = new Feature("PositionSystems");
        // The modules' systems land exactly where AddSystems is called: the tile movers before
        // MoveSystem, the board-position systems between AccelerateSystem and
        // UpdatePositionSystem. Moving a call therefore reorders the systems of each module that
        // uses the slot.
        GameplayModules.AddSystems(PipelineSlot.TileMovers, feature, contexts);
        feature.Add(new MoveSystem(contexts));
        feature.Add(new AccelerateSystem(contexts));
        GameplayModules.AddSystems(PipelineSlot.BoardPosition, feature, contexts);
        feature.Add(new UpdatePositionSystem(contexts));
        feature.Add(new EntityPositionUpdateSystem(contexts));
        feature.Add(new ReachTargetSystem(contexts));
        feature.Add(new LookAtUpdateSystem(contexts));
        feature.Add(new ScaleUpdateSystem(contexts));
        return feature;
    }

    protected virtual Feature getScoreFeature(Contexts contexts) => new ScoreFeature(contexts, "ScoreSystem");

    protected virtual Feature getEventsFeature(Contexts contexts)
    {
        var feature = new Feature("EventsFeature");
        feature.Add(new InputEventSystems(contexts));
        feature.Add(new GameStateEventSystems(contexts));
        feature.Add(new GameEventSystems(contexts));
        return feature;
    }

    protected virtual Feature getDestroyFeature(Contexts contexts)
    {
        var feature = new Feature("DestroySystems");
        // Views are dealt with before entities are destroyed, since destroying an entity strips
        // its components and with them the reference to its view.
        feature.Add(new RemoveViewSystem(contexts));
        feature.Add(new DestroySystem(contexts));
        feature.Add(new CommandConsumedSystem(contexts));
        return feature;
    }
}
