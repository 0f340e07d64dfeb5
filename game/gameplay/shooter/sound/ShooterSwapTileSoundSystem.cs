/*
 * Reacts to ShooterChangeTile being added and asks for the swap sound once per collected entity; a
 * missing shooter, sound configuration or trigger ends in silence, because Play drops null and
 * empty names.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A swap of the next ball plays the shooter's swap trigger.</summary>
public sealed class ShooterSwapTileSoundSystem : SoundReactiveSystem
{
    public ShooterSwapTileSoundSystem(Contexts contexts) : base(contexts)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ShooterChangeTile.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            Play(ShooterSounds?.swapBallTrigger);
        }
    }
}
