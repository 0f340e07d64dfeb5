using Platform.Core;
using Vantor.Taliq;
using Vantor.Taliq.UI;

namespace Vantor.Common.UI;

/// <summary>
/// The saga tab of the menu. It keeps one sub-screen at a time: first the list of places, then the recipes of a place
/// (a place chosen in the list, a recipe asked for by the menu or a story), then a recipe's level map, a popup.
/// An available recipe opens its level map; a completed one the recipe-completed popup. The list's Map button shows the
/// saga map of the player's current place over it, whose buttons lead to the list again or to that place's recipes.
/// Opening the tab starts on the list of places again. Main thread only.
/// </summary>
public class SagaUIScreenController : UIScreenController
{
    public MapController? mapController;
    /// <summary>The ribbon over the map with the place's name: it goes and comes with the map.</summary>
    public GameObject? mapRibbon;
    public MetaRecipesUIScreenController? metaRecipesUIScreenController;
    /// <summary>The list of places, the first sub-screen; a place chosen there shows its recipes.</summary>
    public MetaPlacesUIScreenController? metaPlacesUIScreenController;
    public SagaScreen activeScreen = SagaScreen.MetaPlaces;
    /// <summary>The place list given to the places screen, made when the screen loads its data.</summary>
    protected MetaPlacesUIScreenController.MetaPlacePopUpData? _metaPlaceData;
    protected MetaRecipesUIScreenController.MetaRecipesPopUpData? _metaRecipesData;
    protected bool _isActive;
    protected MetaMapUIController.MetaMapUIData? _metaMapData;
    /// <summary>The map popup open now; it destroys itself when it becomes invisible.</summary>
    protected MetaMapUIController? _metaMapPopUp;
    /// <summary>The recipe-completed popup is owed once the reward popup before it has gone.</summary>
    public bool showRecipeCompleted;
    /// <summary>Coins are flying (or owed a flight) into the top bar: the owed popup waits for them to land.</summary>
    protected bool _waitForCurveEffectToFinish;

    public MetaMapUIController.MetaMapUIData? MetaMapData => _metaMapData;

    private MetaMapUIController? OpenMap => _metaMapPopUp != null && _metaMapPopUp.IsShowed ? _metaMapPopUp : null;

    public bool IsActive => _isActive;

    public MetaRecipesUIScreenController.MetaRecipesPopUpData? MetaRecipesData => _metaRecipesData;

