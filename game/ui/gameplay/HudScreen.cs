/*
 * Lays out the in-level HUD and connects each widget to the HUD controller on the screen's root.
 * The builder creates the top bar, score bar and power-up area in turn, storing each widget's
 * controller on the HUD as it goes. It supplies no level data: the HUD controller hands that over
 * when it initialises, and skips any widget whose reference is missing.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>Builds the level's HUD with the interface kit: a top bar with the moves, the goals and the pause
/// button, the score bar with its star marks under it, and the power-up buttons along the bottom.</summary>
public static class HudScreen
{
    public const string MovesKey = "LABELTEXT_MOVES";

    public static HUDUIController Build()
    {
        var (root, screen) = UiKit.Screen("HUD", 10);
        var hud = root.AddComponent<HUDUIController>();

        var top = UiKit.Place("TopBar", screen, new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(1040, 230), new Vector2(0.5f, 1));
        UiKit.Panel("Face", top, UiKit.Cream, 40);

        // The corner radius of 95 is half the side of 190, which makes the moves panel round.
        var moves = UiKit.Place("Moves", top, new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(190, 190), new Vector2(0, 0.5f));
        UiKit.Panel("Face", moves, UiKit.Orange, 95, 8);
        var lose = moves.GameObject.AddComponent<LoseConditionUIController>();
        // The insets run left, bottom, right, top, so the title takes the upper part of the circle
        // and the amount the lower.
        lose.titleText = UiKit.Write(UiKit.Stretch("Title", moves, 10, 110, 10, 24), TextOr(MovesKey, "Moves"), 30, Color.White, bold: true, shadow: true);
        lose.amountText = UiKit.Write(UiKit.Stretch("Amount", moves, 10, 24, 10, 70), "", 80, Color.White, bold: true, shadow: true);
        hud.loseConditionUIControllerInstance = lose;

        var goals = UiKit.Place("Goals", top, UiKit.Centre, new Vector2(-10, 0), new Vector2(560, 190));
        hud.winConditionListUIController = goals.GameObject.AddComponent<WinConditionListHUDUIController>();

        var pause = UiKit.Place("Pause", top, new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(150, 150), new Vector2(1, 0.5f));
        // Bound to ShowPause rather than Pause, so the check for a tile being aimed runs before
        // the check for the free power-up phase.
        hud.pauseButton = UiKit.Button(pause, "II", UiKit.Art("button_blue"), 64).Bind(hud, nameof(HUDUIController.ShowPause));

        // The top bar ends 250 below the screen's top edge (20 + 230), which leaves a gap of 20
        // above the score.
        var scoreRoot = UiKit.Place("Score", screen, new Vector2(0.5f, 1), new Vector2(0, -270), new Vector2(900, 90), new Vector2(0.5f, 1));
        var score = scoreRoot.GameObject.AddComponent<ScoreUIController>();
        // The right inset of 260 leaves a bar 640 wide and makes room for the 200-wide score
        // value.
        var barRect = UiKit.Stretch("Bar", scoreRoot, 0, 10, 260, 10);
        score.fill = UiKit.Bar(barRect, 0, UiKit.Gold);
        for (int i = 0; i < score.starMarks.Length; i++)
        {
            // Marks stand at 1/3, 2/3 and the full length of the bar; the fixed divisor suits
            // three marks, so a different count needs a different divisor.
            var mark = UiKit.Place("Star " + (i + 1), barRect, new Vector2((i + 1) / 3f, 0.5f), Vector2.Zero, new Vector2(80, 80));
            score.starMarks[i] = UiKit.Sprite(mark, "star_yellow");
        }
        var scoreText = UiKit.Place("Value", scoreRoot, new Vector2(1, 0.5f), Vector2.Zero, new Vector2(200, 90), new Vector2(1, 0.5f));
        UiKit.Panel("Face", scoreText, UiKit.Cream, 30, 6);
        score.scoreText = UiKit.Label(scoreText, "Text", "0", 52, UiKit.Ink, bold: true);
        hud.scoreUIController = score;

        var powerUps = UiKit.Place("PowerUps", screen, new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(1000, 160), new Vector2(0.5f, 0));
        hud.powerUpListUIController = powerUps.GameObject.AddComponent<PowerUpListUIController>();
        return hud;
    }

    /// <summary>The localised text of a key, or the given words while no text is authored for it.</summary>
    public static string TextOr(string key, string fallback) => key.Localize() is { Length: > 0 } text ? text : fallback;
}
