/*
 * Carries the level's service references from the controller to whatever reads its services
 * property. GameController.initializeServices builds the record on the first start and returns
 * early on later ones, so a restart or next level works with the same service instances. The
 * fields are read-only and set only in the constructor, so a service cannot be swapped or filled
 * in afterwards.
 */
namespace Vantor.Korv;

/// <summary>
/// The gameplay services of a level, in slot order. The loop object fills it once; the registration systems
/// make each service a unique component, through which the systems reach it. Empty slots stay null.
/// </summary>
public sealed class Services
{
    public readonly IViewService? View;
    /// <summary>
    /// initializeServices passes null for this slot and for Input, so a reader must handle both
    /// being absent.
    /// </summary>
    public readonly IApplicationService? Application;
    public readonly ITimeService? Time;
    public readonly IInputService? Input;
    public readonly ICameraService? Camera;
    public readonly IPhysicsService? Physics;
    public readonly ISoundService? Sounds;
    public readonly IBoardService? Board;
    public readonly IEffectService? Effect;
    public readonly IScoreService? Score;
    public readonly ITurnService? Turn;
    public readonly ILevelService? Level;
    public readonly IPhaseService? Phase;
    public readonly IPowerUpService? PowerUp;
    public readonly IShooterService? Shooter;
    public readonly Vantor.Taliq.IAnalyticsService? Analytics;
    public readonly ICharacterService? Character;
    public readonly IMatchesFinderService? MatchesFinder;

    /// <summary>
    /// The call in initializeServices passes its arguments by position, so a parameter added or
    /// moved here must change there too. A null literal fits every slot, so the compiler does not
    /// notice one that has shifted.
    /// </summary>
    public Services(IViewService? view, IApplicationService? application, ITimeService? time, IInputService? input,
        ICameraService? camera, IPhysicsService? physics, ISoundService? sounds, IBoardService? board,
        IEffectService? effect, IScoreService? score, ITurnService? turn, ILevelService? level, IPhaseService? phase,
        IPowerUpService? powerUp, IShooterService? shooter, Vantor.Taliq.IAnalyticsService? analytics,
        ICharacterService? character, IMatchesFinderService? matchesFinder)
    {
        View = view;
        Application = application;
        Time = time;
        Input = input;
        Camera = camera;
        Physics = physics;
        Sounds = sounds;
        Board = board;
        Effect = effect;
        Score = score;
        Turn = turn;
        Level = level;
        Phase = phase;
        PowerUp = powerUp;
        Shooter = shooter;
        Analytics = analytics;
        Character = character;
        MatchesFinder = matchesFinder;
    }
}
