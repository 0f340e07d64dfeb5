/*
 * Runs the concrete popups through the popup manager on a headless engine: showing, answering,
 * timing out, closing and picking texts by language. The constructor prepares the host, the
 * templates and the manager, then routes input changes into _input and the four confirmation
 * events into _answers. Tests open a popup, move simulated time on with Seconds or single steps,
 * and compare state before and after the animations. That timing matters, because IsShowed turns
 * false when closing begins, while the object goes inactive only once the animation has ended.
 */
using Platform.Core;
using System.Numerics;
using Platform.UI;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;

namespace Tests.framework.UI;

public class GenericPopUpTests : IDisposable
{
    /// <summary>
    /// Built by a field initialiser, so the engine exists before the constructor body uses it.
    /// xUnit creates a new instance of the class for each test case, so the host and both lists
    /// start fresh.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly PopUpManagerImpl _manager;
    private readonly List<bool> _input = new();
    private readonly List<string> _answers = new();

    public GenericPopUpTests()
    {
        PopUpTemplates.RegisterAll(_host.Engine);
        _manager = Singleton<PopUpManagerImpl>.instance!;
        // The records are handed over before Init, and the templates their paths refer to are
        // registered before that; keep this order when adding a popup kind.
        _manager.UIPopUps = PopUpTemplates.Records();
        _manager.Init(true);
        // Appends each state the popups ask for: false when input is blocked, true when it is
        // given back.
        PopUpServices.ChangeInputState = _input.Add;
        _ = global::Platform.Core.Subscription.To(global::Platform.Core.Engine.Current,
            h => ConfirmUIPopUpController.OnConfirm += h, h => ConfirmUIPopUpController.OnConfirm -= h, Confirmed);
        _ = global::Platform.Core.Subscription.To(global::Platform.Core.Engine.Current,
            h => ConfirmUIPopUpController.OnAccept += h, h => ConfirmUIPopUpController.OnAccept -= h, Accepted);
        _ = global::Platform.Core.Subscription.To(global::Platform.Core.Engine.Current,
            h => ConfirmUIPopUpController.OnReject += h, h => ConfirmUIPopUpController.OnReject -= h, Rejected);
        _ = global::Platform.Core.Subscription.To(global::Platform.Core.Engine.Current,
            h => ConfirmUIPopUpController.OnCancel += h, h => ConfirmUIPopUpController.OnCancel -= h, Cancelled);
        _host.Step();
    }

    private void Confirmed() => _answers.Add("confirm");
    private void Accepted() => _answers.Add("accept");
    private void Rejected() => _answers.Add("reject");
    private void Cancelled() => _answers.Add("cancel");

    public void Dispose()
    {
        _host.Dispose();
    }

    /// <summary>
    /// Advances the engine in frames of 0.05 s. The small tolerance stops float rounding from
    /// adding a frame: 0.6 gives 12 steps, because the sum after the twelfth is about 0.6 and no
    /// longer below 0.5999. Zero gives no step.
    /// </summary>
    private void Seconds(float seconds)
    {
        for (float t = 0; t < seconds - 1e-4f; t += 0.05f)
            _host.Step(0.05f);
    }

