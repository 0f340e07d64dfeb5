using System.Collections;
using Platform.Animation;
using Platform.Core;
using Platform.UI;
using Vantor.Common.UI;
using Vantor.Korv;

namespace Vantor.Taliq.UI;

/// <summary>
/// A recipe row of the recipe book in one of five states; it plays the arrival of a new recipe, the filling of its
/// progress bar and its unlocking, and offers reading the recipe once it is unlocked. The
/// row never saves a state: the player record keeps the recipe's real one. Main thread only.
/// </summary>
public class RecipeUIController : UIController
{
    public const string NEW_RECIPE_TRIGGER = "newRecipe";
    public const string RECIPE_IN_PROGRESS_TRIGGER = "inProgress";
    public const string RECIPE_READY_TO_UNLOCK_TRIGGER = "unlocked";
    public const string RECIPE_UNLOCKED_TRIGGER = "end";
    public const string RECIPE_LOCKED_TRIGGER = "locked";

    /// <summary>The player asked to read an unlocked recipe.</summary>
    public static event Action<RecipeData>? OnRecipeSelected;

    /// <summary>A new recipe is ready to fly into the book: the row's unlocked picture and the recipe's picture.</summary>
    public static event Action<GameObject, ThumbnailData?>? OnRecipeAdded;

    public RecipeData? data;
    public RecipeState currentState;
    protected bool _isInitialFill;
    protected bool _isNewAddedSet;

    public ThumbnailUIController? lockedThumbnail;
    public ThumbnailUIController? unlockedThumbnail;
    public Text? unlockAtText;
    public Text? completeNameText;
    public Text? inProgressNameText;
    public GameObject? viewRecipeText;
    public RecipeBarUIController? recipeProgressionUIController;
    public Animator? animator;
    public float barFillEffectTime = 1.0f;

    /// <summary>The looks of the states: locked, in progress (with the bar) and unlocked.</summary>
    public GameObject? lockedContent;
    public GameObject? inProgressContent;
    public GameObject? unlockedContent;

    public RecipeData? Data => data;

    public void SetData(RecipeData? data, RecipeState currentState, bool isInitialFill)
    {
        this.data = data;
        this.currentState = currentState;
        _isInitialFill = isInitialFill;
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen(h => RecipeBarUIController.OnFillEffectFinished += h, h => RecipeBarUIController.OnFillEffectFinished -= h, HandleFillEffectFinished);
        Listen<CurveMotionEffectController>(h => CurveMotionEffectController.OnFinished += h, h => CurveMotionEffectController.OnFinished -= h, HandleCurveFinished);
        // A row built on a face of the book not shown yet runs its owed flight once it is shown.
        if (_newAddedWaiting)
            ScheduleNewAdded();
    }

    /// <summary>The new-recipe flight is owed but could not be scheduled: the row was not shown.</summary>
    private bool _newAddedWaiting;

    private void ScheduleNewAdded()
    {
        _newAddedWaiting = !IsActiveAndEnabled;
        if (_newAddedWaiting || data is null)
            return;
        StartCoroutine(After(1.0f, () =>
        {
            if (unlockedThumbnail != null && data is not null)
                OnRecipeAdded?.Invoke(unlockedThumbnail.GameObject, data.Picture(data.thumbnailConfigData?.defaultThumbnail));
        }));
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        if (data is null)
            return;
        _isNewAddedSet = false;
        ShowState();
    }

    public override void Refresh()
    {
        base.Refresh();
        if (data is not null)
            ShowState();
    }

    private void SetTrigger(string trigger)
    {
        if (animator == null || !animator.GameObject.ActiveInHierarchy)
            return;
        animator.Enabled = true;
        animator.SetTrigger(trigger);
    }

