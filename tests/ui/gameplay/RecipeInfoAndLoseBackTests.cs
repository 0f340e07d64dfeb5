/*
 * Plays whole headless scenes to check how the recipe level's info popup and the result popups
 * close. The info tests open the menu, wait until it rests and show the popup through its layout
 * row, since no saga map is clicked. The back-key tests open a level, end it through the HUD and
 * wait for the result popup before pressing back. Two private fields of the game's classes are
 * reached by reflection, one of them by a plain string that the compiler does not check.
 */
using System.Reflection;
using Platform.Core;
using Tests.meta.world;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;
using Vantor.Taliq;
using static Tests.ui.gameplay.LevelPopUps;

namespace Tests.ui.gameplay;

/// <summary>The recipe level's info popup (no free boosters, a silent play, its own video) and the back key on the
/// lose and win popups.</summary>
public sealed class RecipeInfoAndLoseBackTests
{
    private const string RecipeLevel = "LevelC002_R01_01";

    /// <summary>Whether the popup's next close plays the interface's close sound.</summary>
    private static bool ClosesWithSound(LevelInfoUIPopUpController popUp) =>
        (bool)typeof(LevelInfoUIPopUpController).GetField("_playCloseSound", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(popUp)!;

    /// <summary>
    /// The caller receives a running host and has to dispose it. The 900 frames are a limit, not a
    /// wait: stepping ends as soon as the menu rests, and the assertion stops a test whose menu
    /// never does.
    /// </summary>
    private static HeadlessHost OpenMenu()
    {
        var host = MenuRun.OpenMenuWithoutSplash(0);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 900));
        return host;
    }

    /// <summary>
    /// An empty videoId passes false for the flag before it, so the popup opens without a video; a
    /// non-empty id turns the flag on. The 30 frames let the popup open before IsShowed is checked.
    /// </summary>
    private static SagaLevelInfoUIPopUpController OpenRecipeLevelInfo(HeadlessHost host, string videoId = "")
    {
        var data = new SagaLevelInfoUIPopUpController.LevelInfoSagaData(RecipeLevel, null, "MapPaella", "Paella", false, false, false, videoId.Length > 0, videoId);
        var info = SagaLevelInfoPopUpLayout.Row.Show(data, forceInit: true)!;
        host.StepFrames(30);
        Assert.True(info.IsShowed);
        return info;
    }

    /// <summary>
    /// C# lets an event be raised only inside its own class, so the private static field behind it
    /// is read and its delegate invoked. With no subscriber the field is null and nothing is
    /// called.
    /// </summary>
    private static void ReportVideoWatched(string videoId)
    {
        var field = typeof(VideoRewardManagerImpl).GetField(nameof(VideoRewardManagerImpl.OnVideoRewardComplete), BindingFlags.NonPublic | BindingFlags.Static)!;
        ((Action<string>?)field.GetValue(null))?.Invoke(videoId);
    }

    /// <summary>
    /// The popup and its booster list each hold an answer of their own, so both are checked.
    /// </summary>
    [Fact]
    public void ARecipeLevelsBoostersAreNeverOfferedForFree()
    {
        using var host = OpenMenu();
        var info = OpenRecipeLevelInfo(host);
        Assert.False(info.canShowFreeBooster());
        Assert.False(info.boosterListUIController!.canShowFreeBooster);
    }

    [Fact]
    public void PlayOnARecipeLevelClosesItsInfoWithoutTheCloseSound()
    {
        using var host = OpenMenu();
        var info = OpenRecipeLevelInfo(host);
        // Read before playing as well, because a flag that was false from the start would let the
        // last assertion pass without PlayLevel having done anything.
        Assert.True(ClosesWithSound(info));
        info.PlayLevel();
        Assert.False(info.IsShowed);
        Assert.False(ClosesWithSound(info));
    }

    [Fact]
    public void TheRecipeLevelsVideoGrantsABoosterWithoutCreditingTheVideoOrStartingItsCoolDown()
    {
        using var host = OpenMenu();
        string videoId = VideoRewardManager.instance!.GetStartLevelVideoRewardData()!.id;
        var info = OpenRecipeLevelInfo(host, videoId);
        var preferences = host.Engine.Preferences;
        // With the key removed first, finding it at the end could only mean that the report below
        // had written it.
        preferences.DeleteKey(VideoRewardManagerImpl.PREF_PRELEVEL_VIDEO);
        // No video is played here, so the state is set by hand; the report has to clear it.
        info.playingVideo = true;

        ReportVideoWatched(videoId);
        Assert.False(info.playingVideo);
        Assert.False(info.videoButton!.Interactable);
        Assert.False(preferences.HasKey(VideoRewardManagerImpl.PREF_PRELEVEL_VIDEO));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBackKeyOnTheLosePopupGivesUpWhetherOrNotItListens(bool listens)
    {
        using var host = OpenWaitingForMove();
        HUDUIController.Find()!.Lose();
        Assert.True(host.StepUntil(() => Shown<LoseLevelUIPopUpController>() is not null, 120));
        var lose = Shown<LoseLevelUIPopUpController>()!;
        // Stored as 1, and the later read also falls back to 1, so the 0 expected there must
        // really have been written by the back key.
        host.Engine.Preferences.SetInt(GameplayGameMode.PREF_SHOW_NEXT_LEVEL, 1);
        lose.listenBackButtonActions = listens;

        lose.BackButtonActions();
        Assert.False(lose.IsShowed);
        Assert.Equal(0, host.Engine.Preferences.GetInt(GameplayGameMode.PREF_SHOW_NEXT_LEVEL, 1));
        Assert.True(host.StepUntil(() => host.ActiveScene() == MenuScene.BuildIndex, 900));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBackKeyOnTheWinPopupLeavesForTheMenuOnlyWhenItListens(bool listens)
    {
        using var host = OpenWaitingForMove();
        HUDUIController.Find()!.Win();
        Assert.True(host.StepUntil(() => Shown<WinLevelUIPopUpController>() is not null, 120));
        var win = Shown<WinLevelUIPopUpController>()!;
        win.listenBackButtonActions = listens;

        win.BackButtonActions();
        // The popup has to stay when it does not listen and go when it does, hence the negation.
        // The wait for the menu scene applies to the listening case alone.
        Assert.Equal(!listens, win.IsShowed);
        if (listens)
            Assert.True(host.StepUntil(() => host.ActiveScene() == MenuScene.BuildIndex, 900));
    }
}
