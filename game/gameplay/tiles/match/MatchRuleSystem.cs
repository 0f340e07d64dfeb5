using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// The frame of a match rule: once at least one new match passes the filter, the rules of one kind judge every
/// match of the group on the active board; afterwards every collected match is dropped, accepted or not.
/// </summary>
public abstract class MatchRuleSystem : ReactiveSystem<GameEntity>
{
    protected readonly Contexts _contexts;
    protected readonly GameContext _game;
    private readonly IGroup<GameEntity> _rules;
    private readonly IGroup<GameEntity> _matches;
    private readonly List<GameEntity> _ruleBuffer = new();
    private readonly List<GameEntity> _matchBuffer = new();

    /// <summary><paramref name="kind"/> names the rule entities of this system (island or special).</summary>
    protected MatchRuleSystem(Contexts contexts, IMatcher<GameEntity> kind)
        : base(contexts.game)
    {
        _contexts = contexts;
        _game = contexts.game;
        _rules = _game.GetGroup(GameMatcher.AllOf(GameMatcher.MatchRule, kind));
        _matches = _game.GetGroup(GameMatcher.Match);
    }

    protected sealed override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Match.Added());

    protected sealed override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected sealed override void Execute(List<GameEntity> entities)
    {
        var board = ActiveBoard.Entity(_game);
        if (_rules.count > 0 && _matches.count > 0 && board != null && board.hasBoard)
        {
            string boardId = board.board.boardId ?? "";
            var rules = _rules.GetEntities(_ruleBuffer).FindAll(rule => rule.hasBoardId && rule.boardId.value == boardId);
            Judge(_matches.GetEntities(_matchBuffer), rules, entities);
        }
        foreach (var match in entities)
            match.isDestroyed = true;
    }

    /// <summary>Judges every match of the group against the rules of the active board.</summary>
    protected abstract void Judge(List<GameEntity> matches, List<GameEntity> rules, List<GameEntity> collected);
}
