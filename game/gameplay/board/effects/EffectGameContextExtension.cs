/*
 * Creates the entities that carry an effect or a camera shake, copying the needed values out of
 * their data records. An effect entity starts inactive, and adding its effect component is what
 * brings it to StartEffectSystem.
 */
using System.Numerics;

namespace Vantor.Korv;

/// <summary>The entity constructors of gameplay effects and camera shakes.</summary>
public static class EffectGameContextExtension
{
    public static GameEntity CreateEffect(this GameContext context, EffectData data, Vector3 position, IViewController? viewController,
        GameEntity? sourceEntity, bool playSound)
    {
        var entity = context.CreateEntity();
        entity.AddEffect(data.cameraShakeConfigId!, data.time, data.loop, data.startDelay, sourceEntity!, data.soundConfig, playSound);
        // A ready view is linked to the entity directly; the resource path is used as an asset
        // only when there is none, so an entity never gets both here.
        if (viewController != null)
        {
            entity.AddView(viewController);
            viewController.InitializeView(Contexts.sharedInstance, entity);
        }
        else if (!string.IsNullOrEmpty(data.resourcePath))
            entity.AddAsset(data.resourcePath);
        entity.isWinConditionEffect = data.isWinConditionEffect;
        entity.isActivated = false;
        entity.AddPosition(position);
        return entity;
    }

    public static GameEntity CreateCameraShakeEffect(this GameContext context, CameraShakeConfigData data)
    {
        var entity = context.CreateEntity();
        entity.AddCameraShake(data.duration, data.amount, data.uiAmount, data.frequency);
        return entity;
    }
}
