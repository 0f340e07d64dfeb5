/*
 * Builds the game entities for a stage, for one of its elements and for a stage adjust command, as
 * extension methods on the game context. Both object constructors set the marker, the position and
 * the collidable flag before they choose the visual: a view controller handed in by the caller
 * wins, otherwise the resource path is added as an asset. With neither, an error is logged and the
 * entity is still returned, without a view or an asset.
 */
using System.Numerics;

namespace Vantor.Korv;

/// <summary>The entity constructors of the stage and of its elements.</summary>
public static class StageGameContextExtension
{

    public static GameEntity CreateStage(this GameContext context, StageData? stageData, Vector3 position, IViewController? viewController)
    {
        var entity = context.CreateEntity();
        entity.isStage = true;
        entity.AddPosition(position);
        entity.isCollidable = true;
        if (viewController != null)
            entity.AddView(viewController);
        else if (stageData != null && !string.IsNullOrEmpty(stageData.baseResourcePath))
            entity.AddAsset(stageData.baseResourcePath);
        else
            Debug.LogError("[StageGameContextExtension] Null stageData or stageResourcePath");
        return entity;
    }

    public static GameEntity CreateStageElement(this GameContext context, StageElementData stageElementData, Vector3 position,
        IViewController? viewController, IAnimatorController? animatorController)
    {
        var entity = context.CreateEntity();
        entity.isStageElement = true;
        // The data's concrete type picks the component. TileCollectorSystem and
        // StageObstacleHitAnimationSystem recognise their entities by the first two, so a data
        // type that matches neither case takes part in neither system.
        switch (stageElementData)
        {
            case TileCollectorData c:
                entity.AddTileCollectorData(c.defaultTileTypes, c.defaultTileColors, c.doublePointTileTypes, c.doublePointTileColors,
                    c.points, c.isTileDestroyer, c.animationData!, c.resourcePath!, c.id!);
                break;
            case StageObstacleData o:
                entity.AddStageObstacleData(o.soundConfig, o.resourcePath!, o.id!);
                break;
            default:
                entity.AddStageElementData(stageElementData.resourcePath!, stageElementData.id!);
                break;
        }
        entity.AddPosition(position);
        entity.isCollidable = true;
        if (viewController != null)
        {
            entity.AddView(viewController);
            // Runs once the data, position and view are on the entity. The animator is added
            // further down, so the view can't find it on the entity at this point.
            viewController.InitializeView(Contexts.sharedInstance, entity);
        }
        else if (!string.IsNullOrEmpty(stageElementData.resourcePath))
            entity.AddAsset(stageElementData.resourcePath);
        else
            Debug.LogError("[StageGameContextExtension] Null stageElementData or stageElementResourcePath");
        if (animatorController != null)
            entity.AddAnimator(animatorController);
        return entity;
    }

    public static GameEntity CreateStageAdjustCommand(this GameContext context, GameEntity stageEntity)
    {
        var entity = context.CreateEntity();
        entity.AddStageAdjust(stageEntity);
        return entity;
    }
}
