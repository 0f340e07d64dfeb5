using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>The player's power-ups as buttons along the bottom of the HUD, each with its amount; a tap loads
/// the power-up into the shooter or, on the loaded one, takes it out again.</summary>
public class PowerUpListUIController : UIController
{
    public const float ButtonWidth = 190;

    public List<Taliq.PlayerPowerUpData>? data;
    public readonly List<(Taliq.PlayerPowerUpData PowerUp, Button Button, Text Amount)> buttons = new();

    /// <summary>The free power-up popup has shown since the buttons were made: the level's own power-ups are
    /// then loaded without stock, also while that popup's phase waits for one.</summary>
    public bool isFreePowerUp;

    protected override void InitControllers()
    {
        isFreePowerUp = false;
        Rebuild();
    }

    public override void Refresh()
    {
        foreach (var (powerUp, button, amount) in buttons)
        {
            // A power-up the level gives reads "Free" once the free power-up popup has offered it: from then on a
            // tap loads it without stock (before, a tap with none left offers its refill).
            amount.Value = isFreePowerUp && isInfiniteUsePowerUp(powerUp.powerUpId) ? Texts.Get(FREE_TEXT)
                : powerUp.amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // A spent power-up stays tappable: the tap offers its refill.
            button.Interactable = !powerUp.locked;
        }
    }

    public const string FREE_TEXT = "LABELTEXT_FREE";

    /// <summary>The current level lists the power-up among its own, and the level is a main saga level.</summary>
    public static bool isInfiniteUsePowerUp(string powerUpId) =>
        Engine.Current.Scenes.ActiveScene.BuildIndex == Korv.LevelScene.BuildIndex
        && (Singleton<Korv.LevelManagerImpl>.instance?.GetCurrentLevelJson()?.levelConfig?.powerUps?.Contains(powerUpId) ?? false);

    protected override void BindEvents()
    {
        Listen<Taliq.PlayerPowerUpData?>(h => Taliq.PlayerManagerImpl.OnPowerUpDataChanged += h,
            h => Taliq.PlayerManagerImpl.OnPowerUpDataChanged -= h, _ => Refresh());
        Listen<UIPopUpController>(h => PopUpManagerImpl.OnPopUpShowed += h, h => PopUpManagerImpl.OnPopUpShowed -= h, popUp =>
        {
            if (popUp.popUpType != PopUpType.FreePowerUp)
                return;
            isFreePowerUp = true;
            Refresh();
        });
    }

    /// <summary>The phase in which a power-up may be loaded into the shooter.</summary>
    public const string WaitForMovePhase = "WaitForMove";

    /// <summary>
    /// A tap loads the power-up into the shooter while the level waits for a shot; a tap on the loaded one
    /// takes it out again. Once the free power-up popup has shown, the level's own power-ups are loaded without
    /// stock, also in the free power-up phase; the player's others still come from the stock, so a bought one
    /// serves on every level. A spent power-up offers its refill while the level waits for a shot. Taps on a
    /// locked power-up, on another one while one is loaded, or in any other phase are ignored.
    /// </summary>
    public virtual void OnPowerUpClicked(Taliq.PlayerPowerUpData powerUp)
    {
        if (powerUp.locked)
            return;
        var contexts = Contexts.sharedInstance;
        var game = contexts.game;
        string? loaded = LoadedPowerUpId(game);
        if (loaded is not null && loaded != powerUp.powerUpId)
            return;
        string? phase = contexts.gameState.currentPhaseEntity?.currentPhase.id;
        bool free = isFreePowerUp && isInfiniteUsePowerUp(powerUp.powerUpId);
        if (powerUp.amount <= 0 && !free)
        {
            if (phase == WaitForMovePhase && RefillPackOf(powerUp.powerUpId) is { } pack)
                AddPowerUpPopUpLayout.Row.Show(pack, false, false, true);
            return;
        }
        if (loaded is not null)
        {
            game.CreateEntity().AddPowerUpDisable(null!);
            return;
        }
        // Not while a shot is under way: a free one also while the free power-up popup waits for it.
        if (phase != WaitForMovePhase && !(free && phase == FreePowerUpPhase))
            return;
        game.CreateEntity().AddPowerUpActivate(powerUp.powerUpId);
    }

    /// <summary>The phase in which the free power-up popup waits for a power-up.</summary>
    public const string FreePowerUpPhase = "FreePowerUp";

    /// <summary>The store pack that holds the power-up's product, or null.</summary>
    public static string? RefillPackOf(string powerUpId)
    {
        var store = Singleton<Taliq.StoreManagerImpl>.instance;
        var products = store?.GetAllProducts() ?? new();
        var product = products.OfType<Taliq.ProductPowerUpData>().FirstOrDefault(p => p.powerUpId == powerUpId);
        return product is null ? null
            : products.OfType<Taliq.ProductPackData>().FirstOrDefault(p => p.productContent.Any(c => c.productId == product.id))?.id;
    }

    /// <summary>The id of the power-up whose tile waits in the shooter (the empty text for an unknown tile), or null.</summary>
    public static string? LoadedPowerUpId(GameContext game)
    {
        if (!game.hasShooter || !game.shooterEntity.hasShooterInventory)
            return null;
        var tile = game.shooterEntity.shooterInventory.inventory.FirstOrDefault(t => t is { isPowerUpTile: true });
        if (tile is null)
            return null;
        return Korv.PowerUpManager.instance?.GetPowerUpDataByTile(tile.hasTile ? tile.tile.id : null)?.id ?? "";
    }

    private void Rebuild()
    {
        foreach (var entry in buttons)
            EngineObject.Destroy(entry.Button.GameObject);
        buttons.Clear();
        var parent = GameObject.GetComponent<RectTransform>()!;
        var list = data ?? new List<Taliq.PlayerPowerUpData>();
        for (int i = 0; i < list.Count; i++)
        {
            var powerUp = list[i];
            float x = (i - (list.Count - 1) / 2f) * ButtonWidth;
            var rect = UiKit.Place("PowerUp " + powerUp.powerUpId, parent, UiKit.Centre, new Vector2(x, 0), new Vector2(ButtonWidth - 20, 150));
            var button = UiKit.Button(rect, "", UiKit.Art("button_blue"));
            UiKit.Write(UiKit.Stretch("Name", rect, 10, 60, 10, 10), NameOf(powerUp.powerUpId), 26, Color.White, bold: true, shadow: true);
            var amount = UiKit.Write(UiKit.Stretch("Amount", rect, 10, 10, 10, 80), "", 40, Color.White, bold: true, shadow: true);
            button.OnClick.AddListener(() => OnPowerUpClicked(powerUp));
            buttons.Add((powerUp, button, amount));
        }
        Refresh();
    }

    /// <summary>The power-up's localised name; its id, shortened, when its record names no text.</summary>
    public static string NameOf(string id)
    {
        var key = Korv.DataManager.instance?.GetPowerUpData(id)?.name;
        return !string.IsNullOrEmpty(key) && Texts.Get(key) is { Length: > 0 } text && text != key ? text : ShortName(id);
    }

    private static string ShortName(string id)
    {
        if (id.StartsWith("PowerUp_", StringComparison.Ordinal))
            id = id["PowerUp_".Length..];
        return id.EndsWith("PowerUp", StringComparison.Ordinal) && id.Length > "PowerUp".Length ? id[..^"PowerUp".Length] : id;
    }
}
