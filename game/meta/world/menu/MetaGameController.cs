/*
 * Drives the menu's entity world from engine callbacks: StartGame builds the pipelines through
 * startActions, Update and FixedUpdate run them while isStarted is set, and FinishGame stops them.
 * RestartGame and SwitchScene only raise isLoading and ask the loading manager to switch; the
 * teardown waits for the next popup shown, whose handler calls FinishGame and then Clean. The
 * entities live in the shared contexts, not in this object, so stopping the pipelines leaves them
 * in place until Clean runs. Subclasses can replace single groups through the virtual getters,
 * while buildFrameGroups fixes their order.
 */
using Platform.Core;
using Platform.Ecs;
using Vantor.Common.UI;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// The menu scene's entity world ("MetaGameController"): builds the services the shared turn and phase machinery
/// needs, the menu's frame pipeline and fixed-step pipeline, runs them while started and starts the menu game
/// mode "MetaGameDefault". A scene switch asked through it tears the world down once the loading screen shows.
/// Not started, started, finished; a finished controller never starts again. Main thread only.
/// </summary>
public partial class MetaGameController : Behaviour
{
    public const string DEFAULT_METAGAME_GAMEMODE = "MetaGameDefault";

    protected Systems? _systems;
    protected Systems? _fixedSystems;
    protected Services? _services;
    /// <summary>
    /// Raised by RestartGame and SwitchScene and lowered by the popup handler; while it is false,
    /// shown popups leave the world alone.
    /// </summary>
    public bool isLoading;

    public bool isInitialized { get; set; }
    public bool isStarted { get; set; }
    public bool isFinished { get; set; }

    /// <summary>The frame pipeline's groups in order; empty until started.</summary>
    public IReadOnlyList<Feature> frameGroups => _frameGroups;

    private readonly List<Feature> _frameGroups = new();

    protected override void OnEnable() =>
        Listen<UIPopUpController>(h => UIPopUpController.OnShowed += h, h => UIPopUpController.OnShowed -= h, LoadingUIPopUpController_OnShowed);

    protected override void Update()
    {
        if (!isStarted || _systems is null)
            return;
        // isStarted is read once, before both calls, so a FinishGame called from inside a system
        // still lets this frame's Cleanup run.
        _systems.Execute();
        _systems.Cleanup();
    }

    protected override void FixedUpdate()
    {
        if (!isStarted || _fixedSystems is null)
            return;
        _fixedSystems.Execute();
        _fixedSystems.Cleanup();
    }

    /// <summary>A controller destroyed while it runs tears its pipelines down; its entities wait for the next
    /// <see cref="Clean"/>.</summary>
    protected override void OnDestroy() => FinishGame();

    public void Init() { }

    public void StartGame()
    {
        // After a start and a finish isStarted is false again, so isFinished alone blocks another
        // start. A FinishGame before any start sets neither flag, and the controller can still
        // start later.
        if (isStarted || isFinished)
            return;
        isStarted = true;
        startActions();
    }

    public void FinishGame()
    {
        if (!isStarted || isFinished)
            return;
        isStarted = false;
        isFinished = true;
        tearDown();
    }

    public void RestartGame()
    {
        // Raised before the request, so that a popup shown during the SwitchScene call itself
        // already triggers the teardown.
        isLoading = true;
        Singleton<Common.LoadingManagerImpl>.instance?.SwitchScene(Engine.Current.Scenes.ActiveScene.BuildIndex, true);
    }

    public void SwitchScene(int sceneToGo, bool forceSwitch)
    {
        isLoading = true;
        Singleton<Common.LoadingManagerImpl>.instance?.SwitchScene(sceneToGo, forceSwitch);
    }

    /// <summary>Runs once, when the controller starts: services, both pipelines, their initialisation, the
    /// scene's entity objects, then the start of the menu game mode.</summary>
    internal void startActions()
    {
        var contexts = Contexts.sharedInstance;
        // Assigned before the groups are built, because getServicesRegistrationFeature passes
        // _services on without a null check. The time service is looked up as a component on this
        // game object; the others are created here or passed as null.
        _services = new Services(new EngineViewService(), null, GameObject.GetComponent<EngineTimeService>(), null,
            new EngineCameraService(contexts), new EnginePhysicsService(), new EngineSoundService(), new EngineBoardService(contexts),
            new EngineEffectService(contexts), new EngineScoreService(), new EngineTurnService(contexts), new EngineLevelService(contexts),
            new EnginePhaseService(contexts), new EnginePowerUpService(contexts), new EngineShooterService(contexts), new EngineAnalyticsService(contexts),
            new EngineCharacterService(contexts), new EngineMatchesFinderService(contexts));
        var systems = new Systems();
        _frameGroups.Clear();
        // buildFrameGroups is a lazy iterator: each group is constructed only when the loop asks
        // for it, after the previous one has been added to both lists.
        foreach (var group in buildFrameGroups(contexts))
        {
            _frameGroups.Add(group);
            systems.Add(group);
        }
        _systems = systems;
        var fixedTick = new Feature("FIxedTick");
        fixedTick.Add(new FixedTickUpdateSystem(contexts));
        _fixedSystems = new Systems().Add(fixedTick);
        initSystems(contexts);
        // Objects with autoActivate set are skipped; the rest are activated here, once both
        // pipelines are initialised.
        foreach (var entityObject in GameObject.FindObjectsOfType<GameObjecEntity>())
            if (!entityObject.autoActivate)
                entityObject.Activate();
        MetaGameContextExtension.CreateMetaGameModeStartCommand(contexts.gameState, DEFAULT_METAGAME_GAMEMODE);
    }

