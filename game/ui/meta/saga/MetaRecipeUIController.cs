/*
 * Fills one recipe row from the data its owner hands over and moves it to a new look when the
 * recipe's state changes. SetData has to run before InitControllers, which picks the picture from
 * _data and then draws the rest through Refresh and showContentState. Later changes come from the
 * player manager's event or from CheckTransitions. Both start the Transition coroutine, which
 * waits, writes the new state into _data and lets the animator or showContentState show it.
 */
using System.Collections;
using System.Globalization;
using Platform.Animation;
using Platform.Core;
using Platform.UI;
using Vantor.Common.UI;
using Color = Platform.Core.Color;

namespace Vantor.Taliq.UI;

/// <summary>
/// A recipe row of the saga's recipes screen: the dish's name and picture, its progress on its level map, its price,
/// the level that unlocks it while it is locked, and one of four looks by its state. Selecting it raises
/// <see cref="OnRecipeSelected"/>; a recipe just completed or made available plays its transition. Main thread only.
/// </summary>
public class MetaRecipeUIController : UIController
{
    /// <summary>
    /// The row keeps this object by reference and Transition writes recipeState into it, so each
    /// row needs an instance of its own.
    /// </summary>
    public class MetaRecipeUIData
    {
        /// <summary>
        /// Without a recipe the row draws nothing: showContentState returns before touching any
        /// field.
        /// </summary>
        public RecipeData? recipe;
        public PlayerRecipeData? playerRecipe;
        /// <summary>
        /// The state drawn, held apart from playerRecipe.state so that a recipe already complete in
        /// the record can still show its earlier look until the transition.
        /// </summary>
        public ContentState recipeState;
        /// <summary>
        /// Zero-based; a negative value means that no level unlocks the recipe.
        /// </summary>
        public int levelIndexToUnlock = -1;
        public bool isEventRecipe;
    }

    /// <summary>
    /// Static, so a subscriber hears every row and must unsubscribe itself; both arguments can be
    /// null.
    /// </summary>
    public static event Action<RecipeData?, PlayerRecipeData?>? OnRecipeSelected;

    public Text? recipeName;
    public Text? progressionText;
    public Text? priceText;
    public Text? lockedText;
    public ThumbnailUIController? recipeImage;
    public Image? coinImage;
    public string freeTextKey = "";
    public string lockedTextKey = "";
    public Color unlockedColorText = Color.Grey;
    public Color availableColorText = Color.White;
    public Animator? animator;
    public string gettingAvailableTrigger = "";
    public string gettingCompleteTrigger = "";
    public float delayToShowTransitions = 2.0f;
    public GameObject? unlockedContent;
    public GameObject? availableContent;
    public GameObject? completedContent;
    public GameObject? completedSpecialContent;

    protected MetaRecipeUIData? _data;
    /// <summary>
    /// Looked up again on each showContentState; null when the store has no product for the recipe.
    /// </summary>
    protected ProductData? _productData;

    public MetaRecipeUIData? Data => _data;

    /// <summary>
    /// Only stores the data; nothing on screen changes until the row is initialised or refreshed.
    /// </summary>
    public void SetData(MetaRecipeUIData? data) => _data = data;

    protected override void BindEvents()
    {
        base.BindEvents();
        // The event reports changes to any recipe, so the handler filters by id.
        Listen<PlayerRecipeData>(h => PlayerManagerImpl.OnPlayerRecipeStateChange += h, h => PlayerManagerImpl.OnPlayerRecipeStateChange -= h, HandleRecipeStateChange);
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        // The picture is chosen only here, so a row given another recipe must be initialised
        // again, not just refreshed.
        if (_data?.recipe?.Picture(_data.recipe.thumbnailConfigData?.defaultThumbnail) is { } picture && recipeImage != null)
        {
            recipeImage.SetData(picture);
            recipeImage.Init(true);
        }
        // Off until Transition enables it, so that it does not animate over the look drawn next.
        if (animator != null)
            animator.Enabled = false;
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        showContentState();
    }

