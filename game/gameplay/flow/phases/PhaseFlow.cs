using Platform.Core;

namespace Vantor.Korv;

/// <summary>
/// What the phase logic systems share: finishing the running phase, the level's gameplay game mode, the
/// shooter and sound requests and the message prefix of a system.
/// </summary>
public static class PhaseFlow
{
    /// <summary>Finishes the phase the phase machine holds as current; nothing when none runs.</summary>
    public static void FinishCurrentPhase(GameStateContext context)
    {
        if (context.hasCurrentPhase && context.currentPhase.entity is { } phaseEntity)
            context.CreatePhaseFinishCommand(phaseEntity);
    }

    /// <summary>The id of the running phase, empty when none runs.</summary>
    public static string CurrentPhaseId(GameStateContext context) =>
        context.hasCurrentPhase ? context.currentPhase.id ?? "" : "";

    public static bool IsCurrentPhase(GameStateContext context, string id)
    {
        string current = CurrentPhaseId(context);
        return current.Length > 0 && current == id;
    }

    public static GameplayGameMode? GameMode => Singleton<GameManagerImpl>.instance?.CurrentGameplayGameMode;

    /// <summary>A command entity on the Game context: the payload the caller adds, plus <c>Command</c>.</summary>
    public static GameEntity CreateCommand(GameContext context, Action<GameEntity> payload)
    {
        var entity = context.CreateEntity();
        payload(entity);
        entity.isCommand = true;
        return entity;
    }

    /// <summary>Asks the shooter (through its service when registered) to refill its inventory.</summary>
    public static GameEntity CreateShooterFillInventoryCommand(GameContext context, bool isChangingColors) =>
        context.shooterServiceEntity?.shooterService.instance?.CreateShooterFillInventoryCommand(isChangingColors)
        ?? CreateCommand(context, e => e.AddShooterFillInventory(isChangingColors));

    /// <summary>Asks the shooter (through its service when registered) to check its inventory against the board.</summary>
    public static GameEntity CreateShooterCheckInventoryCommand(GameContext context) =>
        context.shooterServiceEntity?.shooterService.instance?.CreateShooterCheckInventoryCommand()
        ?? CreateCommand(context, e => e.isShooterCheckInventory = true);

    private static ISoundService? Sounds => Contexts.sharedInstance.game.soundServiceEntity?.soundService.instance;

    /// <summary>Plays a sound trigger through the level's sound service, else the sound manager.</summary>
    public static void PlaySound(string trigger)
    {
        if (Sounds is { } sounds)
            sounds.PlaySound(trigger);
        else
            Singleton<Common.SoundManagerImpl>.instance?.PlaySound(trigger);
    }

    /// <summary>Plays a music trigger through the level's sound service, else the sound manager.</summary>
    public static void PlayMusic(string trigger)
    {
        if (Sounds is { } sounds)
            sounds.PlayMusic(trigger);
        else
            Singleton<Common.SoundManagerImpl>.instance?.PlayMusic(trigger);
    }

    public static string Tag(object system) => "[" + system.GetType().Name + "]";
}
