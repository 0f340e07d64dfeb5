/*
 * Exercises the logging-in and record-choice popups as bare components on a PlayerFixture, without
 * scenes or buttons. Each popup is shown with its data and then driven by stepped time or a direct
 * call, while subscriptions to AuthenticationManagerImpl's events record what it raises. The
 * outcome is read from the popup, the events and the player manager.
 */
using Platform.Core;
using Vantor;
using Vantor.Taliq;
using Vantor.Taliq.UI;

namespace Tests.meta.player;

public class LoginPopUpTests
{
    [Fact]
    public void TheLoggingInPopupGivesUpASecondAfterItShows()
    {
        using var f = new PlayerFixture();
        var popup = new GameObject("logging").AddComponent<UILogginInPopUpController>();
        var failed = 0;
        void Failed() => failed++;
        using var listen10 = global::Platform.Core.Subscription.To(global::Platform.Core.Engine.Current,
            h => AuthenticationManagerImpl.OnLoginFailed += h, h => AuthenticationManagerImpl.OnLoginFailed -= h, Failed);
        popup.Show(null, true);
        // Thirty steps of 1/60 make 0.5 seconds, still inside the second; the next forty bring it
        // to about 1.17, past it.
        f.Host.StepFrames(30, 1f / 60f);
        Assert.True(popup.IsShowed);
        f.Host.StepFrames(40, 1f / 60f);
        Assert.Equal(1, failed);
        Assert.False(popup.IsShowed);
        // A failed login must not mark the sign-in reward as given.
        Assert.False(f.Current.rewards!.facebookRewarded);
    }

    [Fact]
    public void TheSyncPopupInstallsTheChosenRecordOrLogsOut()
    {
        using var f = new PlayerFixture();
        Singleton<UpdaterManagerImpl>.instance!.Init(true);
        var popup = new GameObject("sync").AddComponent<UIPlayerDataSyncPopUpController>();
        // Data of a foreign type is ignored and leaves Data null.
        popup.setData("anything else");
        Assert.Null(popup.Data);

        var cloud = f.Current.Clone();
        cloud.ftueSteps = 4;
        popup.Show(new SyncPopUpData(f.Current, cloud), true);
        popup.SelectRemoteData();
        // f.Current asks the manager each time, so after the choice it returns the installed cloud
        // record with its 4 steps.
        Assert.Equal(("PlayerRemote", 4), (f.Manager.currentPlayerId, f.Current.ftueSteps));

        // The popup takes its own nested data type as well as SyncPopUpData.
        popup.Show(new UIPlayerDataSyncPopUpController.UIPlayerDataSyncData(f.Current, cloud), true);
        var order = new List<string>();
        void Failed() => order.Add("syncFailed");
        void Out() => order.Add("logout");
        using var listen11 = global::Platform.Core.Subscription.To(global::Platform.Core.Engine.Current,
            h => AuthenticationManagerImpl.OnSyncFailed += h, h => AuthenticationManagerImpl.OnSyncFailed -= h, Failed);
        using var listen12 = global::Platform.Core.Subscription.To(global::Platform.Core.Engine.Current,
            h => AuthenticationManagerImpl.OnLogoutSuccess += h, h => AuthenticationManagerImpl.OnLogoutSuccess -= h, Out);
        popup.CancelSync();
        // Cancelling raises the sync failure before the logout, and the local player becomes
        // current again.
        Assert.Equal(["syncFailed", "logout"], order);
        Assert.Equal("PlayerLocal", f.Manager.currentPlayerId);
    }
}
