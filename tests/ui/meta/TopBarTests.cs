/*
 * Compares what the top bar shows with what the player's record holds while money and lives
 * change, and checks the cook's speech bubble. Tests open a resting menu, change the record
 * through the player manager, and step frames to see when the counters follow. A coin gain goes
 * through stages: the record changes first, coins may fly to the counter, then the counter runs
 * up, with the flags on Info telling how far it has come. The frame counts matter, because many
 * checks look at a moment before or after a delay.
 */
using System.Numerics;
using Platform.Core;
using Tests.meta.world;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;

namespace Tests.ui.meta;

/// <summary>The menu's top bar keeps the player's lives, coins and experience current, and the cook on the home
/// screen says its texts.</summary>
public sealed class TopBarTests
{
    private static MetaGameGameMode Mode => Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!;

    private static PlayerInfoUIController Info => Mode.mainMenuTopController!.playerInfoUIController!;

    private static PlayerManagerImpl Players => PlayerManager.instance!;

    /// <summary>
    /// Reads the text on screen, which may lag behind the record; tests compare the two on purpose.
    /// </summary>
    private static string Shown(CounterUIController? counter) => counter!.counterText!.Value;

    private static global::Platform.Core.RectF Bounds(GameObject go) =>
        global::Platform.UI.RectTransformUtility.ScreenBounds(go.GetComponent<global::Platform.UI.RectTransform>()!, null);

    private static HeadlessHost OpenMenu()
    {
        var host = MenuRun.Open(MenuScene.BuildIndex);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        return host;
    }

    /// <summary>The coins flying now (the template stays inactive).</summary>
    private static CoinsAddedEffectController[] Flights() => GameObject.FindObjectsOfType<CoinsAddedEffectController>();