    protected virtual void ShowState()
    {
        if (data is null)
            return;
        if (data.Picture(data.thumbnailConfigData?.defaultThumbnail) is { } picture)
        {
            foreach (var thumbnail in new[] { lockedThumbnail, unlockedThumbnail })
            {
                if (thumbnail == null)
                    continue;
                thumbnail.SetData(picture);
                thumbnail.Init(true);
            }
        }
        string name = data.name.Localize() is { Length: > 0 } text ? text : data.name;
        if (completeNameText != null)
            completeNameText.Value = name;
        if (inProgressNameText != null)
            inProgressNameText.Value = name;
        if (unlockAtText != null)
            unlockAtText.Value = Singleton<LocalizationManagerImpl>.instance?.GetFormatedTextKey("LABELTEXT_UNLOCK_AT", RecipeUnlocks.GetLevelFromRecipe(data.id)) ?? "";
        ShowContent();
        switch (currentState)
        {
            case RecipeState.Locked:
                SetTrigger(RECIPE_LOCKED_TRIGGER);
                break;
            case RecipeState.Unlocked:
                SetTrigger(RECIPE_UNLOCKED_TRIGGER);
                viewRecipeText?.SetActive(true);
                break;
            case RecipeState.ReadyToUnlock:
                SetTrigger(RECIPE_IN_PROGRESS_TRIGGER);
                InitBar(readyToUnlock: true, initialFill: false);
                StartCoroutine(After(0.3f, () => recipeProgressionUIController?.startFillEffect(barFillEffectTime)));
                break;
            case RecipeState.NewAdded:
                SetTrigger(RECIPE_LOCKED_TRIGGER);
                InitBar(readyToUnlock: false, _isInitialFill);
                if (_isInitialFill && !_isNewAddedSet)
                {
                    _isNewAddedSet = true;
                    ScheduleNewAdded();
                }
                break;
            case RecipeState.InProgress:
                SetTrigger(RECIPE_IN_PROGRESS_TRIGGER);
                InitBar(readyToUnlock: false, _isInitialFill);
                if (_isInitialFill)
                    StartCoroutine(After(0.5f, () => recipeProgressionUIController?.startInitialFillEffect(barFillEffectTime)));
                break;
        }
    }

    /// <summary>The look of the state, where the template has no animation to show it.</summary>
    private void ShowContent()
    {
        lockedContent?.SetActive(currentState is RecipeState.Locked or RecipeState.NewAdded);
        inProgressContent?.SetActive(currentState is RecipeState.InProgress or RecipeState.ReadyToUnlock);
        unlockedContent?.SetActive(currentState == RecipeState.Unlocked);
        if (currentState != RecipeState.Unlocked)
            viewRecipeText?.SetActive(false);
    }

    private void InitBar(bool readyToUnlock, bool initialFill)
    {
        if (recipeProgressionUIController == null)
            return;
        recipeProgressionUIController.SetData(data, readyToUnlock, initialFill);
        recipeProgressionUIController.Init(true);
    }

    private static IEnumerator After(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }

    private void HandleFillEffectFinished()
    {
        if (currentState != RecipeState.ReadyToUnlock)
            return;
        SetTrigger(RECIPE_READY_TO_UNLOCK_TRIGGER);
        currentState = RecipeState.Unlocked;
        StartCoroutine(After(1.0f, Refresh));
    }

    private void HandleCurveFinished(CurveMotionEffectController effect)
    {
        if (currentState != RecipeState.NewAdded)
            return;
        SetTrigger(NEW_RECIPE_TRIGGER);
        currentState = RecipeState.InProgress;
        StartCoroutine(After(1.0f, Refresh));
    }

    /// <summary>Control: the recipe's own level map, already filled, in place of the book.</summary>
    public void OpenSaga()
    {
        if (data is null)
            return;
        MetaMapUIController.Open(MetaMapUIController.MetaMapUIData.Of(data, false, true), true);
    }

    /// <summary>Control: read the recipe, only once it is unlocked.</summary>
    public void OpenRecipeScript()
    {
        if (currentState != RecipeState.Unlocked || data is null)
            return;
        OnRecipeSelected?.Invoke(data);
        PopUpServices.TrackUIInteraction?.Invoke("RecipeBookShow" + data.name, "MetaGameScene", "RecipeBook", "PopUp");
    }
}
