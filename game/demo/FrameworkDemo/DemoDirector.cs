/*
 * Plays a scripted tour of the shared popups. Start fills a list of timed steps for the pantry or
 * the kitchen, and Update runs each step once its time has come, after putting its caption on the
 * status line. The scene's buttons call the public methods directly, so a click can come between
 * two steps of the script. Pantry has to be set before Start runs, since it decides which script
 * is loaded. Both scripts end by switching to the other scene.
 */
using Platform.Core;
using Platform.UI;
using Vantor;
using Vantor.Common;
using Vantor.Common.UI;

namespace HexKitchen.Demo.FrameworkDemo;

/// <summary>Runs each demonstration scene's timeline (real seconds since the scene started) and its buttons.</summary>
internal sealed class DemoDirector : Behaviour
{
    public bool Pantry;
    public GameMode? Mode;
    public Text? Status;

    /// <summary>
    /// Update looks only at the entry at _next, so steps must be added in ascending time; one added
    /// late would wait for those before it.
    /// </summary>
    private readonly List<(float At, string What, Action Act)> _timeline = new();
    private float _time;
    private int _next;

    private static PopUpManagerImpl Popups => Singleton<PopUpManagerImpl>.instance!;

    protected override void Start()
    {
        if (Pantry)
        {
            At(0.4f, "A question", AskQuestion);
            At(1.6f, "A second popup over the first", () => Popups.ShowPopUp(PopUpType.Connecting));
            At(3.0f, "Closing the top one: the one beneath comes back", () => Popups.GetCached(PopUpType.Connecting)?.Close(false));
            At(4.4f, "Answered", () => (Popups.GetCached(PopUpType.Confirmation) as ConfirmUIPopUpController)?.Accept());
            At(5.4f, "A video that failed", ShowVideoError);
            At(6.8f, "Continue", () => (Popups.GetCached(PopUpType.VideoError) as VideoErrorUIPopUpController)?.Continue());
            At(7.6f, "A message that blocks input", ShowMessage);
            // An empty caption leaves the previous one standing on the status line.
            At(8.8f, "", () => Popups.GetCached(PopUpType.Sync)?.Close(false));
            At(9.4f, "Off to the kitchen", GoToOtherScene);
        }
        else
        {
            At(0.8f, "Asking for a permission", ShowPermission);
            // This prompt and the update prompt are instantiated straight from their templates,
            // not opened through the popup manager, so they are found by type instead of through
            // GetCached.
            At(2.4f, "", () => GameObject.FindObjectOfType<AndroidPermissionPopUpController>()?.GameObject.SetActive(false));
            At(2.8f, "A mandatory update", ShowForceUpdate);
            At(4.6f, "", () => GameObject.FindObjectOfType<ForceUpdatePopUpController>()?.Close());
            At(5.4f, "Restarting", Restart);
            At(8.8f, "Back to the pantry", GoToOtherScene);
        }
    }

    private void At(float seconds, string what, Action act) => _timeline.Add((seconds, what, act));

    protected override void Update()
    {
        _time += Time.UnscaledDeltaTime;
        // A loop, so that a long frame catches up: a jump from 1.5 to 3.1 seconds runs the
        // pantry's steps at 1.6 and 3.0 in order.
        while (_next < _timeline.Count && _timeline[_next].At <= _time)
        {
            // The index moves on before the step runs, so a step that throws is not tried again on
            // the next frame.
            var (_, what, act) = _timeline[_next++];
            if (what.Length > 0 && Status != null)
                Status.Value = what;
            act();
        }
    }

    private Subscription? _answer;

    public void AskQuestion()
    {
        // Asking again before an answer would otherwise leave Accepted subscribed twice.
        _answer?.Dispose();
        _answer = Listen(h => ConfirmUIPopUpController.OnAccept += h, h => ConfirmUIPopUpController.OnAccept -= h, Accepted);
        Popups.ShowPopUp(PopUpType.Confirmation, DemoTexts.Leave(), forceInit: true);
    }

    private void Accepted()
    {
        // OnAccept belongs to the popup's type, not to one popup, so a handler left on it would
        // also answer for later confirmations.
        _answer?.Dispose();
        _answer = null;
        if (Status != null)
            Status.Value = "The answer was yes";
    }

    public void StackPopUps()
    {
        Popups.ShowPopUp(PopUpType.Confirmation, DemoTexts.Shop(), forceInit: true);
        Popups.ShowPopUp(PopUpType.Connecting);
    }

    public void ShowVideoError() => Popups.ShowPopUp(PopUpType.VideoError, "demo_video", forceInit: true);

    public void ShowMessage() => Popups.ShowPopUp(PopUpType.Sync);

    public void ShowPermission()
    {
        var template = Engine.Current.Resources.Load<AndroidPermissionPopUpController>(PopUpTemplates.AndroidPermission);
        if (template == null)
            return;
        // The language and data are set on the copy, which leaves the loaded template as it was.
        var popUp = Instantiate(template);
        popUp.languageOverride = "en";
        popUp.ShowSpinner(true);
    }

    public void ShowForceUpdate()
    {
        var template = Engine.Current.Resources.Load<ForceUpdatePopUpController>(PopUpTemplates.ForceUpdate);
        if (template == null)
            return;
        var popUp = Instantiate(template);
        popUp.SetData(true, "https://example.com/hexkitchen");
        popUp.languageOverride = "en";
    }

    public void Restart()
    {
        Popups.ShowPopUp(PopUpType.RestartLoading);
        // The delay keeps the restart screen up before the mode is finished and started again.
        // From the step at 5.4 this falls at about 7.4, ahead of the scene switch at 8.8.
        Invoke(() =>
        {
            if (Mode == null)
                return;
            Mode.FinishGameMode();
            Mode.StartGameMode();
        }, 2f);
    }

    public void GoToOtherScene()
    {
        // The mode is told before the switch is requested, while its scene is still running.
        Mode?.SetChangingScene();
        Singleton<LoadingManagerImpl>.instance?.SwitchScene(Pantry ? FrameworkDemoScene.KitchenIndex : FrameworkDemoScene.PantryIndex);
    }
}
