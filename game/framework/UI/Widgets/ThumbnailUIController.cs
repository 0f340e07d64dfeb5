/*
 * Shows at once whatever sprite the provider returns for the data, then replaces it when a
 * download with the same id finishes. SetData only stores the data, so call Refresh afterwards to
 * change the picture.
 */
using Platform.Drawing;
using Platform.UI;
using Vantor.Korv;

namespace Vantor.Common.UI;

/// <summary>An image that shows a thumbnail through the sprite provider and swaps in the remote picture once
/// its download has finished.</summary>
public class ThumbnailUIController : UIController
{
    public ThumbnailData? data;
    public Image? thumbnailImage;

    public virtual void SetData(ThumbnailData? data) => this.data = data;

    protected override void InitControllers() => Refresh();

    public override void Refresh()
    {
        // Null data leaves the sprite shown so far in place.
        if (data == null)
            return;
        var sprite = Vantor.Singleton<SpriteProviderImpl>.instance?.GetThumbnail(data);
        if (thumbnailImage != null && sprite != null)
            thumbnailImage.OverrideSprite = sprite;
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<string, Sprite>(h => SpriteProviderImpl.OnSpriteDownloadSuccess += h, h => SpriteProviderImpl.OnSpriteDownloadSuccess -= h, HandleSpriteDownloaded);
    }

    private void HandleSpriteDownloaded(string thumbId, Sprite sprite)
    {
        // The event is static and reports downloads by id, so the comparison keeps other
        // thumbnails' pictures out.
        if (thumbnailImage != null && sprite != null && data != null && !string.IsNullOrEmpty(data.id) && data.id == thumbId)
            thumbnailImage.OverrideSprite = sprite;
    }
}
