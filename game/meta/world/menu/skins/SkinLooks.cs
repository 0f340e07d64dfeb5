/*
 * Turns skin ids into drawable looks using fixed tables and no stored state. SkinIdsOf builds the
 * ids under which PlaceTemplates registers its skin templates, and PlaceTemplates.BuildSkin later
 * passes each id to For. For splits the id into item name and number, lets KindOf turn the name
 * into a kind, and uses that kind as the key into both Palettes and Shapes. The returned Look
 * carries the shapes and two base colours, and its Colour method resolves each part's role when
 * the part is painted.
 */
using System.Globalization;
using System.Numerics;
using Color = Platform.Core.Color;

namespace Vantor.Taliq;

/// <summary>
/// How the looks of the items are drawn. An item has four skins: the first (worn, of its first tier), two
/// restored ones in other colours (second tier) and a fine one (third tier). A skin's id is its item's skin
/// base followed by its number; the item's kind gives the shapes, the number the colours and the stars.
/// </summary>
public static class SkinLooks
{
    /// <summary>
    /// Main and Accent are stored in the look, while Dark and Light are worked out in Look.Colour.
    /// </summary>
    public enum Role { Main, Dark, Accent, Light }

    /// <summary>
    /// Min and Max are fractions of the item's slot, used as anchors by BuildSkin, so a shape
    /// scales with the slot; y runs from 0 at the bottom to 1 at the top.
    /// </summary>
    public sealed record Part(string Name, Vector2 Min, Vector2 Max, Role Role, bool Round = false);

    /// <summary>
    /// Parts is the array held in Shapes, not a copy, so changing an element would alter every look
    /// of that kind.
    /// </summary>
    public sealed record Look(string Kind, int Number, Part[] Parts, Color Main, Color Accent, int Stars)
    {
        /// <summary>
        /// Dark goes 55% of the way from Main to a deep brown, so it follows the skin's colour: a
        /// red of 0.85 becomes about 0.49. Light ignores the palette and depends only on the
        /// number, dull for skin 1 and warm yellow for the others.
        /// </summary>
        public Color Colour(Role role) => role switch
        {
            Role.Main => Main,
            Role.Accent => Accent,
            Role.Dark => Mix(Main, new Color(0.2f, 0.12f, 0.08f), 0.55f),
            _ => Number == 1 ? new Color(0.8f, 0.78f, 0.72f) : new Color(1f, 0.93f, 0.55f),
        };
    }

    /// <summary>
    /// Both the count of ids made and the upper limit of the number read back. With 5 here, skin 5
    /// would fall into the default cases of For and look like skin 2.
    /// </summary>
    public const int SkinsPerItem = 4;

    /// <summary>The four skin ids of an item, in tier order.</summary>
    public static string[] SkinIdsOf(string itemId)
    {
        // The table's skin ids spell the stem with a small t, unlike its item id, and template
        // paths are built from this exact spelling.
        string stem = itemId switch
        {
            "ItemRestaurantTable" => "ItemRestauranttable",
            _ => itemId,
        };
        // Default items number their skins with one digit and the others with two: ItemDefaultLamp
        // gives ItemDefaultLampSkin1, ItemRestaurantTable gives ItemRestauranttableSkin01.
        string format = itemId.StartsWith("ItemDefault", StringComparison.Ordinal) ? "0" : "00";
        return Enumerable.Range(1, SkinsPerItem).Select(n => stem + "Skin" + n.ToString(format, CultureInfo.InvariantCulture)).ToArray();
    }