    public void setupGame(Contexts contexts) { }

    public void initSystems(Contexts contexts)
    {
        _systems?.Initialize();
        _fixedSystems?.Initialize();
    }

    private void tearDown()
    {
        _systems?.TearDown();
        _fixedSystems?.TearDown();
    }

    /// <summary>The menu's frame pipeline in the game's order (the place group comes eighth).</summary>
    private IEnumerable<Feature> buildFrameGroups(Contexts contexts)
    {
        yield return getServicesRegistrationFeature(contexts);
        yield return getTickFeature(contexts);
        yield return getMetaGameModeFeature(contexts);
        yield return getTurnFeature(contexts);
        yield return getPhaseFeature(contexts);
        yield return getViewFeature(contexts);
        yield return getAnimationFeature(contexts);
        yield return getPlaceFeature(contexts);
        yield return getStateFeature(contexts);
        yield return getPositionFeature(contexts);
        // Last, so that entities flagged Destroyed by an earlier group are drained in the same
        // frame; those flagged by a group placed after it would wait until the next one.
        yield return getDestroyFeature(contexts);
    }

    protected virtual Feature getServicesRegistrationFeature(Contexts contexts) => GameController.ServicesGroup(contexts, _services!);

    protected virtual Feature getTickFeature(Contexts contexts) => GameController.TickGroup(contexts);

    protected virtual Feature getMetaGameModeFeature(Contexts contexts) => new MetaGameModeFeature(contexts, "MetaGameModeSystems");

    protected virtual Feature getTurnFeature(Contexts contexts) => new TurnFeature(contexts, "TurnSystems");

    protected virtual Feature getPhaseFeature(Contexts contexts)
    {
        var feature = new PhaseFeature(contexts, "PhaseSystems");
        feature.Add(getSetupPhasesFeature(contexts));
        return feature;
    }

    protected virtual Feature getSetupPhasesFeature(Contexts contexts) => new SetupPhaseFeature(contexts, "SetupPhaseSystems");

    protected virtual Feature getViewFeature(Contexts contexts) => new ViewFeature(contexts, "ViewSystems");

    protected virtual Feature getAnimationFeature(Contexts contexts) => new AnimationFeature(contexts, "AnimationSystems");

    protected virtual Feature getStateFeature(Contexts contexts)
    {
        var feature = new Feature("StateFeature");
        feature.Add(new DelaySystem(contexts));
        return feature;
    }

    protected virtual Feature getPositionFeature(Contexts contexts) => new PositionFeature(contexts, "PositionSystems");

    protected virtual Feature getDestroyFeature(Contexts contexts)
    {
        var feature = new Feature("DestroySystems");
        feature.Add(new DestroySystem(contexts));
        return feature;
    }

    protected virtual Feature getPlaceFeature(Contexts contexts) => new PlaceSystems(contexts, "PlaceSystems");

    private void LoadingUIPopUpController_OnShowed(UIPopUpController popUp)
    {
        if (!isLoading)
            return;
        // Lowered first, so that later popups do not repeat the teardown. FinishGame precedes
        // Clean so that isStarted is already false when the entities go and neither update runs
        // the pipelines again.
        isLoading = false;
        FinishGame();
        Clean();
    }

    /// <summary>Switches the pipelines off and empties the GameState, Input and MetaGame contexts (views destroyed);
    /// the Game context is left alone.</summary>
    public virtual void Clean()
    {
        // Both pipelines are null if the controller never started. Deactivating before clearing
        // keeps the collectors from refilling with changes caused by the destruction below. When
        // FinishGame has run first, this is the second TearDown of the same pipelines, so a
        // system's TearDown must tolerate repetition.
        foreach (var systems in new[] { _systems, _fixedSystems })
        {
            if (systems is null)
                continue;
            systems.DeactivateReactiveSystems();
            systems.ClearReactiveSystems();
            systems.TearDown();
        }
        var contexts = Contexts.sharedInstance;
        foreach (var entity in contexts.metaGame.GetEntities())
        {
            if (entity.hasView && entity.view.instance is { } view)
            {
                try
                {
                    view.Unlink();
                }
                catch (Exception e) when (e is InvalidOperationException or EcsException)
                {
                    // A failed unlink is only logged and the view is still destroyed; an exception
                    // of another type would end Clean with the remaining entities untouched.
                    Debug.LogWarning("[" + GetType().Name + "] " + e.Message + ". It probably had more than one 'GameObjectEntity' behaviour associated: " + entity);
                }
                view.DestroyView();
            }
            // Handlers are removed before Destroy so that none of them reacts to the release, and
            // isEnabled keeps Destroy from being called on an entity already disabled.
            entity.RemoveAllOnEntityReleasedHandlers();
            if (entity.isEnabled)
                entity.Destroy();
        }
        foreach (var entity in contexts.gameState.GetEntities())
        {
            entity.RemoveAllOnEntityReleasedHandlers();
            if (entity.isEnabled)
                entity.Destroy();
        }
        foreach (var entity in contexts.input.GetEntities())
        {
            entity.RemoveAllOnEntityReleasedHandlers();
            if (entity.isEnabled)
                entity.Destroy();
        }
        // Emptied after the three loops, so that components handed back by the destroyed entities
        // are dropped too.
        contexts.gameState.ClearComponentPools();
        contexts.input.ClearComponentPools();
        contexts.metaGame.ClearComponentPools();
    }
}
