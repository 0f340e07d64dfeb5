using System.Numerics;

namespace Vantor.Taliq;

/// <summary>
/// Where each place puts its items: five slots down the two sides of the menu, clear of the home screen's title,
/// top bar, dish, recipe book, cook and Play button (anchors on the screen's edges and at fractions of its height, in the
/// interface's reference units), and which item stands in which slot.
/// </summary>
public static class PlaceLayouts
{
    public static readonly Vector2 SlotSize = new(240, 220);

    /// <summary>Slot anchors and offsets from them: left top, right top (under the star chest and the level reward),
    /// left middle, right middle, right low.</summary>
    public static readonly (Vector2 Anchor, Vector2 Offset)[] Slots =
    [
        (new Vector2(0, 0.74f), new Vector2(150, 0)),
        (new Vector2(1, 0.61f), new Vector2(-150, 0)),
        (new Vector2(0, 0.555f), new Vector2(130, 0)),
        (new Vector2(1, 0.49f), new Vector2(-130, 0)),
        (new Vector2(1, 0.36f), new Vector2(-150, 0)),
    ];

    /// <summary>The items of each place, slot by slot, and the country its flag shows.</summary>
    public static readonly IReadOnlyDictionary<string, (string Flag, string[] Items)> Places = new Dictionary<string, (string, string[])>(StringComparer.Ordinal)
    {
        ["PlaceSpain"] = ("spain", ["ItemLamps", "ItemPlant", "ItemWinerack", "ItemOven", "ItemCofeemaker"]),
        ["PlaceParis"] = ("france", ["ItemShowcase", "ItemIvy", "ItemBench", "ItemGlasses", "ItemRestaurantTable"]),
        ["PlaceRome"] = ("italy", ["ItemChianti", "ItemGarlic", "ItemRestauranteTable1", "ItemPots"]),
        ["PlaceLondon"] = ("uk", ["ItemBeershooter", "ItemBench1"]),
        ["PlaceTokyo"] = ("japan", ["ItemExtractor", "ItemSink"]),
        ["PlaceMejico"] = ("mexico", ["ItemPeppers", "ItemOrange"]),
        ["PlaceUsa"] = ("usa", ["ItemMixer", "ItemRestauranteTable2"]),
        ["PlaceChina"] = ("china", ["ItemTools", "ItemDefault"]),
        ["PlaceUK"] = ("uk", ["ItemDefault2", "ItemDefault3"]),
    };

    public static string ResourcePath(string placeId) => "Places/" + placeId;

    /// <summary>The name of the flag picture of the place's country ("flag_" and the country), or the empty text
    /// for a place without a layout.</summary>
    public static string FlagArt(string? placeId) =>
        placeId is not null && Places.TryGetValue(placeId, out var layout) ? "flag_" + layout.Flag : "";
}
