/*
 * Drives the booster, refill and restart popups of the level scene through a headless host. A test
 * opens Level_0001 behind its info popup, acts on controllers directly, and steps frames until the
 * popup or game state it waits for appears. Outcomes are checked in the widgets, in the transient
 * choice flags and in the player's stored stock and coins, since choosing a booster and paying for
 * it are separate steps. The managers and Contexts are reached through static instances, so
 * OpenWithInfo has to run before a helper looks anything up.
 */
using Platform.Core;
using Platform.Resources;
using Tests.gameplay.board;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;
using Vantor.Taliq;

namespace Tests.ui.gameplay;

/// <summary>The pre-level boosters of the level info popup, the refill popups behind them, and the restart
/// confirmation of the pause popup.</summary>
public sealed class LevelShopTests
{
    /// <summary>The first level behind its info popup, as the player comes into it.</summary>
    private static HeadlessHost OpenWithInfo(Func<string, string>? edit = null)
    {
        var host = new HeadlessHost();
        Tests.meta.world.MenuRun.MarkStoriesSeen(host.Engine);
        // The shared Contexts is static and would otherwise carry state over from an earlier run,
        // so it is replaced before the scene load begins to use it.
        Contexts.sharedInstance = new Contexts();
        // A static switch that must be set before the scene loads, as the level then starts behind
        // its info popup.
        HUDUIController.ShowLevelInfoOnStart = true;
        var levels = Singleton<LevelManagerImpl>.instance!;
        // Without an edit the level is requested by id. With one, the shipped JSON is changed as
        // plain text and requested under the same name, so player data is still looked up as
        // Level_0001.
        if (edit is null)
            levels.RequestLevel("Level_0001");
        else
            levels.RequestLevelText(edit(ContentRoot.Default.ReadText("levels/Level_0001.json")!), "Level_0001");
        host.Engine.Scenes.LoadSceneAsync(LevelScene.BuildIndex);
        // Waiting until the popup is showed, not merely until the scene has loaded, lets callers
        // dereference Shown and Booster straight after opening.
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 600), "The level info popup never showed.");
        return host;
    }

    /// <summary>
    /// A popup object that exists but is not showed counts as none, so null serves both the waits
    /// for a popup and the checks that it is absent.
    /// </summary>
    private static T? Shown<T>() where T : UIPopUpController =>
        GameObject.FindObjectsOfType<T>().FirstOrDefault(p => p.IsShowed);

    /// <summary>
    /// Goes through the info popup that shows at the time of the call, so it fails while a refill
    /// popup has taken its place. Single also fails on a missing or doubled id.
    /// </summary>
    private static BoosterUIController Booster(string id) =>
        Shown<LevelInfoUIPopUpController>()!.boosterListUIController!.boosters.Single(b => b.boosterId == id);

    private static PlayerManagerImpl Players => PlayerManager.instance!;

    /// <summary>
    /// Reads the player's record rather than the label, which can show a tick or "Free" instead of
    /// a number.
    /// </summary>
    private static int Stock(string id) => Players.GetPlayerBooster(Players.currentPlayerId, id)!.amount;

    /// <summary>
    /// Choices are held here, apart from the stock: a tap sets a flag, and PlayLevel does the
    /// charging.
    /// </summary>
    private static MetaGameTransientData Chosen => Singleton<BlackboardImpl>.instance!.transientData.meta;

    [Fact]
    public void TappingABoosterInStockTogglesItsSelection()
    {
        using var host = OpenWithInfo();
        var moves = Booster("BoosterAdd5Moves");
        Assert.Equal("1", moves.amountText!.Value);
        Assert.False(moves.selectedTick!.GameObject.ActiveSelf);

        moves.Tap();
        Assert.True(moves.isSelected);
        Assert.True(Chosen.useBoosterMoves);
        Assert.True(moves.selectedTick.GameObject.ActiveSelf);
        // Tick and amount take turns: selecting hides the amount, and the second tap brings it
        // back.
        Assert.False(moves.amountText.GameObject.ActiveSelf);

        moves.Tap();
        Assert.False(moves.isSelected);
        Assert.False(Chosen.useBoosterMoves);
        Assert.True(moves.amountText.GameObject.ActiveSelf);
    }

    [Fact]
    public void PlayChargesTheChosenBoosterWhichIsPresentedAndTheLevelStartsWithItsMoves()
    {
        using var host = OpenWithInfo();
        Booster("BoosterAdd5Moves").Tap();

        Shown<LevelInfoUIPopUpController>()!.PlayLevel();

        // No frame is stepped after PlayLevel, so the charge has to be made within that call: 1 in
        // stock becomes 0.
        Assert.Equal(0, Stock("BoosterAdd5Moves"));
        // The booster is presented as it comes into play, and its banner goes away by itself.
        Assert.True(host.StepUntil(() => Shown<AutoHideUIPopUpController>() is { popUpType: PopUpType.BoosterMovesShow }, 600), "The booster was not presented.");
        // The expected count comes from the level's own configuration, so a level with 20 moves
        // would have to reach 25. The wait is needed because the booster applies while the level
        // starts, after the charge.
        int moves = Singleton<LevelManagerImpl>.instance!.GetCurrentLevelJson()!.levelConfig.totalMoves + 5;
        Assert.True(host.StepUntil(() => Contexts.sharedInstance.gameState is { hasMoves: true } state && state.moves.count == moves, 900), "The moves booster never applied.");
        Assert.True(host.StepUntil(() => Shown<AutoHideUIPopUpController>() is null, 300));
    }

    [Fact]
    public void TappingABoosterWithNoneLeftOffersItsRefillWhichTheCoinsBuy()
    {
        using var host = OpenWithInfo();
        var bombs = Booster("Booster5Explosives");
        Assert.True(bombs.addMoreBoosterbutton!.GameObject.ActiveSelf);

        bombs.Tap();

        // With nothing in stock the tap must leave the booster unchosen, or play would start with
        // one that was not paid for.
        Assert.False(bombs.isSelected);
        Assert.True(host.StepUntil(() => Shown<AddBoosterUIPopUpController>() is not null, 120));
        var offer = Shown<AddBoosterUIPopUpController>()!;
        Assert.Equal("pp_boosterBomb", offer.data!.id);
        Assert.Equal("Explosives", offer.titleText!.Value);
        Assert.Equal("500", offer.productPackUIController!.buyButtonUIController!.counterUIController!.counterText!.Value);

        offer.productPackUIController.buyButtonUIController.Purchase();

        // The pack adds three to an empty stock, and its price of 500 leaves 500 coins, so the
        // test counts on a player who starts with 1000.
        Assert.Equal(3, Stock("Booster5Explosives"));
        Assert.Equal(500, Players.GetCurrentPlayerEconomy()!.softCoins);
        Assert.True(host.StepUntil(() => !offer.IsShowed && Shown<LevelInfoUIPopUpController>() is not null, 300));
        Assert.Equal("3", Booster("Booster5Explosives").amountText!.Value);
    }

    /// <summary>
    /// Turns "lc":{ into "lc":{"bT":["Booster5Explosives"], by exact text match. The JSON must
    /// therefore have no space in that spot, and another property has to follow the added comma.
    /// </summary>
    private static HeadlessHost OpenWithTheLevelGivingBombs() =>
        OpenWithInfo(text => text.Replace("\"lc\":{", "\"lc\":{\"bT\":[\"Booster5Explosives\"],"));

    [Fact]
    public void ABoosterTheLevelGivesWithNoneLeftIsTappedAsThePopupOpensAndOffersItsRefill()
    {
        using var host = OpenWithTheLevelGivingBombs();
        var bombs = Booster("Booster5Explosives");
        Assert.Equal(0, Stock("Booster5Explosives"));

        // The test itself never taps: opening the popup does, and with a stock of 0 that tap ends
        // in the refill offer instead of a selection.
        Assert.False(bombs.isSelected);
        Assert.False(Chosen.useBoosterExplosive);
        Assert.True(bombs.addMoreBoosterbutton!.GameObject.ActiveSelf);
        Assert.False(bombs.amountText!.GameObject.ActiveSelf);
        Assert.True(host.StepUntil(() => Shown<AddBoosterUIPopUpController>() is not null, 120));
        Assert.Equal("pp_boosterBomb", Shown<AddBoosterUIPopUpController>()!.data!.id);
    }

    [Fact]
    public void ABoosterTheLevelGivesIsChosenAsThePopupOpensReadsFreeAndIsNotCharged()
    {
        using var host = OpenWithTheLevelGivingBombs();
        // The popup has already opened with an empty stock, so one booster is added first and the
        // list is then initialised again to repeat the automatic choice.
        Players.AddBoosterToCurrentPlayer("Booster5Explosives", 1, false);
        var info = Shown<LevelInfoUIPopUpController>()!;
        info.boosterListUIController!.Init(true);
        var bombs = Booster("Booster5Explosives");

        Assert.True(bombs.isSelected);
        Assert.True(Chosen.useBoosterExplosive);
        Assert.False(bombs.addMoreBoosterbutton!.GameObject.ActiveSelf);
        // The booster is already chosen, so this tap unselects it and uncovers the "Free" label.
        // The second tap chooses it again, without which the uncharged play below would prove
        // nothing.
        bombs.Tap();
        Assert.True(bombs.amountText!.GameObject.ActiveSelf);
        Assert.Equal("Free", bombs.amountText.Value);
        bombs.Tap();

        info.PlayLevel();
        Assert.Equal(1, Stock("Booster5Explosives"));
    }

    [Fact]
    public void ASpentPowerUpOffersItsRefillWhileTheLevelTakesNoTouches()
    {
        using var host = OpenWithInfo();
        Shown<LevelInfoUIPopUpController>()!.PlayLevel();
        // The refill is offered while the level waits for a shot.
        Assert.True(host.StepUntil(() => Contexts.sharedInstance.gameState.inputState.enabled
            && Contexts.sharedInstance.gameState.currentPhaseEntity?.currentPhase.id == PhaseActivateSystem.WaitForMovePhaseId, 900));
        var list = HUDUIController.Find()!.powerUpListUIController!;
        var hudButton = list.ButtonOf("ExplosivePowerUp")!;
        var (powerUp, button) = (hudButton.data!, hudButton.button!);
        // An amount of 0 is the precondition for the refill: the press below should open the
        // offer.
        Assert.Equal(0, powerUp.amount);

        button.OnClick.Invoke();
        Assert.True(host.StepUntil(() => Shown<AddPowerUpUIPopUpController>() is not null, 120));
        var offer = Shown<AddPowerUpUIPopUpController>()!;
        Assert.Equal("pp_powerupExplosive", offer.data!.id);
        Assert.False(Contexts.sharedInstance.gameState.inputState.enabled);

        offer.BackButtonActions();
        // Waits for the popup's object to become inactive, a later point than the back press
        // itself, before expecting touches to be accepted again.
        Assert.True(host.StepUntil(() => !offer.GameObject.ActiveSelf, 120));
        Assert.True(Contexts.sharedInstance.gameState.inputState.enabled);
    }

    [Fact]
    public void ConfirmingARestartCountsALostAttemptAndPlaysTheLevelAgainFromItsInfo()
    {
        using var host = OpenWithInfo();
        Shown<LevelInfoUIPopUpController>()!.PlayLevel();
        Assert.True(host.StepUntil(() => Contexts.sharedInstance.gameState.inputState.enabled, 900));
        // Gives the restart something to wipe: the score must be back at 0 once the level is
        // played again.
        Singleton<ScoreManagerImpl>.instance!.AddScore(300);
        HUDUIController.Find()!.Pause();
        Assert.True(host.StepUntil(() => Shown<PauseUIPopUpController>() is not null, 120));

        Shown<PauseUIPopUpController>()!.RestartLevel();
        Assert.True(host.StepUntil(() => Shown<ConfirmGameplayUIPopUpController>() is not null, 120));
        var confirm = Shown<ConfirmGameplayUIPopUpController>()!;
        Assert.Equal("Restart the level? You will lose a life.", confirm.confirmationUIController!.messageText!.Value);
        Assert.True(confirm.Data!.isRestarting);

        confirm.Confirm();
        // The attempt is counted inside Confirm, before a frame passes and before the info popup
        // reopens.
        Assert.Equal(1, Players.GetCurrentPlayerLevelData("Level_0001")!.timesPlayed);
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 300), "The level info did not open again.");

        Shown<LevelInfoUIPopUpController>()!.PlayLevel();
        Assert.True(host.StepUntil(() => Singleton<ScoreManagerImpl>.instance!.CurrentScore == 0 && Contexts.sharedInstance.gameState.inputState.enabled, 900));
    }

    [Fact]
    public void CancellingARestartGoesBackToTheLevel()
    {
        using var host = OpenWithInfo();
        Shown<LevelInfoUIPopUpController>()!.PlayLevel();
        Assert.True(host.StepUntil(() => Contexts.sharedInstance.gameState.inputState.enabled, 900));
        Singleton<ScoreManagerImpl>.instance!.AddScore(300);
        HUDUIController.Find()!.Pause();
        Assert.True(host.StepUntil(() => Shown<PauseUIPopUpController>() is not null, 120));
        Shown<PauseUIPopUpController>()!.RestartLevel();
        Assert.True(host.StepUntil(() => Shown<ConfirmGameplayUIPopUpController>() is not null, 120));

        Shown<ConfirmGameplayUIPopUpController>()!.Cancel();
        // Absence cannot be waited for, so 90 frames give a wrongly opened info popup time to
        // appear.
        host.StepFrames(90);

        Assert.Null(Shown<LevelInfoUIPopUpController>());
        Assert.Equal(300f, Singleton<ScoreManagerImpl>.instance!.CurrentScore);
        // A cancelled restart leaves no record for the level at all, not one with zero plays.
        Assert.Null(Players.GetCurrentPlayerLevelData("Level_0001"));
    }
}
