/*
 * Checks the home's level-reward widget, its play button and its star chest in a headless run of
 * the menu scene. OpenHome waits for the menu to rest, records won levels on the player manager
 * and shows the home again, so a test starts from known progress. The tests then press buttons or
 * call controllers directly, step frames until a popup or state appears, and read texts, states
 * and preferences back. Mode, Players and Widget go through singletons on every access, so they
 * are used after MenuRun.Open has built the menu.
 */
using Platform.Core;
using Tests.meta.world;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;
using static Tests.ui.gameplay.LevelPopUps;

namespace Tests.ui.meta.missions;

/// <summary>The home's level reward (the level that rewards the next recipe; a ready reward opens the recipe book)
/// and the extra-star popup, whose stars the star chest counts up.</summary>
public sealed class LevelRewardTests
{
    private static MetaGameGameMode Mode => Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!;

    private static PlayerManagerImpl Players => PlayerManager.instance!;

    /// <summary>
    /// With levelsWon 6 the loop records Level_0001 to Level_0006 at one star each, which is why
    /// the chest tests begin at 6 / 10. The before callback goes to MenuRun.Open, for preferences a
    /// test needs in place when the widgets are drawn.
    /// </summary>
    private static HeadlessHost OpenHome(int levelsWon, Action<Engine>? before = null)
    {
        var host = MenuRun.Open(MenuScene.BuildIndex, before);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        for (int n = 1; n <= levelsWon; n++)
            Players.AddLevelCompleted(Players.currentPlayerId, $"Level_{n:0000}", 500, 1, false);
        // Clearing the flag shows the home without a level just won; the play button test sets it
        // again when it wants a change pending.
        Players.Results.isLevelCompleted = false;
        Mode.ShowHome();
        host.StepFrames(5);
        return host;
    }

    private static LevelMissionUIController Widget => Mode.mainMenuController!.levelMissionUIController!;

    [Fact]
    public void TheLevelRewardNamesTheLevelThatRewardsTheNextRecipeAndATapSaysWhichLevelToReach()
    {
        using var host = OpenHome(6);
        // The paella's mission (level 5) was just completed: the widget shows its reward at level 6 once and
        // forgets it; then the gazpacho, the reward of level 9, is reached at level 10.
        Assert.Equal("Level_0009", Widget.playerMission!.missionId);
        Assert.Equal("Reward at level 6", Widget.missionText!.Value);
        Assert.Null(Players.GetPlayerLastLevelMissionComplete(Players.currentPlayerId));
        // The stored mission was used up by the first drawing, so this Init shows the current one:
        // Level_0009 is completed by winning level 9, which puts the player on level 10.
        Widget.Init(true);
        Assert.Equal("Reward at level 10", Widget.missionText!.Value);
        Assert.Equal(ChestState.InProgress, Widget.currentState);
        Assert.True(Widget.inProgressTransform!.ActiveSelf);
        Assert.False(Widget.completedTransform!.ActiveSelf);

        host.Press(Mode.mainMenuController!.GameObject, "LevelRewardButton");
        Assert.True(host.StepUntil(() => Shown<LevelMissionInProgressUIPopUpController>() is not null, 120));
        Assert.Equal("Reach level 10 to unlock this reward.", Shown<LevelMissionInProgressUIPopUpController>()!.text!.Value);
        Assert.Null(Shown<RecipeBookUIPopUpController>());
    }

    [Fact]
    public void ThePlayButtonMovingOnTellsTheChangeLevelPhaseItMayFinish()
    {
        // Listening on the entity group counts the phase's finish signals, so both a missing
        // signal and a doubled one fail the test.
        using var host = OpenHome(6);
        int finishes = 0;
        Contexts.sharedInstance.metaGame.GetGroup(MetaGameMatcher.ChangeLevelPhaseFinish).OnEntityAdded += (_, _, _, _) => finishes++;
        Mode.mainMenuController!.playButtonUIController!.FinishChangeLevel();
        Assert.Equal(1, finishes);
    }

