using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>The base of the loop objects of a chain of levels played in one scene: the clean between two levels
/// looks up the level just played and the next one, and, when the scene asks for it, rebuilds the stage (its
/// obstacles when the two levels stand on different stages, its collectors when their recipes' collectors differ)
/// instead of keeping it.</summary>
public abstract class ChainedGameController : GameController
{
    public LevelJson? currentLevel;
    public LevelJson? lastLevel;
    /// <summary>Off in these scenes unless set: the stage, obstacles and collectors survive every clean.</summary>
    public bool checkClean;

    public override bool canBeRestarted(GameEntity entity)
    {
        if (checkClean && currentLevel is not null && lastLevel is not null)
        {
            if (entity.isStage)
                return true;
            if (entity.hasStageObstacleData && currentLevel.levelConfig?.stageId != lastLevel.levelConfig?.stageId)
                return true;
            if (entity.hasTileCollectorData && Singleton<RecipeManagerImpl>.instance is { } recipes
                && recipes.GetRecipeTileCollector(currentLevel.id) is { } current && recipes.GetRecipeTileCollector(lastLevel.id) is { } last
                && current.id != last.id)
                return true;
        }
        return base.canBeRestarted(entity);
    }
}
