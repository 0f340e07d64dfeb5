using Platform.Animation;
using Platform.Core;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>
/// One power-up's button in the HUD: its name, its count (or "Free" where the level gives it), its locked state and
/// its animator's idle, active and tutorial states. A tap loads the power-up into the shooter while the level waits
/// for a shot, a tap on the loaded one takes it out again, and with no charge left a tap offers its refill. Once
/// the loaded power-up has been shot, taps wait until the player's record of it changes.
/// </summary>
public class PowerUpUIController : UIController, IShooterRemoveTileListener
{
    public const string ACTIVATE_TRIGGER = "active";
    public const string IDLE_TRIGGER = "idle";
    public const string TUTORIAL_TRIGGER = "tutorial";
    public const string FREE_TEXT = "LABELTEXT_FREE";
    public const string LOCKED_TEXT = "Locked";

    /// <summary>Raised when a button loads its power-up.</summary>
    public static event Action? OnActivatePowerUp;

    public Taliq.PlayerPowerUpData? data;
    [global::Vantor.Korv.EnumType(typeof(global::Vantor.Korv.PowerUpData), false)] public string powerUpId = "";

    /// <summary>The store pack offered when no charge is left.</summary>
    public string powerUpProductPackId = "";

    public Text? nameText;
    public ThumbnailUIController? thumbnailController;
    public Text? amountText;

    /// <summary>The pointing hand shown over a power-up the level gives.</summary>
    public GameObject? hand;

    public PowerUpUIController[] otherPowerUps = [];

    /// <summary>The button's control: a locked power-up takes no taps.</summary>
    public Button? button;

    public bool isActive;
    public bool isShooting;
    public bool infiniteUse;
    public Animator? animator;

    /// <summary>The free power-up popup has shown during this button's life: from then on the level's own power-ups
    /// are loaded without stock, also while that popup's phase waits for one.</summary>
    public bool isFreePowerUp;

    public virtual void SetData(Taliq.PlayerPowerUpData? record)
    {
        data = record;
        if (record is not null)
            powerUpId = record.powerUpId;
    }

    protected override void LoadData()
    {
        if (powerUpId.Length > 0 && data is null && Taliq.PlayerManager.instance is { } players)
            data = players.GetPlayerPowerUp(players.currentPlayerId, powerUpId);
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        Contexts.sharedInstance.game.CreateEntity().AddShooterRemoveTileListener(this);
        animator ??= GetComponent<Animator>();
        isShooting = false;
        Refresh();
    }

