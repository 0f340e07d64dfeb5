using System.Numerics;
using Platform.Core;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>The popup of an item tapped in the place: the item's panel, and the ways on to another skin of its tier
/// or to its next tier. Shown by the item through the popup manager. Main thread only.</summary>
public class PlaceItemUIPopUpController : UIPopUpController
{
    protected PlayerItemData? _data;
    protected GameObject? _itemGO;
    public PlaceItemSelectedUIController? placeItemSelectedUIController;
    public PlaceItemSkinUIPopUpController? placeItemSkinUIPopUpController;

    public PlayerItemData? Data => _data;

    public void SetItem(string itemId, GameObject? itemGO)
    {
        var players = PlayerManager.instance;
        _data = players?.GetPlayerItem(players.currentPlayerId, itemId);
        _itemGO = itemGO;
        if (IsInitialized)
            Refresh();
    }

    public void SetData(PlayerItemData? data, GameObject? itemGO)
    {
        _data = data;
        _itemGO = itemGO;
    }

    public override void setData(object? data) { }

    public override void ShowActions()
    {
        UISounds.PlayUIAppearSound();
        base.ShowActions();
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        if (_data is not null && placeItemSelectedUIController != null)
        {
            placeItemSelectedUIController.SetData(_data);
            placeItemSelectedUIController.Init(true);
        }
    }

    public override void Refresh()
    {
        base.Refresh();
        if (_data is not null && placeItemSelectedUIController != null)
        {
            placeItemSelectedUIController.SetData(_data);
            placeItemSelectedUIController.Refresh();
        }
    }

    public override void Close(bool clearQueue)
    {
        UISounds.PlayUIDisappearSound();
        base.Close(clearQueue);
    }

    /// <summary>Opens the skin popup on the item's next tier; after the last tier nothing opens (logged).</summary>
    public void Upgrade()
    {
        if (placeItemSkinUIPopUpController == null || _data is null)
            return;
        var next = Singleton<ItemManagerImpl>.instance?.GetNextItemTierData(_data.itemId, _data.tierId);
        if (next is null)
        {
            Debug.LogWarning("[" + GetType().Name + "] Max level reached for item: " + _data.itemId);
            return;
        }
        placeItemSkinUIPopUpController.SetData(next, true);
        ShowInstead(placeItemSkinUIPopUpController);
    }

    /// <summary>Opens the skin popup on the item's current tier.</summary>
    public void ChangeSkin()
    {
        if (placeItemSkinUIPopUpController == null || _data is null)
            return;
        placeItemSkinUIPopUpController.SetData(Singleton<ItemManagerImpl>.instance?.GetItemTierData(_data.itemId, _data.tierId), false);
        ShowInstead(placeItemSkinUIPopUpController);
    }

    /// <summary>Asks the menu world to move an item; the request names no item, so nothing moves.</summary>
    public void Move() => PlaceMetaGameContextExtension.CreatePlaceMoveItem(global::Contexts.sharedInstance.metaGame, Vector3.Zero, null);

    public void CloseButton() => Close(false);

    /// <summary>The skin popup takes this one's place on the popup stack.</summary>
    private void ShowInstead(PlaceItemSkinUIPopUpController skins)
    {
        if (PopUpManagerImpl.Current is { } manager)
        {
            manager.ShowScenePopUp(skins, dismissPrevious: true);
            return;
        }
        skins.Show();
        Hide();
    }
}
