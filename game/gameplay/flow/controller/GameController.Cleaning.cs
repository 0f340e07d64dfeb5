using Platform.Ecs;

namespace Vantor.Korv;

public partial class GameController
{
    /// <summary>False for the entities that survive a restart: bounds, camera, stage, obstacles, collectors, boss view.</summary>
    public virtual bool canBeRestarted(GameEntity entity) =>
        !(entity.isTopBound || entity.isBottomBound || entity.isLeftBound || entity.isRightBound || entity.hasCamera
          || entity.isStage || entity.hasStageObstacleData || entity.hasTileCollectorData || entity.hasBossGameView);

    /// <summary>
    /// Tears the level down before a restart or the next level: both pipelines switched off, emptied and torn
    /// down; every Game entity that may be restarted destroyed with its view; every GameState and Input entity
    /// destroyed; the GameState and Input pools emptied. Scene decoration survives.
    /// </summary>
    public virtual void Clean()
    {
        StopPipeline(_fixedSystems);
        StopPipeline(_systems);
        var contexts = Contexts.sharedInstance;
        foreach (var entity in contexts.game.GetEntities())
        {
            if (entity is null)
                continue;
            if (!canBeRestarted(entity))
            {
                entity.RemoveAllOnEntityReleasedHandlers();
                continue;
            }
            DestroyWithView(entity);
        }
        DestroyAll(contexts.gameState);
        DestroyAll(contexts.input);
        contexts.gameState.ClearComponentPools();
        contexts.input.ClearComponentPools();
    }

    /// <summary>Tears everything down when the level scene is left: no entity survives and the contexts are reset.</summary>
    public virtual void CleanAll()
    {
        StopPipeline(_systems);
        StopPipeline(_fixedSystems);
        var contexts = Contexts.sharedInstance;
        foreach (var entity in contexts.game.GetEntities())
            if (entity is not null)
                DestroyWithView(entity);
        DestroyAll(contexts.gameState);
        DestroyAll(contexts.input);
        contexts.game.ClearComponentPools();
        contexts.gameState.ClearComponentPools();
        contexts.input.ClearComponentPools();
        Reset(contexts.game);
        Reset(contexts.gameState);
        Reset(contexts.input);
    }

    private static void StopPipeline(Systems? pipeline)
    {
        if (pipeline is null)
            return;
        pipeline.DeactivateReactiveSystems();
        pipeline.ClearReactiveSystems();
        pipeline.TearDown();
    }

    private void DestroyWithView(GameEntity entity)
    {
        if (entity.hasView && entity.view.instance is { } view)
        {
            try
            {
                view.Unlink();
            }
            catch (Exception e)
            {
                Debug.LogWarning(LogTag + e.Message + ". It probably had more than one 'GameObjectEntity' behaviour associated: " + entity);
            }
            try
            {
                view.DestroyView();
            }
            catch (Exception e)
            {
                Debug.LogWarning(LogTag + e.Message);
            }
        }
        entity.RemoveAllOnEntityReleasedHandlers();
        if (entity.isEnabled)
            entity.Destroy();
    }

    private static void DestroyAll<TEntity>(IContext<TEntity> context) where TEntity : Entity
    {
        foreach (var entity in context.GetEntities())
        {
            entity.RemoveAllOnEntityReleasedHandlers();
            if (entity.isEnabled)
                entity.Destroy();
        }
    }

    private void Reset(IContext context)
    {
        try
        {
            context.Reset();
        }
        catch (Exception e)
        {
            Debug.LogError(LogTag + e.Message);
        }
    }
}
