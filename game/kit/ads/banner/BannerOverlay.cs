using System.Collections;
using System.Numerics;
using Platform.Ads;
using Platform.Core;
using Platform.UI;

namespace Ravelo.AdNetworks;

/// <summary>
/// A translucent black strip of the banner's height along the banner's screen edge, behind the banner. It is
/// built once the ad-network manager is up; the game's safe-area layout reads <see cref="BannerHeight"/> to keep
/// the strip free. Main thread only.
/// </summary>
public sealed class BannerOverlay : SingletonMono<BannerOverlay>
{
    private const int SortingOrder = 125;

    private GameObject? _panel;
    private int _position;

    /// <summary>
    /// Height in screen pixels of the strip the banner keeps for itself: the network's banner height (known before
    /// the overlay exists) while the banner is wanted on screen, none while it is not (ads off, banner hidden), so
    /// the screens then use the whole height.
    /// </summary>
    public static float BannerHeight => IsBannerWanted ? BannerHeightRaw : 0f;

    /// <summary>Ads are on and the banner unit has been asked to show (it may still be loading).</summary>
    public static bool IsBannerWanted => AdNetworksManager.instance?.banner?.IsWanted == true && AdsUtils.AdsEnabled;

    public static float BannerHeightRaw => AdNetwork.Current.BannerHeightPixels;

    /// <summary>The strip's canvas object, once built.</summary>
    public GameObject? Panel => _panel;

    internal override void OnCreateSingleton()
    {
        GameObject.Name = "[_] BannerOverlay";
        StartCoroutine(BuildWhenReady());
    }

    /// <summary>The unit's switch: makes the overlay when missing and remembers the banner's position.</summary>
    public static void SetOverlay(bool isShow, int position)
    {
        var overlay = instance;
        if (overlay == null)
            return;
        overlay._position = position;
        overlay.SetState(isShow);
    }

    /// <summary>The banner came or went: the screens of the scene fit their safe areas to it again.</summary>
    public static void OnBannerWantedChanged() => global::SafeAreaAdjust.TriggerOthers(true);

    public void SetState(bool isShow)
    {
        if (_panel != null)
            _panel.SetActive(isShow);
    }

    private IEnumerator BuildWhenReady()
    {
        yield return null;
        yield return null;
        while (!AdNetworksManager.Initialized)
            yield return null;
        Build();
    }

    private void Build()
    {
        _panel = new GameObject("BannerOverlayCanvas") { Layer = "UI" };
        _panel.Transform.SetParent(Transform, false);
        var canvas = _panel.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        canvas.OverrideSorting = true;
        var scaler = _panel.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ConstantPixelSize;
        scaler.ScaleFactor = 1f;
        bool bottom = _position is 6 or 7 or 8;
        float edge = bottom ? 0f : 1f;
        var rect = RectTransform.Create("ImageBannerOverlay", canvas.RectTransform);
        rect.AnchorMin = new Vector2(0, edge);
        rect.AnchorMax = new Vector2(1, edge);
        rect.Pivot = new Vector2(0.5f, edge);
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = new Vector2(0, BannerHeightRaw);
        rect.AnchoredPosition = Vector2.Zero;
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = new Color(0, 0, 0, 0.7f);
        image.RaycastTarget = false;
        // Active from the moment it is built, whatever was asked before; never over a game without ads.
        _panel.SetActive(AdsUtils.AdsEnabled);
    }
}
