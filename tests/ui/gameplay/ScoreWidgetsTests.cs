using System.Globalization;
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using Tests.gameplay.board;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;

namespace Tests.ui.gameplay;

/// <summary>The HUD's score panel, its bar and star marks, and the floating scores of destroyed tiles.</summary>
public sealed class ScoreWidgetsTests
{
    /// <summary>A stars widget that only notes which stars it was asked to celebrate.</summary>
    private sealed class RecordingStars : StarsUIController
    {
        /// <summary>
        /// Kept in call order, so a test can compare both which stars were celebrated and their
        /// sequence. The override below does not call the base, so no star effect is started.
        /// </summary>
        public readonly List<int> shown = new();

        public override void ShowStarEffect(int starsAmount, bool isMultiStarEffect) => shown.Add(starsAmount);
    }

    /// <summary>A game mode that only announces its start.</summary>
    private sealed class StartedMode : Vantor.Common.GameMode
    {
        /// <summary>
        /// Gives the test a public way to send the start notice. The empty overrides keep this mode
        /// from loading or initialising controllers of its own.
        /// </summary>
        public void Raise() => NotifyGameModeStarted();

        protected override void LoadControllers() { }

        protected override void InitControllers() { }
    }

    /// <summary>
    /// The win conditions' list is empty until the HUD has been filled, so its first entry is the
    /// sign to go on. The host is handed out as well, and each caller puts it in a using to dispose
    /// it.
    /// </summary>
    private static HUDUIController OpenHud(out HeadlessHost host)
    {
        host = LevelSceneRun.Open("Level_0001");
        var hud = HUDUIController.Find();
        Assert.NotNull(hud);
        Assert.True(host.StepUntil(() => hud!.winConditionListUIController!.winConditionControllerList.Count > 0, 120));
        return hud!;
    }

    /// <summary>
    /// Hands out the running level's own config object, not a copy, so values written to it are the
    /// ones the score widgets read.
    /// </summary>
    private static LevelConfig Config => Singleton<LevelManagerImpl>.instance!.GetCurrentLevelJson()!.levelConfig;

    /// <summary>
    /// The middle of a mark's horizontal anchors, a share of its parent's width: 0.25 is a quarter
    /// of the way along the bar.
    /// </summary>
    private static float Centre(RectTransform mark) => (mark.AnchorMin.X + mark.AnchorMax.X) / 2;