    [Fact]
    public void TheBarShowsThePlayerAndFollowsSpendingAndLostLivesASecondLater()
    {
        using var host = OpenMenu();
        Assert.True(Mode.mainMenuTopController!.GameObject.ActiveInHierarchy);
        int coins = Players.GetCurrentPlayerData()!.economy!.softCoins;
        Assert.Equal(coins.ToString(), Shown(Info.softCoinsUIController));
        Assert.Equal("5", Shown(Info.livesUIController!.livesCounter));

        Players.RemoveMoneyFromCurrentPlayer(300, 0, true);
        Players.RemoveLivesFromCurrentPlayer(2, true, 0);
        // 75 frames outlast the second the bar takes to follow. Two of the five lives are gone by
        // then, so it shows 3.
        host.StepFrames(75);
        Assert.Equal("3", Shown(Info.livesUIController.livesCounter));
        Assert.Equal((coins - 300).ToString(), Shown(Info.softCoinsUIController));

        // The store tab has its own coins: the bar steps aside and is current again back home.
        Mode.ShowStorePanel();
        Assert.False(Mode.mainMenuTopController.content!.ActiveInHierarchy);
        Players.RemoveMoneyFromCurrentPlayer(100, 0, true);
        host.StepFrames(75);
        Mode.ShowHomePanel();
        // No frame is stepped after the return home, so the bar must already show both spendings,
        // 300 and 100, at this point.
        Assert.True(Mode.mainMenuTopController.content.ActiveInHierarchy);
        Assert.Equal((coins - 400).ToString(), Shown(Info.softCoinsUIController));

        // Hidden while a rewards or missions popup is up, back with the home.
        Mode.HideMenuButtons();
        Assert.False(Mode.mainMenuTopController.GameObject.ActiveInHierarchy);
        Mode.ShowHome();
        Assert.True(Mode.mainMenuTopController.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void ACoinGainFliesIntoTheCounterWhichCountsUpToTheNewBalanceOnceTheCoinsLand()
    {
        using var host = OpenMenu();
        int coins = Players.GetCurrentPlayerData()!.economy!.softCoins;
        Players.AddMoneyToCurrentPlayer(50, 0, false);
        // The record has the coins at once; only the counter waits for them.
        Assert.Equal(coins + 50, Players.GetCurrentPlayerData()!.economy!.softCoins);
        Assert.True(host.StepUntil(() => Flights().Length == 1, 10));
        var flight = Flights()[0];
        host.StepFrames(2);
        Assert.True(flight.IsStarted);
        var target = flight.targetPosition;
        var counter = Info.softCoinsUIController!.counterImage!.Transform.Position;
        // Only X and Y are compared; a difference in depth between the flight's target and the
        // icon does not matter.
        Assert.True(Vector2.Distance(new Vector2(target.X, target.Y), new Vector2(counter.X, counter.Y)) < 1f);
        float before = Vector3.Distance(flight.objectToAnimate!.Position, target);
        // A record change while the coins fly does not jump the counter ahead of them.
        Players.SavePlayerData(Players.currentPlayerId, false);
        host.StepFrames(20);
        Assert.True(Vector3.Distance(flight.objectToAnimate.Position, target) < before);
        Assert.Equal(coins.ToString(), Shown(Info.softCoinsUIController));

        Assert.True(host.StepUntil(() => flight.IsFinished, 60));
        Assert.True(Vector3.Distance(flight.objectToAnimate.Position, target) <= CurveMotionEffectController.ARRIVAL_DISTANCE);
        // Landing starts the count and does not finish it, so the flag must still be set here.
        Assert.True(Info.addingCoins);
        host.StepFrames(60);
        // About halfway through the count: 25 of the 50 coins would be exact, and 20 to 30 leaves
        // room for a few frames either way. The next 65 frames, 125 in all since landing, must
        // complete it.
        Assert.InRange(int.Parse(Shown(Info.softCoinsUIController)), coins + 20, coins + 30);
        host.StepFrames(65);
        Assert.Equal((coins + 50).ToString(), Shown(Info.softCoinsUIController));
        Assert.False(Info.addingCoins);
        Assert.False(Info.needToAddCoins);
        Assert.Empty(Flights());
    }

    [Fact]
    public void AGainMadeUnderAPopupIsHeldAndFliesOnceThePopupHasGone()
    {
        using var host = OpenMenu();
        int coins = Players.GetCurrentPlayerData()!.economy!.softCoins;
        var popUps = Singleton<PopUpManagerImpl>.instance!;
        var settings = popUps.ShowPopUp(PopUpType.Settings, null, false, false, true)!;
        host.StepFrames(30);
        // Both gains come while the popup is up, so they must be added together: 30 and 20 make
        // the 50 that a single flight later brings.
        Players.AddMoneyToCurrentPlayer(30, 0, true);
        Players.AddMoneyToCurrentPlayer(20, 0, true);
        // Long enough for a flight to have come and gone, had the popup not held it. The counter
        // still shows the old balance, and CoinsOwed records the debt.
        host.StepFrames(200);
        Assert.Empty(Flights());
        Assert.Equal(coins.ToString(), Shown(Info.softCoinsUIController));
        Assert.True(Info.CoinsOwed);

        settings.Close(false);
        // The waits follow the stages of a gain: the flight appears, it ends, then the count runs
        // out. Only after that is the counter compared with the record.
        Assert.True(host.StepUntil(() => Flights().Length == 1, 60));
        Assert.True(host.StepUntil(() => Flights().Length == 0, 120));
        Assert.True(host.StepUntil(() => !Info.addingCoins, 200));
        Assert.Equal((coins + 50).ToString(), Shown(Info.softCoinsUIController));
        // One flight for both gains, and none more.
        host.StepFrames(120);
        Assert.Empty(Flights());
        Assert.Equal(coins + 50, Players.GetCurrentPlayerData()!.economy!.softCoins);
    }

    /// <summary>A reward doubled by a video under its popup: its coins come off and the doubled amount goes on. The
    /// counter runs from what the player had to what they have, never below.</summary>
    [Fact]
    public void ADoubledGainUnderAPopUpCountsFromWhatThePlayerHadToWhatTheyHave()
    {
        using var host = OpenMenu();
        int coins = Players.GetCurrentPlayerData()!.economy!.softCoins;
        var settings = Singleton<PopUpManagerImpl>.instance!.ShowPopUp(PopUpType.Settings, null, false, false, true)!;
        host.StepFrames(30);
        // 40 on, 40 off and 80 on leave a net gain of 80. The removal must not show up as a dip
        // below the starting balance.
        Players.AddMoneyToCurrentPlayer(40, 0, true);
        Players.RemoveMoneyFromCurrentPlayer(40, 0, false);
        Players.AddMoneyToCurrentPlayer(80, 0, true);
        host.StepFrames(100);
        Assert.Equal(coins.ToString(), Shown(Info.softCoinsUIController));

        settings.Close(false);
        var shown = new List<int>();
        // Samples the counter after each frame until no gain is pending, with 400 frames as the
        // limit. The test on shown.Count makes sure at least one frame is sampled.
        for (int frame = 0; frame < 400 && (Info.needToAddCoins || shown.Count == 0); frame++)
        {
            host.Step();
            shown.Add(int.Parse(Shown(Info.softCoinsUIController)));
        }
        Assert.Equal(coins, shown.Min());
        Assert.Equal(coins + 80, shown[^1]);
        // The samples must equal their own sorted order, so the counter may pause but may not run
        // backwards.
        Assert.Equal(shown.Order(), shown);
    }

    [Fact]
    public void TheBackKeyClosesTheFullLivesPopupAlsoWhenItDoesNotListen()
    {
        using var host = OpenMenu();
        var popUps = Singleton<PopUpManagerImpl>.instance!;
        host.Press(Mode.mainMenuTopController!.GameObject, "Lives");
        Assert.True(host.StepUntil(() => popUps.Queue.Any(p => p is FullLivesUIPopUpController { IsShowed: true }), 60));
        var full = popUps.Queue.OfType<FullLivesUIPopUpController>().Single();
        // The handler is called directly with listening switched off, and the popup must count as
        // closed at once, before another frame runs.
        full.listenBackButtonActions = false;
        full.BackButtonActions();
        Assert.False(full.IsShowed);
    }

    [Fact]
    public void ATapOnFullLivesSaysSoAndOnMissingLivesOffersToFillThem()
    {
        using var host = OpenMenu();
        var popUps = Singleton<PopUpManagerImpl>.instance!;
        host.Press(Mode.mainMenuTopController!.GameObject, "Lives");
        Assert.True(host.StepUntil(() => popUps.Queue.Any(p => p is FullLivesUIPopUpController { IsShowed: true }), 60));
        var full = popUps.Queue.OfType<FullLivesUIPopUpController>().Single();
        host.StepFrames(40);
        host.Press(full.GameObject, "Ok");
        Assert.True(host.StepUntil(() => popUps.isQueueEmpty(), 90));

        // One life short of full is enough to turn the same tap from the full-lives notice into
        // the offer to fill them.
        Players.RemoveLivesFromCurrentPlayer(1, true, 0);
        host.StepFrames(75);
        // The add-lives button shows beside the lives, clear of the coin's icon.
        var add = Mode.mainMenuTopController.playerInfoUIController!.livesUIController!.addLivesButton!;
        Assert.True(add.GameObject.ActiveInHierarchy);
        var addBounds = Bounds(add.GameObject);
        var coin = Bounds(Mode.mainMenuTopController.playerInfoUIController.softCoinsUIController!.counterImage!.GameObject);
        // The whole button has to lie to the left of the coin's icon; touching edges are allowed.
        Assert.True(addBounds.XMax <= coin.XMin, "The add-lives button " + addBounds + " stands under the coin " + coin + ".");
        host.Press(Mode.mainMenuTopController.GameObject, "Lives");
        Assert.True(host.StepUntil(() => popUps.Queue.Any(p => p is FillLivesUIPopUpController { IsShowed: true }), 60));
        Assert.DoesNotContain(popUps.Queue, p => p is FullLivesUIPopUpController);
        // With lives left it offers a refill: the player is not out of lives.
        var fill = popUps.Queue.OfType<FillLivesUIPopUpController>().First();
        Assert.Equal("Refill Lives", fill.titleText!.Value);
        Assert.DoesNotContain("out of lives", fill.messageText!.Value, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void ACoinLossShowsAtOnceAndFliesNothing()
    {
        using var host = OpenMenu();
        int coins = Players.GetCurrentPlayerData()!.economy!.softCoins;
        // A negative amount goes through the adding method yet is shown at once, with no frame
        // stepped. Asking for the coin effect with 0 must then start no flight either.
        Players.AddMoneyToCurrentPlayer(-40, 0, false);
        Assert.Equal((coins - 40).ToString(), Shown(Info.softCoinsUIController));
        Mode.ShowCoinsFx(0);
        host.StepFrames(10);
        Assert.Empty(Flights());
    }

    [Fact]
    public void AGainNoCoinsFlyForCountsUpAfterTheRecordChanges()
    {
        using var host = OpenMenu();
        int coins = Players.GetCurrentPlayerData()!.economy!.softCoins;
        Players.AddMoneyToCurrentPlayer(120, 0, true);
        // Polls the counter's own text for up to 240 frames; needToAddCoins must already be clear
        // when the final number appears.
        Assert.True(host.StepUntil(() => Shown(Info.softCoinsUIController) == (coins + 120).ToString(), 60 * 4));
        Assert.False(Info.needToAddCoins);
    }

    [Fact]
    public void TheCookSaysATextHalfASecondLaterDropsOneWhileSpeakingAndKeepsOneBackDuringASpecialOffer()
    {
        using var host = OpenMenu();
        var cook = Mode.character!;
        Assert.True(cook.GameObject.ActiveInHierarchy);
        var first = new TarnelTextData { id = "a", texts = ["LABELTEXT_TAB_HOME"] };
        var second = new TarnelTextData { id = "b", texts = ["LABELTEXT_TAB_STORE"] };
        Mode.ShowCharacterText(first);
        // Checks either side of the half-second delay: nothing after 20 frames, the bubble up
        // after 40.
        host.StepFrames(20);
        Assert.False(cook.bubble!.ActiveSelf);
        host.StepFrames(20);
        Assert.True(cook.bubble.ActiveSelf);
        string said = cook.tipText!.Value;
        Assert.Equal(Texts.Get("LABELTEXT_TAB_HOME"), said);

        // The first text is still up, so this one is dropped and not queued: the bubble keeps its
        // words, then goes away with nothing following.
        Mode.ShowCharacterText(second);
        host.StepFrames(40);
        Assert.Equal(said, cook.tipText.Value);
        // The first text of a visit goes by itself 3 s after it came.
        host.StepFrames(150);
        Assert.False(cook.bubble.ActiveSelf);

        // While this flag is set a text is kept in tarnelData without a bubble. Clearing the flag
        // does not show it by itself here; the test hands the kept record to ShowText.
        cook.waitToShowMessage = true;
        Mode.ShowCharacterText(second);
        host.StepFrames(40);
        Assert.False(cook.bubble.ActiveSelf);
        Assert.Same(second, cook.tarnelData);
        cook.waitToShowMessage = false;
        cook.ShowText(cook.tarnelData);
        host.StepFrames(40);
        Assert.True(cook.bubble.ActiveSelf);
        Assert.Equal(Texts.Get("LABELTEXT_TAB_STORE"), cook.tipText.Value);
        // A later text is on screen for as long as the first was, and a tap sends it away.
        host.StepFrames(60);
        Assert.True(cook.bubble.ActiveSelf);
        cook.TapCharacter();
        Assert.False(cook.bubble.ActiveSelf);
    }

    [Fact]
    public void EveryTextOfACookRecordCanBeSaid()
    {
        using var host = OpenMenu();
        var cook = Mode.character!;
        var record = new TarnelTextData { id = "c", texts = ["LABELTEXT_TAB_HOME", "LABELTEXT_TAB_STORE"] };
        var said = new HashSet<string>();
        // Which of the two texts is said can differ from call to call, so the loop repeats until
        // both have been seen, 40 times at most. If the choice is even, the chance of hearing just
        // one in 40 tries is 2 in 2^40.
        for (int i = 0; i < 40 && said.Count < 2; i++)
        {
            cook.ShowText(record);
            // 35 frames take it past the half-second delay, so tipText holds this call's text when
            // it is read.
            host.StepFrames(35);
            said.Add(cook.tipText!.Value);
            // The bubble has to go before the next round, since a text that comes while the cook
            // is speaking is dropped.
            cook.HideTip();
        }
        Assert.Equal(2, said.Count);
    }
}
