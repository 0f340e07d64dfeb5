using Platform.Core;
using Vantor.Korv;
using Vantor.Taliq;
using static Vantor.Common.UI.LevelInfoUIPopUpController;

namespace Vantor.Common.UI;

/// <summary>
/// The home tab of the menu: the Play button, which opens the info popup of the player's current level (or the
/// no-more-levels popup at the end of the map), the home widgets, and what <see cref="HomeScreenControllerBase"/>
/// gives both home screens. Main thread only.
/// </summary>
public class HomeUIController : HomeScreenControllerBase
{
    public EventUIButtonController? eventUIButtonController;
    public AvatarUIController? avatarUIController;
    public SagaShortcutUIButtonController? sagaShortcutButton;
    public GameObject? endGameButton;
    public LevelMissionUIController? levelMissionUIController;

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<PlayerData, bool>(h => PlayerManagerImpl.OnPlayerDataChanged += h, h => PlayerManagerImpl.OnPlayerDataChanged -= h, (player, _) => _player = player);
    }

    /// <summary>The home widgets of this build: the play button, the saga shortcut, the event button, the cook (with
    /// the current place's picture when it has one), the end-of-game mark, the star chest, the missions button
    /// (shown while the player has a mission chest) and the testers' buttons.</summary>
    protected override void InitControllers()
    {
        base.InitControllers();
        ShowMissionChest(createWhenMissing: true);
        starMissionUIController?.Init(true);
        levelMissionUIController?.Init(true);
        playButtonUIController?.Init(true);
        endGameButton?.SetActive(Singleton<LevelManagerImpl>.instance?.isLastLevelCompleted() ?? false);
        sagaShortcutButton?.Init(true);
        eventUIButtonController?.Init(true);
        if (avatarUIController != null && Singleton<PlaceManagerImpl>.instance?.GetCurrentPlaceData() is { thumbnail: { } thumbnail })
        {
            avatarUIController.SetData(thumbnail);
            avatarUIController.Init(true);
        }
        ShowDevelopmentButtons();
        _isShowed = true;
    }

    /// <summary>The full-lives popup.</summary>
    public virtual void ShowInfiniteLives() => FullLivesPopUpLayout.Row.Show(forceInit: true);

    /// <summary>The Play button.</summary>
    public virtual void Play() => Play(_player?.progression?.lastCompleteLevel?.levelId ?? "", true);

    public virtual void Play(string levelId, bool checkIsCompleted)
    {
        var popUps = PopUps;
        if (!checkIsCompleted)
        {
            ShowLevelInfoUnchecked(levelId);
            return;
        }
        var players = PlayerManager.instance;
        var maps = Singleton<MapManagerImpl>.instance;
        var levelData = players?.GetCurrentPlayerLevelData(levelId);
        string mapId = maps?.GetCurrentMapId() ?? "";
        var last = maps?.GetLastLevel(mapId);
        if (levelData is { isCompleted: true } && (last is null || last.levelId == levelData.levelId))
        {
            NoMoreLevelsPopUpLayout.Row.Show();
            return;
        }
        _levelInfoShowed = true;
        // With the start-level video when one may be shown, and the pre-level offer when one may be.
        var data = StartData(_player?.progression?.currentLevelId ?? "");
        bool hard = Singleton<LevelManagerImpl>.instance?.isDifficultLevel(data.levelId, mapId) ?? false;
        popUps?.ShowPopUp(LevelInfoUIPopUpController.Kind(hard, data), data, false, false, true);
    }
}
