/*
 * Drives the level-info popup's PlayLevel, ClosePopUp and BackButtonActions directly and checks
 * the player's boosters, the saved preferences, the shared blackboard and the active scene
 * afterwards. Tests in the menu start with OpenMenu and OpenInfo; two others use OpenWithInfo to
 * meet the popup inside a level. The booster tests first bring the stock to four and then mark the
 * booster as chosen, so a change in MovesHeld can be put down to PlayLevel.
 */
using Platform.Core;
using Tests.meta.world;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;
using Vantor.Taliq;
using static Tests.ui.gameplay.LevelPopUps;

namespace Tests.ui.gameplay;

/// <summary>The level-info popup's play road in the menu: what it takes from the player, what it forgets and what
/// it resets before the level's scene loads; and its close and back keys.</summary>
public sealed class LevelInfoPlayRoadTests
{
    private static PlayerManagerImpl Players => PlayerManager.instance!;

    /// <summary>
    /// Steps up to 900 frames until the menu rests, because a popup shown earlier could meet a menu
    /// still setting itself up. The caller owns the returned host and disposes it.
    /// </summary>
    private static HeadlessHost OpenMenu()
    {
        var host = MenuRun.OpenMenuWithoutSplash(0);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 900));
        return host;
    }

    /// <summary>
    /// Shows the popup with forceInit, so the given data is taken even if the popup is still
    /// initialised from an earlier show. The 30 frames let it open before its state is read.
    /// </summary>
    private static LevelInfoUIPopUpController OpenInfo(HeadlessHost host, LevelInfoUIPopUpController.LevelInfoPopUpData data)
    {
        var info = LevelInfoPopUpLayout.Row.Show(data, forceInit: true)!;
        host.StepFrames(30);
        Assert.True(info.IsShowed);
        return info;
    }

    /// <summary>
    /// Looked up by type, so the tests do not depend on how the game data spells the id.
    /// </summary>
    private static string MovesId => BoosterManager.instance!.GetBoosterDataByType(BoosterType.Moves)!.id;

    /// <summary>
    /// Reads the stock afresh at each use. First throws if the player has no entry for the booster,
    /// so an entry must exist even when its amount is zero.
    /// </summary>
    private static int MovesHeld => Players.GetCurrentPlayerBoosters()!.First(b => b!.boosterId == MovesId)!.amount;

    /// <summary>The player holds four Moves boosters.</summary>
    private static void HoldFourMovesBoosters()
    {
        // Tops up or takes away the difference: a stock of 1 gets 3 added, a stock of 6 loses 2,
        // and a stock of 4 is left alone.
        int held = MovesHeld;
        if (held < 4)
            Players.AddBoosterToCurrentPlayer(MovesId, 4 - held, false);
        else if (held > 4)
            Players.RemoveBoosterFromCurrentPlayer(MovesId, held - 4, false);
    }

    /// <summary>
    /// Sets the choice on the blackboard, where PlayLevel finds it, in place of a tap on the
    /// popup's booster. It is called after OpenInfo, so filling the popup cannot undo it.
    /// </summary>
    private static void ChooseMovesBooster() => Singleton<BlackboardImpl>.instance!.transientData.meta.useBoosterMoves = true;

    [Fact]
    public void PlayOnALevelThatCannotBeFoundOnlyClosesThePopupAndTakesNoBooster()
    {
        // The booster is chosen as well, so the unchanged stock of 4 shows that PlayLevel gives up
        // before it takes anything. The 60 frames leave time for a wrongly started scene change or
        // an unplayable-level popup to appear.
        using var host = OpenMenu();
        HoldFourMovesBoosters();
        var info = OpenInfo(host, new LevelInfoUIPopUpController.LevelInfoPopUpData("Level_9999", null, false, false, ""));
        ChooseMovesBooster();
        Assert.Equal("Level_9999 (NOT FOUND) ", info.levelName!.Value);

        info.PlayLevel();
        host.StepFrames(60);
        Assert.False(info.IsShowed);
        Assert.Equal(4, MovesHeld);
        Assert.Null(Shown<LevelUnplayableUIPopUpController>());
        Assert.Equal(MenuScene.BuildIndex, host.ActiveScene());
    }

    [Fact]
    public void PlayForgetsTheLastRecipeLevelResetsTheRetryVideoAndLeavesForTheLevelWithTheChosenBoosterTaken()
    {
        using var host = OpenMenu();
        HoldFourMovesBoosters();
        var preferences = host.Engine.Preferences;
        // Every value that PlayLevel has to reset is first given a different one, so none of the
        // checks below can pass on a leftover default.
        preferences.SetString(PlayerManagerImpl.PREF_SAGA_LEVEL_COMPLETED, "Level_0201");
        preferences.SetInt(ShowSagaMapSystem.PREF_MAP_SHOWN, 1);
        var gameplay = Singleton<BlackboardImpl>.instance!.transientData.gameplay;
        gameplay.sagaLevelCompletedMap = "MapRecipe01";
        gameplay.sagaLevelCompletedRecipe = "Recipe01";
        Players.Results.sagaLevelCompletedMap = "MapRecipe01";
        var videos = VideoRewardManager.instance!;
        videos.retryVideoCounter = 3;
        var info = OpenInfo(host, new LevelInfoUIPopUpController.LevelInfoPopUpData("Level_0001", null, false, true, ""));
        ChooseMovesBooster();

        info.PlayLevel();
        // The fallbacks "x" and 1 differ from the expected values, so deleting the keys would not
        // pass: PlayLevel has to write the reset values.
        Assert.Equal("", preferences.GetString(PlayerManagerImpl.PREF_SAGA_LEVEL_COMPLETED, "x"));
        Assert.Equal(0, preferences.GetInt(ShowSagaMapSystem.PREF_MAP_SHOWN, 1));
        Assert.Equal("", gameplay.sagaLevelCompletedMap);
        Assert.Equal("", gameplay.sagaLevelCompletedRecipe);
        Assert.Equal("", Players.Results.sagaLevelCompletedMap);
        Assert.Equal(0, videos.retryVideoCounter);
        // One of the four boosters is gone. No frame has been stepped since PlayLevel, so this and
        // the resets above happen within the call, before the level scene loads.
        Assert.Equal(3, MovesHeld);
        Assert.True(host.StepUntil(() => host.ActiveScene() == LevelScene.BuildIndex, 600));
    }

    [Fact]
    public void PlayWithoutTheVideoLeavesTheRetryCounterAsItWas()
    {
        // The counterpart of the video case above: with the data's video flag false the counter
        // keeps its 3, where the same level with the flag true sets it to 0.
        using var host = OpenMenu();
        var videos = VideoRewardManager.instance!;
        videos.retryVideoCounter = 3;
        var info = OpenInfo(host, new LevelInfoUIPopUpController.LevelInfoPopUpData("Level_0001", null, false, false, ""));
        info.PlayLevel();
        Assert.Equal(3, videos.retryVideoCounter);
    }

    [Fact]
    public void AReplayOfACompletedLevelIsMarkedAlsoWhenPlayedInsideALevel()
    {
        using var host = OpenWithInfo();
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 120));
        // The completion is recorded after the popup has opened and the flag is cleared by hand,
        // so the true read below must come from PlayLevel looking up the player's record at that
        // moment.
        Players.AddLevelCompletedToCurrentPlayer("Level_0001", 1000, 2, true);
        var meta = Singleton<BlackboardImpl>.instance!.transientData.meta;
        meta.isStarEventLevel = false;

        Shown<LevelInfoUIPopUpController>()!.PlayLevel();
        Assert.True(meta.isStarEventLevel);
    }

    [Fact]
    public void TheTitleIsThePreLevelTextWithTheLevelsNameFromTheGameData()
    {
        using var host = OpenMenu();
        // Its id does not end in its number; its row names it "61".
        var info = OpenInfo(host, new LevelInfoUIPopUpController.LevelInfoPopUpData("Level_0061MimeticTutorial", null, false, false, ""));
        Assert.Equal("Level 61", info.levelName!.Value);
    }

    [Fact]
    public void TheOfferAreaFollowsTheOfferFlagAlsoForALevelThatCannotBeFound()
    {
        using var host = OpenMenu();
        var info = OpenInfo(host, new LevelInfoUIPopUpController.LevelInfoPopUpData("Level_9999", null, true, false, ""));
        // The offer area is filled as for any level: with no offer to show here, it stays empty.
        Assert.Empty(info.specialOfferController!.placed);
        info.ClosePopUp(false);
        host.StepFrames(30);
        // The same missing level with the offer flag off: now the whole area is inactive, whereas
        // above it was filled and merely had nothing placed in it.
        info = OpenInfo(host, new LevelInfoUIPopUpController.LevelInfoPopUpData("Level_9999", null, false, false, ""));
        Assert.False(info.specialOfferController!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ClosingMarksThePopupUninitialisedSoTheNextShowFillsItAgain()
    {
        using var host = OpenMenu();
        var info = OpenInfo(host, new LevelInfoUIPopUpController.LevelInfoPopUpData("Level_0002", null, false, false, ""));
        info.ClosePopUp(false);
        // Checked before any frame is stepped: the mark is cleared by the close itself, not at the
        // end of a closing animation. The unforced Show below relies on it.
        Assert.False(info.IsInitialized);
        host.StepFrames(30);
        // Shown again without forcing: the new data is taken.
        LevelInfoPopUpLayout.Row.Show(new LevelInfoUIPopUpController.LevelInfoPopUpData("Level_0003", null, false, false, ""));
        host.StepFrames(30);
        // Read through the reference from the first opening, so the popup object is reused and its
        // old Level_0002 has been replaced.
        Assert.Equal("Level_0003", info.levelId);
    }

    [Fact]
    public void TheBackKeyClosesTheListeningPopupWhichInALevelLeavesForTheMenu()
    {
        using var host = OpenWithInfo();
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 120));
        var info = Shown<LevelInfoUIPopUpController>()!;
        // BackButtonActions looks at this flag first, so it is set here by hand. The popup closes
        // within the call; the way to the menu scene takes further frames.
        info.listenBackButtonActions = true;
        info.BackButtonActions();
        Assert.False(info.IsShowed);
        Assert.True(host.StepUntil(() => host.ActiveScene() == MenuScene.BuildIndex, 900));
    }

    [Fact]
    public void TheBackKeyIsIgnoredByAPopupThatDoesNotListenToIt()
    {
        using var host = OpenMenu();
        var info = OpenInfo(host, new LevelInfoUIPopUpController.LevelInfoPopUpData("Level_0001", null, false, false, ""));
        // The same popup gets the key twice, first deaf and then listening, so the flag alone
        // accounts for the different outcome.
        info.listenBackButtonActions = false;
        info.BackButtonActions();
        Assert.True(info.IsShowed);
        info.listenBackButtonActions = true;
        info.BackButtonActions();
        Assert.False(info.IsShowed);
        Assert.Equal(MenuScene.BuildIndex, host.ActiveScene());
    }

}
