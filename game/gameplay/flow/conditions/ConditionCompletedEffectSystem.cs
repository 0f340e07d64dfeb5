/*
 * A Completed mark on a win or lose condition leads to one CreateEffect call, provided its effect
 * config names an effect.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Plays a condition's completed effect where the condition is (the active board's place, conditions having none of their own).</summary>
public sealed class ConditionCompletedEffectSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public ConditionCompletedEffectSystem(Contexts contexts) : base(contexts.game.CreateCollector(GameMatcher.Completed.Added()))
    {
        _game = contexts.game;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Completed.Added());

    protected override bool Filter(GameEntity entity) => entity.hasWinCondition || entity.hasLoseCondition;

    protected override void Execute(List<GameEntity> entities)
    {
        // The service is looked up on each pass, because it is registered only when the pipeline
        // initialises, not when this system is constructed.
        var effects = ConditionFactory.Effects(_game);
        foreach (var entity in entities)
        {
            // A win config takes precedence: if it is present with an empty id, the lose config is
            // not consulted and no effect plays.
            string? id = entity.hasWinConditionEffectConfig ? entity.winConditionEffectConfig.completedEffectId
                : entity.hasLoseConditionEffectConfig ? entity.loseConditionEffectConfig.completedEffectId : null;
            if (!string.IsNullOrEmpty(id))
                effects?.CreateEffect(id, ConditionFactory.EffectPosition(_game, entity), entity.hasView ? entity.view.instance : null, true);
        }
    }
}
