using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// The counting goal kinds: for each collected event, each open, active goal of the kind whose test accepts
/// the event receives a -1 update and plays its step effects at the event's place.
/// </summary>
public abstract class CountingWinConditionSystem : ReactiveSystem<GameEntity>
{
    protected readonly GameContext _game;
    private readonly IGroup<GameEntity> _conditions;

    protected CountingWinConditionSystem(Contexts contexts, TriggerOnEvent<GameEntity> trigger, IMatcher<GameEntity> kind)
        : base(contexts.game.CreateCollector(trigger))
    {
        _game = contexts.game;
        _conditions = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.WinCondition, GameMatcher.Active).AnyOf(kind));
    }

    protected sealed override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        throw new InvalidOperationException("The collector is given at construction.");

    /// <summary>Whether the goal counts the event; may change the event (a column mark is taken).</summary>
    protected abstract bool Accepts(GameEntity condition, GameEntity evt);

    /// <summary>The event's place and view for the step effects; false stops the batch.</summary>
    protected abstract bool Place(GameEntity evt, out Vector3 position, out IViewController? view);

    protected override void Execute(List<GameEntity> entities)
    {
        if (_conditions.count == 0)
            return;
        var effects = ConditionFactory.Effects(_game);
        foreach (var evt in entities)
        {
            if (!Place(evt, out var position, out var view))
                return;
            foreach (var condition in _conditions.GetEntities())
            {
                if (condition.isCompleted || !Accepts(condition, evt))
                    continue;
                PhaseFlow.CreateCommand(_game, e => e.AddWinConditionUpdate(condition, -1));
                if (condition.hasWinConditionEffectConfig && condition.winConditionEffectConfig.stepEffectIds is { Count: > 0 } steps)
                    foreach (var id in steps)
                        effects?.CreateEffect(id, position, view, true);
            }
        }
    }

    /// <summary>A goal's type and colour filter: an empty list, or one holding Any, accepts every value.</summary>
    public static bool TypeAndColour(List<TileType>? types, List<TileColor>? colours, GameEntity tile)
    {
        if (!tile.hasTile)
            return false;
        bool type = types is not { Count: > 0 } || types.Contains(TileType.Any) || types.Contains(tile.tile.type);
        bool colour = colours is not { Count: > 0 } || colours.Contains(TileColor.Any) || colours.Contains(tile.tile.color);
        return type && colour;
    }

    protected static Vector3 PositionOf(GameEntity? entity) => entity is { hasPosition: true } ? entity.position.value : Vector3.Zero;

    protected static IViewController? ViewOf(GameEntity? entity) => entity is { hasView: true } ? entity.view.instance : null;
}
