namespace Vantor.Korv;

/// <summary>The small shared state of a running level on the GameState context: ticks, tuning, moves, input
/// switch and the last shot's landing cell.</summary>
public static class GameStateContextExtension
{
    public static GameStateEntity CreateTick(this GameStateContext context, long count, float deltaTime)
    {
        var entity = context.CreateEntity();
        entity.AddTick(count, deltaTime);
        return entity;
    }

    public static void CreateGameConfig(this GameStateContext context, GameConfigData gameConfig) => context.ReplaceGameConfig(gameConfig);

    /// <summary>Replacing with the same cell again still notifies the reactive readers.</summary>
    public static void ChangeFindMatchSource(this GameStateContext context, GameEntity sourceEntity) => context.ReplaceFindMatchSource(sourceEntity);

    public static void ChangeInputState(this GameStateContext context, bool enabled) => context.ReplaceInputState(enabled);

    public static void CreateMoves(this GameStateContext context, int moves) => context.ReplaceMoves(moves);

    public static void CreateMaxMoves(this GameStateContext context, int moves) => context.ReplaceMaxMoves(moves);

    /// <summary>The one starting-amount record of the goals, set or replaced (its readers take it as unique).</summary>
    public static GameStateEntity CreateWinConditionAmount(this GameStateContext context, int amount)
    {
        context.ReplaceWinConditionAmount(amount);
        return context.winConditionAmountEntity;
    }

    public static GameStateEntity RemoveMove(this GameStateContext context, int moves)
    {
        var entity = context.CreateEntity();
        entity.AddRemoveMove(moves);
        return entity;
    }
}
