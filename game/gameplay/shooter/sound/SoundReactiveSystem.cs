using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Base of the gameplay sound systems: plays a trigger through the level's sound service when it is not empty.</summary>
public abstract class SoundReactiveSystem : ReactiveSystem<GameEntity>
{
    protected readonly GameContext _context;

    protected SoundReactiveSystem(Contexts contexts) : base(contexts.game)
    {
        _context = contexts.game;
    }

    protected void Play(string? trigger)
    {
        if (string.IsNullOrEmpty(trigger))
            return;
        _context.soundServiceEntity?.soundService.instance?.PlaySound(trigger);
    }

    /// <summary>The shooter's sound configuration, or null.</summary>
    protected ShooterSoundConfigData? ShooterSounds => _context.hasShooter ? _context.shooter.soundConfig : null;

    /// <summary>The power-up record whose tile is that tile id, or null.</summary>
    protected static PowerUpData? PowerUpOfTile(string? tileId) =>
        PowerUpManager.instance?.GetPowerUpDataByTile(tileId);
}