    public override void Refresh()
    {
        isActive = false;
        if (data is null)
        {
            GameObject.SetActive(false);
            return;
        }
        infiniteUse = PowerUpListUIController.isInfiniteUsePowerUp(data.powerUpId);
        if (infiniteUse)
            animator?.SetTrigger(TUTORIAL_TRIGGER);
        if (nameText != null)
            nameText.Value = data.locked ? LOCKED_TEXT : data.powerUpId;
        if (thumbnailController != null && Korv.PowerUpManager.instance?.GetPowerUpData(data.powerUpId) is { } row)
        {
            thumbnailController.SetData(data.locked ? row.lockedThumbnail : row.thumbnail);
            thumbnailController.Init(true);
        }
        if (amountText != null)
        {
            amountText.GameObject.SetActive(!data.locked);
            // A power-up the level gives reads "Free" from the level's start, played again after a restart or a
            // retry too (whose buttons are new); it loads without stock once the free power-up popup has offered it.
            amountText.Value = infiniteUse ? Texts.Get(FREE_TEXT)
                : data.amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        // A spent power-up stays tappable: the tap offers its refill.
        if (button != null)
            button.Interactable = !data.locked;
    }

    /// <summary>The button's tap.</summary>
    public void ActivatePoweUp()
    {
        if (data is not null)
            Activate(data);
    }

    /// <summary>
    /// A tap for that record: loads it while the level waits for a shot, or takes out the loaded one. Once the free
    /// power-up popup has shown, the level's own power-ups are loaded without stock, also in the free power-up phase;
    /// the player's others still come from the stock. A spent power-up offers its refill while the level waits for a
    /// shot. Taps on a locked power-up, on another one while one is loaded, while a shot power-up awaits its new
    /// charge, or in any other phase are ignored.
    /// </summary>
    public virtual void Activate(Taliq.PlayerPowerUpData record)
    {
        if (record.locked || isShooting)
            return;
        var game = Contexts.sharedInstance.game;
        string? loaded = PowerUpListUIController.LoadedPowerUpId(game);
        if (loaded is not null && loaded != record.powerUpId)
            return;
        string? phase = Contexts.sharedInstance.gameState.currentPhaseEntity?.currentPhase.id;
        bool free = isFreePowerUp && PowerUpListUIController.isInfiniteUsePowerUp(record.powerUpId);
        if (record.amount <= 0 && !free)
        {
            string pack = powerUpProductPackId.Length > 0 ? powerUpProductPackId : PowerUpListUIController.RefillPackOf(record.powerUpId) ?? "";
            if (phase == PowerUpListUIController.WaitForMovePhase && pack.Length > 0)
                AddPowerUpPopUpLayout.Row.Show(pack, false, false, true);
            return;
        }
        if (loaded is not null)
        {
            isActive = false;
            game.CreateEntity().AddPowerUpDisable(null!);
            ShowOthersIdle();
            ShowActivatedState(false);
            return;
        }
        if (phase != PowerUpListUIController.WaitForMovePhase && !(free && phase == PowerUpListUIController.FreePowerUpPhase))
            return;
        if (free)
            hand?.SetActive(false);
        isActive = true;
        game.CreateEntity().AddPowerUpActivate(record.powerUpId);
        OnActivatePowerUp?.Invoke();
        ShowOthersIdle();
        ShowActivatedState(true);
    }

    /// <summary>Fires the active state, or the tutorial one for a power-up the level gives, else the idle one.</summary>
    public void ShowActivatedState(bool activated)
    {
        if (animator == null)
            return;
        animator.SetTrigger(activated ? ACTIVATE_TRIGGER
            : data is not null && PowerUpListUIController.isInfiniteUsePowerUp(data.powerUpId) ? TUTORIAL_TRIGGER : IDLE_TRIGGER);
    }

    private void ShowOthersIdle()
    {
        foreach (var other in otherPowerUps)
        {
            if (other != null)
                other.ShowActivatedState(false);
        }
    }

    /// <summary>A shot power-up tile moves (it has its speed from the shot, and moves once its path starts), a cancelled
    /// one does not: after a shot the button waits for the charge.
    /// A power-up the level lists costs no charge in any scene, so no new record would end that wait: it has none.</summary>
    public void OnShooterRemoveTile(GameEntity entity, GameEntity tileEntity)
    {
        if (!tileEntity.hasTile || !tileEntity.isPowerUpTile)
            return;
        isShooting = (tileEntity.isMovable || tileEntity.hasVelocity) && !infiniteUse && !LevelGives(Korv.PowerUpManager.instance?.GetPowerUpDataByTile(tileEntity.tile.id)?.id);
        animator?.SetTrigger(IDLE_TRIGGER);
        Refresh();
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<Taliq.PlayerPowerUpData?>(h => Taliq.PlayerManagerImpl.OnPowerUpDataChanged += h,
            h => Taliq.PlayerManagerImpl.OnPowerUpDataChanged -= h, OnPowerUpDataChanged);
        Listen<UIPopUpController>(h => UIPopUpController.OnShowed += h, h => UIPopUpController.OnShowed -= h, _ =>
        {
            if (hand != null && data is not null && PowerUpListUIController.isInfiniteUsePowerUp(data.powerUpId))
                hand.SetActive(true);
        });
        Listen<UIPopUpController>(h => PopUpManagerImpl.OnPopUpShowed += h, h => PopUpManagerImpl.OnPopUpShowed -= h, popUp =>
        {
            if (popUp.popUpType == PopUpType.FreePowerUp)
                isFreePowerUp = true;
        });
    }

    private static bool LevelGives(string? powerUpId) =>
        powerUpId is not null && (Singleton<Korv.LevelManagerImpl>.instance?.GetCurrentLevelJson()?.levelConfig?.powerUps?.Contains(powerUpId) ?? false);

    /// <summary>A changed record of this button's power-up is taken and shown; a change of unknown records
    /// (none given) refreshes what the button has.</summary>
    private void OnPowerUpDataChanged(Taliq.PlayerPowerUpData? record)
    {
        isShooting = false;
        if (data is null || (record is not null && record.powerUpId != data.powerUpId))
            return;
        if (record is not null)
            data = record;
        Refresh();
    }
}
