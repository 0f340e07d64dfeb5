using Platform.Core;
using Platform.UI;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>One skin of a tier in the skin popup, showing the look; choosing it hands the choice to the item
/// manager (an upgrade to the row's tier wearing this skin, or a change of skin).</summary>
public class PlaceItemSkinUIController : UIController
{
    public string skinId = "";
    public string tierId = "";
    public string itemId = "";
    public bool isUpgrade;
    public Image? skinImage;
    public RectTransform? preview;

    private GameObject? _shown;
    private string _shownSkin = "";

    public void SetData(string skin, string tier, string item, bool upgrade)
    {
        skinId = skin ?? "";
        tierId = tier ?? "";
        itemId = item ?? "";
        isUpgrade = upgrade;
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        if (_shownSkin == skinId && _shown != null)
            return;
        _shownSkin = skinId;
        PlaceItemSelectedUIController.ShowLook(preview, skinId, ref _shown);
    }

    public void SelectSkin()
    {
        UISounds.PlayClickSound();
        var items = Singleton<ItemManagerImpl>.instance;
        if (isUpgrade)
            items?.UpgradeItem(itemId, skinId, tierId);
        else
            items?.ChangeItemSkin(itemId, skinId);
    }
}
