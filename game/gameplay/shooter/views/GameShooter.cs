/*
 * Keeps the balls shown on the shooter in step with its entity by listening to that entity's
 * events. InitializeView has to run first, because it stores the entity and registers the
 * listeners that lead to the other handlers. Inventory and selection changes both end in
 * RepositionTiles, which parents the ball views to their anchors and remembers them in _tempTile1
 * and _tempTile2. OnShooterShoot later works on those remembered views, while the change and
 * power-up handlers only drive animators.
 */
using System.Numerics;
using Code.UI;
using Platform.Animation;
using Platform.Core;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// The shooter's view: holds the next ball in its main anchor and the balls behind it in the secondary
/// anchors, moves the fired ball to the shot anchor, and plays the swap and power-up animations.
/// </summary>
public class GameShooter : EngineViewController, IShooterInventoryListener, IShooterChangeTileListener, IPowerUpActivateListener,
    IPowerUpDisableListener, IShooterShootListener, ISelectedEntityListener
{
    public const string TriggerIn = "in";
    public const string TriggerOut = "out";
    public const string TriggerChange = "change";

    public Transform? MainTileTransform;
    public Transform? ShootedTileTransform;
    public Transform[]? SecondaryTileTransforms;
    public Animator? powerUpAnimator;
    public GameEntity? shooterEntity;
    protected Animator? _animator;
    /// <summary>
    /// View of the ball at inventory index 0, set by RepositionTiles and read by OnShooterShoot,
    /// whose arguments carry no view.
    /// </summary>
    protected IViewController? _tempTile1;
    protected IViewController? _tempTile2;

    public override void InitializeView(Contexts contexts, Entity entity)
    {
        base.InitializeView(contexts, entity);
        shooterEntity = entity as GameEntity;
        // With any other kind of entity nothing is registered and _animator stays null, so the
        // view remains passive.
        if (shooterEntity is null)
            return;
        shooterEntity.AddShooterInventoryListener(this);
        shooterEntity.AddShooterChangeTileListener(this);
        shooterEntity.AddPowerUpActivateListener(this);
        shooterEntity.AddPowerUpDisableListener(this);
        shooterEntity.AddShooterShootListener(this);
        shooterEntity.AddSelectedEntityListener(this);
        _animator = GameObject.GetComponent<Animator>();
    }

    public virtual void OnShooterInventory(GameEntity entity, List<GameEntity> inventory) => RepositionTiles();

    public virtual void OnSelectedEntity(GameEntity entity, GameEntity e) => RepositionTiles();

    public virtual void OnShooterChangeTile(GameEntity entity, GameEntity tile)
    {
        if (entity.isConsumed && _animator != null)
        {
            // The animator may be switched off at this point, so it is enabled before the trigger
            // is set.
            _animator.Enabled = true;
            _animator.SetTrigger(TriggerChange);
        }
    }

    public virtual void OnPowerUpActivate(GameEntity entity, string powerUpId) => powerUpAnimator?.SetTrigger(TriggerIn);

    public virtual void OnPowerUpDisable(GameEntity entity, GameEntity powerUp) => powerUpAnimator?.SetTrigger(TriggerOut);

    public virtual void OnShooterShoot(GameEntity entity, Vector3 position, GameEntity target)
    {
        // The pattern also fails on null, so a shot before any ball was placed moves nothing.
        if (_tempTile1 is Component shot && ShootedTileTransform != null)
            shot.Transform.SetParent(ShootedTileTransform, true);
        RemoveReset(_tempTile1);
        RemoveReset(_tempTile2);
        powerUpAnimator?.SetTrigger(TriggerOut);
    }

    /// <summary>A click on the shooter's change button reaches the level's input as a touch at the pointer.</summary>
    public virtual void OnChageUIClick() => InputDetector.Instance?.OnClick();

    /// <summary>The next ball into the main anchor, the ones behind it into the secondary anchors, in order.</summary>
    protected virtual void RepositionTiles()
    {
        if (shooterEntity is not { hasShooterInventory: true } || shooterEntity.shooterInventory.inventory is not { Count: > 0 } inventory)
            return;
        for (int i = 0; i < inventory.Count; i++)
        {
            var tile = inventory[i];
            // A skipped tile still uses up its index, so the balls after it keep their own
            // anchors.
            if (tile is not { hasPosition: true })
                continue;
            var view = tile.hasView ? tile.view.instance : null;
            if (i == 0)
            {
                if (view is Component main && MainTileTransform != null)
                    main.Transform.SetParent(MainTileTransform, true);
                _tempTile1 = view;
            }
            else
            {
                // Index 0 belongs to the main anchor, hence the shift by one: ball 1 goes to entry
                // 0 and ball 2 to entry 1. With a single secondary anchor, ball 2 fails the length
                // test (1 >= 2) and keeps its parent.
                if (SecondaryTileTransforms != null && SecondaryTileTransforms.Length >= i && view is Component secondary)
                    secondary.Transform.SetParent(SecondaryTileTransforms[i - 1], true);
                _tempTile2 = view;
            }
            // This method runs on every inventory or selection change, so the check keeps a view
            // from collecting a second ResetPosition.
            if (view is Component placed && placed.GameObject.GetComponent<ResetPosition>() is null)
                placed.GameObject.AddComponent<ResetPosition>();
        }
    }

    private static void RemoveReset(IViewController? view)
    {
        if (view is Component component && component.GameObject.GetComponent<ResetPosition>() is { } reset)
            Destroy(reset);
    }
}
