using System.Numerics;
using Platform.Core;
using Tests.gameplay.board;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;
using static Tests.ui.gameplay.LevelPopUps;

namespace Tests.ui.gameplay;

/// <summary>
/// The power-ups of a level through its set-up turn and the HUD: a level that gives a power-up offers it in the
/// free power-up popup, which holds the level until the player takes it, and never charges it; on a level that
/// gives none, no popup shows and the player's stock pays for each power-up shot.
/// </summary>
public sealed class FreePowerUpPhaseTests
{
    private const string Line = "DestroyLinePowerUp", Bomb = "ExplosivePowerUp", Vertical = "DestroyVerticalPowerUp";

    private static string Phase() => Contexts.sharedInstance.gameState.currentPhaseEntity?.currentPhase.id ?? "";

    private static Vantor.Taliq.PlayerManagerImpl Players => Vantor.Taliq.PlayerManager.instance!;

    private static int Stock(string id) => Players.GetPlayerPowerUp(Players.currentPlayerId, id)!.amount;

    private static void SetStock(string id, int amount) => Players.AddPowerUpToCurrentPlayer(id, amount - Stock(id), false);

    private static PowerUpUIController HudButton(string id) => HUDUIController.Find()!.powerUpListUIController!.ButtonOf(id)!;

    /// <summary>Shoots what the shooter holds straight up and waits until the level wants the next shot.</summary>
    private static void ShootUp(HeadlessHost host, GameEntity tile, Action? eachFrame = null)
    {
        var contexts = Contexts.sharedInstance;
        var target = contexts.game.shooterEntity.position.value + new Vector3(0.2f, 8f, 0f);
        contexts.input.CreateEntity().AddAimInput(target, 0);
        host.StepFrames(2);
        contexts.input.CreateEntity().AddShootInput(target, 0);
        Assert.True(host.StepUntil(() => { eachFrame?.Invoke(); return tile.hasAttached; }, 600), "The power-up never reached the board.");
        Assert.True(host.StepUntil(() => Phase() == PhaseActivateSystem.WaitForMovePhaseId, 1200));
    }

    [Fact]
    public void ALevelThatGivesPowerUpsOffersItsFirstAndWaitsUntilThePlayerTakesItThenNeverChargesIt()
    {
        // A level without a tutorial, given two power-ups: the popup offers the first.
        using var host = LevelSceneRun.Open("Level_0003", text => text.Replace("\"rPu\":", $"\"pU\":[\"{Line}\",\"{Bomb}\"],\"rPu\":", StringComparison.Ordinal));
        Assert.True(host.StepUntil(() => Shown<FreePowerUpUIPopUpController>() is not null, 900), "No free power-up popup; phase " + Phase());
        var popUp = Shown<FreePowerUpUIPopUpController>()!;
        Assert.Equal(Line, popUp.powerUpId);
        Assert.Equal("FreePowerUp", Phase());
        SetStock(Line, 2);
        SetStock(Vertical, 2);

        // The phase stays open while the popup waits; the given power-ups read Free, the other its stock.
        host.StepFrames(120);
        Assert.Equal("FreePowerUp", Phase());
        Assert.True(popUp.IsShowed);
        Assert.Equal(("Free", "Free", "2"), (HudButton(Line).amountText!.Value, HudButton(Bomb).amountText!.Value, HudButton(Vertical).amountText!.Value));
        // A power-up the level does not give is no answer to the offer.
        HudButton(Vertical).button!.OnClick.Invoke();
        host.StepFrames(2);
        Assert.Null(PowerUpListUIController.LoadedPowerUpId(Contexts.sharedInstance.game));
        Assert.Equal("FreePowerUp", Phase());

        HudButton(Line).button!.OnClick.Invoke();
        Assert.True(host.StepUntil(() => Phase() == PhaseActivateSystem.WaitForMovePhaseId, 120), "The phase did not end: " + Phase());
        Assert.False(popUp.IsShowed);
        Assert.True(Contexts.sharedInstance.gameState.inputState.enabled);
        var game = Contexts.sharedInstance.game;
        Assert.Equal(Line, PowerUpListUIController.LoadedPowerUpId(game));

        ShootUp(host, game.shooterEntity.shooterInventory.inventory[0]);
        Assert.Equal(2, Stock(Line));
        // The stock still pays for the power-ups the level does not give.
        HudButton(Vertical).button!.OnClick.Invoke();
        host.StepFrames(2);
        Assert.Equal(Vertical, PowerUpListUIController.LoadedPowerUpId(game));
        ShootUp(host, game.shooterEntity.shooterInventory.inventory[0]);
        Assert.Equal((2, 1), (Stock(Line), Stock(Vertical)));
    }

