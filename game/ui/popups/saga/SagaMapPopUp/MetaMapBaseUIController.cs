/*
 * Shows one level on a recipe's map and plays its change of state. SetData must come before
 * initialisation or Refresh, which turns the state into one of three content objects and a number
 * colour. CheckTransitions compares the level with the two ids stored in the preferences and
 * starts Transition for a match, while SetCompleted forces the completed state at once. Select
 * reports the base's data through the static OnBaseSelected.
 */
using System.Collections;
using System.Globalization;
using Platform.Core;
using Platform.Animation;
using Platform.UI;
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>One level of a recipe's map: locked, available or completed, with its number; a base built in a
/// "getting" state plays its change after a delay, carried by its animation (without one the base shows its new
/// look then). Main thread only.</summary>
public class MetaMapBaseUIController : UIController
{
    public class MetaMapBaseUIData
    {
        public MapLevelData? mapLevel;
        public int levelIndex;
        public ContentState state;

        public MetaMapBaseUIData(MapLevelData? mapLevel, int levelIndex, ContentState state)
        {
            this.mapLevel = mapLevel;
            this.levelIndex = levelIndex;
            this.state = state;
        }
    }

    /// <summary>
    /// Static, so one subscription hears the bases of every map; the data passed tells which one
    /// was chosen.
    /// </summary>
    public static event Action<MetaMapBaseUIData>? OnBaseSelected;

    public Text? number;
    public Color completedTextGradient = Color.White;
    public Color availableTextGradient = Color.White;
    public Color lockedTextGradient = Color.White;
    public Animator? animator;
    public string gettingAvailableTrigger = "";
    public string gettingCompletedTrigger = "";
    public float delayToShowTransitions = 1f;
    public GameObject? lockedContent;
    public GameObject? availableContent;
    public GameObject? completedContent;
    public MetaMapBaseUIData? _data;

    public MetaMapBaseUIData? Data => _data;

    public void SetData(MetaMapBaseUIData? data) => _data = data;

    protected override void InitControllers()
    {
        base.InitControllers();
        // Kept off so the animation does not drive the look that Refresh sets; Transition and
        // SetCompleted switch it on when there is a change to play.
        if (animator != null)
            animator.Enabled = false;
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        // A base without data shows as locked, and the return below leaves its number untouched.
        lockedContent?.SetActive(_data is null);
        availableContent?.SetActive(false);
        completedContent?.SetActive(false);
        if (_data is null)
            return;
        // The "getting" states keep the old look until their change plays: GettingAvailable still
        // shows locked content, GettingComplete still shows available content. The <= test relies
        // on the order of the ContentState values, so a value inserted before GettingAvailable
        // would show as locked too.
        lockedContent?.SetActive(_data.state is <= ContentState.GettingAvailable or ContentState.Unavailable or ContentState.CompletedSpecial);
        availableContent?.SetActive(_data.state is ContentState.Available or ContentState.GettingComplete);
        completedContent?.SetActive(_data.state == ContentState.Complete);
        if (number == null)
            return;
        number.Value = getLevelNumber(_data.levelIndex);
        switch (_data.state)
        {
            // The number is ahead of the content here: a "getting" state already takes the colour
            // of the state it is moving to.
            case ContentState.GettingAvailable or ContentState.Available:
                number.Color = availableTextGradient;
                break;
            case ContentState.GettingComplete or ContentState.Complete:
                number.Color = completedTextGradient;
                break;
            case ContentState.Locked or ContentState.Unavailable:
                number.Color = lockedTextGradient;
                break;
        }
    }

    /// <summary>
    /// Turns the zero-based index into the number shown, so index 0 reads "1".
    /// </summary>
    public static string getLevelNumber(int levelIndex) => (levelIndex + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>The base's control.</summary>
    public void Select()
    {
        if (_data is not null)
            OnBaseSelected?.Invoke(_data);
    }

    /// <summary>The level just completed, or just made available, plays its change.</summary>
    public void CheckTransitions()
    {
        string levelId = _data?.mapLevel?.levelId ?? "";
        // A base without a level id has nothing to compare with the preferences and stays still.
        if (levelId.Length == 0)
            return;
        var preferences = Engine.Current.Preferences;
        string available = preferences.GetString(PlayerManagerImpl.PREF_SAGA_LEVEL_AVAILABLE, "");
        string completed = preferences.GetString(PlayerManagerImpl.PREF_SAGA_LEVEL_COMPLETED, "");
        // Twice the delay lets the completed level's change start first. With the default of 1
        // second, the completed base changes after 1 second and the newly available one after 2.
        if (available.Length > 0 && available == levelId)
            StartCoroutine(Transition(2 * delayToShowTransitions, gettingAvailableTrigger, ContentState.Available));
        if (completed.Length > 0 && completed == levelId)
            StartCoroutine(Transition(delayToShowTransitions, gettingCompletedTrigger, ContentState.Complete));
    }

    /// <summary>The base's change after its delay: the animation carries it; a base without one shows its new look then.</summary>
    private IEnumerator Transition(float delay, string trigger, ContentState state)
    {
        yield return new WaitForSeconds(delay);
        // Written only after the delay, so a Refresh in the meantime still draws the old look.
        // With an animator no Refresh follows here, and the new state is drawn from the data at
        // the next one.
        if (_data is not null)
            _data.state = state;
        if (animator == null)
        {
            Refresh();
            yield break;
        }
        animator.Enabled = true;
        if (trigger.Length > 0)
            animator.SetTrigger(trigger);
    }

    /// <summary>The map's last level is celebrated: every base ends completed.</summary>
    public void SetCompleted()
    {
        // The animation is optional: without an animator or trigger name, the state and the
        // Refresh below still complete the base. Unlike Transition, this waits for no delay.
        if (animator != null && gettingCompletedTrigger.Length > 0)
        {
            animator.Enabled = true;
            animator.SetTrigger(gettingCompletedTrigger);
        }
        if (_data is not null)
            _data.state = ContentState.Complete;
        Refresh();
    }

    public void PlayClickSound() => UISounds.PlayClickSound();

    public void TrackUIButtonInteraction(string action) => PopUpServices.TrackButton(action, GameObject);
}
