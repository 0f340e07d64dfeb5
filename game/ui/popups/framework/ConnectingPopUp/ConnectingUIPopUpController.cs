using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>Shown while a store purchase runs: closes when the purchase finishes or fails, and at the latest
/// once its object has been active for <see cref="autoHideTime"/> game seconds. The back key does not close it.</summary>
public class ConnectingUIPopUpController : MessageUIPopUpController
{
    public float autoHideTime = 8f;
    public float currentTime;

    public override void ShowActions()
    {
        PlayShowSoundFx(false);
        base.ShowActions();
    }

    public override void Close(bool clearQueue)
    {
        PlayCloseSoundFx();
        base.Close(clearQueue);
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen(h => PopUpServices.PurchaseEnded += h, h => PopUpServices.PurchaseEnded -= h, HandlePurchaseEnded);
    }

    private void HandlePurchaseEnded() => Close(false);

    protected override void Update()
    {
        if (currentTime >= autoHideTime)
        {
            currentTime = 0f;
            Close(false);
        }
        else
        {
            currentTime += Time.DeltaTime;
        }
    }
}
