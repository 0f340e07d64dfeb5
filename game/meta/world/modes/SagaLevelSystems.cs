using System.Globalization;
using Platform.Ecs;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>A won recipe level: the result, the level completed on the recipe's map, the score report (300 and
/// the level id's last digit), the game mode's win (the HUD opens the map), then the finish.</summary>
public sealed class SagaLevelWinSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public SagaLevelWinSystem(Contexts contexts) : base(contexts.game.CreateCollector(GameMatcher.LevelWin.Added()))
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelWin.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isDestroyed;

    protected override void Execute(List<GameEntity> entities)
    {
        entities[0].isConsumed = true;
        _contexts.gameState.ReplaceGameResult(true);
        string levelId = SagaLevels.LevelId(_contexts);
        Singleton<PlayerManagerImpl>.instance?.AddExtraMapLevelToCurrentPlayer(SagaLevels.SelectedMapId, levelId, true, true);
        if (ScoreCode(levelId) is { } amount)
            LevelAnalytics.SubmitScoreReport(amount);
        PhaseFlow.GameMode?.Win();
        _contexts.game.CreateLevelFinishCommand();
    }

    /// <summary>300 and the level id's last digit, when that digit is 1 to 9; none otherwise.</summary>
    public static int? ScoreCode(string levelId) =>
        levelId.Length > 0 && int.TryParse(levelId[^1..], NumberStyles.None, CultureInfo.InvariantCulture, out int digit) && digit > 0 ? 300 + digit : null;
}

/// <summary>A lost recipe level: the result, the game mode's loss, the level played and not completed on the
/// recipe's map (a life, unless the lives are infinite), then the finish.</summary>
public sealed class SagaLevelLoseSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public SagaLevelLoseSystem(Contexts contexts) : base(contexts.game.CreateCollector(GameMatcher.LevelLose.Added()))
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelLose.Added());

    protected override bool Filter(GameEntity entity) => !entity.isDestroyed;

    protected override void Execute(List<GameEntity> entities)
    {
        _contexts.gameState.ReplaceGameResult(false);
        PhaseFlow.GameMode?.Lose();
        Singleton<PlayerManagerImpl>.instance?.AddExtraMapLevelToCurrentPlayer(SagaLevels.SelectedMapId, SagaLevels.LevelId(_contexts), false, true);
        _contexts.game.CreateLevelFinishCommand();
        entities[0].isConsumed = true;
    }
}

internal static class SagaLevels
{
    public static string SelectedMapId => Singleton<BlackboardImpl>.instance?.transientData.saga.selectedMapId ?? "";

    public static string LevelId(Contexts contexts) =>
        contexts.game.hasLevel ? contexts.game.level.levelId : Singleton<LevelManagerImpl>.instance?.GetCurrentLevelId() ?? "";
}