    private static PlayerManagerImpl? Players => PlayerManager.instance;

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<RecipeData?, PlayerRecipeData?>(h => MetaRecipeUIController.OnRecipeSelected += h, h => MetaRecipeUIController.OnRecipeSelected -= h, HandleRecipeSelected);
        Listen<UIPopUpController>(h => PopUpManagerImpl.OnPopUpShowed += h, h => PopUpManagerImpl.OnPopUpShowed -= h, HandlePopUpShowed);
        Listen<UIPopUpController>(h => PopUpManagerImpl.OnPopUpDismissed += h, h => PopUpManagerImpl.OnPopUpDismissed -= h, HandlePopUpDismissed);
        Listen<PlaceMetaData, PlayerPlaceData?>(h => MetaPlaceUIController.OnPlaceSelected += h, h => MetaPlaceUIController.OnPlaceSelected -= h, HandlePlaceSelected);
        Listen<CurveMotionEffectController>(h => CurveMotionEffectController.OnStarted += h, h => CurveMotionEffectController.OnStarted -= h, effect =>
        {
            if (effect is CoinsAddedEffectController)
                _waitForCurveEffectToFinish = true;
        });
        Listen<CurveMotionEffectController>(h => CurveMotionEffectController.OnFinished += h, h => CurveMotionEffectController.OnFinished -= h, effect =>
        {
            if (effect is CoinsAddedEffectController)
                HandleCoinsLanded();
        });
        Listen<string, string>(h => StorySagaUnlockedCompletedPopUpController.OnOpenCountryPanelStep += h, h => StorySagaUnlockedCompletedPopUpController.OnOpenCountryPanelStep -= h, OpenCountryPanelStep);
        Listen<string>(h => StorySagaUnlockedCompletedPopUpController.OnOpenSagaMapStep += h, h => StorySagaUnlockedCompletedPopUpController.OnOpenSagaMapStep -= h, OpenSagaMapStep);
    }

    /// <summary>A story asks for a place's recipes, whether or not the tab is up.</summary>
    public void OpenCountryPanelStep(string placeId, string recipeId)
    {
        SetRecipesPlace(Singleton<DataManagerImpl>.instance?.GetPlaceMetaData(placeId), Players?.GetCurrentPlayerPlaceDataByRecipeId(recipeId));
        ShowMetaRecipesScreen();
    }

    /// <summary>A story asks for a recipe's level map.</summary>
    public void OpenSagaMapStep(string recipeId) => ShowSagaMap(Singleton<RecipeManagerImpl>.instance?.GetRecipeData(recipeId));

    protected override void InitControllers()
    {
        base.InitControllers();
        ShowMetaPlacesScreen();
    }

    public override void Show()
    {
        base.Show();
        _isActive = true;
        ShowMetaPlacesScreen();
    }

    public override void Hide()
    {
        base.Hide();
        _isActive = false;
        OpenMap?.Close(false);
        _metaMapPopUp = null;
    }

    public void SetActive(bool active)
    {
        _isActive = active;
        if (active)
            ShowMetaPlacesScreen();
    }

    /// <summary>The places of the game database by the level they open at, with the player's own place records.</summary>
    protected override void LoadData()
    {
        base.LoadData();
        _metaPlaceData = MetaPlacesUIScreenController.BuildData();
    }

    /// <summary>The first sub-screen: the list of places. Its rows are built the first time it shows and rebuilt from
    /// a fresh record each later time: the menu's opening can move the player on after the tab was set up, and a place
    /// the player reached, opened or completed since shows its new state.</summary>
    protected virtual void ShowMetaPlacesScreen()
    {
        if (metaPlacesUIScreenController == null)
            return;
        HideActiveScreen();
        activeScreen = SagaScreen.MetaPlaces;
        bool built = metaPlacesUIScreenController.IsInitialized;
        if (built)
            _metaPlaceData = MetaPlacesUIScreenController.BuildData();
        metaPlacesUIScreenController._data = _metaPlaceData;
        metaPlacesUIScreenController.Init(false);
        metaPlacesUIScreenController.Show();
        if (built)
            metaPlacesUIScreenController.Refresh();
    }

    /// <summary>The recipes of the place of <see cref="MetaRecipesData"/>, rebuilt each time.</summary>
    protected virtual void ShowMetaRecipesScreen()
    {
        if (metaRecipesUIScreenController == null)
            return;
        HideActiveScreen();
        activeScreen = SagaScreen.MetaRecipes;
        metaRecipesUIScreenController._data = _metaRecipesData;
        metaRecipesUIScreenController.Show();
        metaRecipesUIScreenController.Init(true);
    }

    /// <summary>Control of the map: back to the list of places.</summary>
    public void OpenPlaces() => ShowMetaPlacesScreen();

    /// <summary>Control of the list: the saga map of the player's current place over the list, built anew from the
    /// player's record.</summary>
    public void OpenCurrentPlaceMap()
    {
        if (mapController == null || activeScreen != SagaScreen.MetaPlaces)
            return;
        metaPlacesUIScreenController?.Hide();
        SetMapShown(true);
        mapController.Init(true);
    }

    private bool MapShown => mapController != null && mapController.GameObject.ActiveSelf;

    /// <summary>The level map of <see cref="MetaMapData"/>, unless a map is open already.</summary>
    protected virtual void ShowMetaMapScreen()
    {
        if (OpenMap is not null)
        {
            activeScreen = SagaScreen.MetaMap;
            return;
        }
        HideActiveScreen();
        activeScreen = SagaScreen.MetaMap;
        SagaMapPopUpLayout.For(_metaMapData).Show(_metaMapData, forceInit: true);
    }

    protected virtual void HideActiveScreen()
    {
        switch (activeScreen)
        {
            case SagaScreen.MetaMap:
                OpenMap?.Close(false);
                _metaMapPopUp = null;
                break;
            case SagaScreen.MetaRecipes:
                metaRecipesUIScreenController?.Hide();
                break;
            case SagaScreen.MetaPlaces:
                metaPlacesUIScreenController?.Hide();
                SetMapShown(false);
                break;
        }
    }

    public override void Refresh()
    {
        base.Refresh();
        if (activeScreen == SagaScreen.MetaPlaces)
        {
            if (MapShown)
                mapController!.fillBases();
            else
                metaPlacesUIScreenController?.Refresh();
        }
        else if (activeScreen == SagaScreen.MetaRecipes)
            metaRecipesUIScreenController?.Refresh();
    }

    public void HideScreens()
    {
        OpenMap?.Close(false);
        SetMapShown(false);
        metaRecipesUIScreenController?.Hide();
        metaPlacesUIScreenController?.Hide();
    }

    public bool CanCloseSaga() => activeScreen == SagaScreen.MetaPlaces;

    /// <summary>One step up the saga's screens: from a recipe's map to its place's recipes, from there to the list of
    /// places; nothing on the list.</summary>
    public void GoBack()
    {
        if (!(Singleton<PopUpManagerImpl>.instance?.isQueueEmpty() ?? true))
            return;
        if (activeScreen == SagaScreen.MetaMap)
            ShowMetaRecipesScreen();
        else if (activeScreen == SagaScreen.MetaRecipes)
            ShowMetaPlacesScreen();
    }

    private void SetMapShown(bool shown)
    {
        mapController?.GameObject.SetActive(shown);
        mapRibbon?.SetActive(shown);
    }

    /// <summary>A place was chosen: its recipes are shown.</summary>
    public void HandlePlaceSelected(PlaceMetaData? place, PlayerPlaceData? playerPlace)
    {
        if (!_isActive)
            return;
        SetRecipesPlace(place, playerPlace);
        ShowMetaRecipesScreen();
    }

    /// <summary>Control: the recipes of the place the map shows.</summary>
    public void OpenPlaceRecipes()
    {
        string placeId = mapController?.placeId ?? "";
        HandlePlaceSelected(Singleton<DataManagerImpl>.instance?.GetPlaceMetaData(placeId), Players?.GetCurrentPlayerPlaceMeta(placeId));
    }

    private void SetRecipesPlace(PlaceMetaData? place, PlayerPlaceData? playerPlace)
    {
        if (_metaRecipesData is not null)
        {
            _metaRecipesData.place = place;
            _metaRecipesData.playerPlace = playerPlace;
        }
        else
        {
            _metaRecipesData = new MetaRecipesUIScreenController.MetaRecipesPopUpData(place, playerPlace);
        }
    }

    /// <summary>The recipes data of the recipe's place, so that going back from its map leads there.</summary>
    private void SetRecipePlace(RecipeData recipeData)
    {
        var playerPlace = Players?.GetCurrentPlayerPlaceDataByRecipeId(recipeData.id);
        _metaRecipesData = new MetaRecipesUIScreenController.MetaRecipesPopUpData(
            Singleton<DataManagerImpl>.instance?.GetPlaceMetaData(playerPlace?.id ?? ""), playerPlace);
    }

    /// <summary>The recipe's level map, after a level result: its bar fills and its levels play their changes.</summary>
    public void ShowSagaMap(RecipeData? recipeData)
    {
        if (recipeData is null)
            return;
        _metaMapData = MetaMapUIController.MetaMapUIData.Of(recipeData, true, false);
        SetRecipePlace(recipeData);
        ShowMetaMapScreen();
    }

    /// <summary>The map of the recipe whose level was played last.</summary>
    public void ShowExtraLevelCompleted() =>
        ShowSagaMap(Singleton<RecipeManagerImpl>.instance?.GetRecipeData(Singleton<BlackboardImpl>.instance?.transientData.saga.selectedRecipeId ?? ""));

    /// <summary>The level info of a recipe's level, from the saga.</summary>
    public void launchLevel(string mapId, string levelId, string recipeId) => SagaLevelInfoUIPopUpController.Launch(mapId, levelId, recipeId, false);

    /// <summary>The recipes of the recipe's place, so that the player sees where it stands.</summary>
    public void ShowSagaRecipes(RecipeData? recipeData)
    {
        if (recipeData is null)
            return;
        SetRecipePlace(recipeData);
        if (metaRecipesUIScreenController == null)
            return;
        ShowMetaRecipesScreen();
        // A recipe just completed with a saga reward waiting, or the last of its place: the completion chain.
        if (recipeData.id == CompletedRecipeId && (PendingReward(MetaRewardSystem.Saga) || (Players?.isLastRecipeFromPlace(recipeData.id) ?? false)))
        {
            ApplyRecipeCompletedActions();
            return;
        }
        ShowPopUpIfBuilt(RecipeCompletedPopUpLayout.Row, recipeData);
    }

    private static string CompletedRecipeId => Singleton<BlackboardImpl>.instance?.transientData.gameplay.recipeCompletedId ?? "";

    private static bool PendingReward(MetaRewardSystem system) => Players?.GetCurrentPlayerMetaRewards(system).Count > 0;

    /// <summary>
    /// The chain after a recipe is completed: the last recipe of its place opens its completed popup at once;
    /// any other pays the player's pending saga reward, whose popup comes first, and the recipe-completed popup
    /// follows once the reward popup has gone and the coins it paid have landed in the top bar. The reward is
    /// taken off the pending list when it is paid, so it is never paid twice.
    /// </summary>
    public void ApplyRecipeCompletedActions()
    {
        var recipe = Singleton<RecipeManagerImpl>.instance?.GetRecipeData(CompletedRecipeId);
        if (recipe is not null)
            SetRecipePlace(recipe);
        if (Players?.isLastRecipeFromPlace(CompletedRecipeId) ?? false)
        {
            ShowPopUpIfBuilt(RecipeCompletedPopUpLayout.Row, recipe);
            showRecipeCompleted = false;
            return;
        }
        if (PayPendingReward(MetaRewardSystem.Saga) is not { } result)
            return;
        showRecipeCompleted = true;
        ShowPopUpIfBuilt(RewardPopUpLayout.Row, result);
    }

    /// <summary>The chain after a place is completed: the player's pending challenge reward and its popup.</summary>
    public void ApplyPlaceMetaCompletedActions()
    {
        if (PayPendingReward(MetaRewardSystem.Challenge) is { } result)
            ShowPopUpIfBuilt(RewardPopUpLayout.Row, result);
    }

    private MetaRewardResultData? PayPendingReward(MetaRewardSystem system)
    {
        var pending = Players?.GetCurrentPlayerMetaRewards(system).FirstOrDefault();
        var result = pending is null ? null : Singleton<MetaRewardManagerImpl>.instance?.ApplyCurrentPlayerPendingRewardForSystem(system);
        if (result is null)
        {
            Debug.LogWarning("[" + GetType().Name + "] Unable to find reward");
            return null;
        }
        Players!.RemoveMetaRewardFromCurrentPlayer(pending!.id, true);
        return result;
    }

    private void OpenOwedRecipeCompleted()
    {
        if (!showRecipeCompleted)
            return;
        showRecipeCompleted = false;
        ShowPopUpIfBuilt(RecipeCompletedPopUpLayout.Row, Singleton<RecipeManagerImpl>.instance?.GetRecipeData(CompletedRecipeId));
    }

    private void HandleCoinsLanded()
    {
        if (!_waitForCurveEffectToFinish)
            return;
        _waitForCurveEffectToFinish = false;
        OpenOwedRecipeCompleted();
    }

    private void HandleRecipeSelected(RecipeData? recipe, PlayerRecipeData? playerRecipe)
    {
        if (!_isActive)
            return;
        var state = playerRecipe?.state ?? ContentState.Unlocked;
        if (state is ContentState.Complete or ContentState.CompletedSpecial)
        {
            ShowPopUpIfBuilt(RecipeCompletedPopUpLayout.Row, recipe);
            return;
        }
        if (recipe is null)
            return;
        var fresh = MetaMapUIController.MetaMapUIData.Of(recipe, false, false);
        if (_metaMapData is not null)
        {
            _metaMapData.mapLevels = fresh.mapLevels;
            _metaMapData.playerLevels = fresh.playerLevels;
            _metaMapData.recipeId = fresh.recipeId;
        }
        else
        {
            _metaMapData = fresh;
        }
        if (state == ContentState.Available)
            ShowMetaMapScreen();
    }

    private void HandlePopUpShowed(UIPopUpController popUp)
    {
        if (popUp.popUpType is PopUpType.SagaMap or PopUpType.SagaMapOneLevel && popUp is MetaMapUIController map)
            _metaMapPopUp = map;
    }

    private void HandlePopUpDismissed(UIPopUpController popUp)
    {
        if (!_isActive)
            return;
        if (popUp.popUpType == PopUpType.OpenReward)
        {
            // The reward's coins fly once the popup has gone: the recipe-completed popup waits for them.
            if (showRecipeCompleted && !_waitForCurveEffectToFinish && CoinsOwed)
                _waitForCurveEffectToFinish = true;
            if (!_waitForCurveEffectToFinish)
                OpenOwedRecipeCompleted();
            return;
        }
        if (popUp.popUpType != PopUpType.RecipeCompleted)
            return;
        ShowMetaRecipesScreen();
        metaRecipesUIScreenController?.ShowRecipeCompleted();
        // The last recipe of a place completes the place: its reward follows.
        string recipeId = (popUp as RecipeCompletedUIPopUpController)?.Data?.id ?? CompletedRecipeId;
        if (recipeId.Length > 0 && recipeId == CompletedRecipeId && PendingReward(MetaRewardSystem.Challenge)
            && Players?.GetCurrentPlayerPlaceDataByRecipeId(recipeId) is { state: ContentState.Complete })
            ApplyPlaceMetaCompletedActions();
    }

    private static bool CoinsOwed =>
        Singleton<MetaGameManagerImpl>.instance?.CurrentMetaGameGameMode?.mainMenuTopController?.playerInfoUIController?.CoinsOwed ?? false;

    private static void ShowPopUpIfBuilt<TPopUp, TData>(PopUpRow<TPopUp, TData> row, TData data) where TPopUp : UIPopUpController
    {
        if (Singleton<PopUpManagerImpl>.instance is { } popUps && popUps.HasPopUp(row.Kind))
            row.Show(data, forceInit: true);
    }
}