    /// <summary>A level played again, restarted from the pause popup or retried after a loss, starts again: it
    /// gives its power-up again, offered by its popup, and its button reads Free.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALevelPlayedAgainGivesItsPowerUpAgain(bool lost)
    {
        // One move: the given bomb's shot takes none, the next ball's loses the level.
        using var host = LevelSceneRun.Open("Level_0009", text => lost ? System.Text.RegularExpressions.Regex.Replace(text,
            "\"lC\":\\[\\{\"id\":\"moves\",\"amount\":\\d+\\}\\]", "\"lC\":[{\"id\":\"moves\",\"amount\":1}]") : text);
        SetStock(Bomb, 0);
        var game = Contexts.sharedInstance.game;
        for (int play = 1; play <= 2; play++)
        {
            // Through the set-up (the board, the goals, the tutorial) the given power-up reads Free, as it did when
            // the level was played before; a count of the empty stock would say it cannot be had.
            var counts = new HashSet<string>();
            Assert.True(host.StepUntil(() =>
            {
                if (HUDUIController.Find()?.powerUpListUIController?.ButtonOf(Bomb) is { amountText: { } count } button && button.GameObject.ActiveInHierarchy)
                    counts.Add(count.Value);
                return Shown<FreePowerUpUIPopUpController>() is not null;
            }, 1800), $"Play {play}: no free power-up popup; phase " + Phase());
            Assert.Equal(["Free"], counts);
            Assert.Equal(Bomb, Shown<FreePowerUpUIPopUpController>()!.powerUpId);
            Assert.Equal("Free", HudButton(Bomb).amountText!.Value);
            HudButton(Bomb).button!.OnClick.Invoke();
            Assert.True(host.StepUntil(() => Phase() == PhaseActivateSystem.WaitForMovePhaseId, 120), $"Play {play}: the phase did not end: " + Phase());
            Assert.Equal(Bomb, PowerUpListUIController.LoadedPowerUpId(game));
            ShootUp(host, game.shooterEntity.shooterInventory.inventory[0]);
            Assert.Equal(0, Stock(Bomb));
            Assert.Equal("Free", HudButton(Bomb).amountText!.Value);
            if (play == 2)
                break;
            // Played again as the player does: the pause popup's restart and its confirmation, or the lose popup's
            // retry; then Play in the level info.
            if (lost)
            {
                var target = game.shooterEntity.position.value + new Vector3(0.2f, 8f, 0f);
                Contexts.sharedInstance.input.CreateEntity().AddAimInput(target, 0);
                host.StepFrames(2);
                Contexts.sharedInstance.input.CreateEntity().AddShootInput(target, 0);
                Assert.True(host.StepUntil(() => Shown<ContinueLoseUIPopUpController>() is not null, 1200), "No continue offer; phase " + Phase());
                Shown<ContinueLoseUIPopUpController>()!.Continue();
                Assert.True(host.StepUntil(() => Shown<LoseLevelUIPopUpController>() is not null, 1200), "The lose popup never showed.");
                Shown<LoseLevelUIPopUpController>()!.Retry();
            }
            else
            {
                HUDUIController.Find()!.Pause();
                Assert.True(host.StepUntil(() => Shown<PauseUIPopUpController>() is not null, 120));
                Shown<PauseUIPopUpController>()!.RestartLevel();
                Assert.True(host.StepUntil(() => Shown<ConfirmGameplayUIPopUpController>() is not null, 120));
                Shown<ConfirmGameplayUIPopUpController>()!.Confirm();
            }
            Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 300), "The level info did not open again.");
            Shown<LevelInfoUIPopUpController>()!.PlayLevel();
        }
    }

    [Fact]
    public void ALevelThatGivesNoPowerUpShowsNoPopupAndTheStockPaysForEachOneShot()
    {
        using var host = LevelSceneRun.Open("Level_0003");
        bool offered = false;
        Assert.True(host.StepUntil(() =>
        {
            offered |= Shown<FreePowerUpUIPopUpController>() is not null;
            return Phase() == PhaseActivateSystem.WaitForMovePhaseId && Shown<GoalsUIPopUpController>() is null;
        }, 900));
        Assert.False(offered);
        Assert.Empty(Singleton<LevelManagerImpl>.instance!.GetCurrentLevelPowerUps());
        // The level holds a power-up for each of the player's unlocked ones.
        var game = Contexts.sharedInstance.game;
        var made = game.GetGroup(GameMatcher.PowerUp).GetEntities().Where(e => !e.isRechargablePowerUp).Select(e => e.powerUp.tileId).Order();
        Assert.Equal(new[] { "TileDestroyLinePowerUp", "TileDestroyVerticalLinePowerUp", "TileExplosivePowerUp" }, made);

        // None in stock: the tap offers the refill, the count reads 0.
        SetStock(Bomb, 0);
        Assert.Equal("0", HudButton(Bomb).amountText!.Value);
        HudButton(Bomb).button!.OnClick.Invoke();
        Assert.True(host.StepUntil(() => Shown<AddPowerUpUIPopUpController>() is not null, 120));
        Shown<AddPowerUpUIPopUpController>()!.ClosePopUp();
        Assert.True(host.StepUntil(() => Contexts.sharedInstance.gameState.inputState.enabled, 120));
        Assert.Null(PowerUpListUIController.LoadedPowerUpId(game));

        SetStock(Bomb, 2);
        Assert.Equal("2", HudButton(Bomb).amountText!.Value);
        HudButton(Bomb).button!.OnClick.Invoke();
        host.StepFrames(2);
        Assert.Equal(Bomb, PowerUpListUIController.LoadedPowerUpId(game));
        // Shot: the button waits for the charge to be taken, then shows the new count.
        bool waited = false;
        ShootUp(host, game.shooterEntity.shooterInventory.inventory[0], () => waited |= HudButton(Bomb).isShooting);
        Assert.True(waited);
        Assert.False(HudButton(Bomb).isShooting);
        Assert.Equal(1, Stock(Bomb));
        Assert.Equal("1", HudButton(Bomb).amountText!.Value);
    }
}
