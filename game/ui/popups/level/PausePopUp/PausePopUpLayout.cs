/*
 * Builds the pause popup in code and ties it to PauseUIPopUpController. Build creates the frame,
 * adds the sound and power-saving switches, and stores each widget on the controller, which hands
 * both the player's settings record when it initialises. The buttons only call the controller,
 * where pausing, resuming and the confirmation popups are handled.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The paused level: sound and power saving, resume, restart and quit.</summary>
public static class PausePopUpLayout
{
    public static readonly PopUpRow<PauseUIPopUpController> Row = new(PopUpArea.Level, PopUpType.Pause, "PausePopUp", "UI/Gameplay/PausePopUp", Build);

    private static GameObject Build()
    {
        var popUp = GameplayPopUps.Frame<PauseUIPopUpController>("PausePopUp", PopUpType.Pause, "Level", new Vector2(880, 1180), out var window);
        popUp.listenBackButtonActions = true;
        Label(Place("Heading", window, new Vector2(0.5f, 1), new Vector2(0, -190), new Vector2(760, 80)), "Text", "Paused", 60, Orange, bold: true);

        // Both sound rows share this holder, so they take indices 0 and 1; the power-saving row
        // has its own holder and starts again at 0.
        var sound = Place("Sound", window, new Vector2(0.5f, 1), new Vector2(0, -340), new Vector2(720, 200)).GameObject.AddComponent<SoundSettingsUIController>();
        var soundRect = sound.GameObject.GetComponent<RectTransform>()!;
        sound.toggleMusic = SettingsPopUps.SettingRow(soundRect, "Music", HudScreen.TextOr("LABELTEXT_MUSIC", "Music"), 0);
        sound.toggleSFX = SettingsPopUps.SettingRow(soundRect, "Sounds", HudScreen.TextOr("LABELTEXT_SFX", "Sound effects"), 1);
        popUp.soundSettingsUIController = sound;

        var performance = Place("Performance", window, new Vector2(0.5f, 1), new Vector2(0, -500), new Vector2(720, 100)).GameObject.AddComponent<PerformanceSettingsUIController>();
        performance.toggleFPS = SettingsPopUps.SettingRow(performance.GameObject.GetComponent<RectTransform>()!, "PowerSaving", HudScreen.TextOr("LABELTEXT_POWER_SAVE_MODE", "Power save mode"), 0);
        popUp.performanceSettingsUIController = performance;

        // The three buttons are 140 high and 160 apart (440, 280, 120 from the bottom edge), which
        // leaves gaps of 20.
        Button(window, "Resume", "Resume", "green", new Vector2(0.5f, 0), new Vector2(0, 440), new Vector2(480, 140))
            .Bind(popUp, static t => t.Resume());
        var restart = Button(window, "Restart", "Restart", "blue", new Vector2(0.5f, 0), new Vector2(0, 280), new Vector2(480, 140));
        restart.Bind(popUp, static t => t.RestartLevel());
        // The controller keeps this button because ShowActions hides it in the endless run and the
        // event level; the other two stay at their fixed places.
        popUp.restartButton = restart;
        Button(window, "Quit", "Quit", "red", new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(480, 140))
            .Bind(popUp, static t => t.QuitLevel());
        // Closing and the back key both mean Resume, so neither leaves the level.
        CloseButton(window).Bind(popUp, static t => t.Resume()).PressedByBackKey(popUp);
        return popUp.GameObject;
    }
}
