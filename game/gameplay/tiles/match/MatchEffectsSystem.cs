using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// The match-effect check at the end of a move: a big-match event when the move matched many tiles, and the
/// praise effect of the highest threshold the count reaches. Resets the count.
/// </summary>
public sealed class MatchEffectsSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private readonly GameStateContext _gameState;
    private readonly Func<List<MatchEffectData?>?> _matchEffects;

    public MatchEffectsSystem(Contexts contexts)
        : this(contexts, () => Singleton<DataManagerImpl>.instance?.GetMatchEffectsData())
    {
    }

    /// <summary><paramref name="matchEffects"/> gives the praise records (the data manager's, by default).</summary>
    public MatchEffectsSystem(Contexts contexts, Func<List<MatchEffectData?>?> matchEffects)
        : base(contexts.game)
    {
        _game = contexts.game;
        _gameState = contexts.gameState;
        _matchEffects = matchEffects;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CheckMatchEffects.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        int count = _game.hasMatchCount ? _game.matchCount.matchCount : 0;
        checkBigMatch(count);
        checkMessage(count);
        if (_game.hasMatchCount)
            _game.ReplaceMatchCount(0);
        // Every collected check is handled: one left unconsumed would linger as a command.
        foreach (var command in entities)
        {
            command.isConsumed = true;
            command.isDestroyed = true;
        }
    }

    private void checkBigMatch(int count)
    {
        var config = _gameState.hasGameConfig ? _gameState.gameConfig.data : null;
        if (config != null && count >= config.bigMatchMinAmount)
            _game.CreateEntity().isBigMatch = true;
    }

    private void checkMessage(int count)
    {
        if (count < 1)
            return;
        var records = _matchEffects();
        if (records is not { Count: > 0 })
            return;
        var sorted = new List<MatchEffectData>();
        foreach (var record in records)
            if (record != null)
                sorted.Add(record);
        sorted.Sort((a, b) => a.CompareTo(b));
        var chosen = sorted.Find(record => record.minimunMatches <= count);
        if (chosen != null && _game.hasEffectService)
            _game.effectService.instance?.CreateEffect(chosen.effectId, Vector3.Zero, null, true);
    }
}
