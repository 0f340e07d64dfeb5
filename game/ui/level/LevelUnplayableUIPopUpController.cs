using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>
/// Says that a level cannot be played and why: its file was refused when it loaded, or a board of it could not
/// be filled in play. In a level scene its button leaves for the menu; in the menu it only closes, so the player
/// stays on the map. Nothing is recorded for the level and no life is taken. It stands alone over a scene that
/// has nothing else to offer, outside the popup manager's stack, and makes its own template on first use.
/// </summary>
public class LevelUnplayableUIPopUpController : UIPopUpController
{
    public const string ResourcePath = "UI/Gameplay/LevelUnplayablePopUp";
    /// <summary>Above the HUD and every popup of the manager's stack.</summary>
    public const int SortingOrder = 1000;

    public Text? reasonText;
    public Text? buttonText;

    /// <summary>Why the level cannot be played, as the log gives it.</summary>
    public string Reason { get; private set; } = "";

    private bool _leaving;

    private static Korv.GameplayGameMode? LevelMode => GameObject.FindObjectOfType<Korv.GameplayGameMode>();

    public override void setData(object? data)
    {
        if (data is string reason)
            Reason = reason;
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        _leaving = false;
        if (reasonText != null)
            reasonText.Value = Reason;
        if (buttonText != null)
            buttonText.Value = LeadsToMenu ? "Back to the menu" : "Close";
    }

    /// <summary>Whether the button leaves a level scene for the menu (a run opened on the level alone has none to go to).</summary>
    private static bool LeadsToMenu => LevelMode != null && Engine.Current.Scenes.IsRegistered(Korv.GameplayGameMode.MenuSceneIndex);

    /// <summary>The button: once the popup has gone, a level scene is left for the menu.</summary>
    public virtual void Back()
    {
        _leaving = LeadsToMenu;
        Close(false);
    }

    protected override void changeVisibility(bool visible)
    {
        base.changeVisibility(visible);
        if (visible || !_leaving)
            return;
        _leaving = false;
        LevelMode?.LeaveUnplayableLevel();
    }

    /// <summary>Opens the popup over the running scene with the reason; one already open stays as it is.</summary>
    public static LevelUnplayableUIPopUpController? Open(string reason)
    {
        if (GameObject.FindObjectOfType<LevelUnplayableUIPopUpController>() is { IsShowed: true } open)
            return open;
        var resources = Engine.Current.Resources;
        if (!resources.HasTemplate(ResourcePath))
            resources.RegisterTemplate(ResourcePath, BuildTemplate);
        if (resources.Load<LevelUnplayableUIPopUpController>(ResourcePath) is not { } template)
            return null;
        var popUp = Instantiate(template);
        if (popUp.GetComponent<Canvas>() is { } canvas)
        {
            canvas.OverrideSorting = true;
            canvas.SortingOrder = SortingOrder;
        }
        popUp.Show(reason, true);
        return popUp;
    }

    private static GameObject BuildTemplate()
    {
        var (go, root) = PopUpRoot("LevelUnplayablePopUp", SortingOrder);
        var popUp = go.AddComponent<LevelUnplayableUIPopUpController>();
        // Not a kind of the manager's: the popup is opened by itself.
        popUp.popUpType = PopUpType.Confirmation;
        UseTriggers(popUp);
        Backdrop(root, 0.7f);
        var window = Window(root, new Vector2(940, 1100), "Level", out _);
        Label(Place("Heading", window, new Vector2(0.5f, 1), new Vector2(0, -230), new Vector2(820, 150)), "Text",
            "This level cannot be played", 56, Orange, bold: true);
        Label(Place("Note", window, new Vector2(0.5f, 1), new Vector2(0, -340), new Vector2(820, 80)), "Text",
            "Nothing was lost.", 40, Ink);
        popUp.reasonText = Body(window, "", top: 420, bottom: 260, size: 32);
        var button = Button(window, "Back", "Back to the menu", "green", new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(560, 160))
            .Bind(popUp, static p => p.Back());
        popUp.buttonText = button.GetComponentInChildren<Text>(includeInactive: true);
        return go;
    }
}
