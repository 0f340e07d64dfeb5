using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Resources;
using Platform.UI;
using Vantor.Common.UI;
using Vantor.Korv;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Taliq;

/// <summary>
/// The templates of the places and of the items' looks. A place is an interface layer between the kitchen wall
/// and the home screen: its flag and name in a corner and its items in their slots, each a button that opens the
/// item popup. A look is drawn in its item's slot from <see cref="SkinLooks"/>. The place's animator plays "in"
/// (fade in), "initState" (dimmed, while the place waits for its unlock) and "transition" (lit up).
/// </summary>
public static class PlaceTemplates
{
    public const int SortingOrder = 2;
    public const string SkinsPath = "Places/Skins/";
    public const string ItemsName = "Items";

    private static readonly AnimatorController Controller = BuildController();

    public static void Register(ResourceStore resources)
    {
        foreach (var (placeId, layout) in PlaceLayouts.Places)
        {
            string path = PlaceLayouts.ResourcePath(placeId);
            if (!resources.HasTemplate(path))
                resources.RegisterTemplate(path, () => BuildPlace(placeId, layout.Flag, layout.Items));
            foreach (var itemId in layout.Items)
                foreach (var skinId in SkinLooks.SkinIdsOf(itemId))
                    if (!resources.HasTemplate(SkinsPath + skinId))
                        resources.RegisterTemplate(SkinsPath + skinId, () => BuildSkin(skinId).GameObject);
        }
    }

    /// <summary>The template at a record's resource path for a factory; none (warned) without a path.</summary>
    public static T? LoadTemplate<T>(string? resourcePath, string owner) where T : class
    {
        if (string.IsNullOrEmpty(resourcePath))
        {
            Debug.LogWarning("[" + owner + "] Unable to load stage prefab.");
            return null;
        }
        return DataResources.Load<T>(resourcePath, owner);
    }

    private static GameObject BuildPlace(string placeId, string flag, string[] items)
    {
        var (root, screen) = Screen(placeId, SortingOrder);
        root.AddComponent<CanvasGroup>();
        root.AddComponent<Animator>().Controller = Controller;
        root.AddComponent<EngineAnimatorController>();
        root.AddComponent<GamePlace>();

        var plate = Place("NamePlate", screen, new Vector2(0, 1), new Vector2(30, -170), new Vector2(430, 96), new Vector2(0, 1));
        UiKit.Panel("Face", plate, new Color(1f, 0.96f, 0.9f, 0.92f), 48, 6).RaycastTarget = false;
        Sprite(Place("Flag", plate, new Vector2(0, 0.5f), new Vector2(62, 0), new Vector2(96, 70)), Art("flags", "flag_" + flag));
        string nameKey = Singleton<DataManagerImpl>.instance?.GetPlaceData(placeId)?.name ?? "";
        Write(Stretch("Name", plate, 120, 8, 20, 8), HudScreen.TextOr(nameKey, placeId.Replace("Place", "")), 44, Ink, bold: true);

        var itemsRect = Stretch(ItemsName, screen);
        for (int i = 0; i < items.Length && i < PlaceLayouts.Slots.Length; i++)
        {
            var (anchor, offset) = PlaceLayouts.Slots[i];
            var slot = Place(items[i], itemsRect, anchor, offset, PlaceLayouts.SlotSize);
            var face = Paint(slot, Color.Clear, hit: true);
            var item = slot.GameObject.AddComponent<GameItem>();
            item.itemId = items[i];
            var button = slot.GameObject.AddComponent<Button>();
            button.TargetGraphic = face;
            button.PressedScale = 0.92f;
            button.Bind(item, static t => t.Clicked());
            var sparkle = Place("NewItem", slot, new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(90, 90));
            Sprite(sparkle, Art("icons", "star_yellow"));
            sparkle.GameObject.SetActive(false);
            item.newItemParticle = sparkle.GameObject;
        }
        return root;
    }

    /// <summary>The look of one skin: a rect that fills its item's slot, drawn from simple shapes.</summary>
    public static GameSkin BuildSkin(string skinId)
    {
        var rect = RectTransform.Create(skinId, null).Stretch();
        var skin = rect.GameObject.AddComponent<GameSkin>();
        var look = SkinLooks.For(skinId);
        foreach (var part in look.Parts)
        {
            var partRect = RectTransform.Create(part.Name, rect).Set(part.Min, part.Max, Centre, Vector2.Zero, Vector2.Zero);
            Paint(partRect, look.Colour(part.Role), part.Round ? 999 : 14);
        }
        if (look.Stars > 0)
            for (int i = 0; i < look.Stars; i++)
                Sprite(Place("Star" + i, rect, new Vector2(0.5f, 0), new Vector2((i - (look.Stars - 1) / 2f) * 44, 4), new Vector2(44, 44)), Art("icons", "star_yellow"));
        return skin;
    }

    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController("Place") { EntryState = "Shown" };
        controller.AddState("Shown", new AnimationClip("in").Add(Tween.Fade(0f, 1f, 0.4f)));
        controller.AddState("Waiting", new AnimationClip("initState").Add(Tween.Fade(null, 0.35f, 0.01f)));
        controller.AddState("Opening", new AnimationClip("transition").Add(
            Tween.Fade(0.35f, 1f, 0.6f),
            Tween.Scale(0.85f, 1f, 0.6f, Ease.OutBack, path: ItemsName)));
        controller.AddTransition(null, "Shown", GamePlace.InTrigger);
        controller.AddTransition(null, "Waiting", GamePlace.InitStateTrigger);
        controller.AddTransition(null, "Opening", GamePlace.TransitionTrigger);
        return controller;
    }
}