    public virtual void showContentState()
    {
        if (_data?.recipe is not { } recipe)
            return;
        foreach (var content in new[] { unlockedContent, availableContent, completedContent, completedSpecialContent })
            content?.SetActive(false);
        // A missing player record wins over recipeState. GettingComplete keeps the available look,
        // which the transition to Complete then starts from.
        var shown = _data.playerRecipe is null ? unlockedContent : _data.recipeState switch
        {
            ContentState.Available or ContentState.GettingComplete => availableContent,
            ContentState.Complete => completedContent,
            ContentState.CompletedSpecial => completedSpecialContent,
            _ => unlockedContent,
        };
        shown?.SetActive(true);
        if (recipeName != null)
        {
            // An empty translation falls back to the raw name.
            recipeName.Value = recipe.name.Localize() is { Length: > 0 } name ? name : recipe.name;
            recipeName.Color = _data.recipeState == ContentState.Unlocked ? unlockedColorText : availableColorText;
        }
        recipeImage?.Refresh();
        // The index counts from zero and players count from one: index 4 is shown as 5.
        if (lockedText != null)
            lockedText.Value = lockedTextKey.Length == 0 || _data.levelIndexToUnlock < 0 ? ""
                : Singleton<LocalizationManagerImpl>.instance?.GetFormatedTextKey(lockedTextKey, (_data.levelIndexToUnlock + 1).ToString(CultureInfo.InvariantCulture)) ?? "";
        if (progressionText != null)
            progressionText.Value = ProgressionText(recipe, _data.playerRecipe);
        // Price and coin come last because a recipe without a product leaves here with both
        // untouched; anything that each row needs must be set above.
        _productData = Singleton<StoreManagerImpl>.instance?.GetRecipeProductByRecipeId(recipe.id);
        if (_productData is null)
            return;
        var price = _productData.priceData;
        bool free = price is null || (price.softCoinsPrice <= 0 && price.hardCoinsPrice <= 0 && price.progressionPrice <= 0);
        if (priceText != null)
            priceText.Value = PriceText(price, free, freeTextKey);
        coinImage?.GameObject.SetActive(!free);
    }

    /// <summary>The levels done of the levels of the recipe's map, as "done/total"; empty without a map.</summary>
    public static string ProgressionText(RecipeData recipe, PlayerRecipeData? playerRecipe)
    {
        if (string.IsNullOrEmpty(recipe.mapId))
            return "";
        int total = Singleton<MapManagerImpl>.instance?.GetAllMapLevels(recipe.mapId)?.Count ?? 0;
        // Missing player data counts as 0 done, and null entries are skipped.
        int done = PlayerManager.instance?.GetCurrentPlayerExtraMapLevelsData(recipe.mapId)?.levels?.Count(l => l is not null && l.isCompleted) ?? 0;
        // A complete recipe reads as full whatever its levels say: 5 done of 12 gives "5/12", but
        // "12/12" once Complete. The cap also stops a count such as "13/12".
        if (playerRecipe?.state == ContentState.Complete || done > total)
            done = total;
        done = Math.Max(done, 0);
        return done.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The first positive of the soft and hard prices, else the progression price; the free text for a free recipe.</summary>
    public static string PriceText(ProductPriceData? price, bool free, string freeTextKey)
    {
        if (free || price is null)
            return freeTextKey.Length == 0 ? "" : freeTextKey.Localize();
        float value = price.softCoinsPrice > 0 ? price.softCoinsPrice : price.hardCoinsPrice > 0 ? price.hardCoinsPrice : price.progressionPrice;
        // Up to seven decimals without trailing zeros and with a point in every culture: 250 gives
        // "250", 1.5 gives "1.5".
        return value.ToString("0.#######", CultureInfo.InvariantCulture);
    }

    /// <summary>Plays the transition to completed when the recipe is the one the level just completed.</summary>
    public void CheckTransitions()
    {
        var completed = Singleton<BlackboardImpl>.instance?.transientData.gameplay.recipeCompletedId;
        // Without the empty check, a null completed id would equal the null id of a row that has
        // no data.
        if (!string.IsNullOrEmpty(completed) && completed == _data?.recipe?.id)
            StartCoroutine(Transition(gettingCompleteTrigger, ContentState.Complete));
    }

    private void HandleRecipeStateChange(PlayerRecipeData record)
    {
        // Only a change to Available is played from the event; completion comes through
        // CheckTransitions. Records are matched by id, as the event may carry another object.
        if (_data?.playerRecipe is not { } mine || mine.id != record.id || record.state != ContentState.Available)
            return;
        StartCoroutine(Transition(gettingAvailableTrigger, ContentState.Available));
    }

    /// <summary>The row's change after its delay: the animation carries it; a row without one shows its new look then.</summary>
    private IEnumerator Transition(string trigger, ContentState state)
    {
        yield return new WaitForSeconds(delayToShowTransitions);
        // Written after the wait, so a refresh during the delay still draws the old look, and
        // written even when the animator carries the change, so a later refresh draws the new one.
        if (_data is not null)
            _data.recipeState = state;
        if (animator == null)
        {
            showContentState();
            yield break;
        }
        animator.Enabled = true;
        if (trigger.Length > 0)
            animator.SetTrigger(trigger);
    }

    /// <summary>Control: selects the row.</summary>
    public void Select() => OnRecipeSelected?.Invoke(_data?.recipe, _data?.playerRecipe);

    public void PlayClickSound() => UISounds.PlayClickSound();

    public void TrackUIButtonInteraction(string action) => PopUpServices.TrackButton(action, GameObject);
}
