/*
 * Builds the list of places, and the two buttons that switch between it and the saga map, without
 * reading any place data. Build makes the panel and its controller, gives the controller a
 * scrolling container and three inactive templates, and returns it hidden. The controller's Fill
 * later copies the templates into that container and turns each copy on. BuildMapButton stands
 * apart because it goes on whichever screen it is given; both buttons call the saga controller
 * passed in.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>
/// Builds the saga's places screen with the interface kit: a scrolling list of place rows (flag, name, recipes
/// done, and the look of its state: the level that opens it, open, completed), two teaser rows for places to come,
/// a button that shows the saga map of the player's place over it, and the map's button that leads back to it.
/// </summary>
public static class SagaPlacesScreen
{
    public const float RowHeight = 200;

    public static MetaPlacesUIScreenController Build(RectTransform screen, float bottom, SagaUIScreenController saga)
    {
        // The bottom argument keeps a strip free under the panel; the other three edges meet the
        // screen's.
        var panel = Stretch("Places", screen, 0, bottom, 0, 0);
        var places = panel.GameObject.AddComponent<MetaPlacesUIScreenController>();
        var head = Place("Headline", panel, new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(760, 150));
        Sprite(head, "ribbon_button_red");
        Label(head, "Name", HudScreen.TextOr("LABELTEXT_PLACES", "Restaurants"), 62, Color.White, bold: true, shadow: true);
        Button(panel, "MapButton", HudScreen.TextOr("LABELTEXT_MAP", "Map"), "blue", new Vector2(0, 1), new Vector2(120, -300), new Vector2(200, 100))
            .Bind(saga, static t => t.OpenCurrentPlaceMap());

        // The insets go left, bottom, right, top. The 370 at the top keeps the rows below the
        // headline and the map button, which is placed 300 down.
        var shelf = Stretch("Shelf", panel, 40, 20, 40, 370);
        Sprite(Stretch("Frame", shelf), "popup_panel");
        places.container = ScrollList(Stretch("List", shelf, 20, 30, 20, 30), "Rows", 16, 0);
        // The templates hang from the panel, not from the container: the controller's Clear
        // destroys every child of the container before each fill, so a template kept there would
        // be lost on the first refresh.
        places.placePrefab = BuildRow(panel);
        places.placeNext1Prefab = BuildTeaser(panel, "Next1");
        places.placeNext2Prefab = BuildTeaser(panel, "Next2");
        panel.GameObject.SetActive(false);
        return places;
    }

    /// <summary>The map's button that leads back to the list of places.</summary>
    public static void BuildMapButton(RectTransform screen, SagaUIScreenController saga) =>
        Button(screen, "PlacesButton", HudScreen.TextOr("LABELTEXT_PLACES", "Restaurants"), "blue", new Vector2(0, 1), new Vector2(170, -80), new Vector2(300, 110))
            .Bind(saga, static t => t.OpenPlaces());

    /// <summary>
    /// Locked, Available and Completed are all left active here and share the row's right-hand end,
    /// so a copy reads clearly only once the other two are turned off.
    /// </summary>
    private static MetaPlaceUIController BuildRow(RectTransform holder)
    {
        var rect = Row(holder, "PlaceRow", RowHeight);
        var row = rect.GameObject.AddComponent<MetaPlaceUIController>();
        var face = UiKit.Panel("Face", rect, Cream, 30, 5);
        face.RaycastTarget = true;
        var flag = Place("Flag", rect, new Vector2(0, 0.5f), new Vector2(110, 0), new Vector2(150, 110));
        row.placeImage = flag.GameObject.AddComponent<ThumbnailUIController>();
        row.placeImage.thumbnailImage = Sprite(flag, Art("flags", "flag"));
        // The two texts split the row's 200 units of height: the name lies 100 to 180 from the
        // bottom, the progress 20 to 100.
        row.placeName = Write(Stretch("Name", rect, 210, 100, 220, 20), "", 54, Ink, bold: true);
        row.progressionText = Write(Stretch("Progress", rect, 210, 20, 220, 100), "", 42, SoftInk);

        var locked = Stretch("Locked", rect);
        Sprite(Place("Lock", locked, new Vector2(1, 0.5f), new Vector2(-170, 30), new Vector2(70, 70)), Art("icons", "lock"));
        row.lockedText = Label(Place("Level", locked, new Vector2(1, 0.5f), new Vector2(-170, -40), new Vector2(260, 60)), "Text", "", 40, SoftInk, bold: true);
        row.lockedContent = locked.GameObject;
        var available = Stretch("Available", rect);
        Sprite(Place("Play", available, new Vector2(1, 0.5f), new Vector2(-120, 0), new Vector2(100, 100)), Art("icons", "play"));
        row.availableContent = available.GameObject;
        var completed = Stretch("Completed", rect);
        Sprite(Place("Check", completed, new Vector2(1, 0.5f), new Vector2(-120, 0), new Vector2(100, 100)), Art("icons", "check"));
        row.completedContent = completed.GameObject;
        var mark = Place("Exclamation", rect, new Vector2(0, 1), new Vector2(40, -30), new Vector2(56, 56));
        // Not a raycast target, so a tap on the badge reaches the row's face below it.
        UiKit.Panel("Face", mark, new Color(0.9f, 0.2f, 0.2f), 28, 0).RaycastTarget = false;
        Write(Stretch("Text", mark), "!", 40, Color.White, bold: true);
        row.exclamation = mark.GameObject;

        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = 0.97f;
        button.Bind(row, static t =>
        {
            t.TrackUIButtonInteraction("Select");
            t.Select();
        });
        rect.GameObject.SetActive(false);
        return row;
    }

    /// <summary>
    /// Returns a plain object, since a teaser has no controller or data of its own. Fill adds a
    /// copy after the place rows, and none when its data holds no places.
    /// </summary>
    private static GameObject BuildTeaser(RectTransform holder, string name)
    {
        var rect = Row(holder, name, RowHeight * 0.7f);
        UiKit.Panel("Face", rect, new Color(1f, 0.97f, 0.9f, 0.55f), 30, 0).RaycastTarget = false;
        Label(Stretch("Text", rect), "Text", HudScreen.TextOr("LABELTEXT_COMING_SOON", "Opening soon in this kitchen."), 42, SoftInk);
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }
}
