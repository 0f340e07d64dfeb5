using Platform.Ads;
using Platform.Core;
using Ravelo;
using Ravelo.AdNetworks;
using VeltrixSDK;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;
using Vantor.Taliq;
using static Tests.ui.gameplay.LevelPopUps;

namespace Tests.ui.gameplay;

/// <summary>A run opened past the game's splash (on a level, a level file or the menu) asks for no consent and has no
/// app-open ads, but its rewarded videos play, and a video that cannot be had says so at once.</summary>
public sealed class VideoPastSplashTests
{
    private static LocalAdNetwork Network => (LocalAdNetwork)AdNetwork.Current;

    /// <summary>Level 1 with one move, opened as `--level` opens it, once its continue-by-video popup shows.</summary>
    private static HeadlessHost LoseTheLastMovePastTheSplash(LocalAdOutcome outcome) => VideoChoiceTests.LoseTheLastMove(host =>
    {
        AdsKitStart.SkipStart(host.Engine, true);
        // The kit's dialog queue, as the app starts it before its first scene.
        AppInit.InitializeServices([typeof(MainThreadDispatcher), typeof(MobileNativePopupsController)]);
        Network.Outcome = outcome;
    });

    [Fact]
    public void TheContinueVideoPlaysAndPays()
    {
        using var host = LoseTheLastMovePastTheSplash(LocalAdOutcome.Watch);
        Assert.True(AdNetworksManager.Initialized);
        Assert.Equal(0, ServicesInitializer.instance?.Step ?? 0);   // no consent question
        var popUp = Shown<ContinueVideoLoseUIPopUpController>()!;
        popUp.VideoContinue();
        Assert.NotNull(Network.Showing);
        Assert.True(host.StepUntil(() => Network.Showing is null, 600), "The video never closed.");
        Assert.True(host.StepUntil(() => !popUp.IsShowed && PhaseFlow.CurrentPhaseId(Contexts.sharedInstance.gameState) == "WaitForMove", 1200),
            "The level did not go on.");
        Assert.Equal(5, Contexts.sharedInstance.gameState.moves.count);
    }

    [Fact]
    public void AVideoThatCannotBeHadSaysSoAtOnce()
    {
        using var host = LoseTheLastMovePastTheSplash(LocalAdOutcome.FailToLoad);
        var dialogs = (DrawnNativeDialogs)KitDevice.Dialogs;
        var popUp = Shown<ContinueVideoLoseUIPopUpController>()!;
        popUp.VideoContinue();
        Assert.True(host.StepUntil(() => dialogs.Open.Count > 0, 30), "Nothing told the player.");
        Assert.Equal(AdsUtils.MESSAGE_ADS_NOT_READY, dialogs.Open[0].Message);
        Assert.True(popUp.IsShowed);
    }
}
