using Platform.Core;

namespace Vantor.Korv;

public partial class GameController
{
    /// <summary>The service record, built on the first start and reused for the controller's whole life.</summary>
    public Services? services => _services;

    /// <summary>Builds the service record once, in slot order. The time service is the component on this object.
    /// Slots whose service is not built yet stay empty.</summary>
    protected virtual void initializeServices(Contexts contexts)
    {
        if (_services is not null)
            return;
        var view = new EngineViewService();
        var time = GameObject.GetComponent<EngineTimeService>() ?? GameObject.AddComponent<EngineTimeService>();
        var camera = createCameraService(contexts);
        var physics = new EnginePhysicsService();
        var sounds = createSoundService(contexts);
        var board = createBoardService(contexts);
        var effect = createEffectService(contexts);
        var score = createScoreService(contexts);
        var turn = new EngineTurnService(contexts);
        var level = createLevelService(contexts);
        var phase = new EnginePhaseService(contexts);
        var powerUp = createPowerUpService(contexts);
        var shooter = createShooterService(contexts);
        var analytics = createAnalyticsService(contexts);
        var character = createCharacterService(contexts);
        var matchesFinder = createMatchesFinderService(contexts);
        _services = new Services(view, null, time, null, camera, physics, sounds, board, effect, score, turn, level, phase, powerUp,
            shooter, analytics, character, matchesFinder);
    }

    // The services of the score, level and analytics areas (the shooter area's are in its own group file); the board and tile areas build theirs in
    // their own group files. Each returns its service once it exists.
    protected virtual IScoreService? createScoreService(Contexts contexts) => new EngineScoreService();
    protected virtual ILevelService? createLevelService(Contexts contexts) => new EngineLevelService(contexts);
    protected virtual Vantor.Taliq.IAnalyticsService? createAnalyticsService(Contexts contexts) => new Vantor.Taliq.EngineAnalyticsService(contexts);
}
