/*
 * Moves an effect entity from creation to its end, each system reacting to a component change made
 * earlier. StartEffectSystem either sets a delay or activates the effect through the effect
 * service; removal of the delay leads to activation in ActivateEffectSystem. Removal of the life
 * time clears the activated flag, and that in turn marks the effect finished. The systems share no
 * state but the entities and the service lookup in EffectSystems.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A new effect waits its start delay, or is activated at once.</summary>
public sealed class StartEffectSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public StartEffectSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Effect.Added());

    protected override bool Filter(GameEntity entity) => entity.hasEffect && !entity.isActivated;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (!entity.isEnabled || !entity.hasEffect)
                continue;
            if (entity.effect.startDelay > 0f)
                entity.ReplaceDelay(entity.effect.startDelay);
            // Tests for the component rather than the start delay, so an effect that already
            // carries a delay also waits. With a start delay of 0 and no such component it is
            // activated in this pass.
            if (!entity.hasDelay)
                EffectSystems.Service(_game)?.ActivateEffect(entity);
        }
    }
}

/// <summary>An effect whose delay ran out is activated.</summary>
public sealed class ActivateEffectSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public ActivateEffectSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Delay.Removed());

    /// <summary>
    /// Delays on entities without an effect are ignored, and an effect that is already active is
    /// not activated a second time.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasEffect && !entity.isActivated;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
            if (entity.isEnabled)
                EffectSystems.Service(_game)?.ActivateEffect(entity);
    }
}

/// <summary>An effect whose life time ran out is no longer active.</summary>
public sealed class UpdateEffectSystem : ReactiveSystem<GameEntity>
{
    public UpdateEffectSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LifeTime.Removed());

    /// <summary>
    /// Needed because other entities have life times too, such as tiles detached from the board.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasEffect;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
            if (entity.isEnabled)
                entity.isActivated = false;
    }
}

/// <summary>An effect that is no longer active (however it came to be) is finished.</summary>
public sealed class FinishEffectSystem : ReactiveSystem<GameEntity>
{
    public FinishEffectSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Activated.Removed());

    protected override bool Filter(GameEntity entity) => entity.hasEffect;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
            if (entity.isEnabled)
                entity.isFinished = true;
    }
}

/// <summary>The effect group of the frame pipeline and the helpers its systems share.</summary>
public static class EffectSystems
{
    /// <summary>
    /// Gives null when no service is set; callers then skip activation and the effect stays
    /// inactive.
    /// </summary>
    public static IEffectService? Service(GameContext game) => game.hasEffectService ? game.effectService.instance : null;

    public static Feature Build(Contexts contexts)
    {
        var feature = new Feature("EffectSystems");
        feature.Add(new StartEffectSystem(contexts));
        feature.Add(new ActivateEffectSystem(contexts));
        // Placed before FinishEffectSystem so that an active effect whose life time was removed is
        // deactivated and finished within the same pass.
        feature.Add(new UpdateEffectSystem(contexts));
        feature.Add(new FinishEffectSystem(contexts));
        return feature;
    }
}
