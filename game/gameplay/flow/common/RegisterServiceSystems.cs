/*
 * Binds each gameplay service type to the context call that stores it. A constructor here only
 * hands the base class the service and a lambda; the context stays untouched until Initialize runs
 * that lambda. Most holders live in the Game context, but those of the turn and phase services
 * live in GameState, so a reader has to look in the matching context. Code that reads a holder
 * finds this pipeline's service only after Initialize has run.
 */
namespace Vantor.Korv;

// One registration system per gameplay service; each replaces its unique holder component when the
// pipeline initialises (see RegisterServiceSystem).

public sealed class RegisterTimeServiceSystem : RegisterServiceSystem<ITimeService>
{
    /// <summary>
    /// The lambda captures contexts and receives the stored service as s. The s! only quiets the
    /// compiler's null check: a null service still reaches the Replace call as null. The other
    /// registrations follow the same pattern.
    /// </summary>
    public RegisterTimeServiceSystem(Contexts contexts, ITimeService? service)
        : base(service, s => contexts.game.ReplaceTimeService(s!))
    {
    }
}

public sealed class RegisterInputServiceSystem : RegisterServiceSystem<IInputService>
{
    public RegisterInputServiceSystem(Contexts contexts, IInputService? service)
        : base(service, s => contexts.game.ReplaceInputService(s!))
    {
    }
}

public sealed class RegisterApplicationServiceSystem : RegisterServiceSystem<IApplicationService>
{
    public RegisterApplicationServiceSystem(Contexts contexts, IApplicationService? service)
        : base(service, s => contexts.game.ReplaceApplicationService(s!))
    {
    }
}

public sealed class RegisterViewServiceSystem : RegisterServiceSystem<IViewService>
{
    public RegisterViewServiceSystem(Contexts contexts, IViewService? service)
        : base(service, s => contexts.game.ReplaceViewService(s!))
    {
    }
}

public sealed class RegisterPhysicsServiceSystem : RegisterServiceSystem<IPhysicsService>
{
    /// <summary>
    /// The holder's name is PhysicService, without the s that the interface and this class carry.
    /// </summary>
    public RegisterPhysicsServiceSystem(Contexts contexts, IPhysicsService? service)
        : base(service, s => contexts.game.ReplacePhysicService(s!))
    {
    }
}

public sealed class RegisterSoundServiceSystem : RegisterServiceSystem<ISoundService>
{
    public RegisterSoundServiceSystem(Contexts contexts, ISoundService? service)
        : base(service, s => contexts.game.ReplaceSoundService(s!))
    {
    }
}

public sealed class RegisterCameraServiceSystem : RegisterServiceSystem<ICameraService>
{
    public RegisterCameraServiceSystem(Contexts contexts, ICameraService? service)
        : base(service, s => contexts.game.ReplaceCameraService(s!))
    {
    }
}

public sealed class RegisterBoardServiceSystem : RegisterServiceSystem<IBoardService>
{
    /// <summary>
    /// ConditionsInitializeSystem reads this holder for the tile count of a clean-board goal, and
    /// records 0 when the holder or its instance is missing.
    /// </summary>
    public RegisterBoardServiceSystem(Contexts contexts, IBoardService? service)
        : base(service, s => contexts.game.ReplaceBoardService(s!))
    {
    }
}

public sealed class RegisterEffectServiceSystem : RegisterServiceSystem<IEffectService>
{
    /// <summary>
    /// ConditionFactory.Effects reads this holder. With a null instance the condition systems still
    /// run, but they play no effects.
    /// </summary>
    public RegisterEffectServiceSystem(Contexts contexts, IEffectService? service)
        : base(service, s => contexts.game.ReplaceEffectService(s!))
    {
    }
}

public sealed class RegisterScoreServiceSystem : RegisterServiceSystem<IScoreService>
{
    public RegisterScoreServiceSystem(Contexts contexts, IScoreService? service)
        : base(service, s => contexts.game.ReplaceScoreService(s!))
    {
    }
}

public sealed class RegisterTurnServiceSystem : RegisterServiceSystem<ITurnService>
{
    /// <summary>
    /// The target is contexts.gameState, not contexts.game, so the turn service is not found among
    /// the Game holders.
    /// </summary>
    public RegisterTurnServiceSystem(Contexts contexts, ITurnService? service)
        : base(service, s => contexts.gameState.ReplaceTurnService(s!))
    {
    }
}

public sealed class RegisterLevelServiceSystem : RegisterServiceSystem<ILevelService>
{
    /// <summary>
    /// The systems that create conditions take both their database records and their Create calls
    /// from this holder. If its instance is null, they find no record and skip the entry with a
    /// warning.
    /// </summary>
    public RegisterLevelServiceSystem(Contexts contexts, ILevelService? service)
        : base(service, s => contexts.game.ReplaceLevelService(s!))
    {
    }
}

public sealed class RegisterPhaseServiceSystem : RegisterServiceSystem<IPhaseService>
{
    /// <summary>
    /// Like the turn service, this one is held in contexts.gameState.
    /// </summary>
    public RegisterPhaseServiceSystem(Contexts contexts, IPhaseService? service)
        : base(service, s => contexts.gameState.ReplacePhaseService(s!))
    {
    }
}

public sealed class RegisterPowerUpServiceSystem : RegisterServiceSystem<IPowerUpService>
{
    public RegisterPowerUpServiceSystem(Contexts contexts, IPowerUpService? service)
        : base(service, s => contexts.game.ReplacePowerUpService(s!))
    {
    }
}

public sealed class RegisterShooterServiceSystem : RegisterServiceSystem<IShooterService>
{
    public RegisterShooterServiceSystem(Contexts contexts, IShooterService? service)
        : base(service, s => contexts.game.ReplaceShooterService(s!))
    {
    }
}

public sealed class RegisterCharacterServiceSystem : RegisterServiceSystem<ICharacterService>
{
    public RegisterCharacterServiceSystem(Contexts contexts, ICharacterService? service)
        : base(service, s => contexts.game.ReplaceCharacterService(s!))
    {
    }
}

public sealed class RegisterMatchesFinderServiceSystem : RegisterServiceSystem<IMatchesFinderService>
{
    public RegisterMatchesFinderServiceSystem(Contexts contexts, IMatchesFinderService? service)
        : base(service, s => contexts.game.ReplaceMatchesFinderService(s!))
    {
    }
}

/// <summary>
/// The interface is written with its namespace because it comes from Vantor.Taliq, not from this
/// file's own. ServicesRegistrationFeature's constructor does not add this system, so whoever
/// builds the pipeline has to add it separately.
/// </summary>
public sealed class RegisterAnalyticsServiceSystem : RegisterServiceSystem<Vantor.Taliq.IAnalyticsService>
{
    public RegisterAnalyticsServiceSystem(Contexts contexts, Vantor.Taliq.IAnalyticsService? service)
        : base(service, s => contexts.game.ReplaceAnalyticsService(s!))
    {
    }
}
