/*
 * Draws one row of the places list from a data record and reports a click on it through a static
 * event. The record must be given with SetData before the controls are initialised; the set-up
 * then ends in Refresh, which redraws the row from that record and does nothing without one. The
 * completion animation runs apart from this: CheckTransitions compares the completed place id on
 * the shared blackboard with the row's place and starts a coroutine, which finally changes the
 * state held in the record.
 */
using System.Collections;
using System.Globalization;
using Platform.Animation;
using Platform.Core;
using Platform.UI;

namespace Vantor.Taliq.UI;

/// <summary>One place of the places list: its name, flag, recipes done and state (locked with the level that opens
/// it, available, or completed); selecting it asks for the place's recipes.</summary>
public class MetaPlaceUIController : Common.UI.UIController
{
    public sealed record MetaPlaceUIData(PlaceMetaData place, PlayerPlaceData? playerPlace, ContentState placeState)
    {
        /// <summary>
        /// Redeclared with a setter because a positional record property is init-only, and
        /// Transition has to change the state in place.
        /// </summary>
        public ContentState placeState { get; set; } = placeState;
    }

    /// <summary>
    /// Static, so one subscription hears all rows; a listener has to unsubscribe, or the event
    /// keeps it referenced.
    /// </summary>
    public static event Action<PlaceMetaData, PlayerPlaceData?>? OnPlaceSelected;

    public Text? placeName;
    public Text? progressionText;
    public Text? lockedText;
    public Common.UI.ThumbnailUIController? placeImage;
    public string lockedKeyText = "LABELTEXT_PLACE_LOCKED";
    public Animator? animator;
    public string gettingAvailableTrigger = "";
    public string gettingCompleteTrigger = "";
    public float delayToShowTransitions = 2.0f;
    public GameObject? exclamation;
    public GameObject? lockedContent;
    public GameObject? availableContent;
    public GameObject? completedContent;
    protected MetaPlaceUIData? _data;

    public MetaPlaceUIData? Data => _data;

    /// <summary>
    /// Only stores the record; a row already initialised shows it at the next Refresh.
    /// </summary>
    public void SetData(MetaPlaceUIData data) => _data = data;

    protected override void InitControllers()
    {
        base.InitControllers();
        if (_data is not null && placeImage != null)
        {
            placeImage.SetData(_data.place.flagThumbnail);
            placeImage.Init(true);
        }
        // Kept off until Transition enables it, so the animator doesn't drive the row before then.
        if (animator != null)
            animator.Enabled = false;
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        if (_data is null)
            return;
        var place = _data.place;
        bool hasRecord = _data.playerPlace is not null;
        // All three go off first, so at most one state's content is on after the choice below.
        foreach (var content in new[] { lockedContent, availableContent, completedContent })
            content?.SetActive(false);
        // A place without a player record falls through to locked whatever its state.
        // GettingComplete still looks available, since the completion has yet to play.
        if (hasRecord && _data.placeState is ContentState.Available or ContentState.GettingComplete)
            availableContent?.SetActive(true);
        else if (hasRecord && _data.placeState == ContentState.Complete)
            completedContent?.SetActive(true);
        else
            lockedContent?.SetActive(true);
        if (placeName != null)
            placeName.Value = Common.UI.HudScreen.TextOr(place.name, place.id);
        if (placeImage != null)
            Common.UI.RecipePlaceUIController.ShowFlag(placeImage, place.id, place.flagThumbnail);
        if (progressionText != null)
            progressionText.Value = ProgressionText(place, _data.playerPlace);
        // The level index counts from zero, so index 9 is shown as level 10; a negative index
        // leaves the text as it was.
        if (lockedText != null && !string.IsNullOrEmpty(lockedKeyText) && place.minLevelIndex >= 0)
            lockedText.Value = Singleton<LocalizationManagerImpl>.instance?.GetFormatedTextKey(lockedKeyText, (place.minLevelIndex + 1).ToString(CultureInfo.InvariantCulture)) ?? "";
        exclamation?.SetActive(_data.placeState == ContentState.Available
            && _data.playerPlace?.recipes?.Any(r => r is not null && r.state == ContentState.Available) == true);
    }

    /// <summary>"done/total" of the place's recipes, event recipes counting only once completed; empty without
    /// recipes or a record of the player.</summary>
    public static string ProgressionText(PlaceMetaData place, PlayerPlaceData? playerPlace)
    {
        if (place.recipes.Count == 0 || playerPlace is null)
            return "";
        var recipes = Singleton<RecipeManagerImpl>.instance;
        // An id the recipe manager can't resolve isn't counted.
        int total = place.recipes.Count(id => recipes?.GetRecipeData(id) is { isEventRecipe: false });
        int done = 0;
        if (playerPlace.state == ContentState.Complete)
            done = total;
        else
        {
            foreach (var recipe in playerPlace.recipes ?? [])
            {
                if (recipe is null || recipe.state != ContentState.Complete)
                    continue;
                done++;
                // A completed event recipe raises both numbers: with four ordinary recipes, three
                // of them done, plus one event recipe done, the result is "4/5".
                if (recipes?.GetRecipeData(recipe.id) is { isEventRecipe: true })
                    total++;
            }
            // A completed recipe unknown to the manager adds to done but not to total, so the cap
            // keeps done from exceeding total.
            done = Math.Clamp(done, 0, total);
        }
        return done.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>When the place just completed is this row's, the row plays its completion after a while (once: the
    /// completed place is forgotten).</summary>
    public void CheckTransitions()
    {
        var blackboard = Singleton<BlackboardImpl>.instance;
        if (_data is null || blackboard is null || string.IsNullOrEmpty(blackboard.transientData.gameplay.placeMetaCompletedId)
            || blackboard.transientData.gameplay.placeMetaCompletedId != _data.place.id)
            return;
        // Cleared before the coroutine starts, so another call during the delay finds no match and
        // can't start it twice.
        blackboard.transientData.gameplay.placeMetaCompletedId = "";
        StartCoroutine(Transition());
    }

    private IEnumerator Transition()
    {
        if (animator == null)
            yield break;
        yield return new WaitForSeconds(delayToShowTransitions);
        animator.Enabled = true;
        if (!string.IsNullOrEmpty(gettingCompleteTrigger))
            animator.SetTrigger(gettingCompleteTrigger);
        // Changes the record only; the completed content appears at the next Refresh. Without an
        // animator the coroutine has ended earlier and the state stays as it was.
        if (_data is not null)
            _data.placeState = ContentState.Complete;
    }

    public void Select()
    {
        if (_data is not null)
            OnPlaceSelected?.Invoke(_data.place, _data.playerPlace);
    }

    public void PlayClickSound() => Singleton<Common.SoundManagerImpl>.instance?.PlayClickSound();

    public void TrackUIButtonInteraction(string action) => Vantor.Common.UI.PopUpServices.TrackButton(action, GameObject);
}
