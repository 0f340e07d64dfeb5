/*
 * Checks two widgets on bare objects built by hand, with no scene: PlayerFixture supplies the
 * player, and Counter the number each widget writes to. The coin widget is driven by changing the
 * player's balance, the lives widget by handing it a state and calling Refresh.
 */
using Platform.Core;
using Tests.meta.player;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;

namespace Tests.ui.gameplay;

/// <summary>The coin and lives widgets against the player record.</summary>
public sealed class EconomyWidgetTests
{
    /// <summary>
    /// Text and counter sit on one object; the caller must still assign the result to the widget's
    /// field before Init or Refresh runs.
    /// </summary>
    private static CounterUIController Counter(GameObject parent)
    {
        var go = new GameObject("Counter");
        go.Transform.SetParent(parent.Transform);
        var counter = go.AddComponent<CounterUIController>();
        counter.counterText = go.AddComponent<global::Platform.UI.Text>();
        return counter;
    }

    [Fact]
    public void TheCoinCounterFollowsEveryChangeOfTheBalance()
    {
        using var f = new PlayerFixture();
        var go = new GameObject("Economy");
        var economy = go.AddComponent<EconomyUIController>();
        economy.softCoinsUIController = Counter(go);
        economy.Init(true);
        Assert.Equal("1000", economy.softCoinsUIController.counterText!.Value);

        // The test refreshes nothing after this call, so 1000 - 250 = 750 appears only if the
        // widget follows the balance by itself.
        f.Manager.AddMoneyToCurrentPlayer(-250, 0, true);

        Assert.Equal("750", economy.softCoinsUIController.counterText.Value);
    }

    /// <summary>
    /// In the first row 3 lives and 2 extra read 5, yet the add button shows because only 3 of 5
    /// are held: extras do not count towards the maximum. With infinite lives the heart and the
    /// button hide even at 1 of 5.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 5, false, "5", true, true)]
    [InlineData(5, 0, 5, false, "5", true, false)]
    [InlineData(1, 0, 5, true, "1", false, false)]
    public void TheLivesShowTheirCountAndTheAddButtonOnlyWhileLivesAreMissing(int lives, int extra, int max, bool infinite,
        string text, bool livesImage, bool addButton)
    {
        using var f = new PlayerFixture();
        var go = new GameObject("Lives");
        var widget = go.AddComponent<LivesUIController>();
        widget.livesCounter = Counter(go);
        widget.livesImage = new GameObject("Heart").AddComponent<global::Platform.UI.Image>();
        widget.infiniteLivesImage = new GameObject("Infinite").AddComponent<global::Platform.UI.Image>();
        widget.addLivesButton = new GameObject("Add").AddComponent<global::Platform.UI.Button>();
        widget.SetData(new PlayerStateData { lives = lives, extraLives = extra, maxLives = max, hasInfiniteLives = infinite });

        widget.Refresh();

        Assert.Equal(text, widget.livesCounter.counterText!.Value);
        Assert.Equal(livesImage, widget.livesImage.GameObject.ActiveSelf);
        Assert.Equal(infinite, widget.infiniteLivesImage.GameObject.ActiveSelf);
        Assert.Equal(addButton, widget.addLivesButton.GameObject.ActiveSelf);
    }
}
