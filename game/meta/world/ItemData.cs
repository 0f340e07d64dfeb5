using Vantor.Common.Data;

namespace Vantor.Taliq;

/// <summary>An item of a place; it receives the tier of its first tier row.</summary>
public class ItemData : DBData, Vantor.Korv.IEnumeration
{
    public string[]? getItemIds() => Editor.EditorHelper.getItemIds();

    public string description = "";
    public List<ItemTierData> tiers = new();
}

public class ItemTierData
{
    public string? itemId = "";
    public string? tierId = "";
    public List<ItemSkinData> skins = new();
    public float timeToUnlock;
}
