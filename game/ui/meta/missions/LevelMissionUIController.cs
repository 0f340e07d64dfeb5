using System.Collections;
using Platform.Animation;
using Platform.Core;
using Platform.UI;
using Vantor.Korv;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// The home's level reward: the level at which the next recipe is rewarded, with the recipe's picture. Once a
/// level reveals the recipe the reward is ready, and a tap opens the recipe book; before that a tap says which
/// level to reach. The ready reward is remembered in the preference "level_reward_already_showed" until it is
/// opened. Main thread only.
/// </summary>
public class LevelMissionUIController : UIController
{
    public const string MISSION_TEXT_FORMAT = "LABELTEXT_LEVELREWARD";
    public const string PREF_LEVEL_REWARD_ALREADY_SHOWED = "level_reward_already_showed";

    public Text? missionText;
    public ThumbnailUIController? recipeThumbnailUIController;
    public GameObject? completedTransform;
    public GameObject? inProgressTransform;
    public GameObject? noMoreMissionsTransform;
    public Animator? animator;
    public PlayerLevelMissionData? playerMission;
    public MissionLevelData? missionData;
    public PlayerLevelMissionData? lastPlayerMissionComplete;
    public MissionLevelData? lastMissionCompleteData;
    public ChestState currentState;

    private static PlayerManagerImpl? Players => PlayerManager.instance;

    private static string RecipeUnlockedId => Singleton<BlackboardImpl>.instance?.transientData.meta.recipeUnlockedId ?? "";

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen(h => PlayButtonUIController.OnLevelChanged += h, h => PlayButtonUIController.OnLevelChanged -= h, HandleLevelChanged);
        // The reward's level is read on the place's map: a new place names the level of the mission now current.
        Listen(h => PlaceUnlock.OnPlaceChanged += h, h => PlaceUnlock.OnPlaceChanged -= h, HandlePlaceChanged);
    }

    protected override void LoadData()
    {
        playerMission = null;
        missionData = null;
        lastPlayerMissionComplete = null;
        lastMissionCompleteData = null;
        if (Players is not { } players)
            return;
        var missions = Singleton<MissionManagerImpl>.instance;
        playerMission = players.GetPlayerCurrentLevelMission(players.currentPlayerId);
        if (playerMission is { missionId.Length: > 0 })
            missionData = missions?.GetLevelMissionData(playerMission.missionId);
        lastPlayerMissionComplete = players.GetPlayerLastLevelMissionComplete(players.currentPlayerId);
        if (lastPlayerMissionComplete is { missionId.Length: > 0 })
            lastMissionCompleteData = missions?.GetLevelMissionData(lastPlayerMissionComplete.missionId);
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        Refresh();
    }

    /// <summary>The level after a mission's level on the player's current map; empty when there is none.</summary>
    private static string LevelAfter(string levelId)
    {
        var maps = Singleton<MapManagerImpl>.instance;
        return maps?.GetNextLevel(maps.GetCurrentMapId() ?? "", levelId)?.levelId ?? "";
    }

    public override void Refresh()
    {
        base.Refresh();
        string target = "";
        bool recipeFlag = false;
        if (lastPlayerMissionComplete is { missionId.Length: > 0 } && lastMissionCompleteData is not null)
        {
            target = LevelAfter(lastPlayerMissionComplete.missionId);
            Players?.AddPlayerLastCompleteLevelMission(Players.currentPlayerId, null, true);
        }
        else if (playerMission is { missionId.Length: > 0 } && missionData is not null)
        {
            target = LevelAfter(playerMission.missionId);
            recipeFlag = RecipeUnlockedId.Length > 0;
        }
        if (missionText != null)
        {
            string name = target.Length == 0 ? "" : Singleton<LevelManagerImpl>.instance?.GetLevelName(target) ?? "";
            missionText.Value = Singleton<LocalizationManagerImpl>.instance?.GetFormatedTextKey(MISSION_TEXT_FORMAT, name) ?? name;
        }
        if (recipeThumbnailUIController != null && missionData is { unlockedRecipeId.Length: > 0 }
            && Singleton<Taliq.DataManagerImpl>.instance?.GetRecipeThumbnailConfigData(missionData.unlockedRecipeId)?.defaultThumbnail is { } picture)
        {
            recipeThumbnailUIController.SetData(picture);
            recipeThumbnailUIController.Init(true);
        }
        ChangeState(Engine.Current.Preferences.GetInt(PREF_LEVEL_REWARD_ALREADY_SHOWED, -1) > 0 || recipeFlag ? ChestState.Ready : ChestState.InProgress);
    }

    public virtual void ChangeState(ChestState state)
    {
        currentState = ChestLayout.Change(state, animator, PREF_LEVEL_REWARD_ALREADY_SHOWED);
        ChestLayout.Show(currentState, noMoreMissionsTransform, inProgressTransform, completedTransform);
    }

    /// <summary>The widget's tap: a ready reward opens the recipe book, any other says which level to reach.</summary>
    public virtual void OpenReward()
    {
        var popUps = Singleton<PopUpManagerImpl>.instance;
        if (currentState != ChestState.Ready)
        {
            LevelMissionPopUpLayout.Row.Show();
            return;
        }
        RecipeBookPopUpLayout.Row.Show(null);
        Engine.Current.Preferences.SetInt(PREF_LEVEL_REWARD_ALREADY_SHOWED, 0);
        StartCoroutine(DelayedRefresh());
    }

    private IEnumerator DelayedRefresh()
    {
        LoadData();
        yield return new WaitForSeconds(1f);
        Refresh();
    }

    private void HandlePlaceChanged()
    {
        LoadData();
        Refresh();
    }

    /// <summary>The play button moved on: a recipe the level revealed makes the reward ready, and the menu's
    /// change-level phase is told it may finish (which gives the menu its input back).</summary>
    private void HandleLevelChanged()
    {
        LoadData();
        if (currentState == ChestState.InProgress && RecipeUnlockedId.Length > 0)
            ChangeState(ChestState.Opening);
        MetaGameContextExtension.CreateChangeLevelPhaseFinishCommand(Contexts.sharedInstance.metaGame);
    }
}
