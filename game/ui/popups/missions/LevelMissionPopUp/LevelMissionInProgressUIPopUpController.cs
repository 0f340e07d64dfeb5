/*
 * Tells the player which level must be reached for the next level reward. The mission comes from
 * setData or, failing that, from the player's current level mission in LoadData. InitControllers
 * then calls Refresh, which finds the level through the map and writes its name into the text.
 */
using Platform.Core;
using Platform.UI;
using Vantor.Korv;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>The level reward not reached yet (kind <c>MissionLevelInProgress</c>): which level to reach for it.</summary>
public class LevelMissionInProgressUIPopUpController : UIPopUpController
{
    public const string TEXT_FORMAT = "LABELTEXT_POPUP_LEVELREWARD_NOTREACHED";

    public MissionLevelData? _data;
    public Text? text;

    public override void setData(object? data)
    {
        // Data of another type, or null, leaves the mission as it was, so LoadData can still
        // supply one.
        if (data is MissionLevelData mission)
            _data = mission;
    }

    protected override void LoadData()
    {
        base.LoadData();
        // A mission that was handed in wins over the lookup of the player's current one.
        if (_data is not null || PlayerManager.instance is not { } players)
            return;
        if (players.GetPlayerCurrentLevelMission(players.currentPlayerId) is { missionId.Length: > 0 } current)
            _data = Singleton<MissionManagerImpl>.instance?.GetLevelMissionData(current.missionId);
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        if (_data is null || text == null)
            return;
        var maps = Singleton<MapManagerImpl>.instance;
        // Without a next level on the current map the text is left unchanged.
        if (maps?.GetNextLevel(maps.GetCurrentMapId() ?? "", _data.id)?.levelId is not { Length: > 0 } next)
            return;
        string name = Singleton<LevelManagerImpl>.instance?.GetLevelName(next) ?? "";
        // The level name fills the localized format; the bare name is shown if there is no
        // localization manager or it returns null.
        text.Value = Singleton<LocalizationManagerImpl>.instance?.GetFormatedTextKey(TEXT_FORMAT, name) ?? name;
    }

    public override void ShowActions()
    {
        UISounds.PlayUIAppearSound();
        base.ShowActions();
    }

    public override void Close(bool clearQueue)
    {
        UISounds.PlayUIDisappearSound();
        base.Close(clearQueue);
    }

    public override void BackButtonActions()
    {
        base.BackButtonActions();
        Close(false);
    }

    public void ClosePopUp() => Close(false);
}
