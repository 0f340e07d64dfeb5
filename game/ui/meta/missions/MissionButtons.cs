/*
 * Assembles three tappable widgets on the home screen and wires each to the controller that runs
 * it. Every builder follows the same path: place a rect against a screen corner, add a face and a
 * Button, add the controller, bind the tap, then create the child visuals and store them in the
 * controller's fields. No player data is read here; the controllers fill in texts, bars and
 * pictures when they refresh. The star and level widgets also get one group per chest state, which
 * ChestLayout.Show switches between.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>The home's mission buttons: the missions' chest, the star chest and the level reward card; each opens
/// its popup (under game/ui/popups/missions).</summary>
public static class MissionButtons
{
    /// <summary>The home's missions button, over the left of the dish: the chest, its progress and the badge.</summary>
    public static MetaMissionUIButtonController BuildButton(RectTransform screen)
    {
        var rect = Place("MissionsButton", screen, new Vector2(0, 1), new Vector2(150, -420), new Vector2(230, 280));
        // The face is built with hit on and becomes the button's target graphic, so the art and
        // the tap area are the same rect.
        var face = Sprite(rect, "button_blue", hit: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = 0.94f;
        var missions = rect.GameObject.AddComponent<MetaMissionUIButtonController>();
        // The static lambda captures nothing; the controller reaches it as the argument given to
        // Bind.
        button.Bind(missions, static t => t.ShowMissions());
        // This chest art is what shows until Refresh finds a chest record with a thumbnail id and
        // overrides the sprite.
        missions.misionImage = Sprite(Place("Chest", rect, new Vector2(0.5f, 1), new Vector2(0, -85), new Vector2(130, 130)), Art("icons", "chest"));
        Write(Place("Label", rect, new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(220, 50)), HudScreen.TextOr("LABELTEXT_MISSIONS", "Missions"), 36, Color.White, bold: true, shadow: true);
        var bar = Place("Bar", rect, new Vector2(0.5f, 0), new Vector2(0, 45), new Vector2(200, 50));
        missions.barImage = Bar(bar, 0, Gold, 6, 10);
        // Refresh writes the progress only when both this text and the bar image are set, so
        // leaving out either one stops both from updating.
        missions.progressionText = Write(Stretch("Value", bar), "", 30, Color.White, bold: true, shadow: true);
        var badge = Place("Badge", rect, new Vector2(1, 1), new Vector2(-20, -20), new Vector2(60, 60));
        UiKit.Panel("Face", badge, new Color(0.9f, 0.2f, 0.2f), 30, 0);
        Write(Stretch("Text", badge), "!", 42, Color.White, bold: true);
        missions.missionBadget = badge.GameObject;
        // Hidden at the start so that no badge shows before the controller has evaluated its rule;
        // Refresh then sets it from _showBadge.
        badge.GameObject.SetActive(false);
        return missions;
    }

    /// <summary>The home's star chest, over the right of the dish: its stars toward the chest, or the chest ready.</summary>
    public static StarMissionUIController BuildStarButton(RectTransform screen)
    {
        var rect = Place("StarMissionButton", screen, new Vector2(1, 1), new Vector2(-150, -310), new Vector2(230, 280));
        var face = Sprite(rect, "button_purple", hit: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = 0.94f;
        var star = rect.GameObject.AddComponent<StarMissionUIController>();
        button.Bind(star, static t => t.OpenReward());
        // Everything that belongs to one state hangs under that state's group, because the
        // controller switches whole groups. A child added to the button's own rect, like the label
        // below, stays visible in every state.
        var progress = Stretch("InProgress", rect);
        Sprite(Place("Star", progress, new Vector2(0.5f, 1), new Vector2(0, -85), new Vector2(130, 130)), Art("icons", "star_yellow"));
        var bar = Place("Bar", progress, new Vector2(0.5f, 0), new Vector2(0, 45), new Vector2(200, 50));
        star.fillBar = Bar(bar, 0, Gold, 6, 10);
        // ShowCount sets this text and the bar together: 3 stars of 12 read "3 / 12" with the bar
        // a quarter full.
        star.missionText = Write(Stretch("Value", bar), "", 30, Color.White, bold: true, shadow: true);
        star.inProgressTransform = progress.GameObject;
        var ready = Stretch("Ready", rect);
        Sprite(Place("Chest", ready, new Vector2(0.5f, 1), new Vector2(0, -95), new Vector2(150, 150)), Art("icons", "chest_star"));
        Write(Place("Open", ready, new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(220, 60)), HudScreen.TextOr("BUTTONTEXT_OPEN", "Open"), 40, Gold, bold: true, shadow: true);
        star.completedTransform = ready.GameObject;
        // The ready and locked groups start inactive, leaving the in-progress look alone on show
        // until the controller changes state.
        ready.GameObject.SetActive(false);
        var locked = Stretch("Locked", rect);
        Sprite(Place("Lock", locked, Centre, new Vector2(0, 20), new Vector2(120, 120)), Art("icons", "lock"));
        star.noMoreMissionsTransform = locked.GameObject;
        locked.GameObject.SetActive(false);
        Write(Place("Label", rect, new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(220, 50)), HudScreen.TextOr("LABELTEXT_STARREWARD", "Star reward"), 30, Color.White, bold: true, shadow: true);
        // No animator is assigned here. ChestLayout skips its triggers when there is none, so the
        // states then change by switching groups alone.
        return star;
    }

    /// <summary>The home's level reward, under the star chest: the recipe's picture and the level that rewards it,
    /// or, once ready, the open mark.</summary>
    public static LevelMissionUIController BuildLevelRewardButton(RectTransform screen)
    {
        // Shares the star chest's horizontal offset and sits 230 units lower (-310 against -540),
        // so moving or resizing one calls for checking the other.
        var rect = Place("LevelRewardButton", screen, new Vector2(1, 1), new Vector2(-150, -540), new Vector2(230, 160));
        var face = Sprite(rect, "button_blue", hit: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = 0.94f;
        var widget = rect.GameObject.AddComponent<LevelMissionUIController>();
        button.Bind(widget, static t => t.OpenReward());
        var picture = Place("Recipe", rect, new Vector2(0.5f, 1), new Vector2(0, -52), new Vector2(90, 90));
        widget.recipeThumbnailUIController = picture.GameObject.AddComponent<ThumbnailUIController>();
        // The dish is the picture shown until Refresh finds a thumbnail for the mission's recipe.
        // It lies outside the state groups, so it stays on show in all of them.
        widget.recipeThumbnailUIController.thumbnailImage = Sprite(picture, "dish");
        var progress = Stretch("InProgress", rect);
        // Refresh fills this with the localized reward text and the target level's name. Being
        // inside the in-progress group, it gives way to the open mark once the reward is ready.
        widget.missionText = Write(Place("Level", progress, new Vector2(0.5f, 0), new Vector2(0, 34), new Vector2(226, 50)), "", 22, Color.White, bold: true, shadow: true);
        widget.inProgressTransform = progress.GameObject;
        var ready = Stretch("Ready", rect);
        Write(Place("Open", ready, new Vector2(0.5f, 0), new Vector2(0, 34), new Vector2(220, 50)), HudScreen.TextOr("BUTTONTEXT_OPEN", "Open"), 36, Gold, bold: true, shadow: true);
        Sprite(Place("Mark", ready, new Vector2(1, 1), new Vector2(-22, -22), new Vector2(56, 56)), Art("icons", "star_yellow"));
        widget.completedTransform = ready.GameObject;
        // As on the star chest, only the in-progress group starts active; ChangeState later picks
        // the group to show.
        ready.GameObject.SetActive(false);
        var locked = Stretch("Locked", rect);
        Sprite(Place("Lock", locked, Centre, Vector2.Zero, new Vector2(90, 90)), Art("icons", "lock"));
        widget.noMoreMissionsTransform = locked.GameObject;
        locked.GameObject.SetActive(false);
        return widget;
    }
}
