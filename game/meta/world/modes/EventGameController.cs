using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>The loop object of the event level scene: the event's turns ("GameplayEvent"), the chain's level
/// systems, and a clean between two levels that keeps the stage.</summary>
public class EventGameController : GameController
{
    public const string EVENT_GAMEPLAY_GAMEMODE = "GameplayEvent";

    public LevelJson? currentLevel;
    public LevelJson? lastLevel;
    /// <summary>Off in this scene: the stage, obstacles and collectors survive every clean.</summary>
    public bool checkClean;

    public override string getGameModeName() => EVENT_GAMEPLAY_GAMEMODE;

    protected override Feature getLevelFeature(Contexts contexts) => new InfiniteLevelFeature(contexts, "LevelSystems");

    public override void Clean()
    {
        var run = Singleton<BlackboardImpl>.instance?.transientData.events;
        currentLevel = run?.currentLevel;
        lastLevel = string.IsNullOrEmpty(run?.lastLevel) ? null : Singleton<LevelManagerImpl>.instance?.GetLevelJson(run!.lastLevel, true);
        base.Clean();
    }

    public override bool canBeRestarted(GameEntity entity)
    {
        if (checkClean && currentLevel is not null && lastLevel is not null)
        {
            if (entity.isStage)
                return true;
            if (entity.hasStageObstacleData && currentLevel.levelConfig?.stageId != lastLevel.levelConfig?.stageId)
                return true;
        }
        return base.canBeRestarted(entity);
    }
}
