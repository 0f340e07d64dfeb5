using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The level's goals as it starts.</summary>
public static class GoalsPopUpLayout
{
    public static readonly PopUpRow<GoalsUIPopUpController> Row = new(PopUpArea.Level, PopUpType.Goals, "GoalsPopUp", "UI/Gameplay/GoalsPopUp", () => Build(PopUpType.Goals));

    /// <summary>The goals of a level with a story: the same popup, the story follows it.</summary>
    public static readonly PopUpRow<GoalsUIPopUpController> StoryRow = new(PopUpArea.Level, PopUpType.StoryGoals, "StoryGoalsPopUp", "UI/Gameplay/StoryGoalsPopUp", () => Build(PopUpType.StoryGoals));

    private static GameObject Build(PopUpType kind)
    {
        // A light veil: the board shows through while the goals are read.
        var popUp = GameplayPopUps.Frame<GoalsUIPopUpController>(kind + "PopUp", kind, "Level", new Vector2(880, 560), out var window, out var title, 0.35f);
        popUp.levelText = title;
        Label(Place("Heading", window, new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(760, 70)), "Text", HudScreen.TextOr("LABELTEXT_GOALS", "Goals"), 52, Orange, bold: true);
        var goals = Place("Goals", window, new Vector2(0.5f, 0), new Vector2(0, 170), new Vector2(760, 210));
        popUp.winConditionListUIController = goals.GameObject.AddComponent<WinConditionListUIController>();
        WinConditionTemplates.SetUpPopUp(popUp.winConditionListUIController);
        // The cook stands on the window's top right corner, clear of the title's ribbon.
        popUp.avatarUIController = MainMenuTopScreen.BuildAvatar(window, 670);
        popUp.avatarUIController.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-10, 670);
        return popUp.GameObject;
    }
}
