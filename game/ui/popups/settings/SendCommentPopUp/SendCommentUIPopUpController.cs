using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>The comment after a low rating: the text typed into its field and the stars go to the analytics layer;
/// once sent, the rating reward is granted when the popup disappears. Closing without sending grants nothing.</summary>
public class SendCommentUIPopUpController : UIPopUpController
{
    public const string rewardId = RateAppUIPopUpController.rewardId;

    public Platform.UI.InputField? inputField;
    public int _stars;
    public string _comment = "";
    public bool rated;

    public override void setData(object? data)
    {
        if (data is int stars)
            _stars = stars;
    }

    public override void ShowActions()
    {
        Singleton<SoundManagerImpl>.instance?.PlayUIAppearSound();
        base.ShowActions();
        if (inputField != null)
        {
            var field = inputField;
            field.OnEndEdit.AddListener(_ => SetCommentText(field));
        }
    }

    public void SetCommentText(Platform.UI.InputField? input) => SetCommentText(input?.Text);

    public void SetCommentText(string? text)
    {
        if (!string.IsNullOrEmpty(text))
            _comment = text;
    }

    public void SendEmail()
    {
        // The edit may still be open (Send pressed while typing): what the field holds is the comment.
        SetCommentText(inputField);
        RateAppUIPopUpController.TrackRateApp(_comment, _stars);
        PlayerManager.instance?.SetCurrentPlayerAskedForRate(false);
        rated = true;
        Close(false);
    }

    public void ClosePopUp() => Close(false);

    protected override void changeVisibility(bool visible)
    {
        base.changeVisibility(visible);
        if (!visible && rated)
        {
            rated = false;
            RateAppUIPopUpController.GrantRateReward();
        }
    }

    public override void Close(bool clearQueue)
    {
        Singleton<SoundManagerImpl>.instance?.PlayCloseSound();
        base.Close(clearQueue);
    }
}
