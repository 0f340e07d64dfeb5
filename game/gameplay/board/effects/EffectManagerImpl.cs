using System.Numerics;
using Platform.Core;
using Vantor.Common;

namespace Vantor.Korv;

/// <summary>
/// Owns the effect factory (whose prototype cache lives under this persistent object), makes effect entities,
/// activates and finishes them and preloads a level's effects. Main thread only.
/// </summary>
public class EffectManagerImpl : Manager
{
    public const float PreloadWait = 0.5f;
    public EffectFactory? effectFactory;

    protected override void LoadControllers()
    {
        base.LoadControllers();
        if (effectFactory == null)
        {
            effectFactory = GameObject.GetComponentInChildren<EffectFactory>(true);
            if (effectFactory == null)
            {
                effectFactory = GameObject.AddComponent<EffectFactory>();
                effectFactory.useSharedCacheParent = false;
            }
        }
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        if (effectFactory != null)
            effectFactory.Init(true);
        else
            Debug.LogError("[" + GetType().Name + "] Unable to find EffectFactory");
    }

    public EffectData? GetEffectData(string? id) => string.IsNullOrEmpty(id) ? null : DataManager.instance?.GetEffectData(id)?.Clone();

    public CameraShakeConfigData? GetCameraShakeConfigData(string? id) => string.IsNullOrEmpty(id) ? null : DataManager.instance?.GetCameraShakeConfigData(id);

    public GameEntity? CreateEffectEntity(string? id, Vector3 position, IViewController? parentView, bool playSound) =>
        effectFactory == null || string.IsNullOrEmpty(id) ? null : effectFactory.CreateGameEntity(GetEffectData(id), position, parentView, playSound);

    public void ActivateEffect(GameEntity? entity)
    {
        if (entity is not { isEnabled: true, hasEffect: true } || entity.isActivated)
            return;
        if (entity.effect.lifeTime != -1f)
        {
            if (entity.hasLifeTime)
                entity.ReplaceLifeTime(entity.effect.lifeTime);
            else
                entity.AddLifeTime(entity.effect.lifeTime);
        }
        entity.isActivated = true;
        if (entity.hasView && entity.view.instance != null)
            entity.view.instance.Active = true;
        if (GetCameraShakeConfigData(entity.effect.cameraShakeConfigId) is { } shake)
            Contexts.sharedInstance.game.CreateCameraShakeEffect(shake);
    }

    public void FinishEffect(GameEntity? entity)
    {
        if (entity is { isEnabled: true, isActivated: true })
            entity.isActivated = false;
    }

    /// <summary>Fills the prototype cache with the effects of these ids (those not cached yet), spread over frames.</summary>
    public void PreloadEffects(List<string>? effectIds) => StartCoroutine(Preload(effectIds));

    private IEnumerator<object?> Preload(List<string>? effectIds)
    {
        if (effectIds is { Count: > 0 } && effectFactory != null)
        {
            foreach (var id in effectIds)
            {
                if (GetEffectData(id) is not { resourcePath.Length: > 0 } record)
                    continue;
                // A prototype kept from an earlier level (the cache lives with this persistent object) needs no
                // load: only a load that could not be started is worth a warning.
                if (record.id != null && effectFactory.IsCached(record.id))
                    continue;
                if (effectFactory.Preload(record) is not { request: not null })
                    Debug.LogWarning("[" + GetType().Name + "] Unable to get prefab load async data");
            }
            yield return new WaitForSeconds(PreloadWait);
            foreach (var id in effectIds)
                effectFactory.getGameobjectFromCache(id);
        }
        yield return null;
    }
}
