using Platform.Core;
using Vantor.Common;
using Platform.Drawing;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A blocker: adds its health to its tile's and locks the tile's state until it ends.</summary>
public class GameBlockerLayer : GameLayer
{
    public TileData? tileData;

    public override void OnInitialize(GameEntity entity)
    {
        GetEntities();
        InitPosition();
        if (_tileEntity is not { } tile)
            return;
        if (tile.hasTile && !string.IsNullOrEmpty(tile.tile.id))
            tileData = DataManager.instance?.GetTileData(tile.tile.id);
        if (tile.hasHealth)
            tile.ReplaceHealth(tile.health.value + (data?.health ?? 0));
        tile.canChangeState = false;
    }

    protected override void DestroyLayer()
    {
        if (_tileEntity is { isEnabled: true, isDestroyed: false, hasTile: true } tile)
        {
            tile.canChangeState = true;
            ChangeTile(tileData?.matchConfig, tileData?.damageConfig);
        }
        if (LayerEntity is { isEnabled: true } layer)
            layer.isDestroyed = true;
        GameObject.SetActive(false);
    }
}

/// <summary>
/// A golem: closed it gives its tile the layer's flags and keeps the tile's own action from running; open the
/// tile's own flags. It flips when its tile's state may change again during the default turn.
/// </summary>
public class GameGolemLayer : GameLayer, IGolemLayerOpenListener, IGolemLayerOpenRemovedListener
{
    public const string GOLEM_LAYER_ACTIONS = "TileLayerGolemOpen";
    public const string DEFAULT_TURN = "TurnDefault";
    public string openTrigger = "open";
    public string closeTrigger = "close";
    public TileData? tileData;
    public ShapeRenderer? lid;

    public bool IsOpenShown { get; private set; }

    public override void InitializeView(Contexts contexts, Entity entity)
    {
        base.InitializeView(contexts, entity);
        if (entity is GameEntity game)
        {
            game.AddGolemLayerOpenListener(this);
            game.AddGolemLayerOpenRemovedListener(this);
        }
    }

    public override void OnInitialize(GameEntity entity)
    {
        GetEntities();
        InitPosition();
        ChangeLayerState(entity.isGolemLayerOpen, false, false, false);
    }

    public void OnGolemLayerOpen(GameEntity entity)
    {
        if (entity.isActive && _tileEntity is { canChangeState: true })
            ChangeLayerState(true, true, true, false);
    }

    public void OnGolemLayerOpenRemoved(GameEntity entity)
    {
        if (entity.isActive && _tileEntity is { canChangeState: true })
            ChangeLayerState(false, true, true, false);
    }

    public override void OnChangeState(GameEntity tile)
    {
        var state = Contexts.sharedInstance.gameState;
        if (_tileEntity is { isEnabled: true, isDestroyed: false } own && LayerEntity is { isEnabled: true, isDestroyed: false, isLayerDestroyed: false } layer
            && ReferenceEquals(tile, own) && tile.isActive && state.hasTurn && state.turn.id == DEFAULT_TURN)
            layer.isGolemLayerOpen = !layer.isGolemLayerOpen;
    }

    /// <summary>Opens or closes the golem (<paramref name="isfirstTime"/> is not read).</summary>
    protected void ChangeLayerState(bool isOpen, bool changeConfig, bool playSound, bool isfirstTime)
    {
        if (LayerEntity is not { isEnabled: true, isLayerDestroyed: false, isDestroyed: false } layer || _tileEntity is not { } tile || tile.isStageElement)
            return;
        if (tile.hasTile && !string.IsNullOrEmpty(tile.tile.id) && tileData?.id != tile.tile.id)
            tileData = DataManager.instance?.GetTileData(tile.tile.id);
        tile.canApplySpecialActions = isOpen;
        if (changeConfig && layer.isActive)
        {
            if (isOpen)
                ChangeTile(tileData?.matchConfig, tileData?.damageConfig);
            else
                ChangeTile(data?.matchConfig, data?.damageConfig);
        }
        // The open and close sound and triggers belong to an animated golem; the drawn lid just fades.
        if (animator != null)
        {
            if (playSound)
                SoundManager.instance?.PlaySound(GOLEM_LAYER_ACTIONS);
            animator.SetTrigger(isOpen ? openTrigger : closeTrigger);
        }
        IsOpenShown = isOpen;
        if (lid != null)
            lid.Color = lid.Color with { A = isOpen ? 0.25f : 0.9f };
    }

    protected override void ShowDestroyEffect()
    {
        base.ShowDestroyEffect();
        GameObject.SetActive(false);
    }
}

/// <summary>A hidden cover over a cell's tile.</summary>
public class GameHiddenLayer : GameLayer
{
}

/// <summary>A moves count-down: shows its count on the tile; each change plays "change" on its animator first.</summary>
public class GameMovesCountDownLayer : GameLayer, IAmountListener
{
    public const string CHANGE_TRIGGER = "change";
    public TextRenderer? amountText;

    public override void InitializeView(Contexts contexts, Entity entity)
    {
        base.InitializeView(contexts, entity);
        if (entity is GameEntity game)
        {
            game.AddAmountListener(this);
            StartCoroutine(ChangeAmount(0.01f));
        }
    }

    public void OnAmount(GameEntity entity, int value)
    {
        if (value > 0 && entity.isActive)
            StartCoroutine(ChangeAmount(0.1f));
    }

    /// <summary>Plays the change, then after the delay shows the count the entity has by then.</summary>
    private IEnumerator<object?> ChangeAmount(float delay)
    {
        if (LayerEntity is not { hasAmount: true } || amountText == null)
            yield break;
        animator?.SetTrigger(CHANGE_TRIGGER);
        yield return new WaitForSeconds(delay);
        if (LayerEntity is { hasAmount: true } layer)
            amountText.Text = layer.amount.value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
