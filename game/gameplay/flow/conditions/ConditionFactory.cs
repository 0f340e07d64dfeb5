namespace Vantor.Korv;

/// <summary>Makes win- and lose-condition entities from their database records.</summary>
public static class ConditionFactory
{
    private const string Tag = "[ConditionFactory]";

    /// <summary>The column of a single-column goal whose record names none: it matches no cell.</summary>
    public const int NoColumn = int.MinValue;

    /// <summary>
    /// A win condition with its amount, effect config, kind component, board and Active state. Without a record
    /// nothing is made (the caller logs it). A single-column goal whose record names no column watches no
    /// column (index -1) and says so.
    /// </summary>
    public static GameEntity? CreateWinCondition(GameContext game, WinConditionData? data, int amount, string boardId, bool isActive)
    {
        if (data is null)
            return null;
        var entity = game.CreateEntity();
        entity.AddWinCondition(data.id ?? "", data.type);
        entity.AddAmount(amount);
        if (data.effectConfig is { } effects)
            entity.AddWinConditionEffectConfig(effects.winConditionId ?? "", effects.stepEffectIds.Where(i => i is not null).Select(i => i!).ToList(),
                effects.completedEffectId ?? "", effects.initializeEffectId ?? "", effects.initializeCellEffectId ?? "");
        switch (data.type)
        {
            case WinConditionType.CleanBoard:
                entity.isCleanBoardWinCondition = true;
                break;
            case WinConditionType.CollectTiles:
                var collect = data as CollectTilesWinConditionData;
                entity.AddCollectTilesWinCondition(collect?.tileTypes!, collect?.tileColors!);
                break;
            case WinConditionType.MatchTiles:
                var match = data as MatchTilesWinConditionData;
                entity.AddMatchTilesWinCondition(match?.tileTypes!, match?.tileColors!);
                break;
            case WinConditionType.ClearTopColumns:
                entity.isClearColumnsWinCondition = true;
                break;
            case WinConditionType.ClearTopColumn:
                if (data is not ClearColumnWinConditionData)
                    Debug.LogWarning(Tag + " The win condition " + data.id + " names no column; it watches none.");
                entity.AddClearColumnWinCondition((data as ClearColumnWinConditionData)?.columnIndex ?? NoColumn);
                break;
            case WinConditionType.ListenTrigger:
                entity.AddListenTriggerWinCondition((data as ListenTriggerWinConditionData)?.triggerName ?? "");
                break;
            case WinConditionType.DestroyTiles:
                var destroy = data as DestroyTilesWinConditionData;
                entity.AddDestroyTilesWinCondition(destroy?.tileTypes!, destroy?.tileColors!);
                break;
        }
        entity.isActive = isActive;
        entity.AddBoardId(boardId ?? "");
        return entity;
    }

    /// <summary>A lose condition with its amount and effect config; the moves kind is flagged. Without a record nothing is made.</summary>
    public static GameEntity? CreateLoseCondition(GameContext game, LoseConditionData? data, int amount)
    {
        if (data is null)
            return null;
        var entity = game.CreateEntity();
        entity.AddLoseCondition(data.id ?? "", data.type);
        entity.AddAmount(amount);
        if (data.effectConfig is { } effects)
            entity.AddLoseConditionEffectConfig(effects.loseConditionId ?? "", effects.stepEffectId ?? "", effects.completedEffectId ?? "");
        if (data.type == LoseConditionType.Moves)
            entity.isMovesLoseCondition = true;
        return entity;
    }

    /// <summary>
    /// Where a condition's effect plays: the condition's own position when it has one, else the active board's
    /// (conditions have no place of their own), else the origin.
    /// </summary>
    public static System.Numerics.Vector3 EffectPosition(GameContext game, GameEntity? entity)
    {
        if (entity is { hasPosition: true })
            return entity.position.value;
        if (game.hasLevel && game.level.activeBoardEntity is { hasPosition: true } board)
            return board.position.value;
        return System.Numerics.Vector3.Zero;
    }

    public static IEffectService? Effects(GameContext game) => game.effectServiceEntity?.effectService.instance;
}
