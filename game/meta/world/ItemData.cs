using Vantor.Common.Data;

namespace Vantor.Taliq;

/// <summary>An item of a place with every tier row of it, in table order (its upgrades walk them).</summary>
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
