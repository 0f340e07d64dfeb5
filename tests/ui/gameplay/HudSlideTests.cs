/*
 * Drives a running level's HUD through popups opening and closing, and counts frames to check when
 * it leaves, when it returns and when the aim tip plays. The pause popup is opened for real; other
 * kinds are stubs passed straight to the HUD's show and close handlers. Frames stand for time at
 * 60 a second, so many step counts sit just before or just after a delay. Each test starts from
 * OpenWaitingForMove and disposes the host it hands out.
 */
using Platform.Core;
using Tests.gameplay.board;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;

namespace Tests.ui.gameplay;

/// <summary>The HUD slides out under the popups that cover the level and back in after they close; the idle
/// aim tip plays after a while without input.</summary>
public sealed class HudSlideTests
{
    /// <summary>A popup of any kind, for the HUD's reactions to popups the level scene does not build.</summary>
    private sealed class StubPopUp : UIPopUpController
    {
        public override void setData(object? data) { }
    }

    /// <summary>
    /// The kind is set by hand because it is what the tests vary; the stub is only passed to the
    /// HUD's handlers and never opened as a popup.
    /// </summary>
    private static UIPopUpController Stub(PopUpType kind)
    {
        var popUp = new GameObject("Stub " + kind).AddComponent<StubPopUp>();
        popUp.popUpType = kind;
        return popUp;
    }

    /// <summary>
    /// Hands out the host along with the HUD because the caller owns it: the level must keep
    /// running for the whole test and be disposed at its end.
    /// </summary>
    private static HUDUIController OpenWaitingForMove(out HeadlessHost host, string levelId = "Level_0001")
    {
        host = LevelPopUps.OpenWaitingForMove(levelId);
        var hud = HUDUIController.Find()!;
        // The HUD holds the shared asset that the coin-booster button reads too.
        Assert.Same(OndrelSDK.Assets.StudioAssets.Shared<OndrelSDK.Variables.BoolVariable>(OndrelSDK.Variables.SharedVariableAssets.MuteKxBooster), hud.muteKxBooster);
        return hud;
    }

    private static float TopBarY(HUDUIController hud) =>
        hud.GameObject.Transform.Find("TopBar")!.GameObject.GetComponent<global::Platform.UI.RectTransform>()!.AnchoredPosition.Y;

    [Fact]
    public void ThePausePopupTakesTheHudOutAndItComesBackAfterThePopupCloses()
    {
        var hud = OpenWaitingForMove(out var host);
        using var _ = host;
        // Read before the pause, so that the return can be compared with the true resting place.
        float inY = TopBarY(hud);

        hud.Pause();
        Assert.True(host.StepUntil(() => LevelPopUps.Shown<PauseUIPopUpController>() is not null, 120));
        Assert.False(hud.isShowed);
        Assert.True(hud.muteKxBooster!.Value);
        host.StepFrames(40);
        Assert.True(TopBarY(hud) > inY + 200, "the top bar slid off the screen");

        LevelPopUps.Shown<PauseUIPopUpController>()!.Resume();
        // The booster is unmuted at the moment of closing, ahead of the HUD's own return.
        Assert.False(hud.muteKxBooster.Value);
        // Back 0.8 s after the close (48 frames), not before.
        host.StepFrames(40);
        Assert.False(hud.isShowed);
        // 40 + 12 = 52 frames, just past the 48.
        host.StepFrames(12);
        Assert.True(hud.isShowed);
        host.StepFrames(40);
        Assert.Equal(inY, TopBarY(hud), 1);
    }

    [Theory]
    [InlineData(PopUpType.Pause, true)]
    [InlineData(PopUpType.Store, true)]
    [InlineData(PopUpType.ContinueVideo, true)]
    [InlineData(PopUpType.ConfirmationGameplay, true)]
    [InlineData(PopUpType.Goals, false)]
    [InlineData(PopUpType.Tutorial, false)]
    [InlineData(PopUpType.WinLevel, false)]
    [InlineData(PopUpType.LoseLevel, false)]
    [InlineData(PopUpType.PartyTime, false)]
    public void OnlyTheCoveringPopupsTakeTheHudOut(PopUpType kind, bool takesOut)
    {
        var hud = OpenWaitingForMove(out var host);
        using var _ = host;

        hud.UIPopUpController_OnShowed(Stub(kind));

        Assert.Equal(!takesOut, hud.isShowed);
        // The booster is muted even by the kinds that leave the HUD in place.
        Assert.True(hud.muteKxBooster!.Value);
    }

