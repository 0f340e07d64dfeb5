/*
 * Builds the reward popup in code and hands its pieces to the controller through public fields.
 * The frame is made first, then the chest, four result panels, one separate card and the claim
 * button, all inside its window. The panels share one position and, like the separate card, start
 * hidden, so whoever shows the result has to activate the one that fits.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The reward popup: the chest over the result panel, one panel per size of reward, each with a top and a
/// bottom line.</summary>
public static class RewardPopUpLayout
{
    /// <summary>Opened with what is granted.</summary>
    public static readonly PopUpRow<RewardUIPopUpController, Taliq.MetaRewardResultData> Row = new(PopUpArea.Rewards, PopUpType.OpenReward, "RewardPopUp", "UI/Rewards/RewardPopUp", Build);

    private static GameObject Build()
    {
        var (popUp, window) = RewardPopUps.Frame<RewardUIPopUpController>("RewardPopUp", PopUpType.OpenReward, HudScreen.TextOr("LABELTEXT_REWARD", "Reward"),
            new Vector2(960, 1240));
        popUp.chestController = Chest(window, new Vector2(0, -300), new Vector2(260, 260));
        // This card is a template that the four panels share: each panel instantiates it once per
        // product. If the resource or its component is missing it stays null, and the panels then
        // make no cards while the popup still builds.
        var card = Engine.Current.Resources.Load<GameObject>(StorePopUps.ProductItem)?.GetComponent<ProductUIController>();
        popUp.productResultCard = card;
        // The number is not a cap, it sets how the lines split. With two lines the top takes half
        // of it, or half the products if that is more: the big panel (6) puts 5 products as 3 and
        // 2, and 10 as 5 and 5. With one line everything goes on top.
        popUp.resultSingleContent = Panel(window, "ResultSingle", card, 1, false);
        popUp.resultNormalContent = Panel(window, "ResultNormal", card, 3, false);
        popUp.resultBigContent = Panel(window, "ResultBig", card, 6, true);
        popUp.resultHugeContent = Panel(window, "ResultHuge", card, 8, true);
        var single = StorePopUps.BuildProductItem();
        single.GameObject.Name = "Card";
        single.GameObject.Transform.SetParent(window.Transform, false);
        var singleRect = single.GetComponent<RectTransform>()!;
        singleRect.AnchorMin = singleRect.AnchorMax = new Vector2(0.5f, 1);
        singleRect.AnchoredPosition = new Vector2(0, -640);
        single.GameObject.SetActive(false);
        popUp.productCard = single;
        Button(window, "Collect", HudScreen.TextOr("BUTTONTEXT_CLAIM", "Claim"), "green", new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(440, 150))
            .Bind(popUp, static t => t.Next());
        return popUp.GameObject;
    }

    /// <summary>A reward chest of five pictures: the whole chest, and over it its base and lid, closed and open.
    /// Each half shows its half of a chest-sized picture through a mask, so a drawn whole chest parts in two; the
    /// open lid stands raised above the base.</summary>
    public static MetaRewardChestUIController Chest(RectTransform parent, Vector2 position, Vector2 size)
    {
        var rect = Place("Chest", parent, new Vector2(0.5f, 1), position, size);
        var chest = rect.GameObject.AddComponent<MetaRewardChestUIController>();
        // The picture is shifted back by the centre its mask was moved by, so both halves line up
        // as one chest. For a height of 260, the closed lid's mask sits at 65 and its picture at
        // -65 inside it. The lift moves only the mask, and the picture follows: the open lid's
        // mask sits at 65 + 52 = 117.
        ThumbnailUIController Half(string name, float centre, float lift)
        {
            var mask = Place(name, rect, Centre, new Vector2(0, centre + lift), new Vector2(size.X, size.Y / 2));
            mask.GameObject.AddComponent<RectMask2D>();
            var picture = mask.GameObject.AddComponent<ThumbnailUIController>();
            picture.thumbnailImage = Sprite(Place("Picture", mask, Centre, new Vector2(0, -centre), size), Art("icons", "chest"));
            return picture;
        }
        // Made before the halves, so that they are later siblings and draw over it.
        var whole = Place("Whole", rect, Centre, Vector2.Zero, size);
        chest.thumbnail = whole.GameObject.AddComponent<ThumbnailUIController>();
        chest.thumbnail.thumbnailImage = Sprite(whole, Art("icons", "chest"));
        chest.closeBottomThumbnail = Half("CloseBottom", -size.Y / 4, 0);
        chest.closeTopThumbnail = Half("CloseTop", size.Y / 4, 0);
        chest.openBottomThumbnail = Half("OpenBottom", -size.Y / 4, 0);
        chest.openTopThumbnail = Half("OpenTop", size.Y / 4, size.Y / 5);
        return chest;
    }

    private static RewardContentUIController Panel(RectTransform window, string name, ProductUIController? card, int maxElements, bool twoLines)
    {
        var rect = Place(name, window, new Vector2(0.5f, 1), new Vector2(0, -720), new Vector2(900, 560));
        var content = rect.GameObject.AddComponent<RewardContentUIController>();
        content.productResultCard = card;
        content.maxElements = maxElements;
        // Two lines of height 270 centred at 135 and -135 meet in the middle without overlapping
        // and fill 540 of the panel's 560. A bottom line left null is what tells the content
        // controller to use a single line.
        content.topLine = Line(rect, "Top", twoLines ? new Vector2(0, 135) : Vector2.Zero);
        if (twoLines)
            content.bottomLine = Line(rect, "Bottom", new Vector2(0, -135));
        rect.GameObject.SetActive(false);
        return content;
    }

    private static RectTransform Line(RectTransform panel, string name, Vector2 position)
    {
        var line = Place(name, panel, Centre, position, new Vector2(900, 270));
        var row = line.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = Platform.Drawing.TextAnchor.MiddleCenter;
        // Without expanding or resizing, cards keep their own size and stay packed around the
        // middle, 10 apart, however few there are.
        row.ChildForceExpandWidth = false;
        row.ChildControlHeight = false;
        row.ChildControlWidth = false;
        row.Spacing = 10;
        return line;
    }
}
