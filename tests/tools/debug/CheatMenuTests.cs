/*
 * Runs the cheat menu's entries against a player fixture and checks what they leave in the current
 * player's record. Each test creates the fixture first, then builds the menu, and calls entries
 * directly or through their buttons. SavedChanges tells entries that announce a change through the
 * player manager from those that only edit the record in memory. The remaining tests cover the
 * floating button, whose dragged position is corrected on the next frame, and the menu panel,
 * which is reused between openings.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using Tests.meta.player;
using Vantor;
using Vantor.Taliq;

namespace Tests.tools.debug;

/// <summary>The cheat menu's entries change the current player's record through the player manager.</summary>
public sealed class CheatMenuTests
{
    /// <summary>
    /// Counts how often OnPlayerDataChanged is raised while act runs; zero means the entry changed
    /// the record without announcing it.
    /// </summary>
    private static int SavedChanges(PlayerFixture f, Action act)
    {
        int saved = 0;
        void Handler(PlayerData p, bool sync) => saved++;
        // The event is static, so the listener is tied to this call by using and does not go on
        // counting after the method returns.
        using var listen = Subscription.To<PlayerData, bool>(f.Host.Engine, h => PlayerManagerImpl.OnPlayerDataChanged += h,
            h => PlayerManagerImpl.OnPlayerDataChanged -= h, Handler);
        act();
        return saved;
    }

    [Fact]
    public void CoinAndMedalEntriesChangeTheRecordWithoutSavingAndRemovingAllLeavesOne()
    {
        using var f = new PlayerFixture();
        var cheats = PersistentDraggalbleButton.Build();
        f.Current.economy = new PlayerEconomyData { softCoins = 0 };
        // Removing all coins sets the balance to 1 rather than subtracting, so it even raises a
        // balance of 0.
        Assert.Equal(0, SavedChanges(f, cheats.RemoveAllCoins));
        Assert.Equal(1, f.Current.economy!.softCoins);
        Assert.Equal(0, SavedChanges(f, () => cheats.AddCoins(25)));
        cheats.AddCoins(1000);
        // 1 left by the removal, plus 25, plus 1000.
        Assert.Equal(1026, f.Current.economy.softCoins);
        cheats.RemoveAllCoins();
        Assert.Equal(0, SavedChanges(f, cheats.Add25Medals));
        // Medals go to the mission points and must leave the coin balance at the 1 set just
        // before.
        Assert.Equal(1, f.Current.economy!.softCoins);
        Assert.Equal(25, f.Current.state!.missionPoints);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(120f)]
    public void TheButtonStaysAboveTheBannerWhenItComesAndWhenDraggedDown(float banner)
    {
        using var f = new PlayerFixture();
        var cheats = PersistentDraggalbleButton.Build();
        var button = cheats.buttonRectTransform!;
        Assert.Equal(Vector2.Zero, button.AnchoredPosition);

        // The banner height is read through a delegate, so it can change after the menu is built;
        // the frames that follow let the button react to it.
        SafeAreaAdjust.BannerHeight = () => banner;
        f.Host.StepFrames(2);
        float scale = cheats.canvas!.ScaleFactor;
        // The banner is measured in screen pixels and the button in canvas units, hence the
        // division by the scale.
        Assert.Equal(banner / scale, button.AnchoredPosition.Y, 3);
        // The drag goes far below the banner's top edge. The next step lifts the button back to
        // that edge and leaves the sideways move alone.
        cheats.Drag(new Vector2(40, -500));
        f.Host.Step();
        Assert.Equal((40 / scale, banner / scale), (button.AnchoredPosition.X, button.AnchoredPosition.Y));
        cheats.Drag(new Vector2(0, 300));
        f.Host.Step();
        // The upward drag starts from the corrected position, not from the point 500 pixels down.
        // With a banner of 120 the height becomes 420 over the scale, so the pointer has no hidden
        // distance to make up first.
        Assert.Equal((banner + 300) / scale, button.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void SetLastLevelCompletedLeavesExactlyTheLevelsUpToItCompletedAndSaves()
    {
        using var f = new PlayerFixture();
        var cheats = PersistentDraggalbleButton.Build();
        // A completed level beyond the target shows that the entry also takes completion away:
        // Level_0040 must be gone afterwards.
        f.Current.levels = [new PlayerLevelData { levelId = "Level_0040", isCompleted = true }];
        Assert.True(SavedChanges(f, () => cheats.SetLastLevelCompleted("12")) > 0);
        var levels = f.Current.levels!;
        // The ids must be in order and padded to four digits, from Level_0001 to Level_0012.
        Assert.Equal(Enumerable.Range(1, 12).Select(n => $"Level_{n:D4}"), levels.Select(l => l.levelId));
        Assert.All(levels, l => Assert.True(l.isCompleted && l.stars == 3 && l.score == 999));

        // Text that is not a number leaves the record as it was, so the twelve levels remain.
        cheats.SetLastLevelCompleted("twelve");
        Assert.Equal(12, f.Current.levels!.Count);
    }

    [Fact]
    public void RecipeEntriesCompleteUpToTheNamedRecipeAndResetThemAgain()
    {
        using var f = new PlayerFixture();
        var cheats = PersistentDraggalbleButton.Build();
        f.Current.places =
        [
            new PlayerPlaceData { id = "PlaceRome", recipes = [new() { id = "Pizza" }, new() { id = "Lasagna" }] },
            new PlayerPlaceData { id = "PlaceTokyo", recipes = [new() { id = "Ramen" }] },
        ];
        // The extra map belongs to the Pizza recipe by its id, so its levels should follow that
        // recipe's state.
        f.Current.extraMaps = [new PlayerExtraMapLevelsData { mapId = "MapPizza", levels = [new() { levelId = "Level_P1" }] }];
        ContentState[] States() => f.Current.places!.SelectMany(p => p.recipes!).Select(r => r.state).ToArray();

        // Empty input must change nothing; the recipes keep the None they were created with.
        cheats.SetLastRecipeCompleted("");
        Assert.All(States(), s => Assert.Equal(ContentState.None, s));
        // Part of an id is enough to find a recipe. Completion stops before the match: "Lasa"
        // finds Lasagna, so only Pizza becomes Complete, along with the level of its extra map.
        Assert.Equal(0, SavedChanges(f, () => cheats.SetLastRecipeCompleted("Lasa")));
        Assert.Equal([ContentState.Complete, ContentState.None, ContentState.None], States());
        Assert.True(f.Current.extraMaps[0].levels![0].isCompleted);
        // "7" matches no id and is larger than the three recipes present, so nothing stops the run
        // and each recipe is completed, across both places.
        cheats.SetLastRecipeCompleted("7");
        Assert.All(States(), s => Assert.Equal(ContentState.Complete, s));

        Assert.Equal(0, SavedChanges(f, cheats.DeleteRecipeData));
        // The reset leaves recipes Available, not the None they began with, and clears play count
        // and completion on the extra map's level.
        Assert.All(States(), s => Assert.Equal(ContentState.Available, s));
        Assert.Equal((0, false), (f.Current.extraMaps[0].levels![0].timesPlayed, f.Current.extraMaps[0].levels![0].isCompleted));
    }

    [Fact]
    public void TheRecipeAndLevelEntriesReadTheTypedNumberField()
    {
        using var f = new PlayerFixture();
        var cheats = PersistentDraggalbleButton.Build();
        f.Current.places = [new PlayerPlaceData { id = "PlaceRome", recipes = [new() { id = "Pizza" }, new() { id = "Lasagna" }] }];

        // The menu has to be opened before its input field can be used.
        cheats.ToggleMenu();
        var field = cheats.inputField!;
        Assert.Equal("InputField", field.GameObject.Name);
        Assert.Equal("Write level here", Assert.IsType<Text>(field.Placeholder).Value);
        Assert.True(field.Interactable);
        // Pressing the button sends the field's text to the same entry the tests above call
        // directly, so only Pizza is completed here too.
        field.Text = "Lasa";
        GameObject.Find("SetLastRecipeCompleted (Set level in input field below)")!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal([ContentState.Complete, ContentState.None], f.Current.places![0].recipes!.Select(r => r.state));

        // Both entries share this one field, so the text is read at the click and not when the
        // menu is built.
        field.Text = "3";
        GameObject.Find("SetLastLevelCompleted (Set level in input field below)")!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(3, f.Current.levels!.Count);
        // The entries' labels are asked at size 10 and fit between 18 and 40 points.
        var label = GameObject.Find("Add 25 coins")!.GetComponentInChildren<Text>()!;
        Assert.Equal((10f, 18f, 40f), (label.FontSize, label.ResizeTextMinSize, label.ResizeTextMaxSize));
        Assert.Equal(Vector2.Zero, RectTransform.Of(cheats.menuPanel!).AnchoredPosition);
    }

    [Fact]
    public void TheMenuIsBuiltOnceHiddenAtStartAndItsMovesEntryWantsARunningLevel()
    {
        using var f = new PlayerFixture();
        var cheats = PersistentDraggalbleButton.Build();
        f.Host.StepFrames(2);
        // The menu's own object starts inactive while the button stays visible, so the button
        // cannot depend on that object being active.
        Assert.False(cheats.GameObject.ActiveSelf);
        Assert.True(cheats.buttonRectTransform!.GameObject.ActiveInHierarchy);
        cheats.ToggleMenu();
        var panel = cheats.menuPanel;
        // The panel is hidden from outside, without ToggleMenu. The next toggle must go by the
        // panel's real state and show it again.
        cheats.menuPanel!.SetActive(false);
        cheats.ToggleMenu();
        Assert.Same(panel, cheats.menuPanel);
        Assert.True(panel!.ActiveSelf);
        // A second opening that built the menu anew would leave two lists called "Entries".
        Assert.Single(GameObject.FindObjectsOfType<ScrollRect>(), s => s.GameObject.Name == "Entries");
        // No level is running here, so the test passes only if the call returns without an
        // exception.
        cheats.SetBubblesTo1();
    }

    [Fact]
    public void DraggingMovesTheButtonByThePointerOverTheCanvasScale()
    {
        using var f = new PlayerFixture();
        var cheats = PersistentDraggalbleButton.Build();
        cheats.canvas!.ScaleFactor = 2f;
        // The movement is divided by the scale of 2: 40 becomes 20 and -20 becomes -10. No frame
        // is stepped, so the height may be negative here; the limit at the bottom is applied by
        // the frame update, not by Drag.
        cheats.Drag(new System.Numerics.Vector2(40, -20));
        Assert.Equal(new System.Numerics.Vector2(20, -10), cheats.buttonRectTransform!.AnchoredPosition);
    }
}
