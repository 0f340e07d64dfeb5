using Platform.Core;
using Platform.Ecs;
using Vantor.Taliq;

namespace Vantor.Korv;

/// <summary>
/// Records a won level: the result, the game mode's win, the in-progress marks cleared, the completed level
/// with its score and stars in the player's record, the score report (stars + 100, only with a star), the
/// review and audio-ad cues; then asks for the finish. Runs once per pass however many win commands came.
/// </summary>
public sealed class LevelWinSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public LevelWinSystem(Contexts contexts) : base(contexts.game.CreateCollector(GameMatcher.LevelWin.Added()))
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.LevelWin.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isDestroyed;

    protected override void Execute(List<GameEntity> entities)
    {
        _contexts.gameState.ReplaceGameResult(true);
        var player = PlayerManager.instance;
        int levelIndex = player?.GetCurrentPlayerCurrentLevelIndex() ?? 0;
        PhaseFlow.GameMode?.Win();
        var preferences = Engine.Current.Preferences;
        preferences.SetInt(GameplayGameMode.PREF_LEVEL_IN_PROGRESS, 0);
        preferences.SetString(GameplayGameMode.PREF_START_LEVEL_TIME, "");
        var score = Singleton<ScoreManagerImpl>.instance;
        int stars = (int)(score?.CurrentStars ?? 0);
        float points = score?.CurrentScore ?? 0;
        // A try-out (a level file that is not the shipped level) leaves the saga record and the score reports alone.
        bool tryOut = Singleton<LevelManagerImpl>.instance?.currentLevelIsTryOut == true;
        if (!tryOut)
            player?.AddLevelCompletedToCurrentPlayer(LevelId(), points, stars, true);
        if (stars > 0 && !tryOut)
            LevelAnalytics.SubmitScoreReport(stars + 100);
        LevelAnalytics.ReviewCheck();
        LevelAnalytics.AudioAdsLevelComplete(levelIndex);
        _contexts.game.CreateLevelFinishCommand();
        entities[0].isConsumed = true;
    }

    private string LevelId() => _contexts.game.hasLevel ? _contexts.game.level.levelId : Singleton<LevelManagerImpl>.instance?.GetCurrentLevelId() ?? "";
}
