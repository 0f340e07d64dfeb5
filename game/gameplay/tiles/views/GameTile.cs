using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Vantor.Korv;

/// <summary>
/// The view of a tile entity: the scene object the tile factory makes from the tile's template. It draws the
/// tile with the procedural art (redrawn whenever the tile's kind, colour or mark changes), reacts to its
/// entity's components through the listener interfaces and drives the effect controllers made from its
/// templates. Three reactions feed back into the game: a source rebound shakes the tiles around, a landed
/// tile asks for its layers to go, and a destroyed tile is counted in the level's stats. Main thread only.
/// </summary>
public partial class GameTile : EngineViewController, IBoardElementListener, IBoardElementRemovedListener, IShooterTileRemovedListener,
    IMatchedListener, IMovableListener, IDamagedListener, IDamagedRemovedListener, IReboundListener, ILandedListener,
    ILandedRemovedListener, IShowPopulatingEffectRemovedListener, IGameDestroyedListener, IPartyTimeTileListener, ISelectedListener,
    ISwitchListener, Platform.Ecs.IEntityChangeWatcher
{
    public const int BallSortingOrder = 10;
    public const int MarkSortingOrder = 12;

    public GameObject? trail;
    public Transform? mainView;

    /// <summary>How far in front of the ball, towards the camera, its mark sits.</summary>
    public const float MarkRadius = 0.1f;
    public IAnimatorController? animatorController;
    public TilePhysicsController? physicsController;
    public Vantor.Taliq.GameShadow? shadow;

    public bool showVisibleEffect;
    public TileVisibleEffectController? tileVisibleEffectController;
    public TileVisibleEffectController? _tileVisibleEffectController;
    public bool showMatchedEffect;
    public TileMatchedEffectController? tileMatchedEffectController;
    public TileMatchedEffectController? _tileMatchedEffectController;
    public bool showReboundEffect;
    public TileReboundEffectController? reboundEffectController;
    public TileReboundEffectController? _reboundEffectController;
    /// <summary>Whether the board's populating effect plays when the tile appears (set by the tile factory).</summary>
    public bool showPopulatingEffect;
    public TilePopulatingEffectController? populatingEffectController;
    public TilePopulatingEffectController? _populatingEffectControllerInstance;
    public bool showLandedEffect;
    public TileLandedEffectController? landedEffectController;
    public TileLandedEffectController? _landedEffectController;
    public bool idleAnimationEnabled;
    public TileIdleAnimationController? idleAnimationController;
    public TileIdleAnimationController? _idleAnimationController;
    public bool showSelectedEffect;
    public TileSelectedEffectController? selectedEffectController;
    public TileSelectedEffectController? _selectedEffectController;
    public bool showSwitchEffect;
    public TileSwitchingEffectController? switchEffectController;
    public TileSwitchingEffectController? _switchEffectController;

    private TileArt.Look? _drawn;
    // The entity and its change count when its look was last worked out: the look is made of its components only.
    [NonSerialized] private GameEntity? _lookedAt;
    [NonSerialized] private int _lookedAtChanges;
    private SpriteRenderer? _ball;
    private Transform? _mark;
    private bool _started;

    public GameEntity? GetTileEntity() => linkedEntity;

    /// <summary>The contexts the view was initialised with (null before).</summary>
    public Contexts? ViewContexts => _contexts;

    /// <summary>Whether a Switch on this tile is played (and ended) by a switching controller.</summary>
    public bool CanPlaySwitch => showSwitchEffect && switchEffectController != null && mainView != null && !mainView.IsDestroyed;

    public override void InitializeView(Contexts contexts, Platform.Ecs.Entity entity)
    {
        if (_isInitialized)
            return;
        base.InitializeView(contexts, entity);
        if (entity is not GameEntity tile)
            return;
        if (!tile.isBoardElement)
            OnBoardElementRemoved(tile);
        tile.AddBoardElementListener(this);
        tile.AddBoardElementRemovedListener(this);
        tile.AddDamagedListener(this);
        tile.AddDamagedRemovedListener(this);
        tile.AddMatchedListener(this);
        tile.AddMovableListener(this);
        tile.AddReboundListener(this);
        tile.AddShooterTileRemovedListener(this);
        tile.AddLandedListener(this);
        tile.AddLandedRemovedListener(this);
        tile.AddShowPopulatingEffectRemovedListener(this);
        tile.AddGameDestroyedListener(this);
        tile.AddPartyTimeTileListener(this);
        tile.AddSelectedListener(this);
        tile.AddSwitchListener(this);
    }

    protected override void Start()
    {
        base.Start();
        StartTile();
    }

    /// <summary>The start step: onto the cell's view, the shadow's state, the effect controllers.</summary>
    protected virtual void StartTile()
    {
        _started = true;
        var tile = linkedEntity;
        if (tile != null && tile.hasAttached && tile.attached.entity is { hasView: true } cell && cell.view.instance is { } cellView)
            Position = cellView.Position;
        shadow?.SetShadowHidden(isHiddenTile());
        RefreshArt();
        setupEffectControllers();
    }

    // While enabled the tile hears every layer's end: a tile revealed from under a hidden layer casts its shadow again.
    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(h => GameLayer.OnDestroyed += h, h => GameLayer.OnDestroyed -= h, OnLayerDestroyed);
    }

    /// <summary>Called when any layer starts its end: the shadow follows whether the tile is still hidden.</summary>
    public void OnLayerDestroyed() => shadow?.SetShadowHidden(isHiddenTile());

    protected override void LateUpdate()
    {
        // The entity is asked last: the tile's own physics side sits on the tile itself, so most frames end sooner.
        bool physicsApart = physicsController != null && physicsController.Transform != Transform;
        if (physicsApart && ShouldResetPhysicsPosition())
            physicsController!.Transform.LocalPosition = Vector3.Zero;
        if (!_started)
            return;
        RefreshArt();
        // The art is redrawn only when the entity changed: with nothing else to do, the tile waits for that change
        // (or a new entity) and runs again from the pass it comes in.
        if (!physicsApart && ArtIsCurrent() && linkedEntity!.WatchNextChange(this))
            PauseFrameCalls();
    }

    void Platform.Ecs.IEntityChangeWatcher.EntityChanged(Platform.Ecs.Entity entity) => ResumeFrameCalls();

    public override void Link(Platform.Ecs.Entity entity)
    {
        base.Link(entity);
        ResumeFrameCalls();
    }

    public override void Unlink()
    {
        base.Unlink();
        ResumeFrameCalls();
    }

    public bool ShouldResetPhysicsPosition() => linkedEntity is { isBoardElement: true };

    public bool isHiddenTile()
    {
        var tile = linkedEntity;
        if (tile == null || !tile.hasTile || !tile.hasTileLayerList || tile.tileLayerList.cellLayers == null)
            return false;
        foreach (var layer in tile.tileLayerList.cellLayers)
            if (layer != null && layer.hasLayer && layer.isHiddenLayer && layer.isActive)
                return true;
        return false;
    }

    public void setInitialScale(Vector3 scale) => _tileVisibleEffectController?.setInitialScale(scale);

    /// <summary>Redraws the ball and its mark when the tile's look changed since the last draw.</summary>
    public void RefreshArt()
    {
        var tile = linkedEntity;
        if (tile == null || mainView == null || mainView.IsDestroyed)
            return;
        if (ArtIsCurrent())
            return;
        _lookedAt = tile;
        _lookedAtChanges = tile.changeCount;
        var look = TileArt.For(tile);
        if (_drawn == look)
            return;
        _drawn = look;
        _ball ??= mainView.GameObject.GetComponent<SpriteRenderer>() ?? mainView.GameObject.AddComponent<SpriteRenderer>();
        _ball.Sprite = Engine.Current.Resources.Load<Sprite>(TileArt.BallAtlas + "/" + look.Ball);
        _ball.SortingOrder = BallSortingOrder;
        if (_mark == null || _mark.IsDestroyed)
        {
            var mark = new GameObject("Mark");
            mark.Transform.SetParent(mainView, false);
            // In front of the ball, towards the camera, so the ball never covers its mark.
            var billboard = mark.AddComponent<TileMagicbillboard>();
            billboard.pivot = mainView;
            billboard.radius = MarkRadius;
            billboard.extraAngle = CameraFacingBillboard.Unmirrored;
            _mark = mark.Transform;
        }
        TileArt.BuildMark(_mark, look);
    }

    /// <summary>Whether the art drawn is that of the entity as it is now (or there is nothing to draw it on).</summary>
    private bool ArtIsCurrent()
    {
        var tile = linkedEntity;
        if (tile == null || mainView == null || mainView.IsDestroyed)
            return false;
        return ReferenceEquals(tile, _lookedAt) && tile.changeCount == _lookedAtChanges && _drawn is not null;
    }

    /// <summary>The look last drawn (null before the first draw).</summary>
    public TileArt.Look? DrawnLook => _drawn;
}
