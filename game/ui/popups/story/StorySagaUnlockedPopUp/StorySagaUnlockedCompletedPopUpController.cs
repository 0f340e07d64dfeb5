using System.Collections;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// The story of the first recipe cooked on its own map, taught on the spaghetti of Rome: the cook lights the
/// recipes tab, opens it, shows the place's recipes, then the recipe's level map, points at its Play and starts
/// the map's level in the recipe level scene once the popup has faded out. Main thread only.
/// </summary>
public class StorySagaUnlockedCompletedPopUpController : StoryUIPopUpController
{
    public const string OUT_TRIGER = "out";
    public const string BOTTOM_IN_TRIGER = "bottom_in";
    public const string BOTTOM_OUT_TRIGER = "bottom_out";
    public const string IN_TRIGER = "in";
    public const string PLACE = "PlaceRome";
    public const string RECIPE = "Spaghetti";
    public const string TUTORIAL_MAP_ID = "MapSpaghetti";
    public const string TUTORIAL_LEVEL_ID = GameDBKorv.LevelSchema.KeyLevelC001_R01_01;

    /// <summary>The story asks for a place's recipes (place id, recipe id).</summary>
    public static event Action<string, string>? OnOpenCountryPanelStep;
    /// <summary>The story asks for a recipe's level map.</summary>
    public static event Action<string>? OnOpenSagaMapStep;

    public GameObject? recipeBookButton;
    public GameObject? backGround;
    public GameObject? backGroundTransparent;
    public GameObject? topCharacter;
    public GameObject? buttonFullScreen;
    public GameObject? bottonPopUpObject;
    public Text? bottonText;
    public GameObject? bottonCharacter;
    public GameObject? pressPlayHand;
    public float delayTolastStep = 1f;
    public const float OpenTabDelay = 0.2f;
    protected bool _goToSaga;
    private Korv.LevelJson? _level;

    /// <summary>The level the story starts, once the popup is gone.</summary>
    public string LevelToPlay { get; private set; } = "";

    protected override bool PlaysCloseSound => true;

    public override void ShowActions()
    {
        base.ShowActions();
        SetShown(recipeBookButton, true);
        SetShown(buttonFullScreen, false);
    }

    private void BottomCharacter(bool shown)
    {
        if (bottonCharacter == null)
            return;
        bottonCharacter.SetActive(shown);
        PlayReaction();
    }

    public void OpenRecipeBook()
    {
        FireTrigger(OUT_TRIGER);
        TakeStep();
        ChangeText(bottonText);
        StartCoroutine(OpenRecipesTab());
        _currentStepIndex++;
    }

    private IEnumerator OpenRecipesTab()
    {
        yield return new WaitForSeconds(OpenTabDelay);
        SetShown(bottonPopUpObject, true);
        BottomCharacter(true);
        SetShown(backGround, false);
        SetShown(backGroundTransparent, true);
        SetShown(topCharacter, false);
        SetShown(textPanel, false);
        SetShown(recipeBookButton, false);
        MenuMode?.ShowRecipeBookPanel();
        FireTrigger(BOTTOM_IN_TRIGER);
    }

    public void OpenRecipesListStep()
    {
        TakeStep();
        OnOpenCountryPanelStep?.Invoke(PLACE, RECIPE);
        _currentStepIndex++;
    }

    /// <summary>Control of the bottom speech: the place's recipes, then the recipe's map.</summary>
    public void BottomTapped()
    {
        if (_currentStepIndex <= 2)
            OpenRecipesListStep();
        else
            OpenSagaStep();
    }

    public void OpenSagaStep()
    {
        SendCloseRecipeBook();
        FireTrigger(BOTTOM_OUT_TRIGER);
        TakeStep();
        SetShown(buttonFullScreen, true);
        SetShown(backGround, true);
        SetShown(backGroundTransparent, false);
        SetShown(topCharacter, true);
        SetShown(bottonPopUpObject, false);
        SetShown(textPanel, true);
        ChangeMainText();
        BottomCharacter(false);
        OnOpenSagaMapStep?.Invoke(RECIPE);
        FireTrigger(IN_TRIGER);
        _currentStepIndex++;
    }

    public void ShowPressPlay()
    {
        TakeStep();
        FireTrigger(OUT_TRIGER);
        StartCoroutine(PointAtPlay());
        _currentStepIndex++;
    }

    private IEnumerator PointAtPlay()
    {
        yield return new WaitForSeconds(delayTolastStep);
        SetShown(buttonFullScreen, false);
        SetShown(backGround, false);
        SetShown(backGroundTransparent, true);
        SetShown(topCharacter, false);
        SetShown(bottonPopUpObject, false);
        SetShown(textPanel, false);
        ChangeMainText();
        SetShown(bottonCharacter, false);
        SetShown(pressPlayHand, true);
    }

    public void PlaySagaLevel()
    {
        if (Singleton<BlackboardImpl>.instance is { } blackboard)
        {
            blackboard.Reset();
            blackboard.transientData.saga.selectedMapId = TUTORIAL_MAP_ID;
            blackboard.transientData.saga.selectedRecipeId = RECIPE;
        }
        LevelToPlay = TutorialLevel();
        _level = Singleton<Korv.LevelManagerImpl>.instance?.GetLevelJson(LevelToPlay, true);
        if (_level is null)
        {
            // Nothing to start: the story ends here and the menu goes on.
            Debug.LogError("[" + nameof(StorySagaUnlockedCompletedPopUpController) + "] The level " + LevelToPlay + " of the recipe map " + TUTORIAL_MAP_ID + " cannot be loaded");
            CloseStoryPanel(true, false);
            return;
        }
        var maps = Singleton<MapManagerImpl>.instance;
        if (maps?.GetMapLevelPlace(TUTORIAL_MAP_ID, LevelToPlay) is { } mapPlace
            && Singleton<DataManagerImpl>.instance?.GetPlaceData(mapPlace.placeId) is { zoneTrigger.Length: > 0 } place)
            Singleton<SoundManagerImpl>.instance?.PlaySound(place.zoneTrigger);
        MenuMode?.SetChangingScene();
        _goToSaga = true;
        CloseStoryPanel(false, true);
    }

    /// <summary>The tutorial's level when the recipe's map holds it, else the map's first level the player has not
    /// won yet (the one the map's own Play starts).</summary>
    private static string TutorialLevel()
    {
        var levels = Singleton<MapManagerImpl>.instance?.GetAllMapLevels(TUTORIAL_MAP_ID);
        if (levels is null || levels.Count == 0 || levels.Any(l => l?.levelId == TUTORIAL_LEVEL_ID))
            return TUTORIAL_LEVEL_ID;
        var record = PlayerManager.instance?.GetCurrentPlayerExtraMapLevelsData(TUTORIAL_MAP_ID);
        var next = levels.FirstOrDefault(l => l is not null && record?.isCompleted(l.levelId) != true) ?? levels.FirstOrDefault(l => l is not null);
        return next?.levelId ?? TUTORIAL_LEVEL_ID;
    }

    protected override void changeVisibility(bool visible)
    {
        if (!visible && _goToSaga)
        {
            _goToSaga = false;
            var level = _level;
            _level = null;
            MenuMode?.GoToSagaGameplay(level);
        }
        base.changeVisibility(visible);
    }
}
