/*
 * Turns the player's daily-challenge record and the two event managers' data into rows copied from
 * templates under content. Show runs the whole build: old rows go first, then each Instantiate
 * method adds its own kind, and the order of those calls is the order of the rows. A row that
 * needs data gets it before Init. Refresh is not overridden here, so a newly started or ended
 * event changes the set of rows at the next Show.
 */
using Platform.Core;
using Platform.UI;
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>The challenges tab's list, rebuilt at every showing: the daily challenge's row (or the notice of the
/// level that unlocks it), one row per running live event, the three-star event's row (or its placeholder while
/// the player cannot play it), and one row per coming live event.</summary>
public class ChallengesListScreenUIController : UIScreenController
{
    public const string UnlockLevel = "20";

    public ChallengeUIController? challengeTemplate;
    public GameObject? challengeLockedObject;
    public Text? challengeLockedText;
    public EventActiveUIController? eventTemplate;
    public EventIsCommingUIController? eventIsCommingTemplate;
    public EventStarsUIController? eventStarsTemplate;
    public EventThreeStarsEmptyUIController? eventThreeStarsEmpty;
    /// <summary>The rows' parent; its first child is fixed and stays.</summary>
    public RectTransform? content;

    public override void Show()
    {
        base.Show();
        CleanContent();
        InstantiateChallenges();
        InstantiateActiveEvents();
        InstantiateStarEvent();
        InstantiateNextEvents();
    }

    public void CleanContent()
    {
        // With fewer than two children there is at most the fixed first one, so nothing can be
        // removed.
        if (content == null || content.Transform.ChildCount < 2)
            return;
        // ToList takes a snapshot, because destroying a child changes the collection being walked.
        // The immediate destroy also clears the old rows before Show adds the new ones.
        foreach (var child in content.Transform.Children.Skip(1).ToList())
            EngineObject.DestroyImmediate(child.GameObject);
    }

    /// <summary>
    /// Copies a template into content and activates the copy, since a template may be kept
    /// inactive, as the daily challenge's is. Gives null when the template or content is missing.
    /// </summary>
    private T? Row<T>(T? template) where T : UIController
    {
        if (template == null || content == null)
            return null;
        var row = EngineObject.Instantiate(template, content.Transform);
        row.GameObject.SetActive(true);
        return row;
    }

    /// <summary>The daily challenge's row for a player who has a challenge; the unlock notice for everyone else.</summary>
    public void InstantiateChallenges()
    {
        if (challengeTemplate == null)
            return;
        // An empty config id counts as having no challenge, just like a missing player or record.
        if (PlayerManager.instance?.GetCurrentPlayerData()?.dailyChallenge is { currentDailyChallengeConfigId.Length: > 0 } record)
        {
            challengeLockedObject?.SetActive(false);
            var row = Row(challengeTemplate)!;
            /// <summary>
            /// SetData has to come before Init: ChallengeUIController builds its chests and starts
            /// its one-second refresh from the config, and skips both while it is null.
            /// </summary>
            row.SetData(Singleton<DailyChallengeManagerImpl>.instance?.GetDailyChallengeConfigDataById(record.currentDailyChallengeConfigId));
            row.Init(false);
            return;
        }
        challengeLockedObject?.SetActive(true);
        if (challengeLockedText != null)
            challengeLockedText.Value = Singleton<LocalizationManagerImpl>.instance?.GetFormatedTextKey("LABELTEXT_UNLOCK_AT", UnlockLevel)
                ?? "Unlocks at level " + UnlockLevel;
    }

    private static RemoteEventManagerImpl? Events => Singleton<RemoteEventManagerImpl>.instance;

    public void InstantiateActiveEvents()
    {
        if (eventTemplate == null || Events is not { } events || !events.IsEventsEnable())
            return;
        foreach (var gameEvent in events.GetActiveEvents() ?? new())
        {
            // An event whose end date cannot be read gets no row, nor does one that ends exactly
            // now.
            if (!RemoteEventManagerImpl.TryReadDate(gameEvent.endDate, out var end) || end <= WallClock.UtcNow)
                continue;
            var row = Row(eventTemplate)!;
            row._eventData = gameEvent;
            row.Init(false);
        }
    }

    public void InstantiateStarEvent()
    {
        var stars = Singleton<ThreeStarsEventManagerImpl>.instance;
        if (eventStarsTemplate == null || stars is null || !stars.IsEventsEnable())
            return;
        // A -1 in either timestamp is treated like a missing record: the placeholder is shown, as
        // it is below the minimum level.
        if (stars.IsEventMinLevel() && stars.GetActiveThreesStarsEvent() is { startTimeStamp: not -1, endTimeStamp: not -1 } record)
        {
            /// <summary>
            /// The end is compared in UTC ticks. A record past its end gives neither a row nor the
            /// placeholder, because the return below is reached either way.
            /// </summary>
            if (WallClock.UtcNow.Ticks < record.endTimeStamp)
            {
                var row = Row(eventStarsTemplate)!;
                row._eventData = record;
                row.Init(false);
            }
            return;
        }
        SpawnEmptyEventUi();
    }

    private void SpawnEmptyEventUi() => Row(eventThreeStarsEmpty)?.Init(false);

    public void InstantiateNextEvents()
    {
        if (Events is not { } events || !events.IsEventsEnable())
            return;
        foreach (var entry in events.GetCommingEvent())
        {
            // A missing template or content would give null for the later entries too, so the
            // first null ends the loop.
            if (Row(eventIsCommingTemplate) is not { } row)
                return;
            row._eventId = entry.id ?? "";
            row.Init(false);
        }
    }
}
