using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// The show of one booster kind, on the first show command gathered: the banner note for the interface, for
/// the tile boosters the chosen cells marked with the show effect flying from the shooter to each, then the
/// apply command due after the effect and action delays.
/// </summary>
public abstract class ShowBoosterSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly BoosterType _type;

    protected ShowBoosterSystem(Contexts contexts, BoosterType type) : base(contexts.game)
    {
        _contexts = contexts;
        _type = type;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(Show.Added());

    /// <summary>The kind's show command; read while the base constructor runs, so it depends on no field.</summary>
    protected abstract IMatcher<GameEntity> Show { get; }

    protected override bool Filter(GameEntity entity) => !entity.isConsumed;

    /// <summary>The show command's effect and action delays.</summary>
    protected abstract (float effectDelay, float actionsDelay) Delays(GameEntity show);

    /// <summary>Marks a chosen cell for the apply step.</summary>
    protected virtual void Mark(GameEntity cell)
    {
    }

    /// <summary>Adds the kind's apply flag to the apply command.</summary>
    protected abstract void FlagApply(GameEntity command);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        if (BoosterManager.instance?.GetBoosterDataByType(_type) is not { } record)
            return;
        var (effectDelay, actionsDelay) = Delays(entities[0]);
        var note = game.CreateEntity();
        note.AddShowBooster(record.id);
        note.isCommand = true;
        note.isConsumed = true;
        if (_type != BoosterType.Moves)
            foreach (var cell in BoosterCells.Choose(game, record.amount))
            {
                Mark(cell);
                PlayEffect(game, record, cell, effectDelay);
            }
        var apply = game.CreateEntity();
        apply.AddDelay(effectDelay + actionsDelay);
        apply.isCommand = true;
        FlagApply(apply);
    }

    private static void PlayEffect(GameContext game, BoosterData record, GameEntity cell, float effectDelay)
    {
        if (record.showEffect is not { id.Length: > 0 } effect || game.effectServiceEntity?.effectService.instance is not { } effects)
            return;
        var from = game.shooterEntity is { hasPosition: true } shooter ? shooter.position.value : default;
        var tile = cell.hasAttached ? cell.attached.entity : null;
        var to = tile is { hasPosition: true } ? tile.position.value : cell.hasPosition ? cell.position.value : default;
        var entity = effects.CreateDestinyEffect(effect.id, from, to, 1f, 1f, null, true, 0f);
        entity?.ReplaceDelay(effectDelay);
    }
}