    /// <summary>The look of a skin id; an id it cannot read gets the crate in the worn colours.</summary>
    public static Look For(string skinId)
    {
        // The last "Skin" is taken, so an earlier one stays part of the item name. Without one, or
        // with it at the very start, the whole id serves as the name and the number is 1.
        int at = skinId.LastIndexOf("Skin", StringComparison.Ordinal);
        string item = at > 0 ? skinId[..at] : skinId;
        // Only plain digits parse; an empty, signed or overflowing number gives 1. Parsed values
        // are clamped, so 00 becomes 1 and 07 becomes 4.
        int number = at > 0 && int.TryParse(skinId[(at + 4)..], NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? Math.Clamp(n, 1, SkinsPerItem) : 1;
        string kind = KindOf(item);
        // The indexer throws on an unknown key, so each kind KindOf can return needs an entry in
        // both Palettes and Shapes.
        var (first, second) = Palettes[kind];
        // Skin 1 is faded 60% towards grey, so the lamp's red of 0.85 drops to 0.67. Skin 2 uses
        // the pair as it stands, skin 3 swaps it, and skin 4 puts gold in place of the main colour
        // but keeps the second as accent.
        var main = number switch { 1 => Mix(first, new Color(0.55f, 0.55f, 0.55f), 0.6f), 3 => second, 4 => Gold, _ => first };
        var accent = number switch { 1 => Mix(second, new Color(0.6f, 0.6f, 0.6f), 0.6f), 3 => first, 4 => second, _ => second };
        return new Look(kind, number, Shapes[kind], main, accent, number switch { 1 => 0, 4 => 2, _ => 1 });
    }

    /// <summary>
    /// Matches on a lower-cased name, so the words in KindWords must be lower case themselves.
    /// </summary>
    public static string KindOf(string item)
    {
        string name = item.ToLowerInvariant();
        foreach (var (word, kind) in KindWords)
            if (name.Contains(word, StringComparison.Ordinal))
                return kind;
        return "crate";
    }

    private static readonly Color Gold = new(0.95f, 0.75f, 0.2f);

    /// <summary>
    /// Order matters because the first word found wins: a name holding both "lamp" and "table" is a
    /// lamp.
    /// </summary>
    private static readonly (string Word, string Kind)[] KindWords =
    [
        ("lamp", "lamp"), ("plant", "plant"), ("ivy", "plant"), ("table", "table"), ("oven", "oven"),
        ("cofee", "machine"), ("coffee", "machine"), ("mixer", "machine"), ("extractor", "machine"), ("beershooter", "machine"),
        ("winerack", "rack"), ("showcase", "rack"), ("glasses", "rack"), ("tools", "rack"), ("pots", "rack"), ("chianti", "rack"),
        ("bench", "bench"), ("sink", "sink"), ("garlic", "bunch"), ("peppers", "bunch"), ("orange", "bunch"),
    ];

    /// <summary>
    /// Each pair is the main colour, then the accent, as skin 2 wears them.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, (Color, Color)> Palettes = new Dictionary<string, (Color, Color)>(StringComparer.Ordinal)
    {
        ["lamp"] = (new Color(0.85f, 0.3f, 0.25f), new Color(0.2f, 0.55f, 0.75f)),
        ["plant"] = (new Color(0.75f, 0.42f, 0.25f), new Color(0.3f, 0.7f, 0.3f)),
        ["table"] = (new Color(0.6f, 0.38f, 0.2f), new Color(0.9f, 0.9f, 0.95f)),
        ["oven"] = (new Color(0.35f, 0.35f, 0.4f), new Color(0.95f, 0.5f, 0.15f)),
        ["machine"] = (new Color(0.75f, 0.2f, 0.2f), new Color(0.9f, 0.9f, 0.9f)),
        ["rack"] = (new Color(0.55f, 0.33f, 0.18f), new Color(0.55f, 0.1f, 0.25f)),
        ["bench"] = (new Color(0.3f, 0.5f, 0.7f), new Color(0.6f, 0.38f, 0.2f)),
        ["sink"] = (new Color(0.7f, 0.75f, 0.8f), new Color(0.3f, 0.55f, 0.85f)),
        ["bunch"] = (new Color(0.9f, 0.85f, 0.7f), new Color(0.9f, 0.3f, 0.2f)),
        ["crate"] = (new Color(0.7f, 0.5f, 0.3f), new Color(0.4f, 0.6f, 0.3f)),
    };

    private static Part P(string name, float x0, float y0, float x1, float y1, Role role, bool round = false) =>
        new(name, new Vector2(x0, y0), new Vector2(x1, y1), role, round);

    /// <summary>
    /// Parts are listed back to front, since BuildSkin creates them in this order: the oven's Body
    /// must precede the Window and Knobs lying on it.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, Part[]> Shapes = new Dictionary<string, Part[]>(StringComparer.Ordinal)
    {
        ["lamp"] = [P("Cord", 0.48f, 0.7f, 0.52f, 1f, Role.Dark), P("Bulb", 0.4f, 0.22f, 0.6f, 0.5f, Role.Light, true),
            P("Shade", 0.22f, 0.42f, 0.78f, 0.72f, Role.Main), P("Rim", 0.18f, 0.4f, 0.82f, 0.47f, Role.Accent)],
        ["plant"] = [P("Leaf1", 0.12f, 0.3f, 0.55f, 0.75f, Role.Accent, true), P("Leaf2", 0.45f, 0.3f, 0.88f, 0.75f, Role.Accent, true),
            P("Leaf3", 0.28f, 0.55f, 0.72f, 1f, Role.Accent, true), P("Pot", 0.28f, 0f, 0.72f, 0.36f, Role.Main), P("PotRim", 0.24f, 0.3f, 0.76f, 0.38f, Role.Dark)],
        ["table"] = [P("Leg1", 0.14f, 0f, 0.22f, 0.52f, Role.Dark), P("Leg2", 0.78f, 0f, 0.86f, 0.52f, Role.Dark),
            P("Cloth", 0.12f, 0.36f, 0.88f, 0.6f, Role.Accent), P("Top", 0.04f, 0.52f, 0.96f, 0.64f, Role.Main), P("Vase", 0.44f, 0.64f, 0.56f, 0.82f, Role.Light, true)],
        ["oven"] = [P("Body", 0.08f, 0f, 0.92f, 0.86f, Role.Main), P("Window", 0.2f, 0.12f, 0.8f, 0.56f, Role.Dark),
            P("Glow", 0.26f, 0.16f, 0.74f, 0.3f, Role.Accent), P("Knob1", 0.22f, 0.66f, 0.36f, 0.8f, Role.Light, true),
            P("Knob2", 0.43f, 0.66f, 0.57f, 0.8f, Role.Light, true), P("Knob3", 0.64f, 0.66f, 0.78f, 0.8f, Role.Light, true)],
        ["machine"] = [P("Body", 0.24f, 0f, 0.76f, 0.9f, Role.Main), P("Head", 0.18f, 0.72f, 0.82f, 0.92f, Role.Dark),
            P("Spout", 0.44f, 0.46f, 0.56f, 0.62f, Role.Dark), P("Cup", 0.36f, 0.08f, 0.64f, 0.36f, Role.Accent), P("Light", 0.62f, 0.76f, 0.74f, 0.88f, Role.Light, true)],
        ["rack"] = [P("Frame", 0.06f, 0f, 0.94f, 1f, Role.Main), P("Shelf1", 0.1f, 0.32f, 0.9f, 0.37f, Role.Dark), P("Shelf2", 0.1f, 0.64f, 0.9f, 0.69f, Role.Dark),
            P("A1", 0.16f, 0.37f, 0.34f, 0.6f, Role.Accent, true), P("A2", 0.41f, 0.37f, 0.59f, 0.6f, Role.Accent, true), P("A3", 0.66f, 0.37f, 0.84f, 0.6f, Role.Accent, true),
            P("B1", 0.16f, 0.69f, 0.34f, 0.92f, Role.Light, true), P("B2", 0.41f, 0.69f, 0.59f, 0.92f, Role.Light, true), P("B3", 0.66f, 0.69f, 0.84f, 0.92f, Role.Light, true)],
        ["bench"] = [P("Leg1", 0.1f, 0f, 0.18f, 0.38f, Role.Dark), P("Leg2", 0.82f, 0f, 0.9f, 0.38f, Role.Dark),
            P("Back", 0.06f, 0.5f, 0.94f, 0.84f, Role.Main), P("Seat", 0.04f, 0.34f, 0.96f, 0.5f, Role.Accent), P("Cushion", 0.2f, 0.56f, 0.8f, 0.76f, Role.Light)],
        ["sink"] = [P("Cabinet", 0.08f, 0f, 0.92f, 0.5f, Role.Accent), P("Basin", 0.04f, 0.44f, 0.96f, 0.62f, Role.Main),
            P("Tap", 0.46f, 0.6f, 0.54f, 0.9f, Role.Dark), P("Spout", 0.34f, 0.82f, 0.54f, 0.9f, Role.Dark), P("Door", 0.2f, 0.08f, 0.8f, 0.4f, Role.Light)],
        ["bunch"] = [P("String", 0.48f, 0.5f, 0.52f, 1f, Role.Dark), P("B1", 0.24f, 0.38f, 0.52f, 0.66f, Role.Accent, true),
            P("B2", 0.48f, 0.38f, 0.76f, 0.66f, Role.Accent, true), P("B3", 0.36f, 0.14f, 0.64f, 0.42f, Role.Accent, true), P("Tie", 0.4f, 0.62f, 0.6f, 0.72f, Role.Main)],
        ["crate"] = [P("Box", 0.1f, 0f, 0.9f, 0.7f, Role.Main), P("Band1", 0.1f, 0.2f, 0.9f, 0.26f, Role.Dark), P("Band2", 0.1f, 0.46f, 0.9f, 0.52f, Role.Dark),
            P("Fruit1", 0.16f, 0.62f, 0.42f, 0.88f, Role.Accent, true), P("Fruit2", 0.44f, 0.64f, 0.7f, 0.9f, Role.Accent, true)],
    };

    /// <summary>
    /// Linear blend from a at t = 0 to b at t = 1; the result is opaque whatever alpha the inputs
    /// have.
    /// </summary>
    private static Color Mix(Color a, Color b, float t) => new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, 1f);
}
