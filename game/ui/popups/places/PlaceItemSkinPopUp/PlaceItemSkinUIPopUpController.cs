using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>The popup of the skins of one tier of an item: for another look of the current tier, or for the
/// look of an upgrade. Shown by the item popup, in its place on the popup stack. Main thread only.</summary>
public class PlaceItemSkinUIPopUpController : UIPopUpController
{
    protected ItemTierData? _data;
    protected bool _isUpgrade;
    public PlaceItemSkinListUIController? placeItemSkinListUIController;

    public ItemTierData? Data => _data;
    public bool IsUpgrade => _isUpgrade;

    public void SetData(ItemTierData? itemData, bool isUpgrade)
    {
        _data = itemData;
        _isUpgrade = isUpgrade;
    }

    public override void setData(object? data) { }

    /// <summary>A later showing lists the skins it was given now, not those of its first showing.</summary>
    public override void ShowActions()
    {
        UISounds.PlayUIAppearSound();
        base.ShowActions();
        if (IsInitialized)
            Refresh();
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        if (_data is null || placeItemSkinListUIController == null)
            return;
        placeItemSkinListUIController.SetData(_data, _isUpgrade);
        placeItemSkinListUIController.Init(true);
    }

    public override void Refresh()
    {
        if (_data is null || placeItemSkinListUIController == null)
            return;
        placeItemSkinListUIController.SetData(_data, _isUpgrade);
        placeItemSkinListUIController.Init(true);
    }

    public override void Close(bool clearQueue)
    {
        UISounds.PlayUIDisappearSound();
        base.Close(clearQueue);
    }

    public void CloseButton() => Close(false);
}
