/*
 * Fills the item popup's panel from one PlayerItemData: name, tier text and a built model of the
 * skin. The owner calls SetData first and then Init or Refresh, because SetData only stores the
 * item and draws nothing.
 */
using System.Globalization;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>The panel of the selected item in the item popup: its name, its level among its tiers and its look.</summary>
public class PlaceItemSelectedUIController : UIController
{
    public const string TierKey = "LABELTEXT_ITEM_TIER";

    public Text? itemName;
    public Text? tierText;
    public RectTransform? preview;
    public PlayerItemData? data;

    private GameObject? _shown;

    public void SetData(PlayerItemData? playerItem) => data = playerItem;

    protected override void InitControllers()
    {
        base.InitControllers();
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        // Without an item the panel keeps whatever it showed before.
        if (data is null)
            return;
        var item = Singleton<ItemManagerImpl>.instance?.GetItemData(data.itemId);
        if (itemName != null)
            itemName.Value = HudScreen.TextOr(item?.description ?? "", data.itemId);
        if (tierText != null && item is { tiers.Count: > 0 })
        {
            // FindIndex counts from zero and gives -1 for an unknown tier: the third of five tiers
            // yields 3 and 5, while an unknown one yields 0, which Math.Max below raises to 1.
            int level = item.tiers.FindIndex(t => t.tierId == data.tierId) + 1;
            tierText.Value = Singleton<LocalizationManagerImpl>.instance?.GetFormatedTextKey(TierKey,
                Math.Max(1, level).ToString(CultureInfo.InvariantCulture), item.tiers.Count.ToString(CultureInfo.InvariantCulture)) ?? "";
        }
        ShowLook(preview, data.skinId, ref _shown);
    }

    /// <summary>Puts the look of a skin in <paramref name="holder"/>, replacing the one shown there before.</summary>
    public static void ShowLook(RectTransform? holder, string skinId, ref GameObject? shown)
    {
        if (holder == null)
            return;
        if (shown != null)
            Destroy(shown);
        // Cleared before the empty-skin exit, so the caller's field doesn't go on pointing at the
        // destroyed look.
        shown = null;
        if (string.IsNullOrEmpty(skinId))
            return;
        var look = PlaceTemplates.BuildSkin(skinId);
        look.Transform.SetParent(holder.Transform, false);
        shown = look.GameObject;
    }
}
