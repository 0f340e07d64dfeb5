using Platform.Core;
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>Announces a successful login; closing it outside the first scene rebuilds the menu from the synced record.</summary>
public class UILoginSuccessPopUpController : MessageUIPopUpController
{
    public static event Action? OnLoginSuccessClosed;

    public override void Close(bool clearQueue)
    {
        base.Close(clearQueue);
        if (Engine.Current.Scenes.ActiveScene.BuildIndex != 0)
            PlayerManager.instance?.World.RestartMenu();
        else
            OnLoginSuccessClosed?.Invoke();
    }
}
