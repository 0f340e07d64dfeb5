using System.Globalization;
using Platform.Core;
using Platform.UI;
using Vantor.Korv;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// One pre-level booster in the level info popup. A tap selects or deselects it (recorded on the blackboard,
/// charged when the level is played) or, with none left, offers its refill pack. A booster the level gives is
/// chosen as the popup opens, as if tapped, and reads "Free" while some are left; one granted by a video stays
/// selected.
/// </summary>
public class BoosterUIController : UIController
{
    public const string UseMoreInventoryPreference = "UseMoreInventaryBooster";

    public PlayerData? playerData;
    public BoosterData? boosterData;
    public PlayerBoosterData? playerBooster;
    public bool isSelected;
    [global::Vantor.Korv.EnumType(typeof(global::Vantor.Korv.BoosterData), false)] public string boosterId = "";
    public string productPackId = "";
    public ThumbnailUIController? thumbnailController;
    public Image? selectedImage;
    public Image? selectedTick;
    public Text? amountText;
    /// <summary>The backing of the amount text, shown and hidden with it.</summary>
    public GameObject? amountBadge;
    public BuyButtonUIController? addMoreBoosterbutton;
    public GameObject? lockedContent;
    public GameObject? notLockedContent;
    protected bool _canShowFreeBooster;
    public bool videoSelected;

    public virtual void SetData(BoosterData? data) => boosterData = data;

    public virtual void SetData(bool canShowFreeBooster) => _canShowFreeBooster = canShowFreeBooster;

    protected static PlayerManagerImpl? Players => PlayerManager.instance;

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<PlayerBoosterData>(h => PlayerManagerImpl.OnBoosterDataChanged += h, h => PlayerManagerImpl.OnBoosterDataChanged -= h, entry =>
        {
            if (entry is not null && entry.boosterId == boosterId)
                Reload();
        });
        // Boosters granted (a pack bought, a reward) raise no change of their own entry.
        Listen(h => PlayerManagerImpl.OnBoostersAdded += h, h => PlayerManagerImpl.OnBoostersAdded -= h, Reload);
    }

    /// <summary>Reads the player's booster again and shows it, keeping the selection.</summary>
    public virtual void Reload()
    {
        LoadData();
        Refresh();
    }

    protected override void LoadData()
    {
        if (boosterId.Length > 0)
            boosterData = Singleton<Korv.DataManagerImpl>.instance?.GetBoosterData(boosterId);
        playerData = Players?.GetCurrentPlayerData();
        playerBooster = boosterData is not null && playerData is not null ? Players?.GetPlayerBooster(playerData.id, boosterData.id) : null;
    }

    protected override void InitControllers()
    {
        isSelected = false;
        videoSelected = false;
        Refresh();
        if (IsFree())
            Select(false);
    }

    /// <summary>Whether the level gives this booster (only while free boosters may be shown).</summary>
    public virtual bool IsFree()
    {
        if (!_canShowFreeBooster || boosterData is null)
            return false;
        // The level in the level scene, else the player's current level.
        string levelId = Singleton<LevelManagerImpl>.instance?.GetCurrentLevelId() is { Length: > 0 } current ? current : Players?.GetCurrentPlayerCurrentLevelId() ?? "";
        return Singleton<LevelManagerImpl>.instance?.GetLevelJson(levelId, false)?.levelConfig?.boosters?.Contains(boosterData.id) ?? false;
    }

    public override void Refresh()
    {
        if (boosterData is not null && playerData is not null && playerBooster is { isUnlocked: true } entry)
        {
            bool showAmount = !isSelected && entry.amount > 0;
            amountBadge?.SetActive(showAmount);
            if (amountText != null)
            {
                amountText.GameObject.SetActive(showAmount);
                amountText.Value = IsFree() ? HudScreen.TextOr("LABELTEXT_FREE", "Free") : entry.amount.ToString(CultureInfo.InvariantCulture);
            }
            if (addMoreBoosterbutton != null)
            {
                addMoreBoosterbutton.GameObject.SetActive(entry.amount < 1 && !videoSelected);
                addMoreBoosterbutton.Init(true);
            }
            ShowThumbnail(boosterData.thumbnail);
            selectedImage?.GameObject.SetActive(isSelected);
            selectedTick?.GameObject.SetActive(isSelected);
            lockedContent?.SetActive(false);
            notLockedContent?.SetActive(true);
            return;
        }
        lockedContent?.SetActive(true);
        if (lockedContent != null)
            notLockedContent?.SetActive(false);
        amountText?.GameObject.SetActive(false);
        amountBadge?.SetActive(false);
        addMoreBoosterbutton?.GameObject.SetActive(false);
        selectedImage?.GameObject.SetActive(false);
        selectedTick?.GameObject.SetActive(false);
        if (boosterData is not null)
            ShowThumbnail(boosterData.lockedThumbnail);
    }

    private void ShowThumbnail(ThumbnailData? thumbnail)
    {
        if (thumbnailController == null || thumbnail is null)
            return;
        thumbnailController.SetData(thumbnail);
        thumbnailController.Init(true);
    }

    /// <summary>The tap.</summary>
    public virtual void Tap() => Select(false);

    public virtual void Select(bool isVideoSelect)
    {
        if (playerBooster is not { isUnlocked: true } entry || videoSelected)
            return;
        if (entry.amount > 0 || isVideoSelect)
        {
            isSelected = isVideoSelect || !isSelected;
            var sounds = Singleton<SoundManagerImpl>.instance;
            if (isSelected)
                sounds?.PlayClickSound();
            else
                sounds?.PlayCloseSound();
            setBoosterPref(isSelected);
            Refresh();
            return;
        }
        Singleton<SoundManagerImpl>.instance?.PlayCloseSound();
        // Over the level info rather than dismissing it: nothing would bring a dismissed one back.
        AddBoosterPopUpLayout.Row.Show(productPackId, false, false, true);
    }

    /// <summary>Selected as granted by a video: fixed until the next initialisation, without the add-more offer.</summary>
    public virtual void VideoSelect()
    {
        Select(true);
        videoSelected = true;
        Refresh();
    }

    /// <summary>Records the choice where the level start reads it.</summary>
    public virtual void setBoosterPref(bool selected)
    {
        var meta = Singleton<BlackboardImpl>.instance?.transientData.meta;
        switch (boosterData?.type)
        {
            case BoosterType.Moves when meta is not null:
                meta.useBoosterMoves = selected;
                break;
            case BoosterType.Butterfly when meta is not null:
                meta.useBoosterButterfly = selected;
                break;
            case BoosterType.MoreInventory:
                Engine.Current.Preferences.SetInt(UseMoreInventoryPreference, selected ? 1 : 0);
                break;
            case BoosterType.Explosive when meta is not null:
                meta.useBoosterExplosive = selected;
                break;
        }
    }
}
