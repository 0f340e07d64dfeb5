/*
 * One pass turns the level's two condition lists into entities through the level service, which
 * supplies both the record and the Create call. The win and lose halves are independent, so a
 * missing list in one gives a warning and the other still runs. ConditionsInitializeSystem works
 * on the resulting active goals and so has to come later.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Creates the level's win conditions (active when on the level's first board, or when the level names no
/// boards) and then its lose conditions, from the level's lists. An entry whose id has no database row is
/// skipped with a warning.
/// </summary>
public sealed class ConditionsCreateSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public ConditionsCreateSystem(Contexts contexts) : base(contexts.game.CreateCollector(GameMatcher.ConditionsCreate.Added()))
    {
        _game = contexts.game;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ConditionsCreate.Added());

    protected override bool Filter(GameEntity entity) => !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        var level = _game.levelEntity;
        var service = _game.levelServiceEntity?.levelService.instance;
        string tag = PhaseFlow.Tag(this);
        // A missing level, a missing config, a null list and an empty list all end in this
        // warning; wins is assigned only when the list has entries.
        if (level is not { hasLevelConfig: true } || level.levelConfig.winConditions is not { Count: > 0 } wins)
            Debug.LogWarning("[" + GetType().Name + "] Unable to get win conditions from level: " + level);
        else
        {
            // An empty string stands for no first board, whether the list is missing or empty or
            // its first id is null.
            string firstBoard = level.hasLevel && level.level.boardIds is { Count: > 0 } ids ? ids[0] ?? "" : "";
            foreach (var entry in wins)
            {
                var data = service?.GetWinConditionData(entry.id);
                if (data is null)
                {
                    Debug.LogWarning(tag + " There is no win condition " + entry.id + "; it is skipped.");
                    continue;
                }
                // With boards b1 and b2, an entry for b1 starts active, while one for b2 or with a
                // null board starts inactive. With no first board, every entry starts active.
                bool isActive = firstBoard.Length == 0 || firstBoard == entry.boardId;
                // A record can only have come from the service, so service is not null here.
                service!.CreateWinCondition(data, entry.amount, entry.boardId ?? "", isActive);
            }
        }
        if (level is not { hasLevelConfig: true } || level.levelConfig.loseConditions is not { Count: > 0 } loses)
            Debug.LogWarning("[" + GetType().Name + "] Unable to get lose conditions from level: " + level);
        else
            foreach (var entry in loses)
            {
                var data = service?.GetLoseConditionData(entry.id);
                if (data is null)
                {
                    Debug.LogWarning(tag + " There is no lose condition " + entry.id + "; it is skipped.");
                    continue;
                }
                service!.CreateLoseCondition(data, entry.amount);
            }
        // The request is cleared by removing its flag, not by consuming the entity, so setting the
        // flag again can trigger another pass.
        entities[0].isConditionsCreate = false;
    }
}
