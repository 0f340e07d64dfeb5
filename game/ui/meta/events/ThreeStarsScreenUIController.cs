/*
 * Rebuilds its level lists whenever the screen is shown and again when friends' data arrives, and
 * hides itself when either list reports a claim. InitializeEventsLevelsList is the rebuild step
 * shared by Show, HandleFriendsLoaded and ResetScroll. A blackboard flag links ConnectFacebook and
 * Hide: the first sets it before opening the login popup, the second clears it.
 */
using Platform.Core;
using Platform.UI;
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>
/// The three-star event's screen inside the events tab: the offline list of the player's levels to improve with
/// its chest, and the friends' list with its chest while the player is logged in to the social service (never,
/// in this build). Claiming a chest goes home; Back goes to the events list.
/// </summary>
public class ThreeStarsScreenUIController : UIScreenController
{
    public ThreeStarsEventOfflineListUIController? offlineLstController;
    public ThreeStarsEventOnlineListUIController? onlineListController;
    public GameObject? facebookContent;
    public GameObject? scroll;

    public override void Show()
    {
        base.Show();
        InitializeEventsLevelsList();
        // The viewed mark is stored under the record's id plus a suffix, so an event with a new id
        // starts unmarked; without an active record nothing is written.
        if (Singleton<ThreeStarsEventManagerImpl>.instance?.GetActiveThreesStarsEvent() is { } record)
            Engine.Current.Preferences.SetInt(record.id + EventStarsUIController.VIEWED_SUFFIX, 1);
    }

    public void InitializeEventsLevelsList()
    {
        // Init removes the old rows and resets the tally before adding new rows, so calling this
        // repeatedly does not duplicate them.
        offlineLstController?.Init(true);
        if (onlineListController != null)
        {
            bool loggedIn = Singleton<FacebookManager>.instance?.IsLoggedIn() ?? false;
            onlineListController.GameObject.SetActive(loggedIn);
            if (loggedIn)
                onlineListController.Init(true);
        }
        facebookContent?.SetActive(false);
    }

    public override void Hide()
    {
        base.Hide();
        if (Singleton<BlackboardImpl>.instance is { } blackboard)
            blackboard.transientData.meta.logFacebookOnEvent = false;
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen(h => PlayerManagerImpl.OnThreeStarsEventFriendsLoaded += h, h => PlayerManagerImpl.OnThreeStarsEventFriendsLoaded -= h, HandleFriendsLoaded);
        Listen(h => ThreeStarsEventOfflineListUIController.OnOfflineWeeklyEventClaimed += h,
            h => ThreeStarsEventOfflineListUIController.OnOfflineWeeklyEventClaimed -= h, HandleClaimed);
        Listen(h => ThreeStarsEventOnlineListUIController.OnOnlineWeeklyEventClaimed += h,
            h => ThreeStarsEventOnlineListUIController.OnOnlineWeeklyEventClaimed -= h, HandleClaimed);
    }

    private void HandleFriendsLoaded()
    {
        InitializeEventsLevelsList();
        StartCoroutine(ResetScroll());
    }

    /// <summary>
    /// Switches the scroll object off at the end of one frame and on at the end of the next, then
    /// rebuilds the lists once it is active. Without a scroll object it stops at once, and the
    /// rebuild already done by HandleFriendsLoaded stands.
    /// </summary>
    private System.Collections.IEnumerator ResetScroll()
    {
        if (scroll == null)
            yield break;
        yield return WaitForEndOfFrame.Instance;
        scroll.SetActive(false);
        yield return WaitForEndOfFrame.Instance;
        scroll.SetActive(true);
        InitializeEventsLevelsList();
    }

    private void HandleClaimed()
    {
        Hide();
        EventTexts.Menu?.ShowHomePanel();
    }

    public void BackButton()
    {
        Hide();
        EventTexts.Menu?.ActiveChallengePanel();
    }

    public void ConnectFacebook()
    {
        if (Singleton<BlackboardImpl>.instance is { } blackboard)
            blackboard.transientData.meta.logFacebookOnEvent = true;
        LoginPopUpLayout.Row.Show(forceInit: true);
    }
}
