using Platform.Core;
using Vantor.Taliq;

namespace Vantor.Korv;

/// <summary>
/// Phase "ShowStory": in the saga level (the level's gameplay story) and the menu (its other story) the
/// player's current level shows its story once; the phase waits for the story popup to close. Anywhere else,
/// or with no story left to show, it finishes at once.
/// </summary>
public sealed class ShowStoryPhaseLogicSystem : PhaseLogicSystem
{
    public const int MenuSceneIndex = 2;
    public const int SagaSceneIndex = 3;

    public ShowStoryPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "ShowStory";

    /// <summary>The story the scene shows now: in the saga level its gameplay story (when the level played is the
    /// player's current one), in the menu its other story, of the player's current level, when it was never shown;
    /// none anywhere else.</summary>
    public static StoryData? StoryToTell(int scene)
    {
        if (scene != SagaSceneIndex && scene != MenuSceneIndex)
            return null;
        string levelId = PlayerManager.instance?.GetCurrentPlayerCurrentLevelId() ?? "";
        if (scene == SagaSceneIndex)
        {
            // A player who has won no level yet has no current level on record: in a level it is the one played.
            // Another level played (a level file, a level picked again) tells not the current level's story.
            string played = Singleton<LevelManagerImpl>.instance?.GetCurrentLevelId() ?? "";
            if (levelId.Length == 0)
                levelId = played;
            else if (levelId != played)
                return null;
        }
        var stories = Singleton<StoryManagerImpl>.instance;
        var story = stories?.GetStoryDataLevel(levelId, scene == SagaSceneIndex);
        if (story is not null && Engine.Current.Preferences.GetInt(story.id) == 0)
            return story;
        // A level's story is told on its level only; the menu's moment stories wait for a menu without one.
        if (scene != MenuSceneIndex || stories is null)
            return null;
        foreach (var (id, due) in MomentStories)
        {
            if (Engine.Current.Preferences.GetInt(id) == 0 && due() && stories.GetStoryData(id) is { } moment)
                return moment;
        }
        return null;
    }

    public const string FirstRecipeCompletedStoryId = "firstRecipeCompleted_story";
    public const string StarRewardStoryId = "starReward_story";
    public const string MissionsStoryId = "missions_story";
    public const string UnlockMissionsStoryId = "unlockMissions_story";

    /// <summary>The menu's stories told at a moment of the player's progress rather than on a level, in the order
    /// they are told: the first dish cooked (once its map's own story is over), the first star chest to open, the
    /// missions story of the unlocking level (for a player who went past that level without a menu between), and the
    /// missions unlocked (after the missions story).</summary>
    private static readonly (string Id, Func<bool> Due)[] MomentStories =
    [
        (FirstRecipeCompletedStoryId, static () => Engine.Current.Preferences.GetInt("sagaCompleted_story") != 0
            && PlayerManager.instance?.GetCurrentPlayerCompletedRecipes() is { Count: > 0 }),
        (StarRewardStoryId, static () => PlayerManager.instance?.GetCurrentPlayerMetaRewards(MetaRewardSystem.Star) is { Count: > 0 }),
        (MissionsStoryId, MissionsAreOpen),
        (UnlockMissionsStoryId, static () => Engine.Current.Preferences.GetInt(MissionsStoryId) != 0 && MissionsAreOpen()),
    ];

    private static bool MissionsAreOpen() =>
        Singleton<MetaMissionManagerImpl>.instance is { } missions && missions.IsMissionsEnabled()
        && (PlayerManager.instance?.GetCurrentPlayerCurrentLevelIndex() ?? 0) >= missions.MinLevelToActivateMissions();

    /// <summary>Whether the level about to start has a story to tell (it then runs the set-up turn that tells it).</summary>
    public static bool LevelHasStoryToTell() =>
        (Engine.Current.Scenes.ActiveScene?.BuildIndex ?? -1) == SagaSceneIndex && StoryToTell(SagaSceneIndex) is not null;

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        int scene = Engine.Current.Scenes.ActiveScene?.BuildIndex ?? -1;
        if (scene != SagaSceneIndex && scene != MenuSceneIndex)
        {
            FinishPhase(phaseEntity);
            return;
        }
        var gameMode = Singleton<GameManagerImpl>.instance?.CurrentGameMode;
        if (scene == MenuSceneIndex)
            gameMode?.EnableInput(true);
        if (StoryToTell(scene) is { } story)
        {
            var preferences = Engine.Current.Preferences;
            preferences.SetInt(story.id, 1);
            if ((gameMode as IStoryPresenter)?.ShowStory(story) == true)
                return;
            // A story without a popup is left for a later build; the turn goes on without it.
            preferences.SetInt(story.id, 0);
            Debug.LogWarning("[" + nameof(ShowStoryPhaseLogicSystem) + "] The story " + story.id + " could not be shown; skipped");
        }
        FinishPhase(phaseEntity);
    }
}
