/*
 * Offers a rewarded video in exchange for a booster. Show fills in the text and raises the shared
 * flags, and Confirm requests the video and closes the popup without waiting for its result. The
 * ad callback arrives later and, when the reward was earned, GrantReward starts the booster in
 * CoinBoosterHandler and opens the confirmation. BoosterPopupActive falls again in Hide, whereas
 * BoosterPopupSeen stays set.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.UI;
using Ravelo.AdNetworks;
using Vantor.Common.UI;
using static Vantor.Common.UI.UiKit;

namespace Veltrix.Meta;

/// <summary>
/// The offer of a coin booster: its length, and a button that plays a rewarded video; a video watched to its
/// reward starts the booster and shows the confirmation. While it is open the game takes no touches and no
/// interstitial shows. Main thread.
/// </summary>
public sealed class CoinBoosterPopup : LoadableGameobject<CoinBoosterPopup>
{
    public const string DESC = "Boost your earnings\r\nfor {0}";
    public const string Placement = "veltrixMetaBooster";

    public Animator? animator;
    public GameObject? window;
    public Text? description;
    public GameObject? closeGroup;

    public bool IsShowingAds { get; private set; }

    public static bool IsActive => MetaFlags.Current.BoosterPopupActive;

    public static bool IsBeenSeen => MetaFlags.Current.BoosterPopupSeen;

    /// <summary>
    /// Differs from IsActive during closing: Hide clears that flag at once, but the window stays
    /// active until the Hide clip switches it off 0.2 s later.
    /// </summary>
    public bool IsActiveOnScene => window is not null && window.ActiveInHierarchy;

    private static CoinBoosterHandler? Handler => VeltrixMeta.instance?.CoinBoosterHandler;

    public void Show()
    {
        // A failed first request leaves both values at 0 and an empty configuration sets them to
        // -1, so neither opens the popup or touches the flags.
        if (Handler is not { IsReady: true, BoosterDuration: > 0, BoosterPopUpTime: > 0 })
            return;
        SetText();
        MetaFlags.Current.BoosterPopupActive = true;
        MetaFlags.Current.BoosterPopupSeen = true;
        animator?.Play(MetaAnimations.Show);
    }

    public void SetText()
    {
        int duration = Handler?.BoosterDuration ?? 0;
        // Integer division drops leftover seconds: 150 reads "2 minutes". Below one minute the
        // seconds are padded to two digits, so 45 reads "45 seconds" and 5 reads "05 seconds".
        int minutes = duration / 60;
        string inner = minutes >= 1 ? string.Format("{0} minutes", minutes) : string.Format("{0:00} seconds", duration % 60);
        description?.Value = string.Format(DESC, inner);
    }

    public void Hide()
    {
        animator?.Play(MetaAnimations.Hide);
        MetaFlags.Current.BoosterPopupActive = false;
    }

    public void Confirm()
    {
        // The event is sent on the press, before it is known whether a video will play or be
        // watched to its end.
        VeltrixMeta.instance?.SendBoosterAnalyticsEvent();
        ShowRewardedAds();
        Hide();
    }

    public void ShowRewardedAds()
    {
        // Set before the request, so that a callback arriving during the call itself can still
        // clear it last.
        IsShowingAds = true;
        if (AdNetworksManager.instance is not { } ads)
        {
            IsShowingAds = false;
            return;
        }
        ads.ShowRewardedVideo(rewarded =>
        {
            if (rewarded)
                GrantReward();
            IsShowingAds = false;
        }, "", false, Placement, null);
    }

    public static void GrantReward()
    {
        var meta = VeltrixMeta.instance;
        // The booster must exist before the confirmation opens, because its countdown reads the
        // remaining time once at the start and would otherwise stay at 0:00. Without a VeltrixMeta
        // instance neither call happens.
        meta?.CoinBoosterHandler.AddBoosterData();
        meta?.ShowConfirmationPopup();
    }

    internal static GameObject BuildTemplate()
    {
        var root = RectTransform.Create(nameof(CoinBoosterPopup)).Stretch();
        root.GameObject.AddComponent<CanvasGroup>().Alpha = 0;
        var popup = root.GameObject.AddComponent<CoinBoosterPopup>();
        var windowRect = Stretch("Window", root);
        popup.window = windowRect.GameObject;
        Backdrop(windowRect);
        var panel = Place("Panel", windowRect, Centre, Vector2.Zero, new Vector2(860, 820));
        Sprite(Stretch("Frame", panel), "popup_panel", hit: true);
        var ribbon = Place("Ribbon", panel, new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(700, 130));
        Sprite(ribbon, "ribbon_button_red");
        Label(ribbon, "Title", "Coin Booster", 62, Platform.Core.Color.White, bold: true, shadow: true);
        Sprite(Place("Coin", panel, new Vector2(0.5f, 1), new Vector2(0, -290), new Vector2(200, 200)), Art("icons", "coin"));
        popup.description = Label(Place("Description", panel, new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(720, 170)), "Text", "", 50, Ink);
        Button(panel, "Confirm", "Watch video", "green", new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(460, 150)).Bind(popup, static t => t.Confirm());
        var close = CloseButton(panel);
        close.Bind(popup, static t => t.Hide());
        popup.closeGroup = close.GameObject;
        popup.animator = root.GameObject.AddComponent<Animator>();
        popup.animator.Controller = MetaAnimations.Popup;
        popup.window.SetActive(false);
        return root.GameObject;
    }
}
