using Platform.Core;
using Platform.UI;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>The rows of the skins of one tier. The first build makes one row per skin; later builds give the rows
/// it has the skins of the new tier, up to the number of rows.</summary>
public class PlaceItemSkinListUIController : UIController
{
    public ItemTierData? data;
    public bool isUpgrade;
    public bool canClean;
    public RectTransform? content;
    public PlaceItemSkinUIController? skinPrefab;
    public List<PlaceItemSkinUIController>? placeItemSkinUIControllerList;

    public void SetData(ItemTierData? tier, bool upgrade)
    {
        data = tier;
        isUpgrade = upgrade;
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        InitializeSkins();
        Refresh();
    }

    /// <summary>One row per skin of the tier: rows already made take the new skins (a tier with more skins gets
    /// more rows, rows past its skins are hidden), so a row never offers a skin of another item.</summary>
    public void InitializeSkins()
    {
        if (data is not { skins.Count: > 0 })
            return;
        var rows = placeItemSkinUIControllerList ??= new List<PlaceItemSkinUIController>();
        canClean = rows.Count == 0;
        var skins = data.skins.Where(s => s is not null).ToList();
        for (int i = 0; i < skins.Count; i++)
        {
            if (i >= rows.Count)
            {
                if (content == null || skinPrefab == null)
                    break;
                var made = Instantiate(skinPrefab, content.Transform);
                made.Transform.LocalScale = System.Numerics.Vector3.One;
                rows.Add(made);
            }
            var row = rows[i];
            if (row == null)
                continue;
            row.GameObject.SetActive(true);
            row.SetData(skins[i].id, data.tierId ?? "", data.itemId ?? "", isUpgrade);
            row.Init(true);
        }
        for (int i = skins.Count; i < rows.Count; i++)
            if (rows[i] != null)
                rows[i].GameObject.SetActive(false);
    }

    public override void Refresh()
    {
        base.Refresh();
        foreach (var row in placeItemSkinUIControllerList ?? [])
            if (row != null)
                row.Refresh();
    }

    public void Clean()
    {
        if (!canClean || placeItemSkinUIControllerList is null)
            return;
        foreach (var row in placeItemSkinUIControllerList)
            if (row != null)
                Destroy(row.GameObject);
    }
}
