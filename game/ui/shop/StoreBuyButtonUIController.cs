/*
 * Redraws the face of a buy button once the base class has refreshed it, choosing the layout by
 * the counter's type. The first refresh that finds a price text records its position and size, and
 * each layout is computed from those recorded values, so repeated refreshes or a change of type
 * never add up.
 */
using System.Numerics;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>The buy button of a store entry: a video product reads "Free" beside the play mark, a store price
/// fills the button without the coin.</summary>
public class StoreBuyButtonUIController : BuyButtonUIController
{
    private Platform.Drawing.Sprite? _coinIcon;
    private Vector2? _textPosition;
    private Vector2 _textSize;

    public override void Refresh()
    {
        base.Refresh();
        if (data is null || counterUIController?.counterText is not { } text)
            return;
        var rect = text.RectTransform;
        _textPosition ??= rect.AnchoredPosition;
        if (_textSize == Vector2.Zero)
            _textSize = rect.SizeDelta;
        var icon = counterUIController.counterImage;
        if (icon != null)
            _coinIcon ??= icon.Sprite;
        switch (counterUIController.counterType)
        {
            case UICounterType.Ad:
                text.Value = HudScreen.TextOr("LABELTEXT_FREE", "Free");
                if (icon != null)
                    icon.OverrideSprite = UiKit.Art("icons", "play");
                break;
            case UICounterType.Text:
                icon?.GameObject.SetActive(false);
                // Centres the text and widens it from the recorded size: a width of 200 becomes
                // 320 however often this runs. Returning here skips the reset below.
                rect.AnchoredPosition = new Vector2(0, _textPosition.Value.Y);
                rect.SizeDelta = new Vector2(_textSize.X * 1.6f, _textSize.Y);
                return;
        }
        // Undoes the text-only layout when the same button showed one before.
        icon?.GameObject.SetActive(true);
        rect.AnchoredPosition = _textPosition.Value;
        rect.SizeDelta = _textSize;
    }
}
