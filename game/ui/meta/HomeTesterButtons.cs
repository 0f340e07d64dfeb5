using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>
/// The home's testers' buttons, a column of small yellow buttons at the left edge under the place's name: the level
/// list and the profile picker (the home's debug and player-selection buttons) and the shortcuts beside them (a life
/// lost, the first mission done, the place-unlocked popup, the settings, the daily challenge). The home shows the
/// column only where the testers' popups are installed.
/// </summary>
public static class HomeTesterButtons
{
    public const float Width = 230;
    public const float Height = 62;
    private const float Gap = 10;

    private static readonly (string Name, string Label, Action<HomeUIController> Call)[] Shortcuts =
    [
        ("LoseLive", "-1 life", static h => h.LoseLive()),
        ("CompleteMission", "Mission done", static h => h.CompleteMisison()),
        ("PlaceUnlocked", "Place popup", static h => h.ShowPlaceUnlocked()),
        ("Settings", "Settings", static h => h.ShowSettings()),
        ("Infinite", "Challenge", static h => h.PlayInfinite()),
    ];

    /// <param name="top">Distance of the column's top from the top of <paramref name="screen"/>.</param>
    public static void Build(HomeUIController home, RectTransform screen, float top)
    {
        var column = Place("TesterButtons", screen, new Vector2(0, 1), new Vector2(30, -top), new Vector2(Width, 7 * (Height + Gap)), new Vector2(0, 1));
        var debug = Place("DebugButton", column, new Vector2(0, 1), Vector2.Zero, new Vector2(Width, 6 * (Height + Gap)), new Vector2(0, 1));
        home.debugButton = debug.GameObject;
        Add(debug, 0, "LevelList", "Levels", home, static h => h.ShowDebugMenu());
        for (int i = 0; i < Shortcuts.Length; i++)
            Add(debug, i + 1, Shortcuts[i].Name, Shortcuts[i].Label, home, Shortcuts[i].Call);
        var profiles = Place("PlayerSelectionButton", column, new Vector2(0, 1), new Vector2(0, -6 * (Height + Gap)), new Vector2(Width, Height), new Vector2(0, 1));
        home.playerSelectionButton = profiles.GameObject;
        Add(profiles, 0, "Profiles", "Profiles", home, static h => h.ShowPlayerSelectionMenu());
        debug.GameObject.SetActive(false);
        profiles.GameObject.SetActive(false);
    }

    private static void Add(RectTransform parent, int row, string name, string label, HomeUIController home, Action<HomeUIController> call)
    {
        var rect = Place(name, parent, new Vector2(0, 1), new Vector2(0, -row * (Height + Gap)), new Vector2(Width, Height), new Vector2(0, 1));
        var face = Paint(rect, PersistentDraggalbleButton.Yellow, 12, hit: true);
        Write(Stretch("Text", rect, 8), label, 30, Color.Black, bold: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = 0.94f;
        button.Bind(home, call);
    }
}