    [Theory]
    [InlineData(PopUpType.LevelInfo)]
    [InlineData(PopUpType.LevelInfoOfferAndVideo)]
    [InlineData(PopUpType.LevelInfoHard)]
    [InlineData(PopUpType.LevelInfoHardVideoAndOffer)]
    public void ClosingALevelInfoPopupNeverBringsTheHudBack(PopUpType kind)
    {
        var hud = OpenWaitingForMove(out var host);
        using var _ = host;
        // The HUD has to be out first, or its staying out would prove nothing.
        hud.UIPopUpController_OnShowed(Stub(PopUpType.Pause));

        hud.UIPopUpController_OnClosed(Stub(kind));
        // Two seconds, well past the 48 frames after which closing the pause popup brings the HUD
        // back.
        host.StepFrames(120);

        Assert.False(hud.isShowed);
        Assert.False(hud.muteKxBooster!.Value);
    }

    [Fact]
    public void ClosingTheStoreWhileAnotherPopupIsQueuedTurnsTheInputOnButKeepsTheHudOut()
    {
        var hud = OpenWaitingForMove(out var host);
        using var _ = host;
        var state = Contexts.sharedInstance.gameState;
        hud.Pause();
        Assert.True(host.StepUntil(() => LevelPopUps.Shown<PauseUIPopUpController>() is not null, 120));
        // Input is switched off first so that its return can be seen. The pause popup is left
        // open: it is the one still queued when the store closes.
        state.ChangeInputState(false);

        hud.UIPopUpController_OnClosed(Stub(PopUpType.Store));
        host.StepFrames(40);
        Assert.False(state.inputState.enabled);
        host.StepFrames(12);

        Assert.True(state.inputState.enabled);
        Assert.False(hud.isShowed);
    }

    [Fact]
    public void TheAimTipPlaysOnceAfterFifteenSecondsWithoutInputAndAnInputStartsTheWaitAgain()
    {
        var hud = OpenWaitingForMove(out var host);
        using var _ = host;
        var tip = hud.aimTip!;
        Assert.True(tip.initilized && !tip.disabled);
        // The level's last input: the wait starts now.
        tip.ResetState();

        // 890 frames, 10 short of the 900 that make fifteen seconds; the next 12 carry the wait to
        // 902.
        host.StepFrames(15 * 60 - 10);
        Assert.False(tip.aimTip!.ActiveSelf);
        host.StepFrames(12);
        Assert.True(tip.aimTip.ActiveSelf);
        host.StepFrames(3 * 60 + 2);
        Assert.False(tip.aimTip.ActiveSelf);
        // Twenty seconds would be enough for a second play if the tip restarted its wait by
        // itself.
        host.StepFrames(20 * 60);
        Assert.False(tip.aimTip.ActiveSelf);

        tip.ResetState();
        host.StepFrames(15 * 60 + 2);
        Assert.True(tip.aimTip.ActiveSelf);
        // An input while it shows hides it and the fifteen seconds start again.
        tip.ResetState();
        Assert.False(tip.aimTip.ActiveSelf);
        host.StepFrames(10 * 60);
        Assert.False(tip.aimTip.ActiveSelf);

        // Ten seconds have passed since the last reset, so ten more would go beyond the fifteen if
        // the pause did not stop the wait.
        hud.Pause();
        host.StepFrames(10 * 60);
        Assert.False(tip.aimTip.ActiveSelf);
    }

    [Theory]
    [InlineData("Level_0001", true)]
    [InlineData("Level_0003", true)]
    [InlineData("Level_0004", false)]
    public void OnlyTheFirstThreeLevelsArmTheAimTipWhenTheHudInitialises(string levelId, bool armed)
    {
        var hud = OpenWaitingForMove(out var host, levelId);
        using var _ = host;
        // Clears what the level's own start left in the tip, so that the final check reads only
        // what the Init below does.
        hud.aimTip!.Cancel();
        hud.aimTip.initilized = false;

        hud.Init(true);

        Assert.Equal(armed, hud.aimTip.initilized && !hud.aimTip.disabled);
    }
}
