using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>The popup that announces a place just unlocked; its Continue (and the back key) tells the menu world
/// that the place change has been seen.</summary>
public class ZoneUnlockUIPopUpController : MessageUIPopUpController
{
    public Platform.UI.Text? placeNameText;
    public Platform.UI.Image? flagImage;
    private bool _continued;

    public override void ShowActions()
    {
        _continued = false;
        UISounds.PlayUIAppearSound();
        base.ShowActions();
        string placeId = PlaceUnlock.PendingPlaceId;
        if (placeNameText != null)
            placeNameText.Value = HudScreen.TextOr(Singleton<DataManagerImpl>.instance?.GetPlaceData(placeId)?.name ?? "", "");
        if (flagImage != null && PlaceLayouts.Places.TryGetValue(placeId, out var layout))
            flagImage.Sprite = UiKit.Art("flags", "flag_" + layout.Flag);
    }

    public void Continue()
    {
        if (_continued)
            return;
        _continued = true;
        PlaceMetaGameContextExtension.ChangePlaceFinished(global::Contexts.sharedInstance.metaGame);
        Close(false);
    }

    public override void BackButtonActions() => Continue();

    public override void Close(bool clearQueue)
    {
        UISounds.PlayUIDisappearSound();
        base.Close(clearQueue);
    }
}
