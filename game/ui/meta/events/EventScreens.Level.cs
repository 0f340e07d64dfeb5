/*
 * Adds the streak counter to the gameplay HUD and builds that counter. BuildEventHud has HudScreen
 * build the HUD around an event controller, puts a strip in its safe area and gives the controller
 * the counter from BuildCounter. BuildCounter makes one slot per level with three looks from Look,
 * and adds the slots' states to the counter in level order. The looks come back inactive, so a
 * slot stays blank until one of them is switched on.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using Vantor.Taliq.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

public static partial class EventScreens
{
    /// <summary>The event level's HUD: the gameplay HUD with the streak counter above the power-ups, in the same safe
    /// area, so that both rise together over the ad banner.</summary>
    public static HUDUIController BuildEventHud()
    {
        var hud = HudScreen.Build<HUDEventUIController>();
        var strip = Place("EventStrip", HudScreen.SafeArea(hud), new Vector2(0.5f, 0), new Vector2(0, 290), new Vector2(700, 130));
        UiKit.Panel("Face", strip, new Color(1, 1, 1, 0.55f), 60, 0);
        hud.levelsCounterController = BuildCounter(strip, Centre, Vector2.Zero);
        return hud;
    }

    /// <summary>The streak counter: a row of level marks, won (green with a tick), to play (orange) or locked (grey).</summary>
    public static EventLevelsCounterUIController BuildCounter(RectTransform parent, Vector2 anchor, Vector2 position)
    {
        const float mark = 110;
        // Five marks give 5 * (110 + 24) = 670 by 130, which fits the HUD's 700 by 130 strip.
        var rect = Place("EventLevels", parent, anchor, position, new Vector2(CounterMarks * (mark + 24), mark + 20));
        var counter = rect.GameObject.AddComponent<EventLevelsCounterUIController>();
        var layout = rect.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 24;
        layout.ChildForceExpandWidth = false;
        layout.ChildAlignment = Platform.Drawing.TextAnchor.MiddleCenter;
        for (int i = 0; i < CounterMarks; i++)
        {
            var slot = Row(rect, "Level " + (i + 1), mark);
            // Row has already put a LayoutElement on the slot, so it is fetched here, not added.
            // The width must be set because the layout does not stretch its children.
            slot.GameObject.GetComponent<LayoutElement>()!.PreferredWidth = mark;
            var state = slot.GameObject.AddComponent<EventLevelStateUIController>();
            // The index counts from zero while the name and number count from one: index 0 reads
            // "1".
            state.index = i;
            state.completedState = Look(slot, "Completed", "ball_green", "check");
            state.availableState = Look(slot, "Available", "ball_orange", null, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            state.lockedState = Look(slot, "Locked", "ball_grey", "lock");
            counter.states.Add(state);
        }
        return counter;
    }

    /// <summary>
    /// Stacks the ball, then the optional icon, then the optional text, so the later ones lie on
    /// top. The looks of a slot fill the same space, hence each is returned inactive.
    /// </summary>
    internal static GameObject Look(RectTransform slot, string name, string ball, string? icon, string? text = null)
    {
        var rect = Stretch(name, slot);
        Sprite(rect, ball);
        if (icon is not null)
            Sprite(Place("Icon", rect, Centre, Vector2.Zero, new Vector2(56, 56)), Art("icons", icon));
        if (text is not null)
            Write(Stretch("Text", rect), text, 50, Color.White, bold: true, shadow: true);
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }
}
