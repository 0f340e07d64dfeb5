/*
 * Builds a modal card in code and turns the first button press into one yes-or-no answer. Create
 * makes the canvas and attaches this component, and both buttons lead to Answer, which removes the
 * card and raises the event. SandboxStore subscribes right after Create returns, clears its
 * reference to the card in the handler and carries on with the purchase from there.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using static Platform.UI.OverlayCanvas;

namespace Platform.Store;

/// <summary>
/// The sandbox store's confirmation card over everything: it says plainly that this is a test purchase and no
/// money is charged, names the product and its price, and asks Buy or Cancel. The backdrop takes every touch.
/// </summary>
public sealed class SandboxPurchaseCard : Behaviour
{
    public const string Headline = "Test purchase \u2014 no money is charged";

    private const int SortingOrder = 5100;
    private static readonly Color Dim = new(0.05f, 0.05f, 0.1f, 0.82f);
    private static readonly Color Face = new(0.98f, 0.96f, 0.9f);
    private static readonly Color Ink = new(0.16f, 0.13f, 0.2f);
    private static readonly Color Warning = new(0.85f, 0.3f, 0.15f);

    private static readonly Vector2 Centre = new(0.5f);

    /// <summary>
    /// Set by the first answer and not cleared again, so a card serves one purchase only.
    /// </summary>
    private bool _answered;

    /// <summary>Raised once with true for Buy, false for Cancel; the card is gone by then.</summary>
    public event Action<bool>? Answered;

    public string ProductTitle { get; private set; } = "";

    public string Price { get; private set; } = "";

    public static SandboxPurchaseCard Create(Transform parent, string title, string price)
    {
        var canvas = OverlayCanvas.Create("SandboxPurchaseCard", parent, SortingOrder);
        var go = canvas.GameObject;
        var card = go.AddComponent<SandboxPurchaseCard>();
        card.ProductTitle = title;
        card.Price = price;
        // Comes last because Build reads the title and price once, for the labels; called earlier,
        // it would show empty texts.
        card.Build(canvas.RectTransform);
        return card;
    }

    private void Build(RectTransform root)
    {
        Paint(RectTransform.Create("Backdrop", root).Stretch(), Dim, hit: true);
        var panel = RectTransform.Create("Panel", root).Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(940, 820));
        Paint(panel, Face, 40, hit: true);
        Label(panel, "Sandbox", "SANDBOX STORE", Centre, new Vector2(0, 320), new Vector2(860, 60), 36, Warning);
        Label(panel, "Headline", Headline, Centre, new Vector2(0, 220), new Vector2(880, 120), 52, Ink);
        Label(panel, "Product", ProductTitle, Centre, new Vector2(0, 90), new Vector2(860, 80), 48, Ink);
        Label(panel, "Price", Price, Centre, new Vector2(0, 0), new Vector2(860, 80), 56, Ink);
        Label(panel, "Note", "Nothing is paid: the game grants the product as if it were bought.", Centre, new Vector2(0, -100), new Vector2(860, 100), 32,
            new Color(Ink.R, Ink.G, Ink.B, 0.7f));
        // Measured from the panel's centre: at x -210 and 210 and 360 wide, the buttons span -390
        // to -30 and 30 to 390, leaving a gap of 60 between them and 80 to each edge of the
        // 940-wide panel.
        Pill(panel, "Cancel", "Cancel", new Vector2(-210, -290), new Color(0.6f, 0.6f, 0.65f), () => Answer(false));
        Pill(panel, "Buy", "Buy", new Vector2(210, -290), new Color(0.37f, 0.72f, 0.35f), () => Answer(true));
    }

    /// <summary>The card's two buttons: Buy (true) or Cancel (false).</summary>
    public void Answer(bool buy)
    {
        if (_answered)
            return;
        // Set before the handlers run, so one that calls Answer again returns at once and cannot
        // start a second purchase.
        _answered = true;
        // Done before the event is raised, so an exception in a handler does not skip it.
        EngineObject.Destroy(GameObject);
        Answered?.Invoke(buy);
    }

    private static void Pill(RectTransform parent, string name, string label, Vector2 position, Color color, Action onClick)
    {
        var rect = RectTransform.Create(name, parent).Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), position, new Vector2(360, 130));
        var face = Paint(rect, color, 60, hit: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(onClick);
        Label(rect, "Text", label, Centre, Vector2.Zero, new Vector2(360, 130), 54, Color.White);
    }
}
