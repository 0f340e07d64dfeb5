/*
 * Builds both framework scenes with one routine that differs by title, colours, script and
 * buttons. It first makes sure that the popup templates, the popup manager's records and the game
 * database are in place, then lays out the canvas and adds a game mode and a director to run the
 * scene. The buttons and the director's timeline call the same director, which leads from one
 * scene to the other by the two indices.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using Vantor;
using Vantor.Common.UI;
using static Vantor.Common.UI.UiKit;

namespace HexKitchen.Demo.FrameworkDemo;

/// <summary>
/// The framework on show: the pantry (scene 102) opens, stacks and closes the shared popups on a timeline and on
/// its buttons, then switches to the kitchen (scene 108) behind the loading screen; the kitchen shows the forced
/// update prompt and the restart screen, then switches back.
/// </summary>
public static class FrameworkDemoScene
{
    /// <summary>
    /// Both indices serve three uses: registering the scene, the game mode's Id, and the director's
    /// target when it switches.
    /// </summary>
    public const int PantryIndex = 102;
    public const int KitchenIndex = 108;

    public static void BuildPantry(Scene scene) => Build("Pantry", new Color(0.42f, 0.29f, 0.78f), pantry: true);

    public static void BuildKitchen(Scene scene) => Build("Kitchen", new Color(0.93f, 0.52f, 0.33f), pantry: false);

    private static void Build(string title, Color background, bool pantry)
    {
        var engine = Engine.Current;
        // The loading template stands for the whole set: if it is registered, the others are taken
        // to be as well.
        if (!engine.Resources.HasTemplate(PopUpTemplates.Loading))
            PopUpTemplates.RegisterAll(engine);
        var manager = Singleton<PopUpManagerImpl>.instance!;
        // True for a null list as well as an empty one. A manager that already has its records is
        // left alone, so coming back to a scene does not initialise it or install the texts again.
        if (manager.UIPopUps is not { Count: > 0 })
        {
            manager.UIPopUps = PopUpTemplates.Records();
            manager.Init(true);
            DemoTexts.Install();
        }
        // The loading screen's tips and the video popup read the shipped game database, as in the game.
        var data = Singleton<Vantor.Taliq.DataManagerImpl>.instance!;
        if (data.GameDB is null)
            data.Init(false);

        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>().BackgroundColor = background;

        var (canvasGo, root) = Screen("Canvas");
        // May be null; the game mode then ignores requests to turn input on or off.
        var raycaster = canvasGo.GetComponent<GraphicRaycaster>();

        var header = Place("Header", root, new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(900, 200));
        Sprite(header, "ribbon_button_" + (pantry ? "blue" : "red"));
        Label(header, "Title", "The " + title, 90, Color.White, bold: true, shadow: true);

        var board = Place("Board", root, new Vector2(0.5f), new Vector2(0, -80), new Vector2(900, 1200));
        Sprite(Stretch("Frame", board), "popup_panel");
        var mode = new GameObject("GameMode").AddComponent<DemoGameMode>();
        mode.Id = pantry ? PantryIndex : KitchenIndex;
        mode.raycaster = raycaster;
        var director = canvasGo.AddComponent<DemoDirector>();
        // The director's Start reads this to choose its script, so it has to be set here, while
        // the scene is being built.
        director.Pantry = pantry;
        director.Mode = mode;
        director.Status = Label(Place("Status", board, new Vector2(0.5f, 1), new Vector2(0, -140), new Vector2(780, 160)),
            "Text", "", 44, Ink);

        // Each entry holds the object name, caption, colour and action. The static lambdas capture
        // nothing and get the director as an argument from Bind.
        var buttons = pantry
            ? new (string, string, string, Action<DemoDirector>)[] { ("Ask", "Ask a question", "green", static d => d.AskQuestion()), ("Stack", "Stack two popups", "blue", static d => d.StackPopUps()),
                      ("Video", "Video error", "purple", static d => d.ShowVideoError()), ("Go", "To the kitchen", "red", static d => d.GoToOtherScene()) }
            : new (string, string, string, Action<DemoDirector>)[] { ("Update", "Update prompt", "green", static d => d.ShowForceUpdate()), ("Restart", "Restart", "blue", static d => d.Restart()),
                      ("Save", "Save", "purple", static d => d.ShowMessage()), ("Go", "To the pantry", "red", static d => d.GoToOtherScene()) };
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, label, colour, call) = buttons[i];
            // Each button sits 200 below the one before, at -330, -530, -730 and -930; with a
            // height of 160 that leaves a gap of 40.
            Button(board, name, label, colour, new Vector2(0.5f, 1), new Vector2(0, -330 - i * 200), new Vector2(640, 160))
                .Bind(director, call);
        }
    }
}
