using System.Collections;
using Platform.Core;
using Platform.UI;
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>
/// A recipe's own level map, a popup: a row of level bases in their states, the recipe's picture, name and
/// progress bar (a quarter a completed level), Play, which opens the level info of the first level not yet
/// completed, and back. Opened after a won level the bar fills up to the new level and the bases play their
/// changes; a fully completed map celebrates, claims the recipe's reward a moment after it opened and closes.
/// In the recipe level scene back leaves for the menu once the popup has gone; in the menu it raises
/// <see cref="OnCloseMap"/>. The popup destroys itself when it becomes invisible. Main thread only.
/// </summary>
public class MetaMapUIController : UIPopUpController
{
    public class MetaMapUIData
    {
        public List<MapLevelData>? mapLevels;
        public PlayerExtraMapLevelsData? playerLevels;
        public string recipeId;
        public bool checkLevelCompleted;
        public bool startFilled;

        public MetaMapUIData(List<MapLevelData>? mapLevels, PlayerExtraMapLevelsData? playerLevels, string recipeId, bool checkLevelCompleted, bool startFilled)
        {
            this.mapLevels = mapLevels;
            this.playerLevels = playerLevels;
            this.recipeId = recipeId ?? "";
            this.checkLevelCompleted = checkLevelCompleted;
            this.startFilled = startFilled;
        }

        /// <summary>The data of the recipe's map as the player's record holds it now.</summary>
        public static MetaMapUIData Of(RecipeData recipe, bool checkLevelCompleted, bool startFilled) =>
            new(Singleton<MapManagerImpl>.instance?.GetAllMapLevels(recipe.mapId ?? ""),
                PlayerManager.instance?.GetCurrentPlayerExtraMapLevelsData(recipe.mapId ?? ""),
                recipe.id, checkLevelCompleted, startFilled);

        /// <summary>The popup kind that shows this map: the one-level map for a single level.</summary>
        public PopUpType Kind => mapLevels is { Count: 1 } ? PopUpType.SagaMapOneLevel : PopUpType.SagaMap;
    }

    public const string COMPLETE_ANIM_TRIGGER = "end";
    public const int SagaLevelSceneIndex = 4;

    public static event Action? OnCloseMap;

    public List<RectTransform> basePivots = new();
    public MetaMapBaseUIController? basePrefab;
    public Text? tileText;
    public ThumbnailUIController? recipeImage;
    public Image? progresionBar;
    public GameObject? playbutton;
    public GameObject? backbutton;
    public GameObject? particles;
    public GameObject? confettis;
    public float barInitialOffset;
    public float timeReward = 2f;
    public float fillBarVelocity = 1f;

    public MetaMapUIData? _data;
    public List<MetaMapBaseUIController> cachedMapBases = new();
    public bool fillEffect;
    public float currentFillAmount;
    public float finalFillAmount;
    public float currentTimeReward;
    public bool effectFired;
    public bool isCompleted;
    public bool _changeScene;
    public bool _isPlayPressed;
    public bool _interactable = true;

    private static bool InLevelScene => Engine.Current.Scenes.ActiveScene.BuildIndex == SagaLevelSceneIndex;