    [Fact]
    public void TheMarksSitAtTheirThresholdsOfTheMaximumAndTheBarFillsUpToIt()
    {
        var hud = OpenHud(out var host);
        using var _ = host;
        var config = Config;
        (config.star1, config.star2, config.star3, config.maxScore) = (1000, 2000, 3000, 4000);
        // The panel is initialised again because the marks are placed from the config at that
        // time. With a maximum of 4000 they go to 1000/4000 = 0.25, 0.5 and 0.75.
        var panel = hud.scoreUIController!;
        panel.Init(true);
        var stars = panel.starsUIController!;

        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f }, stars.stars!.Select(Centre).ToArray());
        Singleton<ScoreManagerImpl>.instance!.AddScore(1000);
        Assert.Equal(0.25f, stars.fillBarImage!.FillAmount, 4);
        Assert.Equal("1000", panel.punctuationUIController!.counterText!.Value);
        // The total becomes 4500, above the maximum of 4000. The bar stops at 1 while the counter
        // goes on showing the real score.
        Singleton<ScoreManagerImpl>.instance!.AddScore(3500);
        Assert.Equal(1f, stars.fillBarImage.FillAmount);
        Assert.Equal("4500", panel.punctuationUIController.counterText.Value);
    }

    [Fact]
    public void AMaximumOfZeroLeavesTheMarksWhereTheyAreAndTheBarEmpty()
    {
        var hud = OpenHud(out var host);
        using var _ = host;
        var stars = hud.scoreUIController!.starsUIController!;
        // Copied before the maximum is set to 0. No threshold can be expressed as a share of zero,
        // so the marks must keep these places, and the bar stays at 0 even with 500 points.
        var before = stars.stars!.Select(Centre).ToArray();
        Config.maxScore = 0;
        hud.scoreUIController.Init(true);
        Singleton<ScoreManagerImpl>.instance!.AddScore(500);

        Assert.Equal(before, stars.stars!.Select(Centre).ToArray());
        Assert.Equal(0f, stars.fillBarImage!.FillAmount);
    }

    [Theory]
    [InlineData(new[] { 1, 2, 3 }, new[] { 1, 2, 3 })]   // each star on its own update
    [InlineData(new[] { 2, 3 }, new[] { 1, 2, 3 })]      // a jump over two thresholds still plays star 1
    [InlineData(new[] { 0, 1, 1, 3 }, new[] { 1, 2, 3 })] // updates that reach no new star play nothing
    [InlineData(new[] { 0, 0 }, new int[0])]
    public void EveryStarReachedIsCelebratedOnceInOrder(int[] starsAfterEachUpdate, int[] expected)
    {
        var hud = OpenHud(out var host);
        using var _ = host;
        var panel = hud.scoreUIController!;
        // The recorder replaces the panel's stars before Init, so that the panel is set up with
        // it.
        var recording = new GameObject("Stars").AddComponent<RecordingStars>();
        panel.starsUIController = recording;
        panel.Init(true);
        var score = Singleton<ScoreManagerImpl>.instance!;
        var config = Config;
        // Indexed by number of stars, with 0 in front so that "no star yet" is a target like the
        // others.
        int[] thresholds = { 0, config.star1, config.star2, config.star3 };

        foreach (int stars in starsAfterEachUpdate)
        {
            // Up to the threshold of that many stars, or a point more when already there.
            float target = Math.Max(thresholds[stars], score.CurrentScore + 1);
            // AddScore takes an increase, so the target is turned into a difference. For { 0, 1,
            // 1, 3 } the totals are 1, star1, star1 + 1 and star3; the extra point makes the
            // repeated 1 a real update that reaches nothing new.
            score.AddScore(target - score.CurrentScore);
            // Makes sure the score really stands at the intended number of stars, so a failure at
            // the end points to the celebration and not to the thresholds.
            Assert.Equal(stars, (int)score.CurrentStars);
        }

        Assert.Equal(expected, recording.shown);
    }

    [Fact]
    public void AReachedStarLightsItsMarkAndANewGameModeUnlightsIt()
    {
        var hud = OpenHud(out var host);
        using var _ = host;
        var marks = hud.scoreUIController!.starsUIController!.stars!.Select(m => m.GameObject.GetComponent<StarUIController>()!.animator!).ToArray();
        Assert.All(marks, m => Assert.Equal("Unlit", m.CurrentStateName));

        Singleton<ScoreManagerImpl>.instance!.AddScore(Config.star1);
        host.StepFrames(2);
        // The star flies from over the board to its mark, which lights only as it lands there.
        var flight = Assert.Single(GameObject.FindObjectsOfType<Vantor.Taliq.GameplayStarEffectController>());
        // The star is still on its way here, so all three marks must be unlit although the score
        // has already reached the first threshold.
        Assert.Equal(1, flight.starNum);
        Assert.True(flight.IsStarted);
        Assert.All(marks, m => Assert.Equal("Unlit", m.CurrentStateName));
        Assert.True(host.StepUntil(() => flight.IsFinished, 180));
        // The mark's rectangle is taken in screen coordinates, so that the star's final position
        // can be tested for lying inside it.
        var mark = RectTransformUtility.ScreenBounds(hud.scoreUIController!.starsUIController!.stars![0], null);
        var landed = flight.objectToAnimate!.Position;
        Assert.True(mark.Contains(new Vector2(landed.X, landed.Y)), $"landed at {landed}, the mark at {mark}");
        host.StepFrames(1);
        Assert.Equal(new[] { "Lit", "Unlit", "Unlit" }, marks.Select(m => m.CurrentStateName).ToArray());

        // The notice alone has to unlight the marks, so the mode is removed straight after raising
        // it and no level is restarted.
        var mode = new GameObject("Mode").AddComponent<StartedMode>();
        mode.Raise();
        EngineObject.DestroyImmediate(mode.GameObject);
        host.StepFrames(2);
        Assert.All(marks, m => Assert.Equal("Unlit", m.CurrentStateName));
    }

    /// <summary>
    /// Effects that have not been initialised sit among the same children and are left out; what
    /// remains are the numbers now floating.
    /// </summary>
    private static List<ScoreEffectUIController> Numbers(HUDUIController hud) =>
        hud.scoreEffectsUIController!.GetComponentsInChildren<ScoreEffectUIController>().Where(n => n.IsInitialized).ToList();

    /// <summary>
    /// Waits for an attached tile that also has a view, since the view supplies the place when the
    /// tile has no position component. The lambda stores the tile it finds, so the one returned is
    /// the one that ended the wait.
    /// </summary>
    private static GameEntity BoardTile(HeadlessHost host)
    {
        GameEntity? tile = null;
        Assert.True(host.StepUntil(() => (tile = Contexts.sharedInstance.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tile, GameMatcher.Attached))
            .GetEntities().FirstOrDefault(t => t.hasView)) != null, 600));
        return tile!;
    }

    [Fact]
    public void AScoringTilesDestructionFloatsOneNumberWithItsScoreOverItsPlaceForTwoSeconds()
    {
        var hud = OpenHud(out var host);
        using var _ = host;
        var tile = BoardTile(host);
        tile.ReplaceTileScore(30);
        var at = tile.hasPosition ? tile.position.value : tile.view.instance.Position;
        var screen = Camera.Main!.WorldToScreenPoint(at);
        var size = host.Engine.Screen;
        // Dividing the screen point by the screen's size gives a share from 0 to 1, the same unit
        // as the anchors the number is placed by.
        var expected = new Vector2(screen.X / size.Width, screen.Y / size.Height);

        // Noted before the destroy command, because the tile may no longer carry its components
        // once it has been carried out.
        var colour = tile.tile.color;
        Contexts.sharedInstance.game.CreateTileDestroyCommand(tile, true);
        host.StepFrames(2);

        var number = Assert.Single(Numbers(hud));
        Assert.Equal("30", number.text!.Value);
        Assert.Equal(hud.scoreEffectsUIController!.GetEffectByColor(colour)!.text!.Color, number.text.Color);
        var rect = number.GameObject.GetComponent<RectTransform>()!;
        var centre = (rect.AnchorMin + rect.AnchorMax) / 2;
        Assert.Equal(expected.X, centre.X, 3);
        Assert.Equal(expected.Y, centre.Y, 3);

        // Together with the 2 frames above this makes 112, when the number must still be there; 15
        // more make 127, when it must be gone. The limits enclose 120 frames, two seconds at 60
        // frames a second.
        host.StepFrames(110);
        Assert.Single(Numbers(hud));
        host.StepFrames(15);
        Assert.Empty(Numbers(hud));
    }

    /// <summary>
    /// The two rows are a tile with no score component at all and one whose score is 0. In the
    /// first row the score value is not used.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0f)]
    public void ATileThatDidNotScoreFloatsNoNumber(bool hasScore, float score)
    {
        var hud = OpenHud(out var host);
        using var _ = host;
        var game = Contexts.sharedInstance.game;
        var tile = game.CreateEntity();
        tile.AddTile("TileRed", TileType.Normal, TileColor.Red, 1, null!, null!);
        tile.AddPosition(Vector3.Zero);
        if (hasScore)
            tile.AddTileScore(score);

        // The handler is called directly with a bare entity as the command, so the outcome depends
        // on the tile's score alone and not on the board's destroy systems.
        hud.scoreEffectsUIController!.OnTileDestroy(game.CreateEntity(), tile, true);
        host.StepFrames(2);

        Assert.Empty(Numbers(hud));
    }

    /// <summary>
    /// Five colours have a template of their own. Black and Multicolor stand for the rest, which
    /// share the one named Default.
    /// </summary>
    [Theory]
    [InlineData(TileColor.Red, "Red")]
    [InlineData(TileColor.Blue, "Blue")]
    [InlineData(TileColor.Green, "Green")]
    [InlineData(TileColor.Yellow, "Yellow")]
    [InlineData(TileColor.Purple, "Purple")]
    [InlineData(TileColor.Black, "Default")]
    [InlineData(TileColor.Multicolor, "Default")]
    public void EachColourHasItsNumberAndAnyOtherTheDefault(TileColor colour, string template)
    {
        var hud = OpenHud(out var host);
        using var _ = host;
        Assert.Equal(template, hud.scoreEffectsUIController!.GetEffectByColor(colour)!.GameObject.Name);
    }
}
