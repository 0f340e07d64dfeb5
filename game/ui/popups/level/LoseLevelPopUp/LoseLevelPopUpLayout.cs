/*
 * Builds the lost-level popup in code and ties it to LoseLevelUIPopUpController. Row pairs the
 * popup's type and names with Build, which creates the frame, hangs a result widget inside the
 * window and stores the parts the controller fills in later. The buttons hold no logic; they call
 * the controller's Retry and Continue.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The lost level: its score and what is left of each goal, and a retry.</summary>
public static class LoseLevelPopUpLayout
{
    public static readonly PopUpRow<LoseLevelUIPopUpController> Row = new(PopUpArea.Level, PopUpType.LoseLevel, "LoseLevelPopUp", "UI/Gameplay/LoseLevelPopUp", Build);

    private static GameObject Build()
    {
        var popUp = GameplayPopUps.Frame<LoseLevelUIPopUpController>("LoseLevelPopUp", PopUpType.LoseLevel, "Level", new Vector2(920, 1040), out var window);
        Label(Place("Heading", window, new Vector2(0.5f, 1), new Vector2(0, -220), new Vector2(760, 90)), "Text", "Out of moves", 60, Orange, bold: true);
        // The level's result: the score, and the goals with what is left of each.
        var result = Stretch("Result", window, 0, 0, 0, 0);
        var widget = result.GameObject.AddComponent<LevelResultUIController>();
        var score = Place("Score", result, new Vector2(0.5f, 1), new Vector2(0, -380), new Vector2(500, 110));
        Paint(score, new Color(1, 1, 1, 0.6f), 30);
        widget.counterUIController = score.GameObject.AddComponent<CounterUIController>();
        // One label serves two fields: the widget's counter is initialised first, then the popup's
        // InitControllers writes the score to scoreText as a whole number, so 1234.5 is set as
        // "1234".
        widget.counterUIController.counterText = popUp.scoreText = Label(score, "Text", "0", 64, Ink, bold: true);
        var goals = Place("Goals", result, new Vector2(0.5f, 1), new Vector2(0, -600), new Vector2(760, 200));
        widget.winConditionListUIController = goals.GameObject.AddComponent<WinConditionListUIController>();
        WinConditionTemplates.SetUpPopUp(widget.winConditionListUIController);
        // The popup initialises the result widget through this field; left null, that step is
        // skipped silently and the goals are not filled.
        popUp.levelResultUIController = widget;
        popUp.tryOutText = LevelEndUIPopUpController.TryOutLine(window, -760);
        Button(window, "Retry", "Retry", "green", new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(480, 160))
            .Bind(popUp, static t => t.Retry());
        // No back-key binding is needed, as the controller's BackButtonActions calls Continue
        // itself.
        CloseButton(window).Bind(popUp, static t => t.Continue());
        return popUp.GameObject;
    }
}
