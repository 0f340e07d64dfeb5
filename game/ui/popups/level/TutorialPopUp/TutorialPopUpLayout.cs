/*
 * Builds the tutorial popup's object tree in code. Row holds Build as a delegate, so creating the
 * row builds nothing; the tree is made when that delegate is invoked. Build hands the widgets it
 * makes to the two controllers through their fields, and leaves the tutorial text empty.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>A level's tutorial: its picture and text, and OK.</summary>
public static class TutorialPopUpLayout
{
    public static readonly PopUpRow<LevelTutorialUIPopUpController, Korv.LevelTutorialData> Row = new(PopUpArea.Level, PopUpType.Tutorial, "TutorialPopUp", "UI/Gameplay/TutorialPopUp", Build);

    private static GameObject Build()
    {
        var popUp = GameplayPopUps.Frame<LevelTutorialUIPopUpController>("TutorialPopUp", PopUpType.Tutorial, "Tutorial", new Vector2(900, 860), out var window, out var title);
        popUp.titleText = title;
        var area = Stretch("Tutorial", window, 60, 230, 60, 150);
        var widget = area.GameObject.AddComponent<LevelTutorialUIController>();
        // Hangs from the area's top centre: with its centre 170 down and a height of 320, the
        // picture spans 10 to 330 below that edge.
        widget.levelUIContent = Place("Picture", area, new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(600, 320));
        widget.textPanel = Stretch("Text", area, 0, 0, 0, 0);
        Paint(widget.textPanel, new Color(1, 1, 1, 0.6f), 30);
        widget.tutorialText = Label(widget.textPanel, "Text", "", 48, Ink, inset: 30);
        popUp.levelTutorialController = widget;
        Button(window, "Ok", "OK", "green", new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(420, 150))
            .Bind(popUp, static t => t.CloseTutorialPanel());
        return popUp.GameObject;
    }
}
