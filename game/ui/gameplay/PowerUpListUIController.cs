/*
 * Lays out a centred row of buttons from `data` on each initialisation and keeps every button and
 * its amount text beside its power-up in `buttons`. Refresh updates only that kept row, so a
 * replaced `data` list shows after the next initialisation. A tap goes through OnPowerUpClicked,
 * which records the id in `lastRequested` and logs it, leaving the amount unchanged.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>The player's power-ups as buttons along the bottom of the HUD, each with its amount; a tap asks
/// the power-up service, when the level has one, to activate it.</summary>
public class PowerUpListUIController : UIController
{
    public const float ButtonWidth = 190;

    public List<Taliq.PlayerPowerUpData>? data;
    public readonly List<(Taliq.PlayerPowerUpData PowerUp, Button Button, Text Amount)> buttons = new();

    protected override void InitControllers() => Rebuild();

    public override void Refresh()
    {
        foreach (var (powerUp, button, amount) in buttons)
        {
            amount.Value = powerUp.amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            button.Interactable = !powerUp.locked && powerUp.amount > 0;
        }
    }

    /// <summary>The request made when a power-up button is tapped; the level's power-up service consumes it.</summary>
    public string? lastRequested;

    public virtual void OnPowerUpClicked(Taliq.PlayerPowerUpData powerUp)
    {
        // The button's state is only as fresh as the last Refresh, so the same condition is tested
        // again at the tap.
        if (powerUp.locked || powerUp.amount <= 0)
            return;
        lastRequested = powerUp.powerUpId;
        Debug.Log("[PowerUpList] Power-up " + powerUp.powerUpId + " requested.");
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
            // A local of this pass, so the click handler below keeps its own power-up instead of
            // reading the loop index later.
            var powerUp = list[i];
            // Centres the row on x = 0: three entries give -190, 0 and 190, two give -95 and 95.
            float x = (i - (list.Count - 1) / 2f) * ButtonWidth;
            var rect = UiKit.Place("PowerUp " + powerUp.powerUpId, parent, UiKit.Centre, new Vector2(x, 0), new Vector2(ButtonWidth - 20, 150));
            var button = UiKit.Button(rect, "", UiKit.Art("button_blue"));
            UiKit.Write(UiKit.Stretch("Name", rect, 10, 60, 10, 10), ShortName(powerUp.powerUpId), 26, Color.White, bold: true, shadow: true);
            var amount = UiKit.Write(UiKit.Stretch("Amount", rect, 10, 10, 10, 80), "", 40, Color.White, bold: true, shadow: true);
            button.OnClick.AddListener(() => OnPowerUpClicked(powerUp));
            buttons.Add((powerUp, button, amount));
        }
        // The amount texts were created empty; this fills them and sets which buttons can be
        // tapped.
        Refresh();
    }

    private static string ShortName(string id) => id.StartsWith("PowerUp_", StringComparison.Ordinal) ? id["PowerUp_".Length..] : id;
}
