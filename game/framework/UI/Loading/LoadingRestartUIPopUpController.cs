using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>The loading popup of a level restart; closes when the restarted game mode starts.</summary>
public class LoadingRestartUIPopUpController : UIPopUpController
{
    public LoadingTipsUIController? loadingTipsUIController;

    private Engine? _engine;

    protected override void Awake() => _engine = Engine.Current;

    public override void setData(object? data) { }

    public override void Show()
    {
        if (!IsShowed)
            base.Show();
    }

    public override void ShowActions()
    {
        base.ShowActions();
        PopUpServices.TrackFTUEInteraction?.Invoke("LoadingRestartPopUp");
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        GameMode.OnGameModeStarted += HandleGameModeStarted;
    }

    protected override void UnBindEvents()
    {
        GameMode.OnGameModeStarted -= HandleGameModeStarted;
        base.UnBindEvents();
    }

    private void HandleGameModeStarted(GameMode gameMode)
    {
        if (_engine != null && Engine.CurrentOrNull == _engine)
            Close(false);
    }
}
