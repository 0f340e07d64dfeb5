/*
 * Covers the board of a level that waits for a move, with a popup or an interstitial, and checks
 * that an AutoPlayer's shot count stays at zero until the cover is gone. The tests update the
 * player themselves: Play does it before each frame, and the closing wait does it inside its
 * condition. Both tests end with a shot, which shows that the cover was what held the player back.
 */
using Platform.Core;
using Vantor.Common.UI;
using Vantor.Korv;
using static Tests.ui.gameplay.LevelPopUps;

namespace Tests.ui.gameplay;

/// <summary>The aiming player waits, as a player must, while a popup or an ad covers the board.</summary>
public sealed class AutoPlayerCoverTests
{
    private static void Play(HeadlessHost host, AutoPlayer player, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            player.Update();
            host.Step();
        }
    }

    [Fact]
    public void NoShotIsTakenWhileAPopUpCoversTheBoardAndTheFirstComesOnceItHasGone()
    {
        using var host = OpenWaitingForMove();
        var player = new AutoPlayer(Contexts.sharedInstance);
        NotEnoughCoinsPopUpLayout.Row.Show();
        Assert.True(host.StepUntil(() => Shown<NotEnoughCoinsUIPopUpController>() is not null, 120));
        var popUp = Shown<NotEnoughCoinsUIPopUpController>()!;
        Play(host, player, 300);
        Assert.Equal(0, player.Shots);

        popUp.Close(false);
        // The condition updates the player as well as testing it; the wait itself only steps the
        // host.
        Assert.True(host.StepUntil(() => { player.Update(); return player.Shots > 0; }, 300));
    }

    [Fact]
    public void NoShotIsTakenWhileAnInterstitialShows()
    {
        using var host = OpenWaitingForMove();
        var player = new AutoPlayer(Contexts.sharedInstance);
        var network = (global::Platform.Ads.LocalAdNetwork)global::Platform.Ads.AdNetwork.Current;
        network.CompleteInterstitialLoad("test-interstitial");
        network.ShowInterstitial("test-interstitial", null);
        host.StepFrames(2);
        Assert.NotNull(network.Showing);
        Play(host, player, 120);
        Assert.Equal(0, player.Shots);

        network.Showing!.Skip();
        host.StepFrames(2);
        Assert.Null(network.Showing);
        Assert.True(host.StepUntil(() => { player.Update(); return player.Shots > 0; }, 300));
    }
}