    [Theory]
    [InlineData(PopUpType.Confirmation)]
    [InlineData(PopUpType.Connecting)]
    [InlineData(PopUpType.VideoError)]
    [InlineData(PopUpType.Sync)]
    [InlineData(PopUpType.RestartLoading)]
    public void EveryTemplatedPopUpOpensAndPlaysItsShowAnimation(PopUpType kind)
    {
        var popUp = _manager.ShowPopUp(kind);
        Assert.NotNull(popUp);
        // Long enough for the show animation to end, after which the alpha and the window scale
        // must both have reached 1 to three decimals.
        Seconds(0.6f);
        Assert.Equal(1f, popUp!.GetComponent<CanvasGroup>()!.Alpha, 3);
        Assert.Equal(1f, popUp.Transform.Find("Window")!.LocalScale.X, 3);
        popUp.Close(false);
        Seconds(0.5f);
        Assert.False(popUp.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Opens a confirmation popup with forceInit, and the cast fails the test if another controller
    /// type is returned for that kind.
    /// </summary>
    private ConfirmUIPopUpController Ask(MessageData message) =>
        (ConfirmUIPopUpController)_manager.ShowPopUp(PopUpType.Confirmation, message, forceInit: true)!;

    [Fact]
    public void TheQuestionShowsTheAnswersItsMessageAsksFor()
    {
        var popUp = Ask(new MessageData { title = "T", text = "X", showAccept = true, showReject = true });
        var widget = popUp.confirmationUIController!;
        // The order is accept, reject, confirm, cancel. The message sets only the first two flags,
        // so the other two buttons must be hidden.
        Assert.Equal(new[] { true, true, false, false },
            new[] { widget.acceptButton!.ActiveSelf, widget.rejectButton!.ActiveSelf, widget.confirmButton!.ActiveSelf, widget.cancelButton!.ActiveSelf });
    }

    [Fact]
    public void TheBackKeyClosesTheQuestionWithoutAnAnswer()
    {
        var popUp = Ask(new MessageData { showAccept = true });
        // Gives the popup one frame of its own before the key press is queued for the next.
        _host.Step();
        _host.Engine.Input.QueueKey(KeyCode.Escape, true);
        _host.Step();
        // The key ends the shown state within its frame, but the object stays until the closing
        // animation is over, hence the wait before the second check.
        Assert.False(popUp.IsShowed);
        Seconds(0.6f);
        Assert.False(popUp.GameObject.ActiveSelf);
        Assert.Empty(_answers);
    }

    [Fact]
    public void OnlyTheFirstAnswerIsNotifiedAfterTheCloseAnimationAndItMayClearTheOthers()
    {
        var under = _manager.ShowPopUp(PopUpType.VideoError)!;
        var popUp = Ask(new MessageData { showAccept = true, showReject = true, clearQueueOnReject = true });
        Seconds(0.6f);
        // Reject and Accept are called back to back before any frame runs. The queue is already
        // empty afterwards, with the popup beneath closed as clearQueueOnReject asks, while the
        // single notification that follows the animation is "accept".
        popUp.Reject();
        popUp.Accept();
        Assert.False(under.IsShowed);
        Assert.True(_manager.isQueueEmpty());
        // Nothing is notified at the moment of the call; the answer is held back until the popup
        // has finished closing.
        Assert.Empty(_answers);
        Seconds(0.6f);
        Assert.Equal(new[] { "accept" }, _answers);
    }

    [Fact]
    public void AMessageBlocksInputUntilItHasDisappearedAlsoWhenCleared()
    {
        var popUp = _manager.ShowPopUp(PopUpType.Sync)!;
        Assert.Equal(new[] { false }, _input);
        Seconds(0.6f);
        _manager.ClearAllQueue();
        // Clearing the queue starts the closing but does not give input back yet; the true arrives
        // only within the next half second, when the popup has disappeared.
        Assert.Equal(new[] { false }, _input);
        Seconds(0.5f);
        Assert.Equal(new[] { false, true }, _input);
        Assert.False(popUp.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheConnectingPopUpClosesAfterEightSecondsOrWhenAPurchaseEnds()
    {
        var popUp = _manager.ShowPopUp(PopUpType.Connecting)!;
        // Brackets the time limit: still open at 7.5 s, closed at 8.5 s.
        Seconds(7.5f);
        Assert.True(popUp.IsShowed);
        Seconds(1f);
        Assert.False(popUp.IsShowed);
        Seconds(1f);
        // After a further second for closing, the same instance is shown again, so the controller
        // is reused and its timer has to start anew.
        Assert.Same(popUp, _manager.ShowPopUp(PopUpType.Connecting));
        Seconds(1f);
        // Only about one second into the second showing, so this closing comes from the purchase
        // notification and not from the time limit.
        PopUpServices.NotifyPurchaseEnded();
        Assert.False(popUp.IsShowed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheVideoErrorShowsExactlyOneButtonAndKeepsItsFirstRecord(bool canRetry)
    {
        var records = new Dictionary<string, VideoRewardData> { ["a"] = new() { id = "a" }, ["b"] = new() { id = "b" } };
        // The popup is given an id and finds its record through this hook; an id that is not in
        // the dictionary yields null.
        PopUpServices.GetVideoRewardData = id => records.GetValueOrDefault(id);
        PopUpServices.CanShowVideoReward = _ => canRetry;
        var popUp = (VideoErrorUIPopUpController)_manager.ShowPopUp(PopUpType.VideoError, "a")!;
        Assert.Equal(canRetry, popUp.retryButton!.GameObject.ActiveSelf);
        Assert.Equal(!canRetry, popUp.continueButton!.GameObject.ActiveSelf);
        popUp.Continue();
        Seconds(1f);
        _manager.ShowPopUp(PopUpType.VideoError, "b");
        // The popup is reused for "b" but keeps the record of "a" from its first showing.
        Assert.Equal("a", popUp.Data!.id);
    }

    [Fact]
    public void SkippingTimeRunsTenTimesFasterUntilThePopUpGoesAway()
    {
        var go = new GameObject("AutoHide");
        // Inactive before the component is added, so autoHideTime is set before the popup is
        // shown.
        go.SetActive(false);
        var popUp = go.AddComponent<AutoHideUIPopUpController>();
        popUp.autoHideTime = 5f;
        popUp.Show();
        popUp.SkipTime();
        Assert.Equal(10f, _host.Engine.Time.TimeScale);
        popUp.Hide();
        // The time scale is shared by the whole engine, so hiding the popup must put it back to 1.
        Assert.Equal(1f, _host.Engine.Time.TimeScale);
        popUp.Show();
        popUp.SkipTime();
        // Ten frames of 0.1 s cover 1 s at normal speed, too little for the 5 s limit; at ten
        // times the speed they cover 10 s, so the popup hides itself.
        _host.StepFrames(10, 0.1f);
        Assert.False(popUp.IsShowed);
        Assert.Equal(1f, _host.Engine.Time.TimeScale);
    }

    /// <summary>
    /// Instantiates the popup directly from its template, without the manager. The data and the
    /// language are set before the first step, so they are in place when that frame runs.
    /// </summary>
    private ForceUpdatePopUpController ForceUpdate(bool mandatory, string url)
    {
        var popUp = EngineObject.Instantiate(_host.Engine.Resources.Load<ForceUpdatePopUpController>(PopUpTemplates.ForceUpdate)!);
        popUp.SetData(mandatory, url);
        popUp.languageOverride = "de";
        _host.Step();
        return popUp;
    }

    [Fact]
    public void AMandatoryUpdateHidesItsCloseButtonAndStaysOpenAfterTheLink()
    {
        var opened = new List<string>();
        PopUpServices.OpenUrl = opened.Add;
        var popUp = ForceUpdate(true, "https://example.com/store");
        Assert.False(popUp.closeButton!.ActiveSelf);
        Assert.Equal(popUp.germanTitle, popUp.title!.Value);
        popUp.OpenShop();
        Seconds(1f);
        Assert.Equal(new[] { "https://example.com/store" }, opened);
        // Opening the link does not dismiss a mandatory update, even after a second in which a
        // closing animation could have ended.
        Assert.True(popUp.GameObject.ActiveSelf);
    }

    /// <summary>
    /// An empty link closes the popup, while a link with another scheme is ignored and leaves it
    /// open; in neither case does anything reach OpenUrl.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("javascript:alert(1)", true)]
    [InlineData("file:///etc/passwd", true)]
    public void OnlyWebLinksAreOpenedAndAMissingLinkCloses(string url, bool staysOpen)
    {
        var opened = new List<string>();
        PopUpServices.OpenUrl = opened.Add;
        var popUp = ForceUpdate(false, url);
        Assert.True(popUp.closeButton!.ActiveSelf);
        popUp.OpenShop();
        Seconds(1f);
        Assert.Empty(opened);
        Assert.Equal(staysOpen, popUp.GameObject.ActiveSelf);
    }

    /// <summary>
    /// "ja" stands for a language without its own text here and expects the English title.
    /// </summary>
    [Theory]
    [InlineData("es", "Notificaciones")]
    [InlineData("de", "Mitteilungen")]
    [InlineData("it", "Notifiche")]
    [InlineData("ja", "Notifications")]
    public void TheStartUpPopUpsPickTheirTextsByLanguage(string language, string title)
    {
        var popUp = EngineObject.Instantiate(_host.Engine.Resources.Load<AndroidPermissionPopUpController>(PopUpTemplates.AndroidPermission)!);
        popUp.languageOverride = language;
        _host.Step();
        Assert.Equal(title, popUp.title!.Value);
        popUp.ShowSpinner(true);
        Assert.True(popUp.spinner!.ActiveSelf);
    }

    /// <summary>
    /// Presses and releases at the centre of the target within one step. The layout is updated
    /// first, because the screen bounds are read from it and would otherwise be out of date.
    /// </summary>
    private void Click(RectTransform target)
    {
        UISystem.UpdateLayout(_host.Engine);
        var centre = RectTransformUtility.ScreenBounds(target, null).Center;
        double t = _host.Engine.Time.RealtimeSinceStartup;
        _host.Engine.Input.QueuePointer(new PointerEvent(0, PointerPhase.Down, centre, t));
        _host.Engine.Input.QueuePointer(new PointerEvent(0, PointerPhase.Up, centre, t + 0.01));
        _host.Step();
    }

    [Fact]
    public void ClickingAnAnswerOnTheTopPopUpAnswersItAndNothingBeneathIsHit()
    {
        var under = (VideoErrorUIPopUpController)_manager.ShowPopUp(PopUpType.VideoError)!;
        var popUp = Ask(new MessageData { showAccept = true, showReject = true });
        // Waits for the show animation, so that the button has its final size and place before its
        // centre is measured.
        Seconds(0.6f);
        Click(RectTransform.Of(popUp.confirmationUIController!.acceptButton!));
        Assert.False(popUp.IsShowed);
        Assert.True(under.IsShowed);
        Seconds(0.5f);
        Assert.Equal(new[] { "accept" }, _answers);
    }
}
