/*
 * Keeps a home button in step with the player's mission progress. A caller hands over the chest
 * through SetData; InitControllers then checks the player's level, sets the badge flag and calls
 * Refresh, which only draws from the fields and the player's points. A tap goes to ShowMissions,
 * which raises a flag that blocks further taps. Dismissing the missions popup lowers that flag,
 * reads the chest again and works out the badge anew.
 */
using System.Globalization;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>The home's missions button: from the missions' level on it shows the chest's progress and a badge when
/// a mission waits to be claimed or a daily reward to be collected, and opens the missions popup.</summary>
public class MetaMissionUIButtonController : UIController
{
    public GameObject? lockedContent;
    public GameObject? missionBadget;
    public Text? progressionText;
    public Image? barImage;
    public Image? misionImage;
    public MissionBigChestData? chestData;
    public bool _showBadge;
    public bool _showingPopUp;

    private static PlayerManagerImpl? Players => PlayerManager.instance;

    /// <summary>
    /// Only stores the chest. InitControllers does not look one up, so it must be set before then
    /// for the first Refresh to draw the progress.
    /// </summary>
    public virtual void SetData(MissionBigChestData? chest) => chestData = chest;

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<UIPopUpController>(h => PopUpManagerImpl.OnPopUpDismissed += h, h => PopUpManagerImpl.OnPopUpDismissed -= h, popUp =>
        {
            if (popUp.popUpType != PopUpType.Missions)
                return;
            _showingPopUp = false;
            // The chest may have changed while the popup was open; if none is found now, the last
            // one stays on show.
            chestData = CurrentChest() ?? chestData;
            _showBadge = BadgeRule();
            Refresh();
        });
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        var missions = Singleton<MetaMissionManagerImpl>.instance;
        int level = Players?.GetCurrentPlayerCurrentLevelIndex() ?? 1;
        if (missions is not null && missions.IsMissionsEnabled() && level >= missions.MinLevelToActivateMissions())
        {
            lockedContent?.SetActive(false);
            // At exactly the activation level the badge stays off. With a minimum of 10, level 9
            // hides the button, level 10 shows it without a badge, and level 11 follows BadgeRule.
            _showBadge = BadgeRule() && level != missions.MinLevelToActivateMissions();
            Refresh();
        }
        else
        {
            lockedContent?.SetActive(true);
            GameObject.SetActive(false);
        }
    }

    /// <summary>A completed, unclaimed mission, or a daily reward that may be collected now.</summary>
    public bool BadgeRule()
    {
        var players = Players;
        if (players is null)
            return false;
        if (players.GetCurrentPlayerAllActiveMetaMissions().Any(m => m.completedTimestamp >= 1 && !m.isCollected))
            return true;
        var rewards = players.GetCurrentPlayerDailyRewardData();
        if (rewards is not { Count: > 0 })
            return false;
        long stamp = players.GetCurrentPlayerState()?.lastCompleteDailyMissionTimeStamp ?? -1;
        // With no completion stamp there is no waiting time to measure, so any existing reward
        // list counts as collectable.
        if (stamp == -1)
            return true;
        long now = WallClock.UtcNow.Ticks;
        // The stamp is compared as UTC ticks and activeTime counts hours: 0.5 adds 18,000,000,000
        // ticks, half an hour.
        return rewards.Any(r => r is not null && stamp + (long)(r.activeTime * TimeSpan.TicksPerHour) <= now);
    }

    public override void Refresh()
    {
        base.Refresh();
        missionBadget?.SetActive(_showBadge);
        if (progressionText != null && barImage != null && chestData is { } chest)
        {
            int points = Players?.GetCurrentPlayerState()?.missionPoints ?? 0;
            progressionText.Value = points.ToString(CultureInfo.InvariantCulture) + "/" + chest.pointsToUnlock.ToString(CultureInfo.InvariantCulture);
            // The clamp limits only the bar: 150 points of 100 read "150/100" over a full bar. A
            // target of zero skips the division and leaves it empty.
            barImage.FillAmount = chest.pointsToUnlock > 0 ? Math.Clamp((float)points / chest.pointsToUnlock, 0f, 1f) : 0f;
            if (misionImage != null && chest.thumbnail is { id.Length: > 0 } thumbnail)
                misionImage.OverrideSprite = MissionUIController.MissionArt(thumbnail);
        }
    }

    /// <summary>The button: opens the missions popup once until it is dismissed.</summary>
    public virtual void ShowMissions()
    {
        _showBadge = false;
        if (_showingPopUp)
            return;
        _showingPopUp = true;
        MissionsPopUpLayout.Row.Show(forceInit: true);
        Refresh();
    }

    /// <summary>The player's current big chest, none without one.</summary>
    public static MissionBigChestData? CurrentChest() =>
        Players?.GetCurrentPlayerState()?.missionBigChest is { Length: > 0 } id ? Singleton<Vantor.Taliq.DataManagerImpl>.instance?.GetMissionBigChestData(id) : null;
}
