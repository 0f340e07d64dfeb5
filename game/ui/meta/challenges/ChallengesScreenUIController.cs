/*
 * Switches the challenges tab between its sub-screens, with activeScreen recording which one is
 * up. The rows raise static events that lead here; the handler sets activeScreen, HideActiveScreen
 * clears what the newcomer replaces, and the new screen is initialised and shown. A live event
 * differs: it opens as a popup, so the list comes back only when that popup reports that it was
 * hidden or closed.
 */
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>
/// The challenges tab: the list of challenges (the daily challenge, the running, three-star and coming live
/// events), the daily-challenge screen, the three-star event's screen, or a live event's own screen opened over it.
/// </summary>
public class ChallengesScreenUIController : UIScreenController
{
    public DailyChallengeScreenUIController? dailyChallengeScreenController;
    public ChallengesListScreenUIController? challengesListScreenController;
    public ThreeStarsScreenUIController? threeStarsScreenUiController;
    public ChallengeScreen activeScreen = ChallengeScreen.ChallengeList;
    private bool _isActive;

    public bool IsActive => _isActive;

    public override void Show()
    {
        base.Show();
        _isActive = true;
        ShowChallengeListScreen();
    }

    public override void Hide()
    {
        base.Hide();
        HideActiveScreen();
    }

    /// <summary>
    /// Passing true returns the tab to the list, whichever sub-screen was up; passing false changes
    /// only the flag and hides nothing.
    /// </summary>
    public void SetActive(bool active)
    {
        _isActive = active;
        if (active)
            ShowChallengeListScreen();
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        ShowChallengeListScreen();
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        // The rows are destroyed and rebuilt with the list, so the screen listens to their static
        // events instead of to single rows. Listen gets both the add and the remove, so each
        // subscription can be undone.
        Listen(h => ChallengeUIController.OnChallengePlay += h, h => ChallengeUIController.OnChallengePlay -= h, ShowChallengeScreen);
        Listen<GameEventData>(h => EventActiveUIController.OnEventPlay += h, h => EventActiveUIController.OnEventPlay -= h, OpenEventPopUp);
        Listen<PlayerThreeStarsEventData>(h => EventStarsUIController.OnStartEventPlay += h, h => EventStarsUIController.OnStartEventPlay -= h, _ => ShowThreeStarsScreen());
        // If one popup raises both events, the first brings the list back and sets activeScreen to
        // ChallengeList, so the second does nothing.
        Listen<UIPopUpController>(h => UIPopUpController.OnHidden += h, h => UIPopUpController.OnHidden -= h, HandlePopUpGone);
        Listen<UIPopUpController>(h => UIPopUpController.OnClosed += h, h => UIPopUpController.OnClosed -= h, HandlePopUpGone);
    }

    /// <summary>An event's screen gone by any way (its Back, another tab, a popup that emptied the queue): the
    /// list it covered comes back, else the tab would show only its title.</summary>
    private void HandlePopUpGone(UIPopUpController popUp)
    {
        // The activeScreen test ignores an event popup that closes after another sub-screen took
        // over, and the hierarchy test avoids rebuilding the list while the tab is out of sight;
        // Show rebuilds it anyway.
        if (popUp.popUpType == PopUpType.EventPopup && activeScreen == ChallengeScreen.Event && GameObject.ActiveInHierarchy)
            ShowChallengeListScreen();
    }

    public void ShowChallengeListScreen() => ShowSubScreen(challengesListScreenController, ChallengeScreen.ChallengeList);

    public void ShowChallengeScreen() => ShowSubScreen(dailyChallengeScreenController, ChallengeScreen.DailyChallenge);

    public void ShowThreeStarsScreen() => ShowSubScreen(threeStarsScreenUiController, ChallengeScreen.ThreeStars);

    /// <summary>
    /// Shows one sub-screen in place of the others. A missing screen returns before anything
    /// changes, so the current one stays up and activeScreen still names it.
    /// </summary>
    private void ShowSubScreen(UIScreenController? screen, ChallengeScreen kind)
    {
        if (screen == null)
            return;
        // Must be set before HideActiveScreen, which reads it as the screen about to come, not the
        // one leaving. The newcomer is hidden too, then initialised afresh and shown.
        activeScreen = kind;
        HideActiveScreen();
        screen.Init(true);
        screen.Show();
    }

    public void OpenEventPopUp(GameEventData eventData)
    {
        // Set first so that HideActiveScreen takes the Event case and hides all three sub-screens,
        // and so that HandlePopUpGone later knows the list has to return.
        activeScreen = ChallengeScreen.Event;
        HideActiveScreen();
        EventPopUpLayout.Row.Show(eventData, false, false, true);
    }

    public void OpenDirectEvent(GameEventData eventData) => OpenEventPopUp(eventData);

    public void OpenDirectStartEvent() => ShowThreeStarsScreen();

    public override void Refresh()
    {
        base.Refresh();
        // Event has no case: its screen is a popup, and the sub-screens under it are hidden.
        switch (activeScreen)
        {
            case ChallengeScreen.ChallengeList: challengesListScreenController?.Refresh(); break;
            case ChallengeScreen.DailyChallenge: dailyChallengeScreenController?.Refresh(); break;
            case ChallengeScreen.ThreeStars: threeStarsScreenUiController?.Refresh(); break;
        }
    }

    /// <summary>Hides the sub-screens that the one about to be shown replaces.</summary>
    private void HideActiveScreen()
    {
        // Picks by the screen about to be shown. Play on the daily row, for example, arrives as
        // DailyChallenge and hides the daily screen and the list, leaving the three-star screen
        // untouched; ChallengeList and Event hide all three.
        switch (activeScreen)
        {
            case ChallengeScreen.ChallengeList:
            case ChallengeScreen.Event:
                challengesListScreenController?.Hide();
                threeStarsScreenUiController?.Hide();
                dailyChallengeScreenController?.Hide();
                break;
            case ChallengeScreen.DailyChallenge:
                dailyChallengeScreenController?.Hide();
                challengesListScreenController?.Hide();
                break;
            case ChallengeScreen.ThreeStars:
                threeStarsScreenUiController?.Hide();
                challengesListScreenController?.Hide();
                break;
        }
    }
}
