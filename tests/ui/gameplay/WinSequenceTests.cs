/*
 * Plays levels to a win and checks the banners on the way, the win popup at the end and what the
 * win does to the player's record. The closing sequence is tested on a small fixture level, ended
 * by one shot or by calling the HUD directly; the tests of whole levels let AutoPlayer play until
 * it reports a result. In each case the level is requested from the level manager before the level
 * scene is loaded, since the scene plays what was requested. Popups are followed through the popup
 * manager's queue, whose last entry is the top.
 */
using System.Numerics;
using Platform.Core;
using Platform.Input;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;
using static Tests.ui.gameplay.LevelPopUps;

namespace Tests.ui.gameplay;

/// <summary>The closing of a won level: the "you did it" banner, the party-time banner over the bonus shots,
/// then the win popup, each replacing the one before.</summary>
public sealed class WinSequenceTests
{
    private static HeadlessHost OpenOneShotLevel()
    {
        var host = new HeadlessHost();
        // Replaced before the scene loads, so the level starts without entities left by an earlier
        // test.
        Contexts.sharedInstance = new Contexts();
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "fixtures", "OneShotLevel.json"));
        Singleton<LevelManagerImpl>.instance!.RequestLevelText(text, "OneShotLevel.json");
        host.Engine.Scenes.LoadSceneAsync(LevelScene.BuildIndex);
        // Waits for input to be enabled and the goals popup to be gone, so that a caller may shoot
        // at once. The limit of 900 frames is 15 seconds.
        Assert.True(host.StepUntil(() => Contexts.sharedInstance.gameState.hasInputState && Contexts.sharedInstance.gameState.inputState.enabled
            && Shown<GoalsUIPopUpController>() is null, 900));
        return host;
    }

    /// <summary>The kind of the popup on top of the stack, frame by frame, each change recorded once.</summary>
    private static List<PopUpType> TopsUntilWin(HeadlessHost host, int frames, Action<UIPopUpController> onNewTop)
    {
        var tops = new List<PopUpType>();
        // The win popup ends the loop only after the frame that showed it has been handled, so it
        // is still recorded as the last top. If it never comes, the frame limit ends the loop and
        // the caller's comparison fails.
        for (int i = 0; i < frames && Shown<WinLevelUIPopUpController>() is null; i++)
        {
            host.StepFrames(1);
            var top = PopUpManagerImpl.Current?.Queue is { Count: > 0 } queue ? queue[^1] : null;
            // A frame without a shown top adds nothing. Only the last recorded kind is compared,
            // so a popup that comes back after another is recorded again: A, A, B, A gives A, B,
            // A.
            if (top == null || !top.IsShowed || (tops.Count > 0 && tops[^1] == top.popUpType))
                continue;
            tops.Add(top.popUpType);
            onNewTop(top);
        }
        return tops;
    }

    /// <summary>A level file that is not the shipped level of its id is a try-out: won, it leaves the saga record
    /// as it was and its popup says so. The shipped level's own file is played as the level.</summary>
    [Theory]
    [InlineData("fixture", true)]
    [InlineData("Level_0001 as Level_0190", true)]
    [InlineData("Level_0001 with one move more", true)]
    [InlineData("Level_0001 as shipped", false)]
    public void ALevelFileThatIsNotTheShippedLevelIsATryOutThatLeavesTheSagaRecord(string file, bool tryOut)
    {
        // A folder of its own for each row keeps runs side by side from sharing level.json. The
        // host is declared inside the try, so it is disposed before the finally block deletes the
        // folder.
        string folder = Path.Combine(Path.GetTempPath(), "hexkitchen-tryout-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using var host = new HeadlessHost();
            Tests.meta.world.MenuRun.MarkStoriesSeen(host.Engine);
            Contexts.sharedInstance = new Contexts();
            var level = System.Text.Json.Nodes.JsonNode.Parse(file == "fixture"
                ? File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "fixtures", "OneShotLevel.json"))
                : global::Platform.Resources.ContentRoot.Default.ReadText("levels/Level_0001.json")!)!;
            if (file.EndsWith("as Level_0190", StringComparison.Ordinal))
                level["id"] = "Level_0190";
            // One number goes up by one and the id stays Level_0001, so this row shows that a
            // matching id is not enough to count as the shipped level.
            if (file.EndsWith("one move more", StringComparison.Ordinal))
                level["lc"]!["lC"]![0]!["amount"] = level["lc"]!["lC"]![0]!["amount"]!.GetValue<int>() + 1;
            string path = Path.Combine(folder, "level.json");
            // The shipped row writes the text as it was read. Passing it through the parser and
            // back could change its layout even where the content is equal.
            File.WriteAllText(path, file.EndsWith("as shipped", StringComparison.Ordinal)
                ? global::Platform.Resources.ContentRoot.Default.ReadText("levels/Level_0001.json")!
                : level.ToJsonString());
            var players = Vantor.Taliq.PlayerManager.instance!;
            Singleton<LevelManagerImpl>.instance!.RequestLevelFile(path);
            host.Engine.Scenes.LoadSceneAsync(LevelScene.BuildIndex);
            var state = Contexts.sharedInstance.gameState;
            Assert.True(host.StepUntil(() => state.hasCurrentPhase && state.currentPhase.id == "WaitForMove" && players.GetCurrentPlayerData() is not null, 60 * 60));
            // Copied as text once the level waits for its first move, so anything written to the
            // record while starting up is not mistaken for an effect of the win.
            string record = Vantor.Taliq.PlayerDataJson.ToLocalJson(players.GetCurrentPlayerData()!);
            var player = new AutoPlayer(Contexts.sharedInstance);
            AutoPlayResult? result = null;
            // Update returns null while the level is undecided, so the wait ends on the first
            // result, which the lambda leaves in the outer variable. The limit is ten minutes of
            // game time.
            Assert.True(host.StepUntil(() => (result = player.Update()) is not null, maxFrames: 60 * 60 * 10), "The level was not decided.");
            Assert.True(result!.Won);
            Assert.True(host.StepUntil(() => Shown<WinLevelUIPopUpController>() is not null, 60 * 30), "No win popup.");

            Assert.Equal(tryOut, Singleton<LevelManagerImpl>.instance!.currentLevelIsTryOut);
            var popUp = Shown<WinLevelUIPopUpController>()!;
            Assert.Equal(tryOut, popUp.tryOutText!.GameObject.ActiveInHierarchy);
            // The sentence is present in every row, even where it is hidden; whether its object is
            // active is what marks a try-out.
            Assert.Equal("A try-out: the saga record is not changed.", popUp.tryOutText.Value);
            string after = Vantor.Taliq.PlayerDataJson.ToLocalJson(players.GetCurrentPlayerData()!);
            // For a try-out the whole serialized record must be equal, so a change to any field in
            // it shows. For the shipped level a completed entry for it is enough.
            if (tryOut)
                Assert.Equal(record, after);
            else
                Assert.Contains(players.GetCurrentPlayerData()!.levels!, l => l.levelId == "Level_0001" && l.isCompleted);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The win popup is kept for the next level: shown again after Next it pops its stars in again, as
    /// the first time (they were left at nothing, while the HUD and the record held them).</summary>
    [Fact]
    public void TheWinPopupOfTheLevelAfterNextShowsItsStars()
    {
        using var host = new HeadlessHost();
        Tests.meta.world.MenuRun.MarkStoriesSeen(host.Engine);
        Contexts.sharedInstance = new Contexts();
        Singleton<LevelManagerImpl>.instance!.RequestLevel("Level_0001");
        host.Engine.Scenes.LoadSceneAsync(LevelScene.BuildIndex);
        foreach (string level in new[] { "Level_0001", "Level_0002" })
        {
            // A new player is made for each level. The flag is true for the second one, which
            // NextLevel starts from the popup without the test loading the scene again.
            var player = new AutoPlayer(Contexts.sharedInstance, playsOnInTheScene: level != "Level_0001");
            AutoPlayResult? result = null;
            Assert.True(host.StepUntil(() => (result = player.Update()) is not null, maxFrames: 60 * 60 * 10), "The level was not decided.");
            Assert.True(result!.Won);
            Assert.Equal(level, result.LevelId);
            Assert.True(host.StepUntil(() => Shown<WinLevelUIPopUpController>() is not null, 60 * 30), "No win popup.");
            host.StepFrames(120);   // the stars' animation: the last pops in after 0.85 s

            var popUp = Shown<WinLevelUIPopUpController>()!;
            Assert.Equal(result.Stars, popUp.shownStars);
            Assert.Equal(result.Stars switch { 1 => "OneStar", 2 => "TwoStars", _ => "ThreeStars" }, popUp.resultAnimator!.CurrentStateName);
            // Full scale means that a star has finished popping in. On the second pass this is the
            // check that the reused popup ran its stars again.
            Assert.All(popUp.stars, star => Assert.Equal(Vector3.One, star!.Transform.LocalScale));
            popUp.NextLevel();
        }
    }

    [Fact]
    public void AWonLevelShowsYouDidItThenPartyTimeThenTheWinPopup()
    {
        using var host = OpenOneShotLevel();
        var hud = HUDUIController.Find()!;
        Assert.True(hud.pauseButton!.GameObject.ActiveSelf);

        ShootUp(host);
        var texts = new List<string>();
        bool youDidItHeldOverPartyTime = false;
        var tops = TopsUntilWin(host, 1800, top =>
        {
            // Taken in the very frame the party-time banner becomes the top: the earlier banner no
            // longer counts as shown, yet its object is still active and holding.
            if (top is PartyTimeUIPopUpController)
                youDidItHeldOverPartyTime = Shown<YouDidItUIPopUpController>() is null
                    && GameObject.FindObjectOfType<YouDidItUIPopUpController>() is { IsHolding: true, GameObject.ActiveSelf: true };
            // Both banners share this base class and the win popup does not, so two texts are
            // collected against three tops.
            if (top is WinBannerUIPopUpController banner)
                texts.Add(banner.messageText!.Value);
        });

        Assert.Equal(new[] { PopUpType.YouDidIt, PopUpType.PartyTime, PopUpType.WinLevel }, tops);
        Assert.Equal(new[] { "You did it!", "Party time! Your moves left become bonus shots." }, texts);
        // Each replaced the one before: only the win popup is left on the stack.
        Assert.Single(PopUpManagerImpl.Current!.Queue);
        // The "you did it" banner stayed in sight above the party-time one, and both have gone.
        Assert.True(youDidItHeldOverPartyTime);
        Assert.Null(Shown<YouDidItUIPopUpController>());
        Assert.Null(Shown<PartyTimeUIPopUpController>());
        // The pattern is also false for null, so the check passes whether the banner's object is
        // hidden or gone.
        Assert.False(GameObject.FindObjectOfType<YouDidItUIPopUpController>() is { GameObject.ActiveInHierarchy: true });
        // The pause button was active before the shot, so its being off now is a result of the
        // win.
        Assert.False(hud.pauseButton.GameObject.ActiveSelf);
        Assert.False(hud.powerUpListUIController!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ThePartyTimeBannerStaysWhileTheBonusShotsAreFiredAndTheBackKeyLeavesIt()
    {
        using var host = OpenOneShotLevel();
        ShootUp(host);
        Assert.True(host.StepUntil(() => Shown<PartyTimeUIPopUpController>() is not null, 1800));
        Assert.Equal("PartyTime", Contexts.sharedInstance.gameState.currentPhaseEntity?.currentPhase.id);
        Assert.False(Contexts.sharedInstance.gameState.inputState.enabled);

        // The key is held for one frame and then released, with two more frames in which a pause
        // popup could appear.
        host.Engine.Input.QueueKey(KeyCode.Escape, true);
        host.StepFrames(1);
        host.Engine.Input.QueueKey(KeyCode.Escape, false);
        host.StepFrames(2);
        Assert.NotNull(Shown<PartyTimeUIPopUpController>());
        Assert.Null(Shown<PauseUIPopUpController>());
        // After the ignored key the sequence must still run on to the win popup by itself.
        Assert.True(host.StepUntil(() => Shown<WinLevelUIPopUpController>() is not null, 1800));
    }

    /// <summary>
    /// The banner's hold under party time ends between the first two rows: it is still drawn 61
    /// frames after the change and gone after 91. Under the win popup it is gone within 31.
    /// </summary>
    [Theory]
    [InlineData(false, 1.0f, true)]
    [InlineData(false, 1.5f, false)]
    [InlineData(true, 0.5f, false)]
    public void TheYouDidItBannerHoldsOnOnlyUnderThePartyTimeBanner(bool winInstead, float seconds, bool stillDrawn)
    {
        using var host = OpenOneShotLevel();
        var hud = HUDUIController.Find()!;
        hud.YouDidIt();
        Assert.True(host.StepUntil(() => Shown<YouDidItUIPopUpController>() is not null, 120));
        var banner = Shown<YouDidItUIPopUpController>()!;
        Assert.Equal("You did it!", banner.messageText!.Value);
        if (winInstead)
            hud.Win();
        else
            hud.PartyTime();
        host.StepFrames(1);
        // In every row the banner stops counting as shown within one frame, so IsShowed does not
        // tell whether it is still drawn; the active state of its object does.
        Assert.False(banner.IsShowed);
        host.StepFrames((int)(seconds * 60));
        Assert.Equal(stillDrawn, banner.GameObject.ActiveSelf);
    }
}
