/*
 * Lays out the tweaks form in code and connects its controls to TweaksPopUp. Build works down the
 * window, placing headings and number fields at a running offset, and gives the height that
 * remains to the recipe list. The Recipes button fills that list through getLevelMissions, and
 * Create runs CreateGame, which reads the fields and the ticks. The order of calls in Build is the
 * order on screen, so moving one shifts what follows it.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using Vantor.Common.Utils;
using Vantor.Taliq;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The testers' tweaks: the saga's and the level's switches and numbers.</summary>
public static class TweaksPopUpLayout
{
    public const string Path = "UI/Debug/TweaksPopUp";

    public static readonly PopUpRow<TweaksPopUp> Row = new(PopUpArea.Debug, PopUpType.Tweaks, "Tweaks", Path, Build);

    private static GameObject Build()
    {
        var (popUp, window) = DebugPopUps.Root<TweaksPopUp>("TweaksPopUp", PopUpType.Tweaks, "Tweaks", new Vector2(1020, 1780));
        // The offset from the window's top edge, growing more negative downwards. Heading and
        // NextRow move it but Field does not, which lets two fields share a row.
        float top = -150;
        void Heading(string text)
        {
            Write(Place(text, window, new Vector2(0, 1), new Vector2(40, top), new Vector2(940, 56), new Vector2(0, 1)), text, 40, Ink,
                TextAnchor.MiddleLeft, bold: true);
            top -= 60;
        }
        InputField Field(string label, int column)
        {
            // Column 0 starts at 40 and column 1 at 520, so the second field ends at 980, inside
            // the 1020 wide window.
            float x = 40 + column * 480;
            Write(Place(label + " label", window, new Vector2(0, 1), new Vector2(x, top), new Vector2(460, 40), new Vector2(0, 1)), label, 30, SoftInk,
                TextAnchor.MiddleLeft);
            var rect = Place(label, window, new Vector2(0, 1), new Vector2(x, top - 42), new Vector2(460, 90), new Vector2(0, 1));
            Paint(rect, Hex("#F3E6D3"), 14, hit: true);
            var field = rect.GameObject.AddComponent<InputField>();
            // Nine digits reach at most 999999999, which fits an int, so a typed number cannot
            // overflow when TweaksPopUp parses it.
            field.CharacterLimit = 9;
            field.TextComponent = Write(Stretch("Text", rect, 20, 6, 20, 6), "", 40, Ink, TextAnchor.MiddleLeft);
            // The 0 is only a hint, as the text stays empty: an empty amount reads as 0, but an
            // empty level number reads as -1 and fails the check.
            field.Placeholder = Write(Stretch("Placeholder", rect, 20, 6, 20, 6), "0", 40, SoftInk, TextAnchor.MiddleLeft);
            return field;
        }
        void NextRow() => top -= 150;

        Heading("Level");
        popUp.levelText = Field("Level number", 0);
        NextRow();
        Heading("Power Ups");
        popUp.puExplosiveAmountText = Field("Explosive", 0);
        popUp.puHorizontalAmountText = Field("Horizontal line", 1);
        NextRow();
        popUp.puVerticalAmountText = Field("Vertical line", 0);
        NextRow();
        Heading("Boosters");
        popUp.booMovesAmountText = Field("Moves", 0);
        popUp.booExplosiveAmountText = Field("Explosive", 1);
        NextRow();
        popUp.booButterflyAmountText = Field("Butterfly", 0);
        NextRow();
        Heading("Coins & Lives");
        popUp.coinsAmountText = Field("Coins", 0);
        popUp.infiniteLivesAmountText = Field("Infinite lives (s)", 1);
        NextRow();
        Heading("Sagas");
        var allRow = Place("AllSagas", window, new Vector2(0, 1), new Vector2(40, top), new Vector2(460, 80), new Vector2(0, 1));
        Write(Stretch("Label", allRow, 0, 0, 170, 0), "All recipes", 34, Ink, TextAnchor.MiddleLeft);
        popUp.allSagasToggle = Switch(allRow, "Toggle", false);
        // CreateGame counts only rows already listed, even with the toggle for all on, so this
        // button has to be pressed first for any recipe to be completed.
        Button(window, "ListRecipes", "Recipes", "blue", new Vector2(0, 1), new Vector2(760, top - 40), new Vector2(380, 110))
            .Bind(popUp, static t => t.getLevelMissions());
        // Here top reaches -1480, so the list area below is 1780 - 1480 - 230 = 70 high. Another
        // field row of 150 would make that height negative unless the window grows too.
        top -= 130;

        // Down to the Create button.
        var listArea = Place("Recipes", window, new Vector2(0.5f, 1), new Vector2(0, top), new Vector2(940, 1780 + top - 230), new Vector2(0.5f, 1));
        Paint(listArea, Hex("#F3E6D3"), 14);
        popUp.sagasContent = ScrollList(listArea, "Sagas", 8, 8);
        popUp.sagaPlaceholder = SagaRow(window, "Recipe");
        popUp.sagaEventPlaceholder = SagaRow(window, "EventRecipe");

        Button(window, "Create", "Create", "green", new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(420, 130))
            .Bind(popUp, static t => t.CreateGame());
        return popUp.GameObject;
    }

    private static SagaTweakUIController SagaRow(RectTransform parent, string name)
    {
        var rect = RectTransform.Create(name, parent);
        rect.GameObject.AddComponent<LayoutElement>().PreferredHeight = 100;
        Paint(rect, Cream, 12);
        var row = rect.GameObject.AddComponent<SagaTweakUIController>();
        row.foodImage = Sprite(Place("Food", rect, new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(84, 84)), Art("star_yellow"));
        row.foodName = Write(Stretch("Name", rect, 130, 0, 190, 0), "", 36, Ink, TextAnchor.MiddleLeft);
        row.sagaToggle = Switch(Stretch("Switch", rect, 0, 0, 20, 0), "Toggle", false);
        // The template stays hidden, and TweaksPopUp activates each copy it makes.
        rect.GameObject.SetActive(false);
        return row;
    }
}