    /// <summary>Opens the map of <paramref name="data"/> through the popup manager.</summary>
    public static UIPopUpController? Open(MetaMapUIData data, bool dismissPrevious) =>
        SagaMapPopUpLayout.For(data).Show(data, dismissPrevious, forceInit: true);

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<MetaMapBaseUIController.MetaMapBaseUIData>(h => MetaMapBaseUIController.OnBaseSelected += h, h => MetaMapBaseUIController.OnBaseSelected -= h, _ => { });
        Listen<Common.GameMode>(h => Common.GameMode.OnGameModeStarted += h, h => Common.GameMode.OnGameModeStarted -= h, HandleGameModeStarted);
        Listen<UIPopUpController>(h => PopUpManagerImpl.OnPopUpDismissed += h, h => PopUpManagerImpl.OnPopUpDismissed -= h, HandlePopUpDismissed);
        Listen<UIPopUpController>(h => PopUpManagerImpl.OnPopUpShowed += h, h => PopUpManagerImpl.OnPopUpShowed -= h, HandlePopUpShowed);
        Listen<SectionName>(h => MainMenuButtonsUIController.OnButtonActive += h, h => MainMenuButtonsUIController.OnButtonActive -= h, _ => CloseOnChange());
        Listen(h => SagaLevelInfoUIPopUpController.OnPlayLevelSelected += h, h => SagaLevelInfoUIPopUpController.OnPlayLevelSelected -= h, () => _isPlayPressed = true);
    }

    public override void setData(object? data)
    {
        if (data is MetaMapUIData map)
            _data = map;
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        currentTimeReward = currentFillAmount = finalFillAmount = 0;
        fillEffect = effectFired = isCompleted = false;
        _interactable = true;
        clean();
        int completed = fill();
        if (_data?.mapLevels is { } levels && basePivots.Count > 0 && basePrefab != null)
        {
            bool done = completed >= levels.Count;
            playbutton?.SetActive(!done);
            backbutton?.SetActive(!done);
            if (done)
            {
                isCompleted = true;
                if (Singleton<BlackboardImpl>.instance is { } blackboard)
                    blackboard.transientData.gameplay.sagaLevelCompletedRecipe = "";
            }
        }
        Refresh();
        if (playbutton?.GetComponent<Button>() is { } play)
            play.Interactable = true;
    }

    public override void Refresh()
    {
        base.Refresh();
        setImageAndText();
        particles?.SetActive(false);
        confettis?.SetActive(false);
    }

    /// <summary>The state of a level on the map: completed, the first one not completed, or locked behind it.</summary>
    public static ContentState getLevelState(bool completed, bool nextLevelNotified, string levelId)
    {
        var preferences = Engine.Current.Preferences;
        if (completed)
            return levelId.Length > 0 && levelId == preferences.GetString(PlayerManagerImpl.PREF_SAGA_LEVEL_COMPLETED, "") ? ContentState.GettingComplete : ContentState.Complete;
        if (nextLevelNotified)
            return ContentState.Locked;
        return levelId.Length > 0 && levelId == preferences.GetString(PlayerManagerImpl.PREF_SAGA_LEVEL_AVAILABLE, "") ? ContentState.GettingAvailable : ContentState.Available;
    }

    public void clean()
    {
        foreach (var pivot in basePivots)
            foreach (var child in pivot.Transform.Children.ToList())
                EngineObject.DestroyImmediate(child.GameObject);
        cachedMapBases = new();
    }

    /// <summary>Makes the bases; answers the number of completed levels.</summary>
    public int fill()
    {
        if (basePivots.Count == 0 || basePrefab == null || _data?.mapLevels is not { } levels)
            return 0;
        int completedCount = 0;
        bool pendingBefore = false;
        for (int i = 0; i < levels.Count; i++)
        {
            if (levels[i] is not { } level)
                continue;
            bool completed = _data.playerLevels?.isCompleted(level.levelId) ?? false;
            var pivot = basePivots[Math.Min(i, basePivots.Count - 1)];
            var copy = EngineObject.Instantiate(basePrefab, pivot.Transform);
            copy.Transform.LocalScale = System.Numerics.Vector3.One;
            var state = getLevelState(completed, pendingBefore, _data.checkLevelCompleted ? level.levelId : "");
            copy.GameObject.SetActive(true);
            copy.SetData(new MetaMapBaseUIController.MetaMapBaseUIData(level, i, state));
            copy.Init(true);
            cachedMapBases.Add(copy);
            if (completed)
                completedCount++;
            else
                pendingBefore = true;
        }
        return completedCount;
    }

    public RecipeData? GetRecipeData()
    {
        string id = _data?.recipeId ?? "";
        if (id.Length == 0)
            id = Singleton<BlackboardImpl>.instance?.transientData.saga.selectedRecipeId ?? "";
        if (id.Length == 0 && _data?.playerLevels is { } record)
            id = PlayerManager.instance?.GetCurretPlayerRecipeDataByMapId(record.mapId)?.id ?? "";
        if (id.Length > 0 && Singleton<DataManagerImpl>.instance?.GetRecipeData(id) is { } recipe)
            return recipe;
        Debug.LogError("[" + GetType().Name + "] something wrong is happening here Dear developer, Recipe CAN'T be null");
        return null;
    }

    public void setImageAndText()
    {
        if (_data is null || GetRecipeData() is not { } recipe)
            return;
        if (tileText != null)
            tileText.Value = HudScreen.TextOr(recipe.name, recipe.name);
        if (recipe.Picture(recipe.thumbnailConfigData?.sagaThumbnail) is { } thumbnail && recipeImage != null)
        {
            recipeImage.SetData(thumbnail);
            recipeImage.Init(true);
        }
        if (progresionBar == null)
            return;
        if (effectFired)
        {
            progresionBar.FillAmount = finalFillAmount;
            return;
        }
        var record = PlayerManager.instance?.GetCurrentPlayerExtraMapLevelsData(recipe.mapId ?? "");
        int count = record?.levels?.Count(l => l is not null && l.isCompleted) ?? 0;
        if (count == 0)
        {
            currentFillAmount = 0;
            finalFillAmount = barInitialOffset;
            progresionBar.FillAmount = 0;
            return;
        }
        currentFillAmount = (count - 1) * 0.25f + barInitialOffset;
        finalFillAmount = count == (_data.mapLevels?.Count ?? -1) ? 1f : count * 0.25f + barInitialOffset;
        progresionBar.FillAmount = currentFillAmount;
    }

    public override void ShowActions()
    {
        _interactable = true;
        base.ShowActions();
        StopAllCoroutines();
        if (Singleton<BlackboardImpl>.instance is { } blackboard)
            blackboard.transientData.meta.recipeUnlockedId = "";
        if (_data?.startFilled == true && progresionBar != null)
            progresionBar.FillAmount = finalFillAmount;
        _isPlayPressed = false;
        fillEffect = true;
        UISounds.PlaySound("RecipeBarFill");
    }

    protected override void changeVisibility(bool visible)
    {
        if (visible)
        {
            base.changeVisibility(true);
            if (_data?.startFilled != true)
                CheckTransition();
            return;
        }
        if (_changeScene)
        {
            _changeScene = false;
            Korv.PhaseFlow.GameMode?.GoToMainMenu();
        }
        base.changeVisibility(false);
        Destroy(GameObject);
    }

    public void CheckTransition()
    {
        if (_data?.checkLevelCompleted != true)
            return;
        foreach (var mapBase in cachedMapBases)
            mapBase.CheckTransitions();
    }

    public void CompleteBases()
    {
        if (_data?.checkLevelCompleted != true)
            return;
        foreach (var mapBase in cachedMapBases)
            mapBase.SetCompleted();
    }

    protected override void Update()
    {
        base.Update();
        if (!GameObject.ActiveSelf)
            return;
        float dt = Engine.Current.Time.DeltaTime;
        if (fillEffect)
        {
            if (progresionBar != null)
                progresionBar.FillAmount = currentFillAmount;
            currentFillAmount += dt * fillBarVelocity;
            if (currentFillAmount >= finalFillAmount)
            {
                fillEffect = false;
                effectFired = true;
                if (isCompleted)
                {
                    if (animator != null)
                        animator.SetTrigger(COMPLETE_ANIM_TRIGGER);
                    particles?.SetActive(true);
                    confettis?.SetActive(true);
                    CompleteBases();
                    if (progresionBar != null)
                        progresionBar.FillAmount = finalFillAmount;
                }
                else
                {
                    Refresh();
                }
            }
        }
        if (isCompleted)
        {
            currentTimeReward += dt;
            if (currentTimeReward >= timeReward)
            {
                isCompleted = false;
                currentTimeReward = 0;
                bool rewarded = ClaimReward();
                // In the recipe's level scene nothing follows a completed map: the player goes back to the menu,
                // once the reward popup (when there is one) has been closed.
                if (InLevelScene && !rewarded)
                {
                    _changeScene = true;
                    Korv.PhaseFlow.GameMode?.SetChangingScene();
                }
                Close(false);
            }
        }
    }

    /// <summary>Play: the level info of the first level of the map not yet completed.</summary>
    public void PlaySagaLevel()
    {
        if (!_interactable)
            return;
        string mapId = getMapId();
        launchLevel(mapId, getNextLevelId(), getRecipeId(mapId));
    }

    /// <summary>The map of the first level listed; empty without levels.</summary>
    public string getMapId() => _data?.mapLevels is { Count: > 0 } levels && levels[0] is { } first ? first.mapId : "";

    /// <summary>The first level the player has not completed; empty when all are. A map the player has no record of
    /// yet starts at its first level.</summary>
    public string getNextLevelId()
    {
        var levels = _data?.mapLevels;
        return _data?.playerLevels is { } record && levels is not null
            ? levels.FirstOrDefault(l => l is not null && !record.isCompleted(l.levelId))?.levelId ?? ""
            : levels?.FirstOrDefault(l => l is not null)?.levelId ?? "";
    }

    /// <summary>The first recipe, in the recipe manager's order, cooked on that map; empty when none is.</summary>
    public string getRecipeId(string mapId) =>
        Singleton<RecipeManagerImpl>.instance?.GetAllRecipes()?.FirstOrDefault(r => r is not null && r.mapId == mapId)?.id ?? "";

    public void launchLevel(string mapId, string levelId, string recipeId) =>
        SagaLevelInfoUIPopUpController.Launch(mapId, levelId, recipeId, _data?.checkLevelCompleted ?? false);

    /// <summary>The recipe's reward: a meta reward of the saga, with the recipe itself shown in the reward popup.
    /// Answers whether a reward popup was opened.</summary>
    public bool ClaimReward()
    {
        if (GetRecipeData() is not { productId.Length: > 0 } recipe)
            return false;
        var preferences = Engine.Current.Preferences;
        preferences.SetInt(Korv.GameplayGameMode.PREF_LEVEL_IN_PROGRESS, 0);
        preferences.SetString(Korv.GameplayGameMode.PREF_START_LEVEL_TIME, "");
        preferences.SetString(RecipeBookUIPopUpController.PREF_RECIPE_COLLECTED, recipe.id);
        var result = Singleton<MetaRewardManagerImpl>.instance?.ApplyMetaReward(MetaRewardSystem.Saga, -1, MetaRewardType.Default);
        AnalyticsManager.instance?.TrackRewardCollected(result, "SagaCompleted");
        if (result is null)
            return false;
        if (result.product is { } product)
            (product.productContent ??= new()).Add(new ProductContentData { amount = 1, productId = recipe.productId, id = recipe.productId, packId = "" });
        RewardPopUpLayout.Row.Show(result, false, false, true);
        return true;
    }

    public void GetReward()
    {
        ClaimReward();
        Close(false);
    }

    /// <summary>The recipe's page in the recipe book.</summary>
    public void OpenRecipe()
    {
        if (_data is null)
            return;
        RecipeBookPopUpLayout.Row.Show(new RecipeBookUIPopUpController.RecipeBookOpenData(false, GetRecipeData()), true, true);
    }

    /// <summary>Back: the level scene is left once the popup has gone; in the menu the saga comes back.</summary>
    public void CloseAndOpenRecipeBook()
    {
        if (!_interactable)
            return;
        Close(false);
        if (InLevelScene)
        {
            _changeScene = true;
            Korv.PhaseFlow.GameMode?.SetChangingScene();
        }
        else
        {
            OnCloseMap?.Invoke();
        }
    }

    private void HandleGameModeStarted(Common.GameMode mode)
    {
        if (InLevelScene && IsShowed)
            Close(false);
    }

    private void CloseOnChange()
    {
        if (GameObject.ActiveSelf && IsShowed)
            Close(false);
    }

    private void HandlePopUpShowed(UIPopUpController popUp)
    {
        if (popUp.popUpType is PopUpType.SagaLevelInfo or PopUpType.SagaLevelInfoOfferAndVideo)
            StartCoroutine(SetPlayInteractable(0.5f, false));
    }

    private void HandlePopUpDismissed(UIPopUpController popUp)
    {
        if (popUp.popUpType is PopUpType.SagaLevelInfo or PopUpType.SagaLevelInfoOfferAndVideo)
            StartCoroutine(SetPlayInteractable(1.5f, true));
    }

    private IEnumerator SetPlayInteractable(float delay, bool interactable)
    {
        yield return new WaitForSeconds(delay);
        if (_isPlayPressed)
            yield break;
        if (playbutton?.GetComponent<Button>() is { } play)
            play.Interactable = interactable;
        _interactable = interactable;
    }
}
