using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>
/// A banner of the won level's closing moments, over the board: no buttons and no back key; the next popup of
/// the win sequence replaces it. Its text is localised when it shows. The level's input stays off under it.
/// </summary>
public abstract class WinBannerUIPopUpController : UIPopUpController
{
    public Platform.UI.Text? messageText;

    /// <summary>The localisation key of the banner's text.</summary>
    public abstract string MessageKey { get; }

    /// <summary>The text shown when the key has no localised text.</summary>
    public abstract string FallbackText { get; }

    public override void setData(object? data) { }

    protected override void InitControllers()
    {
        base.InitControllers();
        if (messageText != null)
            messageText.Value = HudScreen.TextOr(MessageKey, FallbackText);
    }

    public override void ShowActions()
    {
        base.ShowActions();
        Korv.GameStateContextExtension.ChangeInputState(Contexts.sharedInstance.gameState, false);
    }
}

/// <summary>
/// The "you did it" banner: the level's goals are met. The party-time banner replaces it at once, so it holds
/// on for <see cref="holdTime"/> seconds of game time above the party-time banner before it goes; replaced by
/// any other popup, it goes at once.
/// </summary>
public class YouDidItUIPopUpController : WinBannerUIPopUpController
{
    public const string MESSAGE_KEY = "LABELTEXT_POPUP_YOUDIDIT";

    public float holdTime = 1.2f;

    private float _holdLeft;
    private bool _hidePending;

    public override string MessageKey => MESSAGE_KEY;
    public override string FallbackText => "You did it!";

    /// <summary>True while the banner stays on screen after it was hidden.</summary>
    public bool IsHolding => _hidePending;

    public override void ShowActions()
    {
        _holdLeft = holdTime;
        _hidePending = false;
        base.ShowActions();
    }

    public override void HideActions()
    {
        if (_holdLeft > 0)
            _hidePending = true;
        else
            base.HideActions();
    }

    protected override void Update()
    {
        base.Update();
        if (_holdLeft <= 0)
            return;
        _holdLeft -= Time.DeltaTime;
        // Only the party-time banner leaves room for it; any other popup in its place sends it away at once.
        var queue = PopUpManagerImpl.Current?.Queue;
        if (_hidePending && (queue is not { Count: > 0 } || queue[^1] is not PartyTimeUIPopUpController))
            _holdLeft = 0;
        if (_holdLeft <= 0 && _hidePending)
        {
            _hidePending = false;
            if (!IsShowed)
                base.HideActions();
        }
    }
}

/// <summary>The party-time banner, over the bonus shots of the moves left.</summary>
public class PartyTimeUIPopUpController : WinBannerUIPopUpController
{
    public const string MESSAGE_KEY = "LABELTEXT_POPUP_PARTYTIME";

    public override string MessageKey => MESSAGE_KEY;
    public override string FallbackText => "Party time!";
}
