/*
 * Supplies the demonstration's texts by writing a JSON file to the data folder and handing a
 * language package over that folder to the localisation manager. Leave and Shop build popup data
 * that carries text keys, not the texts themselves, so Install has to run before those popups are
 * shown.
 */
using Platform.Core;
using Platform.Localization;
using Platform.Resources;
using Vantor;
using Vantor.Taliq;

namespace HexKitchen.Demo.FrameworkDemo;

/// <summary>The texts of the demonstration's question popups, as a small localisation package of its own.</summary>
internal static class DemoTexts
{
    public const string LeaveTitle = "DEMO_LEAVE_TITLE";
    public const string LeaveText = "DEMO_LEAVE_TEXT";
    public const string ShopTitle = "DEMO_SHOP_TITLE";
    public const string ShopText = "DEMO_SHOP_TEXT";

    /// <summary>
    /// The keys here must match the constants above, which are what the popups pass on.
    /// </summary>
    private const string Json = """
    {
      "DEMO_LEAVE_TITLE": "Leave the pantry?",
      "DEMO_LEAVE_TEXT": "The soup is still on the stove. Go to the kitchen anyway?",
      "DEMO_SHOP_TITLE": "Buy ingredients?",
      "DEMO_SHOP_TEXT": "A basket of fresh tomatoes costs 120 coins.",
      "LABELTEXT_FULL": "Full"
    }
    """;

    public static void Install()
    {
        var folder = Path.Combine(Engine.Current.DataFolder, "demo-texts");
        Platform.Storage.AtomicFile.WriteAllText(Path.Combine(folder, LanguageManager.DefaultFolder, "en.json"), Json);
        // The invariant culture keeps the choice of language independent of the machine's own;
        // en.json is the only language written here.
        var package = new LanguageManager(new ContentRoot(folder), deviceCulture: () => System.Globalization.CultureInfo.InvariantCulture);
        Singleton<LocalizationManagerImpl>.instance?.UsePackage(package);
    }

    /// <summary>
    /// The show flags pick the popup's buttons: this question offers accept and reject, the shop
    /// one a single confirm, and both can be cancelled.
    /// </summary>
    public static MessageData Leave() => new()
    {
        id = "DemoLeave", title = LeaveTitle, text = LeaveText, showAccept = true, showReject = true, showCancel = true,
    };

    public static MessageData Shop() => new()
    {
        id = "DemoShop", title = ShopTitle, text = ShopText, showConfirm = true, showCancel = true,
    };
}
