using Platform.UI;
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>A friend row: the name and the picture; a press toggles its selection.</summary>
public class UIFBFriendController : UIController
{
    public Text? nameText;
    public UIFBPictureController? picture;
    protected FBUser? _friend;

    public FBUser? Friend { get => _friend; set => _friend = value; }

    public bool IsSelected { get; set; }

    protected override void InitControllers()
    {
        base.InitControllers();
        picture?.Init(false);
        Refresh();
    }

    public override void Refresh()
    {
        if (_friend is null)
            return;
        if (nameText is not null)
            nameText.Value = _friend.name ?? "";
        picture?.SetUser(_friend);
        picture?.Refresh();
    }

    public void Select()
    {
        IsSelected = !IsSelected;
        Refresh();
    }
}

/// <summary>A received app request: a friend row of its sender.</summary>
public class UIFBRequestController : UIFBFriendController
{
    private FBRequest? _request;

    public FBRequest? Request { get => _request; set => _request = value; }
}
