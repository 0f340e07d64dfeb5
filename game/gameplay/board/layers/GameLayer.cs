using System.Numerics;
using Platform.Core;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// The view of a layer entity: placed on its tile's visual, it gives the tile the layer's match and damage
/// flags while active, and when the layer is destroyed it counts it for the missions, shows the end and, after
/// the record's delayToDestroy, hands the tile to the next layer of its stacks and ends the layer entity.
/// </summary>
public class GameLayer : EngineViewController, IActiveListener, IInitializeListener, ILayerDestroyedListener, IChangeStateListener
{
    /// <summary>
    /// Raised when any layer starts its end (in the layer's own engine): the tile views refresh their shadows, so a
    /// tile revealed from under a hidden layer casts one again.
    /// </summary>
    public static event Action? OnDestroyed;

    public LayerData? data;

    /// <summary>The object's animator: set on the object, else the one found on it when the view is initialised.</summary>
    public IAnimatorController? animator;

    public bool isInitialized;
    protected GameEntity? _tileEntity;
    protected GameEntity? _cellEntity;

    /// <summary>Kept for the layer kinds' own animations; no layer operation reads it.</summary>
    public bool canPlayAnimation;

    protected GameEntity? LayerEntity => linkedEntity;

    /// <summary>Keeps a deep copy of the record: the view's flags never change the factory's stored one.</summary>
    public virtual void SetData(LayerData? record) => data = record?.Clone();

    /// <summary>Links the view to its layer entity and takes the object's animator (with its warnings off) when none is set.</summary>
    public override void InitializeView(Contexts contexts, Entity entity)
    {
        base.InitializeView(contexts, entity);
        animator ??= GameObject.GetComponent<IAnimatorController>();
        if (animator != null && ((animator as EngineAnimatorController)?.animator ?? GameObject.GetComponent<Platform.Animation.Animator>()) is { } engineAnimator)
            engineAnimator.LogWarnings = false;
        if (entity is GameEntity game)
        {
            game.AddActiveListener(this);
            game.AddInitializeListener(this);
            game.AddLayerDestroyedListener(this);
        }
    }

    public virtual void OnInitialize(GameEntity entity)
    {
        GetEntities();
        InitPosition();
    }

    protected virtual void GetEntities()
    {
        _tileEntity = LayerEntity is { hasAttached: true } l && l.attached.entity is { hasTile: true } tile ? tile : null;
        if (_tileEntity == null)
            return;
        _tileEntity.AddChangeStateListener(this);
        _cellEntity = _tileEntity.hasAttached && _tileEntity.attached.entity is { isCell: true } cell ? cell : null;
    }

    /// <summary>Places the layer once under the tile's visual, at the visual's own origin.</summary>
    protected virtual void InitPosition()
    {
        if (isInitialized || _tileEntity is not { hasView: true })
            return;
        if (_tileEntity.view.instance is GameTile { mainView: { } visual })
        {
            Transform.SetParent(visual, false);
            Transform.LocalScale = Vector3.One;
            Transform.LocalPosition = Vector3.Zero;
        }
        isInitialized = true;
    }

    public virtual void OnActive(GameEntity entity)
    {
        if (data == null || LayerEntity is not { hasLayer: true } layer)
            return;
        if (layer.isTileLayer)
            ChangeTile(data.matchConfig, data.damageConfig);
        else if (layer.isCellLayer)
            ChangeCell(false);
    }

    protected virtual void ChangeTile(TileMatchConfigData? match, TileDamageConfigData? damage)
    {
        if (_tileEntity is not { isEnabled: true, isDestroyed: false } tile)
            return;
        if (match != null)
        {
            tile.isMatchedByAny = match.isMatchedByAny;
            tile.isMatchedByColor = match.isMatchedByColor;
            tile.isMatchedByNeighbours = match.isMatchedByNeighbours;
            tile.isMatchedByNone = match.isMatchedByNone;
            tile.isMatchedBySource = match.isMatchedBySource;
            tile.isMatchedByType = match.isMatchedByType;
            tile.isMatchedByTypeAndColor = match.isMatchedByTypeAndColor;
            tile.isMatchFinderBlocker = match.isMatchFinderBlocker;
        }
        if (damage != null)
        {
            tile.isDamagedByIsolatedMatch = damage.isDamagedByIsolatedMatch;
            tile.isDamagedByMatch = damage.isDamagedByMatch;
            tile.isDamagedByPowerUp = damage.isDamagedByPowerUps;
            tile.isDamagedBySpecials = damage.isDamagedBySpecials;
        }
    }

    protected virtual void ChangeCell(bool destroy)
    {
        if (_cellEntity is not { isEnabled: true, isDestroyed: false } cell || LayerEntity is not { isCellLayer: true } layer)
            return;
        if (destroy && layer.isHookLayer)
            cell.isHook = false;
    }

    public virtual void OnChangeState(GameEntity entity) { }

    public virtual void OnLayerDestroyed(GameEntity entity)
    {
        CountDestroyed(entity);
        StartCoroutine(DelayedDestroyCoroutine(data?.delayToDestroy ?? 0f));
    }

    private void CountDestroyed(GameEntity entity)
    {
        var state = Contexts.sharedInstance.gameState;
        if (!state.hasStats || !entity.hasLayer)
            return;
        var list = state.stats.layersDestoyed ??= new List<LayerDestroyedData>();
        var entry = list.Find(e => e.layerType == entity.layer.layerId);
        if (entry != null)
            entry.amount++;
        else
            list.Add(new LayerDestroyedData { layerType = entity.layer.layerId, amount = 1 });
    }

    protected virtual IEnumerator<object?> DelayedDestroyCoroutine(float delay)
    {
        ShowDestroyEffect();
        NotifyLayerDestroy();
        if (delay > 0f)
            yield return new WaitForSeconds(delay);
        if (_tileEntity is { isEnabled: true } tile)
            Contexts.sharedInstance.game.CreateLayerActivateCommand(tile);
        DestroyLayer();
    }

    /// <summary>The same steps as <see cref="DelayedDestroyCoroutine"/>; nothing starts it.</summary>
    protected virtual IEnumerator<object?> DelayedDeactivateCoroutine(float delay) => DelayedDestroyCoroutine(delay);

    protected virtual void NotifyLayerDestroy() => OnDestroyed?.Invoke();

    protected virtual void ShowDestroyEffect()
    {
        if (data?.effectConfig is { destroyEffectId.Length: > 0 } effects && LayerEntity is { } layer)
        {
            var parent = layer.hasAttached && layer.attached.entity is { hasView: true } owner ? owner.view.instance : null;
            EffectSystems.Service(Contexts.sharedInstance.game)?.CreateEffect(effects.destroyEffectId, Position, parent, true);
            if (layer.hasAttached)
                layer.RemoveAttached();
        }
    }

    protected virtual void DestroyLayer()
    {
        ChangeCell(true);
        if (LayerEntity is { isEnabled: true } layer)
            layer.isDestroyed = true;
    }
}
