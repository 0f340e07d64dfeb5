using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>The player's power-ups as buttons along the bottom of the HUD (<see cref="PowerUpUIController"/>, one per
/// power-up): the list makes them for the HUD's power-ups and refreshes them with it.</summary>
public class PowerUpListUIController : UIController
{
    public const float ButtonWidth = 190;
    public const string FREE_TEXT = PowerUpUIController.FREE_TEXT;

    public List<Taliq.PlayerPowerUpData>? data;

    /// <summary>The buttons were made by this list (not placed with it), so it may remove them.</summary>
    public bool canClean;

    public readonly List<PowerUpUIController> powerUpUIControllerList = new();

    /// <summary>Where the buttons go (the list itself when not set), and the button template copied for each
    /// power-up; without a template each button is drawn here (the shipped HUD has none).</summary>
    public RectTransform? content;
    public PowerUpUIController? powerUpPrefab;

    protected override void InitControllers()
    {
        base.InitControllers();
        InitializePowerUps();
        Refresh();
    }

    public override void Refresh()
    {
        foreach (var button in powerUpUIControllerList)
        {
            if (button != null)
                button.Refresh();
        }
    }

    /// <summary>The current level lists the power-up among its own, and the level is a main saga level.</summary>
    public static bool isInfiniteUsePowerUp(string powerUpId) =>
        Engine.Current.Scenes.ActiveScene.BuildIndex == Korv.LevelScene.BuildIndex
        && (Singleton<Korv.LevelManagerImpl>.instance?.GetCurrentLevelJson()?.levelConfig?.powerUps?.Contains(powerUpId) ?? false);

    /// <summary>A tap on the button of that record's power-up, as if its button were pressed with that record.</summary>
    public virtual void OnPowerUpClicked(Taliq.PlayerPowerUpData powerUp) =>
        powerUpUIControllerList.FirstOrDefault(b => b != null && b.powerUpId == powerUp.powerUpId)?.Activate(powerUp);

    /// <summary>The button of a power-up, if the list has one.</summary>
    public PowerUpUIController? ButtonOf(string powerUpId) =>
        powerUpUIControllerList.FirstOrDefault(b => b != null && b.powerUpId == powerUpId);

    /// <summary>The phase in which a power-up may be loaded into the shooter.</summary>
    public const string WaitForMovePhase = "WaitForMove";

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

    /// <summary>Removes the first of the buttons this list made; a level never calls it.</summary>
    public void Clean()
    {
        if (canClean && powerUpUIControllerList.Count > 0 && powerUpUIControllerList[0] != null)
            EngineObject.Destroy(powerUpUIControllerList[0].GameObject);
    }

    /// <summary>One button per power-up of the player, made anew (the buttons of the last initialisation go); with no
    /// power-ups the buttons stay as they are.</summary>
    private void InitializePowerUps()
    {
        if (data is null || data.Count == 0)
            return;
        if (canClean)
        {
            foreach (var old in powerUpUIControllerList)
            {
                if (old != null)
                    EngineObject.Destroy(old.GameObject);
            }
        }
        powerUpUIControllerList.Clear();
        canClean = true;
        var parent = content ?? GameObject.GetComponent<RectTransform>()!;
        var list = (data ?? new List<Taliq.PlayerPowerUpData>()).Where(p => p is not null).ToList();
        for (int i = 0; i < list.Count; i++)
        {
            float x = (i - (list.Count - 1) / 2f) * ButtonWidth;
            var button = powerUpPrefab != null ? Copy(powerUpPrefab, parent, new Vector2(x, 0)) : BuildButton(parent, list[i].powerUpId, new Vector2(x, 0));
            button.SetData(list[i]);
            button.powerUpProductPackId = RefillPackOf(list[i].powerUpId) ?? "";
            powerUpUIControllerList.Add(button);
        }
        var all = powerUpUIControllerList.ToArray();
        foreach (var button in all)
        {
            button.otherPowerUps = all.Where(b => b != button).ToArray();
            button.Init(true);
        }
    }

    /// <summary>A copy of the button template in the list, at its place, at scale 1.</summary>
    private static PowerUpUIController Copy(PowerUpUIController template, RectTransform parent, Vector2 position)
    {
        var copy = EngineObject.Instantiate(template.GameObject, parent.Transform).GetComponent<PowerUpUIController>()!;
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        if (copy.GameObject.GetComponent<RectTransform>() is { } rect)
            rect.AnchoredPosition = position;
        return copy;
    }

    /// <summary>A power-up's button: its name over its count.</summary>
    private static PowerUpUIController BuildButton(RectTransform parent, string powerUpId, Vector2 position)
    {
        var rect = UiKit.Place("PowerUp " + powerUpId, parent, UiKit.Centre, position, new Vector2(ButtonWidth - 20, 150));
        var control = UiKit.Button(rect, "", UiKit.Art("button_blue"));
        var button = rect.GameObject.AddComponent<PowerUpUIController>();
        button.button = control;
        button.nameText = UiKit.Write(UiKit.Stretch("Name", rect, 10, 60, 10, 10), "", 26, Color.White, bold: true, shadow: true);
        button.amountText = UiKit.Write(UiKit.Stretch("Amount", rect, 10, 10, 10, 80), "", 40, Color.White, bold: true, shadow: true);
        control.Bind(button, static b => b.ActivatePoweUp());
        return button;
    }
}
