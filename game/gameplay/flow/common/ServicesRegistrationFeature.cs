/*
 * Building the feature wraps each member of Services in its registration system; no context
 * changes until those systems are initialised. A new gameplay service needs a system in
 * RegisterServiceSystems and an Add here.
 */
namespace Vantor.Korv;

/// <summary>The registration systems of the gameplay services, in slot order (the analytics registration is
/// appended by the loop object).</summary>
public class ServicesRegistrationFeature : Feature
{
    /// <summary>
    /// The services object must not be null, since its members are read at once; a member that is
    /// null is passed on and registered as null.
    /// </summary>
    public ServicesRegistrationFeature(Contexts contexts, Services services, string name)
        : base(name)
    {
        // The reference is read now and kept in the system, so assigning another service to
        // Services later does not change what Initialize registers.
        Add(new RegisterTimeServiceSystem(contexts, services.Time));
        Add(new RegisterInputServiceSystem(contexts, services.Input));
        Add(new RegisterApplicationServiceSystem(contexts, services.Application));
        Add(new RegisterViewServiceSystem(contexts, services.View));
        Add(new RegisterPhysicsServiceSystem(contexts, services.Physics));
        Add(new RegisterSoundServiceSystem(contexts, services.Sounds));
        Add(new RegisterCameraServiceSystem(contexts, services.Camera));
        Add(new RegisterBoardServiceSystem(contexts, services.Board));
        Add(new RegisterEffectServiceSystem(contexts, services.Effect));
        Add(new RegisterScoreServiceSystem(contexts, services.Score));
        Add(new RegisterTurnServiceSystem(contexts, services.Turn));
        Add(new RegisterLevelServiceSystem(contexts, services.Level));
        Add(new RegisterPhaseServiceSystem(contexts, services.Phase));
        Add(new RegisterPowerUpServiceSystem(contexts, services.PowerUp));
        Add(new RegisterShooterServiceSystem(contexts, services.Shooter));
        Add(new RegisterCharacterServiceSystem(contexts, services.Character));
        Add(new RegisterMatchesFinderServiceSystem(contexts, services.MatchesFinder));
    }
}
