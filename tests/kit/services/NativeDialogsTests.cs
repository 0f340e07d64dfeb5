/*
 * Runs the native popup controller against a local dialog service that exposes its open dialogs
 * and its progress overlay. The constructor puts the dialog service and the URL opener in place
 * before AppInit creates the controller. Tests then queue popups through the controller, answer or
 * dismiss them on the service, and step frames to let the queue move on. Callbacks add to one
 * list, so both their order and their number can be checked.
 */
using Platform.Services;
using Ravelo;

namespace Tests.kit.services;

/// <summary>The rate dialog and the progress overlay of the native dialogs' queue.</summary>
[Collection(KitCollection.Name)]
public sealed class NativeDialogsTests : IDisposable
{
    private readonly KitFixture _kit = new();
    private readonly LocalNativeDialogs _dialogs = new();
    private readonly LoggingUrlOpener _urls = new();
    private readonly List<string> _answers = new();

    public NativeDialogsTests()
    {
        KitDevice.Dialogs = _dialogs;
        VendorServices.Install(_kit.Engine, urls: _urls);
        AppInit.InitializeServices([typeof(MobileNativePopupsController)]);
    }

    public void Dispose() => _kit.Dispose();

    private static MobileNativePopupsController Popups => MobileNativePopupsController.instance!;

    private void Rate() => Popups.ShowRate("Like it?", "Rate us", "Rate", "No", "Later",
        () => _answers.Add("rate"), () => _answers.Add("no"), () => _answers.Add("later"));

    [Theory]
    [InlineData("Rate", "rate", true)]
    [InlineData("No", "no", false)]
    [InlineData("Later", "later", false)]
    public void EachButtonOfTheRateDialogRunsItsOwnCallbackOnceAndOnlyRateOpensTheStorePage(string button, string answer, bool opensStore)
    {
        Rate();
        var dialog = Assert.Single(_dialogs.Open);
        Assert.Equal(["Rate", "No", "Later"], dialog.Buttons.Select(b => b.Text));
        _dialogs.Press(button);
        // The dialog has been answered by now, so this late dismissal must not add a second answer
        // to the list.
        dialog.Dismiss();
        Assert.Equal([answer], _answers);
        Assert.Equal(opensStore ? [MobileNativePopupsController.appLink] : [], _urls.Opened);
        Assert.EndsWith("id=" + KitDevice.PackageId, MobileNativePopupsController.appLink);
    }

    [Fact]
    public void ARateDialogWaitsItsTurnAndItsDismissalReleasesTheQueue()
    {
        Popups.ShowMessage("", "first", "Ok", null, null);
        Rate();
        Assert.Equal("first", Assert.Single(_dialogs.Open).Message);
        _dialogs.Press("Ok");
        // Forty frames of 0.05 s give the queue 2 s to bring up the waiting dialog; it does not
        // have to appear within the press itself.
        _kit.Host.StepFrames(40, 0.05f);
        Assert.Equal("Rate us", Assert.Single(_dialogs.Open).Message);

        Popups.ShowMessage("", "after", "Ok", null, null);
        // Dismissal without a button runs none of the three callbacks, yet it must free the queue,
        // or "after" would wait forever.
        _dialogs.DismissOldest();
        Assert.Empty(_answers);
        _kit.Host.StepFrames(40, 0.05f);
        Assert.Equal("after", Assert.Single(_dialogs.Open).Message);
    }

    [Fact]
    public void ADialogBringsUpTheProgressOverlayForThreeSeconds()
    {
        Assert.Null(_dialogs.Progress);
        Popups.ShowMessage("", "hello", "Ok", null, null);
        Assert.Equal(("Title", "Message"), _dialogs.Progress);
        // 50 frames of 0.05 s make 2.5 s, so the overlay still stands; the next 20 bring the total
        // to 3.5 s, past the three seconds.
        _kit.Host.StepFrames(50, 0.05f);
        Assert.NotNull(_dialogs.Progress);
        _kit.Host.StepFrames(20, 0.05f);
        Assert.Null(_dialogs.Progress);

        // Raised on the service directly, with no popup behind it, so PreloaderHide has to clear
        // the overlay without help from the queue or the timer.
        _dialogs.ShowProgress("a", "b");
        MobileNativePopupsController.PreloaderHide();
        Assert.Null(_dialogs.Progress);
    }
}
