/*
 * Checks how lives gate play, from the level scene and from the menu, and how the fill-lives popup
 * sells them and hands control back. The tests empty or set the player's lives through
 * PlayerManager, press play or open the popup directly, then step frames until the expected popup
 * shows. Where something must not happen, such as a level starting behind the popup, a fixed
 * number of frames passes before the check. The last test feeds the lives widget made-up player
 * states instead of using the real player.
 */
using Platform.Core;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;
using Vantor.Taliq;
using static Tests.ui.gameplay.LevelPopUps;

namespace Tests.ui.gameplay;

/// <summary>Lives before a level: the info popup's play needs one, the fill-lives popup sells them.</summary>
public sealed class LivesTests
{
    /// <summary>
    /// Asks the manager again at each use, so a check after a purchase or a loss does not rest on
    /// an object fetched earlier.
    /// </summary>
    private static PlayerStateData State => PlayerManager.instance!.GetCurrentPlayerState()!;

    private static int SoftCoins => PlayerManager.instance!.GetCurrentPlayerData()!.economy!.softCoins;

    [Fact]
    public void ANewPlayerHasLivesToPlayWithAndEachLostLevelCostsOne()
    {
        using var host = OpenWaitingForMove();
        Assert.Equal(5, State.lives);
        Assert.Equal(5, State.maxLives);
        Assert.True(State.timeBetweenLives > 0);

        // Losing in the HUD and recording the failure together must cost a single life: 5 becomes
        // 4.
        HUDUIController.Find()!.Lose();
        PlayerManager.instance!.AddLevelFailedToCurrentPlayer("Level_0001", 0, 0, true, true);
        Assert.Equal(4, State.lives);
    }

    [Fact]
    public void WithoutALifePlayOpensTheFillLivesPopupWhosePurchaseRefillsThemAndBringsTheInfoPopupBack()
    {
        using var host = OpenWithInfo();
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 120));
        // The lives go after the info popup is up, so PlayLevel has to look at them when pressed
        // and cannot rely on what was true at opening.
        PlayerManager.instance!.RemoveLivesFromCurrentPlayer(5, true, 0);
        Assert.Equal(0, State.lives);
        int coins = SoftCoins;

        Shown<LevelInfoUIPopUpController>()!.PlayLevel();
        Assert.True(host.StepUntil(() => Shown<FillLivesUIPopUpController>() is not null, 120));
        var fill = Shown<FillLivesUIPopUpController>()!;
        // The fill-lives popup takes the info popup's place rather than lying over it, which is
        // why the purchase has to bring the info back.
        Assert.Null(Shown<LevelInfoUIPopUpController>());
        Assert.Equal("0", fill.livesUIController!.livesCounter!.counterText!.Value);
        Assert.Equal("900", fill.buyButtonUIController!.counterUIController!.counterText!.Value);
        // The level does not start behind it.
        host.StepFrames(120);
        Assert.Null(Shown<GoalsUIPopUpController>());
        Assert.False(Contexts.sharedInstance.gameState.inputState.enabled);

        fill.buyButtonUIController.Purchase();
        Assert.Equal(5, State.lives);
        // The amount charged must match the 900 on the button, measured against the coins held
        // before the popup opened.
        Assert.Equal(coins - 900, SoftCoins);
        Assert.False(fill.IsShowed);
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 120));

        // The player reads it for a while before playing.
        host.StepFrames(120);
        Shown<LevelInfoUIPopUpController>()!.PlayLevel();
        Assert.True(host.StepUntil(() => Shown<GoalsUIPopUpController>() is not null, 300));
        Assert.True(host.StepUntil(() => Contexts.sharedInstance.gameState.inputState.enabled, 600));
        // The HUD, taken out by the fill-lives popup, is back.
        Assert.True(HUDUIController.Find()!.isShowed);
    }

    [Fact]
    public void InTheMenuPlayWithoutALifeOpensTheFillLivesPopupAndStaysInTheMenu()
    {
        using var host = Tests.meta.world.MenuRun.Open(MenuScene.BuildIndex);
        Assert.True(host.StepUntil(Tests.meta.world.MenuRun.MenuRests, 600));
        PlayerManager.instance!.RemoveLivesFromCurrentPlayer(5, true, 0);
        Tests.meta.world.MenuRun.Press(host, Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!.mainMenuController!.GameObject, "Play");
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 300));
        host.StepFrames(30);

        Shown<LevelInfoUIPopUpController>()!.PlayLevel();
        Assert.True(host.StepUntil(() => Shown<FillLivesUIPopUpController>() is not null, 120));
        host.StepFrames(120);
        // The 120 frames before this leave time for a scene change, so still being in the menu
        // shows that play was held back.
        Assert.Equal(MenuScene.BuildIndex, Tests.meta.world.MenuRun.ActiveScene(host));
        Assert.NotNull(Shown<FillLivesUIPopUpController>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFillLivesPopupReopensThePopupItInterruptedOnlyWhenAsked(bool reopen)
    {
        using var host = OpenWaitingForMove();
        // The pause popup has not been open in this test, so if it shows after the close, the
        // reopen flag brought it.
        FillLivesUIPopUpController.Open(null, reopen, PopUpType.Pause);
        Assert.True(host.StepUntil(() => Shown<FillLivesUIPopUpController>() is not null, 120));

        // The back key closes it even when it is not on top of the queue.
        Singleton<PopUpManagerImpl>.instance!.ShowPopUp(PopUpType.Goals, null, false, false, true);
        host.StepFrames(40);
        Shown<FillLivesUIPopUpController>()!.BackButtonActions();
        Assert.Null(Shown<FillLivesUIPopUpController>());
        host.StepFrames(40);
        Assert.Equal(reopen, Shown<PauseUIPopUpController>() is not null);
        // Closing without buying leaves the lives at their starting 5.
        Assert.Equal(5, State.lives);
    }

    [Fact]
    public void TheLivesWidgetShowsLivesAndExtraLivesAndOffersMoreOnlyBelowTheMaximum()
    {
        using var host = OpenWaitingForMove();
        FillLivesUIPopUpController.Open(null, false, PopUpType.LevelInfo);
        Assert.True(host.StepUntil(() => Shown<FillLivesUIPopUpController>() is not null, 120));
        var lives = Shown<FillLivesUIPopUpController>()!.livesUIController!;
        // The widget gets an add button built here, attached before the first Refresh, so that its
        // visibility can be checked.
        var button = new GameObject("Add").AddComponent<global::Platform.UI.RectTransform>();
        lives.addLivesButton = button.GameObject.AddComponent<global::Platform.UI.Button>();

        // The counter shows the sum, 3 + 2 = 5, while the add button goes by the plain lives: 3 is
        // below the maximum of 5, so more are offered although the counter already reads 5.
        lives.SetData(new PlayerStateData { lives = 3, extraLives = 2, maxLives = 5 });
        lives.Refresh();
        Assert.Equal("5", lives.livesCounter!.counterText!.Value);
        Assert.True(lives.addLivesButton.GameObject.ActiveSelf);
        Assert.True(lives.livesImage!.GameObject.ActiveSelf);

        // Infinite lives swap the normal image for the infinite one, and no more are offered.
        lives.SetData(new PlayerStateData { lives = 5, maxLives = 5, hasInfiniteLives = true });
        lives.Refresh();
        Assert.False(lives.addLivesButton.GameObject.ActiveSelf);
        Assert.False(lives.livesImage.GameObject.ActiveSelf);
        Assert.True(lives.infiniteLivesImage!.GameObject.ActiveSelf);
    }
}
