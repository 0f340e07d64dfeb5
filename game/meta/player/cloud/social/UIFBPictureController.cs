using Platform.Drawing;
using Platform.UI;
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>A user's picture; shows the cached picture sprite when one has been loaded.</summary>
public class UIFBPictureController : UIController
{
    public Image? picture;
    private FBUser? _user;
    private Sprite? _userSprite;

    public void SetUser(FBUser? user) => _user = user;

    /// <summary>Caches a loaded picture of the user (nothing in this build loads one).</summary>
    public void SetUserSprite(Sprite? sprite) => _userSprite = sprite;

    public override void Refresh()
    {
        if (_user is not null && picture is not null && _userSprite is not null)
            picture.OverrideSprite = _userSprite;
    }
}
