namespace Vantor.Korv;

/// <summary>Adds the moves booster's amount to the level's moves; the moves widget's effect follows 1.8 s later.</summary>
public sealed class ApplyMovesBoosterActionsSystem : ApplyBoosterSystem
{
    public ApplyMovesBoosterActionsSystem(Contexts contexts) : base(contexts)
    {
    }

    protected override bool IsApply(GameEntity entity) => entity.isApplyMovesBooster;

    protected override void Apply()
    {
        if (BoosterManager.instance?.GetBoosterDataByType(BoosterType.Moves) is not { } record)
            return;
        var state = _contexts.gameState;
        state.ReplaceMoves((state.hasMoves ? state.moves.count : 0) + record.amount);
        var effect = _contexts.game.CreateEntity();
        effect.AddDelay(1.8f);
        effect.isDelayedAddMoves = true;
    }
}
