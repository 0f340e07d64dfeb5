using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// Asks for a rating with star buttons: fewer than <see cref="minStarsAllowed"/> stars lead to the comment popup,
/// more to the store page of the game and the rating reward. Cancel stops the menu from asking again; Later
/// leaves it free to ask. Main thread only.
/// </summary>
public class RateAppUIPopUpController : UIPopUpController
{
    public const string rewardId = "pr_rateApp";
    public const string AndroidRatingURI = "https://play.google.com/store/apps/details?id={0}";
    public const string iOSRatingURI = "https://apps.apple.com/app/id{0}";
    public const int minStarsAllowed = 4;
    public const string ApplicationIdentifier = "com.hexkitchen.game";

    public List<Platform.Core.GameObject> startButtons = new();
    public string iOSAppID = "";
    public string url = "";

    public override void setData(object? data) { }

    public override void ShowActions()
    {
        Singleton<SoundManagerImpl>.instance?.PlayUIAppearSound();
        base.ShowActions();
        url = AndroidRatingURI.Replace("{0}", ApplicationIdentifier, StringComparison.Ordinal);
    }

    public virtual void Rate(int stars)
    {
        ActivateStars(stars);
        if (stars < minStarsAllowed)
            SendEmail(stars);
        else
            GoToStore(stars);
    }

    // The star buttons: one method each, as a button calls a method without arguments.
    public void Rate1() => Rate(1);
    public void Rate2() => Rate(2);
    public void Rate3() => Rate(3);
    public void Rate4() => Rate(4);
    public void Rate5() => Rate(5);

    public void ActivateStars(int amount)
    {
        if (startButtons.Count < amount)
            return;
        for (int i = 0; i < amount; i++)
            startButtons[i].SetActive(true);
    }

    /// <summary>The comment popup in this one's place. It leaves the popups under this one open (the rating may be
    /// asked over a screen such as an event's): clearing the queue would close them behind the player's back.</summary>
    public void SendEmail(int stars)
    {
        SendCommentPopUpLayout.Row.Show(stars, true, false, false);
        Close(false);
    }

    public void GoToStore(int stars)
    {
        TrackRateApp("No comment", stars);
        if (string.IsNullOrEmpty(url))
            Debug.LogWarning("Unable to open URL, invalid OS");
        else
            PopUpServices.OpenUrl(url);
        PlayerManager.instance?.SetCurrentPlayerAskedForRate(false);
        GrantRateReward();
        Close(false);
    }

    public void Cancel()
    {
        PlayerManager.instance?.SetCurrentPlayerAskedForRate(true);
        Close(false);
    }

    public void Later() => Close(false);

    public override void Close(bool clearQueue)
    {
        Singleton<SoundManagerImpl>.instance?.PlayCloseSound();
        base.Close(clearQueue);
    }

    /// <summary>The rating goes to the analytics layer.</summary>
    public static void TrackRateApp(string comment, int stars) => Taliq.AnalyticsManager.instance?.TrackRateApp(comment, stars);

    /// <summary>The rating reward: granted and shown; nothing when the game has no such product.</summary>
    public static void GrantRateReward()
    {
        if (Singleton<Taliq.DataManagerImpl>.instance?.GetProductData(rewardId) is not { } product)
            return;
        if (Singleton<Taliq.DataManagerImpl>.instance?.GetProductRewardData(rewardId) is { } reward)
            Singleton<RewardManagerImpl>.instance?.ApplyReward(reward, true);
        RewardPopUpLayout.Row.Show(new MetaRewardResultData(product), false, false, true);
    }
}
