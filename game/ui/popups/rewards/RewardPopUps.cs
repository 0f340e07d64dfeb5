using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The templates of the reward popup (the popup kind every grant is shown with) and of the offer of
/// the video that doubles a reward.</summary>
public static class RewardPopUps
{
    public const string Reward = "UI/Rewards/RewardPopUp";
    public const string DoubleReward = "UI/Rewards/DoubleRewardPopUp";

    public static void Install(Engine engine)
    {
        var resources = engine.Resources;
        if (!resources.HasTemplate(Reward))
        {
            resources.RegisterTemplate(Reward, BuildReward);
            resources.RegisterTemplate(DoubleReward, BuildDoubleReward);
        }
        GameplayPopUps.AddRecords(Records());
    }

    public static List<PopUpData> Records() => new()
    {
        new() { id = "RewardPopUp", popUpType = PopUpType.OpenReward, resourcePath = Reward },
        new() { id = "DoubleRewardPopUp", popUpType = PopUpType.DoubleReward, resourcePath = DoubleReward },
    };

    private static (T PopUp, RectTransform Window) Frame<T>(string name, PopUpType kind, string title, Vector2 size) where T : UIPopUpController, new()
    {
        var (go, root) = PopUpRoot(name, 110);
        var popUp = go.AddComponent<T>();
        popUp.popUpType = kind;
        UseTriggers(popUp);
        Backdrop(root);
        return (popUp, Window(root, size, title, out _));
    }

    /// <summary>The chest over the result panel: one panel per size of reward, each with a top and a bottom line.</summary>
    private static GameObject BuildReward()
    {
        var (popUp, window) = Frame<RewardUIPopUpController>("RewardPopUp", PopUpType.OpenReward, HudScreen.TextOr("LABELTEXT_REWARD", "Reward"),
            new Vector2(960, 1240));
        var chest = Place("Chest", window, new Vector2(0.5f, 1), new Vector2(0, -300), new Vector2(260, 260));
        popUp.chestController = chest.GameObject.AddComponent<ThumbnailUIController>();
        popUp.chestController.thumbnailImage = Sprite(chest, Art("icons", "chest"));
        var card = Engine.Current.Resources.Load<GameObject>(StorePopUps.ProductItem)?.GetComponent<ProductUIController>();
        popUp.productResultCard = card;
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

    private static RewardContentUIController Panel(RectTransform window, string name, ProductUIController? card, int maxElements, bool twoLines)
    {
        var rect = Place(name, window, new Vector2(0.5f, 1), new Vector2(0, -720), new Vector2(900, 560));
        var content = rect.GameObject.AddComponent<RewardContentUIController>();
        content.productResultCard = card;
        content.maxElements = maxElements;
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
        row.ChildForceExpandWidth = false;
        row.ChildControlHeight = false;
        row.ChildControlWidth = false;
        row.Spacing = 10;
        return line;
    }

    private static GameObject BuildDoubleReward()
    {
        var (popUp, window) = Frame<DoubleRewardUIPopUpController>("DoubleRewardPopUp", PopUpType.DoubleReward,
            HudScreen.TextOr("TITLETEXT_POPUP_DOUBLE_REWARD", "Double it!"), new Vector2(860, 820));
        Sprite(Place("Coin", window, new Vector2(0.5f, 1), new Vector2(0, -260), new Vector2(160, 160)), Art("icons", "coin"));
        Label(Place("Text", window, new Vector2(0.5f, 1), new Vector2(0, -420), new Vector2(740, 120)), "Text",
            HudScreen.TextOr("LABELTEXT_POPUP_DOUBLE_REWARD", "Watch a video to double your coins."), 46, Ink);
        GameplayPopUps.VideoButton(window, HudScreen.TextOr("BUTTONTEXT_VIDEO_DOUBLE", "Double the coins"), new Vector2(0, 290), new Vector2(640, 130))
            .Bind(popUp, static t => t.ShowVideo());
        Button(window, "Decline", HudScreen.TextOr("BUTTONTEXT_NO_THANKS", "No, thanks"), "red", new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(400, 130))
            .Bind(popUp, static t => t.DirectClose());
        return popUp.GameObject;
    }
}
