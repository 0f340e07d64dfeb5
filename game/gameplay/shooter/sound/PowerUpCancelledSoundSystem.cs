/*
 * Plays one fixed cancel sound for each PowerUpDisable command.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Each cancelled power-up plays the cancel sound.</summary>
public sealed class PowerUpCancelledSoundSystem : SoundReactiveSystem
{
    public const string CancelTrigger = "PowerUpCancel";

    public PowerUpCancelledSoundSystem(Contexts contexts) : base(contexts)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.PowerUpDisable.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            // The command's content is not looked at, so the sound does not depend on
            // CancelPowerUpSystem finding a power-up to take out.
            Play(CancelTrigger);
        }
    }
}
