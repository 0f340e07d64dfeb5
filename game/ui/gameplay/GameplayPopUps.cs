/*
 * Supplies the four level popups: info, win, lose and pause. Installing registers a builder method
 * for each resource path, then merges matching rows into the popup manager, which ties a popup
 * kind to its path. Each builder starts from a shared frame that creates the controller, backdrop
 * and titled window, then adds its own widgets and binds its buttons to controller methods by
 * name. Texts set here are starting values that the controllers can overwrite when they
 * initialise.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The templates of the level's popups, registered under their resource paths, and the rows that
/// let the popup manager open them by kind.</summary>
public static class GameplayPopUps
{
    /// <summary>
    /// Each path is used twice, as the template's key and as the resource path of its row, so both
    /// must keep using the same constant.
    /// </summary>
    public const string LevelInfo = "UI/Gameplay/LevelInfoPopUp";
    public const string WinLevel = "UI/Gameplay/WinLevelPopUp";
    public const string LoseLevel = "UI/Gameplay/LoseLevelPopUp";
    public const string Pause = "UI/Gameplay/PausePopUp";

    /// <summary>Registers the templates once per engine and adds their rows to the popup manager.</summary>
    public static void Install(Engine engine)
    {
        var resources = engine.Resources;
        // One path stands for all four, since they are registered together; a new template has to
        // go inside this block. The rows below are added on every call, whether or not the
        // templates were already there.
        if (!resources.HasTemplate(LevelInfo))
        {
            resources.RegisterTemplate(LevelInfo, BuildLevelInfo);
            resources.RegisterTemplate(WinLevel, BuildWin);
            resources.RegisterTemplate(LoseLevel, BuildLose);
            resources.RegisterTemplate(Pause, BuildPause);
        }
        AddRecords(Records());
    }

    /// <summary>Adds popup rows to the popup manager (a row replaces the manager's row of its kind).</summary>
    public static void AddRecords(IEnumerable<PopUpData> records)
    {
        // Without a manager nothing is stored for later, so the rows are added only if the call is
        // made once the manager exists.
        if (Singleton<PopUpManagerImpl>.instance is not { } manager)
            return;
        // The manager's own rows only: asking its data source here would load the database before the level does.
        var rows = (manager.UIPopUps ?? new List<PopUpData>()).Where(r => r != null && !string.IsNullOrEmpty(r.resourcePath)).ToList();
        foreach (var row in records)
        {
            // The kind is the key, not the id. With rows Pause and Continue, adding a new Pause
            // gives Continue, Pause: the old row goes and the new one lands at the end. If the
            // given records repeat a kind, the last one wins.
            rows.RemoveAll(r => r.popUpType == row.popUpType);
            rows.Add(row);
        }
        // The merged list is assigned before the forced initialisation, so that the manager
        // initialises with the new rows in place.
        manager.UIPopUps = rows;
        manager.Init(true);
    }

    public static List<PopUpData> Records() => new()
    {
        new() { id = "LevelInfoPopUp", popUpType = PopUpType.LevelInfo, resourcePath = LevelInfo },
        new() { id = "WinLevelPopUp", popUpType = PopUpType.WinLevel, resourcePath = WinLevel },
        new() { id = "LoseLevelPopUp", popUpType = PopUpType.LoseLevel, resourcePath = LoseLevel },
        new() { id = "PausePopUp", popUpType = PopUpType.Pause, resourcePath = Pause },
    };

    /// <summary>
    /// Common start of every popup here. The controller must derive from the level-end popup base
    /// because its title reference is filled in here; the window is handed back for the caller to
    /// fill.
    /// </summary>
    private static T Frame<T>(string name, PopUpType kind, string title, Vector2 size, out RectTransform window) where T : LevelEndUIPopUpController, new()
    {
        var (go, root) = PopUpRoot(name);
        var popUp = go.AddComponent<T>();
        popUp.popUpType = kind;
        UseTriggers(popUp);
        // Created before the window, so that the window lies over it.
        Backdrop(root);
        window = Window(root, size, title, out var titleText);
        popUp.titleText = titleText;
        return popUp;
    }

    /// <summary>
    /// Fills slots 0 to 2 of the controller's stars, which must already exist. The x offsets are
    /// -190, 0 and 190, and the middle star sits 30 higher: for y = -250 the heights are -250, -220
    /// and -250.
    /// </summary>
    private static void Stars(LevelEndUIPopUpController popUp, RectTransform window, float y)
    {
        for (int i = 0; i < 3; i++)
        {
            var rect = Place("Star " + (i + 1), window, new Vector2(0.5f, 1), new Vector2((i - 1) * 190, y + (i == 1 ? 30 : 0)), new Vector2(170, 170));
            popUp.stars[i] = Sprite(rect, "star_yellow");
        }
    }

    private static GameObject BuildLevelInfo()
    {
        var popUp = Frame<LevelInfoUIPopUpController>("LevelInfoPopUp", PopUpType.LevelInfo, "Level", new Vector2(920, 1200), out var window);
        Stars(popUp, window, -250);
        var goals = Place("Goals", window, new Vector2(0.5f, 1), new Vector2(0, -500), new Vector2(760, 200));
        Paint(goals, new Color(1, 1, 1, 0.6f), 30);
        // Starts empty; the controller writes one goal per line into it when it initialises.
        popUp.goalsText = Label(goals, "Text", "", 46, Ink, inset: 20);
        popUp.boosterListUIController = BoosterWidgets.BuildList(window, new Vector2(0, -770));
        Button(window, "Play", "Play", "green", new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(480, 160))
            .Bind(popUp, nameof(LevelInfoUIPopUpController.PlayLevel));
        // Closing has to do the same as Play: the popup switches the level's input off when it
        // shows, and PlayLevel is what resumes a paused set-up or turns input back on.
        CloseButton(window).Bind(popUp, nameof(LevelInfoUIPopUpController.PlayLevel));
        return popUp.GameObject;
    }

    private static GameObject BuildWin()
    {
        var popUp = Frame<WinLevelUIPopUpController>("WinLevelPopUp", PopUpType.WinLevel, "Level", new Vector2(920, 940), out var window);
        Label(Place("Heading", window, new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(760, 80)), "Text", "Well done!", 60, Orange, bold: true);
        Stars(popUp, window, -380);
        var score = Place("Score", window, new Vector2(0.5f, 1), new Vector2(0, -590), new Vector2(500, 110));
        Paint(score, new Color(1, 1, 1, 0.6f), 30);
        popUp.scoreText = Label(score, "Text", "0", 64, Ink, bold: true);
        Button(window, "Next", "Next", "green", new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(480, 160))
            .Bind(popUp, nameof(WinLevelUIPopUpController.NextLevel));
        // The close button also moves on to the next level, so both buttons leave the won level
        // the same way.
        CloseButton(window).Bind(popUp, nameof(WinLevelUIPopUpController.NextLevel));
        return popUp.GameObject;
    }

    private static GameObject BuildLose()
    {
        var popUp = Frame<LoseLevelUIPopUpController>("LoseLevelPopUp", PopUpType.LoseLevel, "Level", new Vector2(920, 820), out var window);
        Label(Place("Heading", window, new Vector2(0.5f, 1), new Vector2(0, -220), new Vector2(760, 90)), "Text", "Out of moves", 60, Orange, bold: true);
        var score = Place("Score", window, new Vector2(0.5f, 1), new Vector2(0, -380), new Vector2(500, 110));
        Paint(score, new Color(1, 1, 1, 0.6f), 30);
        // The zero is replaced when the controller initialises, with the current score cut to a
        // whole number.
        popUp.scoreText = Label(score, "Text", "0", 64, Ink, bold: true);
        Button(window, "Retry", "Retry", "green", new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(480, 160))
            .Bind(popUp, nameof(LoseLevelUIPopUpController.Retry));
        // Closing counts as Retry, which also cleans the game mode's controller and leads back to
        // the level info popup.
        CloseButton(window).Bind(popUp, nameof(LoseLevelUIPopUpController.Retry));
        return popUp.GameObject;
    }

    private static GameObject BuildPause()
    {
        var popUp = Frame<PauseUIPopUpController>("PausePopUp", PopUpType.Pause, "Level", new Vector2(880, 760), out var window);
        // Of the four templates, this is the one that sets the flag. The HUD's own back handling
        // opens the pause popup only while the popup queue is empty.
        popUp.listenBackButtonActions = true;
        Label(Place("Heading", window, new Vector2(0.5f, 1), new Vector2(0, -220), new Vector2(760, 90)), "Text", "Paused", 60, Orange, bold: true);
        Button(window, "Resume", "Resume", "green", new Vector2(0.5f, 0), new Vector2(0, 330), new Vector2(480, 150))
            .Bind(popUp, nameof(PauseUIPopUpController.Resume));
        Button(window, "Restart", "Restart", "blue", new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(480, 150))
            .Bind(popUp, nameof(PauseUIPopUpController.RestartLevel));
        // Closing resumes play; restarting takes its own button.
        CloseButton(window).Bind(popUp, nameof(PauseUIPopUpController.Resume));
        return popUp.GameObject;
    }
}