    [Fact]
    public void AfterAWonLevelTheMenusPlayButtonPlaysItsChangeShowsTheNextLevelAndSaysTheLevelChanged()
    {
        using var host = OpenHome(6);
        var button = Mode.mainMenuController!.playButtonUIController!;
        var results = Players.Results;
        // Describes a win of Level_0006 leading to Level_0007. Init reads these results, so they
        // have to be filled in before it for the button to become ReadyToChange.
        results.isLevelCompleted = true;
        results.completedLevelId = "Level_0006";
        results.nextLevelId = "Level_0007";
        button.Init(true);
        Assert.Equal(PlayButtonUIController.PlayButtonState.ReadyToChange, button.State);
        // The expected face comes from the map's own difficulty, so the test holds whether or not
        // Level_0007 is hard: above 0 means the hard button.
        bool nextIsHard = Singleton<MapManagerImpl>.instance!.GetMapLevelDifficulty("Level_0007", button.currentMapId) > 0;
        // The face of the level just won, made the other one so that the change has to turn it.
        button.hardLevelButton!.SetActive(!nextIsHard);
        button.playLevelButton!.SetActive(nextIsHard);
        int changed = 0;
        using var listen = Subscription.To(host.Engine, h => PlayButtonUIController.OnLevelChanged += h,
            h => PlayButtonUIController.OnLevelChanged -= h, () => changed++);

        Mode.ChangeLevel();

        Assert.Equal(PlayButtonUIController.PlayButtonState.Changing, button.State);
        Assert.True(host.StepUntil(() => changed > 0, 120));
        Assert.Equal(nextIsHard, button.hardLevelButton.ActiveSelf);
        Assert.Equal(!nextIsHard, button.playLevelButton.ActiveSelf);
        // A further 60 frames give a repeated OnLevelChanged the time to show up before the count
        // is checked.
        host.StepFrames(60);
        Assert.Equal(1, changed);
    }

    [Fact]
    public void AReadyLevelRewardOpensTheRecipeBookAndIsForgottenOnceOpened()
    {
        // The mark is set through the before callback, so the widget already finds it on its first
        // drawing and comes up Ready.
        using var host = OpenHome(6, engine => engine.Preferences.SetInt(LevelMissionUIController.PREF_LEVEL_REWARD_ALREADY_SHOWED, 1));
        Assert.Equal(ChestState.Ready, Widget.currentState);
        Assert.True(Widget.completedTransform!.ActiveSelf);
        host.Press(Mode.mainMenuController!.GameObject, "LevelRewardButton");
        Assert.True(host.StepUntil(() => Shown<RecipeBookUIPopUpController>() is not null, 120));
        // Opening the book writes 0 back. The default of -1 tells that written 0 from a key that
        // is missing.
        Assert.Equal(0, host.Engine.Preferences.GetInt(LevelMissionUIController.PREF_LEVEL_REWARD_ALREADY_SHOWED, -1));
        Assert.Null(Shown<LevelMissionInProgressUIPopUpController>());
        host.StepFrames(90);
        Assert.Equal(ChestState.InProgress, Widget.currentState);
    }

    [Fact]
    public void TheStarsOfTheVideoFlyInWithTheExtraStarPopupAndTheChestCountsThemUp()
    {
        using var host = OpenHome(6);
        var chest = Mode.mainMenuController!.starMissionUIController!;
        Assert.Equal("6 / 10", chest.missionText!.Value);
        // What the star popup does when its video was watched: three more stars, then the extra-star popup.
        Players.AddCurrentPlayerStarMissionProgression(3, true);
        ExtraStarPopUpLayout.Row.Show();
        Assert.True(host.StepUntil(() => Shown<AddExtraStarUIPopUpController>() is not null, 60));
        // The player already owns the three new stars, but the chest keeps its old text until they
        // fly in: 6 + 3 = 9, still short of 10.
        Assert.Equal("6 / 10", chest.missionText.Value);
        Assert.True(host.StepUntil(() => chest.missionText.Value == "9 / 10", 200));
        Assert.Equal(ChestState.InProgress, chest.currentState);
        // Nothing is pressed here: the popup has to close by itself and leave no other popup
        // waiting in the queue.
        Assert.True(host.StepUntil(() => Shown<AddExtraStarUIPopUpController>() is null, 120));
        Assert.True(Singleton<PopUpManagerImpl>.instance!.isQueueEmpty());
    }

    [Fact]
    public void ExtraStarsThatFillTheChestOpenIt()
    {
        using var host = OpenHome(6);
        var chest = Mode.mainMenuController!.starMissionUIController!;
        // 6 + 5 = 11 stars pass the goal of 10, yet the text is expected to stop at 10 / 10.
        Players.AddCurrentPlayerStarMissionProgression(5, true);
        ExtraStarPopUpLayout.Row.Show();
        Assert.True(host.StepUntil(() => chest.currentState == ChestState.Ready, 300));
        Assert.Equal("10 / 10", chest.missionText!.Value);
        // Readiness is also kept in the preferences as 1, next to the chest's own state.
        Assert.Equal(1, host.Engine.Preferences.GetInt(StarMissionUIController.PREF_STAR_REWARD_ALREADY_SHOWED, -1));
    }
}
