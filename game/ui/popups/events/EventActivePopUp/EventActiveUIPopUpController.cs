/*
 * Fills the announcement from a GameEventData and keeps its countdown current while the popup
 * listens to a player timer. setData must run before InitControllers, which leaves the widgets
 * untouched without data. Closing ends the current phase and then calls AfterClose; that hook,
 * ShowBanner and TimerCallbacks are virtual, so a subclass can change the banner, the timer source
 * and what follows.
 */
using Platform.UI;
using Vantor.Korv;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>The announcement of the running live event (kind NewEventActive): its name, description, banner
/// and the time to its end. Closing it finishes the menu phase that opened it and opens the event's screen.</summary>
public class EventActiveUIPopUpController : UIPopUpController
{
    public Text? tittleText;
    public Text? descriptionText;
    public TimerUIController? enventTimer;
    public ThumbnailUIController? banner;
    protected GameEventData? _data;

    public GameEventData? Data => _data;

    /// <summary>
    /// Data of another type becomes null and replaces any earlier event.
    /// </summary>
    public override void setData(object? data) => _data = data as GameEventData;

    protected override void InitControllers()
    {
        base.InitControllers();
        if (_data is null)
            return;
        // An empty description leaves the label's present text in place, whereas the title below
        // is overwritten in either case.
        if (descriptionText != null && !string.IsNullOrEmpty(_data.textData.description))
            descriptionText.Value = EventTexts.Text(_data.textData.description);
        enventTimer?.Init(true);
        if (tittleText != null)
            tittleText.Value = EventTexts.Text(_data.textData.gameName);
        ShowBanner();
    }

    protected virtual void ShowBanner() => EventTexts.Show(banner, _data?.imageData.activeBannerThumbnailId);

    protected override void BindEvents()
    {
        base.BindEvents();
        // Read once, so that the handler is removed from the same list it was added to.
        var list = TimerCallbacks;
        Listen<PlayerData, string, TimeSpan>(h => list.Add(h), h => list.Remove(h), TimerChange);
    }

    protected virtual List<Action<PlayerData, string, TimeSpan>> TimerCallbacks => PlayerEventsChecker.OnPlayerActiveEventTimerChange;

    private void TimerChange(PlayerData player, string eventId, TimeSpan timeLeft)
    {
        // The callback carries an event id, so ticks for other events are ignored.
        if (!string.IsNullOrEmpty(eventId) && _data is not null && eventId == _data.id)
            EventTexts.Show(enventTimer, timeLeft);
    }

    /// <summary>The popup's buttons.</summary>
    public void ClosePopUp() => Close(false);

    public override void CloseActions()
    {
        base.CloseActions();
        PhaseFlow.FinishCurrentPhase(Contexts.sharedInstance.gameState);
        AfterClose();
    }

    protected virtual void AfterClose()
    {
        if (_data is not null)
            EventTexts.Menu?.ShowEventPopUp(_data);
    }
}
