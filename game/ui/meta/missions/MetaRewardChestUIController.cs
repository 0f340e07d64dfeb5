using Platform.Core;
using Vantor.Korv;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// A reward chest drawn from its five pictures: the whole chest, and its lid and base closed and open. Each
/// picture the layout has a place for gets the record's picture of the same name; a picture the sprite provider
/// cannot find is drawn from its name. The chest shows closed until <see cref="SetOpen"/> opens it; a chest
/// without its halves shows its whole picture. Main thread only.
/// </summary>
public class MetaRewardChestUIController : UIController
{
    /// <summary>The atlas whose art draws a chest picture the sprite provider does not have.</summary>
    public const string FallbackAtlas = "Game";

    public MetaRewardChestData? _data;
    public ThumbnailUIController? thumbnail;
    public ThumbnailUIController? closeTopThumbnail;
    public ThumbnailUIController? closeBottomThumbnail;
    public ThumbnailUIController? openTopThumbnail;
    public ThumbnailUIController? openBottomThumbnail;
    protected bool _open;

    public MetaRewardChestData? Data => _data;
    public bool IsOpen => _open;

    public void SetData(MetaRewardChestData? data) => _data = data;

    protected override void InitControllers()
    {
        base.InitControllers();
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        if (_data is null)
            return;
        Show(thumbnail, _data.thumbnail);
        Show(closeTopThumbnail, _data.closeTopThumbnail);
        Show(closeBottomThumbnail, _data.closeBottomThumbnail);
        Show(openTopThumbnail, _data.openTopThumbnail);
        Show(openBottomThumbnail, _data.openBottomThumbnail);
        ShowState();
    }

    /// <summary>Opens or closes the chest: the open lid and base take the closed ones' place.</summary>
    public void SetOpen(bool open)
    {
        _open = open;
        ShowState();
    }

    private bool HasHalves => _data is { closeTopThumbnail.id.Length: > 0, closeBottomThumbnail.id.Length: > 0 };

    private void ShowState()
    {
        bool halves = HasHalves;
        bool openHalves = halves && _open && _data is { openTopThumbnail.id.Length: > 0, openBottomThumbnail.id.Length: > 0 };
        thumbnail?.GameObject.SetActive(!halves);
        closeTopThumbnail?.GameObject.SetActive(halves && !openHalves);
        closeBottomThumbnail?.GameObject.SetActive(halves && !openHalves);
        openTopThumbnail?.GameObject.SetActive(openHalves);
        openBottomThumbnail?.GameObject.SetActive(openHalves);
    }

    private static void Show(ThumbnailUIController? widget, ThumbnailData? picture)
    {
        if (widget == null)
            return;
        widget.SetData(picture);
        if (widget.thumbnailImage != null)
        {
            widget.thumbnailImage.OverrideSprite = null;
            if (picture is { id.Length: > 0 })
                widget.thumbnailImage.Sprite = UiKit.Art(picture.atlas?.id is { Length: > 0 } atlas ? atlas : FallbackAtlas, picture.id);
        }
        widget.Init(true);
    }
}
