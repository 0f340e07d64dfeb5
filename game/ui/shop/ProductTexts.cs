using System.Globalization;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>How a product is named to the player: its localised name, and an amount with it ("3 Bombs", "1 Bomb").</summary>
public static class ProductTexts
{
    /// <summary>Suffix of the key whose text names one of a product ("LABELTEXT_MOVES_ONE" beside "LABELTEXT_MOVES").</summary>
    public const string OneSuffix = "_ONE";

    public const string RefillKey = "LABELTEXT_REFILL_ALL";

    /// <summary>Lives given as amount 0: the store fills every life up, however many are missing.</summary>
    public static bool IsRefill(ProductData product) => product is ProductLiveData { isInfinite: false };

    /// <summary>What a refill of every life gives, in place of its amount 0.</summary>
    public static string RefillText => HudScreen.TextOr(RefillKey, "All");

    /// <summary>The product's localised name; its name as written when the game has no text for it.</summary>
    public static string Name(ProductData? product) => HudScreen.TextOr(product?.gameName ?? "", product?.gameName ?? "");

    /// <summary>The amount and the name; one of a product takes the name's singular text when there is one.</summary>
    public static string AmountAndName(int amount, ProductData product)
    {
        if (amount == 0 && IsRefill(product))
            return RefillText + " " + Name(product);
        if (amount == 1 && Singular(product.gameName ?? "") is { } one)
            return "1 " + one;
        return amount.ToString(CultureInfo.InvariantCulture) + " " + Name(product);
    }

    /// <summary>The text naming one of what the name key <paramref name="key"/> names; null when the game has none.</summary>
    public static string? Singular(string key) => key.Length > 0 && (key + OneSuffix).Localize() is { Length: > 0 } one ? one : null;

    /// <summary>How a language writes a price: the currency symbol before or after the amount, and the decimal mark.</summary>
    private readonly record struct PriceForm(bool SymbolFirst, string DecimalMark);

    /// <summary>English's price form; the game ships English only, so every player's language writes it.</summary>
    private static readonly PriceForm English = new(SymbolFirst: true, DecimalMark: ".");

    /// <summary>A real-money price as the player's language writes it ("$1.99" in English), whatever the machine's
    /// region.</summary>
    public static string Price(float amount, string? symbol)
    {
        var form = English;
        string number = amount.ToString("0.00", CultureInfo.InvariantCulture).Replace(".", form.DecimalMark, StringComparison.Ordinal);
        return form.SymbolFirst ? (symbol ?? "") + number : number + (symbol ?? "");
    }
}
