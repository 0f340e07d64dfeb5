using System.Numerics;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>
/// Builds the saga tab with the interface kit: the place's name on a ribbon at the top and, between it and the tab
/// bar, the scrolling saga map, a winding path of level slots from the bottom up with the template of a level
/// button (ready, completed with its stars, locked).
/// </summary>
public static class SagaMapScreen
{
    /// <summary>Slots of the map: at least as many as the largest place has levels.</summary>
    public const int SlotCount = 50;
    /// <summary>The rise from one slot to the next: a button's stars hang below its ball, and this leaves them clear
    /// of the button below even where the path turns and the two stand nearly one over the other.</summary>
    public const float SlotStep = 250;
    public const float BaseSize = 170;
    private const float FirstSlot = 150;
    private const float Swing = 280;

    public static SagaUIScreenController Build(float bottom)
    {
        var (root, screen) = Screen("SagaPanel", 5);
        screen = SafeAreaAdjust.Inset(screen);
        var saga = root.AddComponent<SagaUIScreenController>();

        var area = Stretch("Map", screen, 0, bottom, 0, 250);
        var scroll = area.GameObject.AddComponent<ScrollRect>();
        Paint(area, Color.Clear, hit: true);
        // The levels show below the ribbon and the two buttons over the map's top edge, never under them.
        var viewport = Stretch("Viewport", area, 0, 0, 0, 150);
        viewport.GameObject.AddComponent<RectMask2D>();
        var content = RectTransform.Create("Content", viewport).Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1),
            Vector2.Zero, new Vector2(0, FirstSlot + SlotCount * SlotStep));
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;

        var map = area.GameObject.AddComponent<MapController>();
        map.mapScrollRect = scroll;
        map.mapScrollContent = content;
        // The path first, so that the buttons stand on it: the stretch into slot i leads from slot i - 1.
        for (int i = 0; i < SlotCount; i++)
        {
            var path = Stretch("Path " + (i + 1), content);
            map.paths.Add(path.GameObject);
            if (i == 0)
                continue;
            foreach (float t in (ReadOnlySpan<float>)[0.36f, 0.64f])
            {
                var dot = Place("Dot", path, new Vector2(0.5f, 0), Vector2.Lerp(SlotPosition(i - 1), SlotPosition(i), t), new Vector2(34, 34));
                UiKit.Panel("Face", dot, new Color(1f, 0.93f, 0.8f, 0.85f), 17, 0);
            }
        }
        for (int i = 0; i < SlotCount; i++)
            map.basesContents.Add(Place("Slot " + (i + 1), content, new Vector2(0.5f, 0), SlotPosition(i), new Vector2(BaseSize, BaseSize + 60)));
        map.basePrefab = BuildBase(root.GetComponent<RectTransform>()!);

        // Below the menu's top bar, between the map's two buttons.
        var ribbon = Place("Ribbon", screen, new Vector2(0.5f, 1), new Vector2(0, -130 - MainMenuTopScreen.Height), new Vector2(460, 150));
        Sprite(ribbon, "ribbon_button_red");
        map.placeText = Label(ribbon, "Title", "", 62, Color.White, bold: true, shadow: true);
        saga.mapRibbon = ribbon.GameObject;

        saga.mapController = map;
        SagaRecipesScreen.BuildMapButton(area, saga);
        saga.metaRecipesUIScreenController = SagaRecipesScreen.Build(screen, bottom, saga);
        SagaPlacesScreen.BuildMapButton(area, saga);
        saga.metaPlacesUIScreenController = SagaPlacesScreen.Build(screen, bottom, saga);
        root.SetActive(false);
        return saga;
    }

    /// <summary>Where slot <paramref name="index"/> stands, from the bottom of the map's content.</summary>
    public static Vector2 SlotPosition(int index) => new(Swing * MathF.Sin(index * 0.8f), FirstSlot + index * SlotStep);

    private static MapBaseController BuildBase(RectTransform parent)
    {
        var rect = Place("MapBase", parent, Centre, Vector2.Zero, new Vector2(BaseSize, BaseSize + 60));
        var node = rect.GameObject.AddComponent<MapBaseController>();
        var face = Place("Face", rect, new Vector2(0.5f, 1), new Vector2(0, -BaseSize / 2), new Vector2(BaseSize, BaseSize));
        node.completedStateTransform = Look(face, "Completed", "ball_green", 1f);
        node.readyStateTransform = Look(face, "Ready", "ball_orange", 1.18f);
        var locked = Look(face, "Locked", "ball_grey", 0.9f);
        Sprite(Place("Lock", locked.GetComponent<RectTransform>()!, Centre, Vector2.Zero, new Vector2(80, 80)), Art("icons", "lock"));
        node.lockedStateTransform = locked;
        node.levelText = Label(face, "Number", "", 64, Color.White, bold: true, shadow: true);

        var stars = Place("Stars", rect, new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(BaseSize + 20, 60));
        node.stars = stars.GameObject.AddComponent<MapBaseStarsController>();
        node.stars.star01 = Stars(stars, 1);
        node.stars.star02 = Stars(stars, 2);
        node.stars.star03 = Stars(stars, 3);

        var hit = Paint(face, Color.Clear, hit: true);
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.PressedScale = 0.92f;
        button.Bind(node, static t => t.select());
        rect.GameObject.SetActive(false);
        return node;
    }

    private static GameObject Look(RectTransform face, string name, string ball, float scale)
    {
        var look = Place(name, face, Centre, Vector2.Zero, new Vector2(BaseSize * scale));
        if (name == "Ready")
            UiKit.Panel("Glow", Place("Glow", look, Centre, Vector2.Zero, new Vector2(BaseSize * scale + 36)), new Color(1f, 0.95f, 0.55f, 0.7f), (BaseSize * scale + 36) / 2, 0);
        Sprite(Stretch("Ball", look), ball);
        return look.GameObject;
    }

    /// <summary>Three stars in a row, the first <paramref name="earned"/> of them lit.</summary>
    private static GameObject Stars(RectTransform parent, int earned)
    {
        var row = Stretch(earned + " stars", parent);
        for (int i = 0; i < 3; i++)
            Sprite(Place("Star " + (i + 1), row, Centre, new Vector2((i - 1) * 58, i == 1 ? 8 : 0), new Vector2(56, 56)), i < earned ? "star_yellow" : "star_grey");
        return row.GameObject;
    }
}
