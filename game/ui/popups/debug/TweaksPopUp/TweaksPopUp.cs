using System.Globalization;
using Platform.Core;
using Platform.UI;
using Vantor.Common.UI;

namespace Vantor.Taliq;

/// <summary>
/// The testers' tweaks popup: a player profile standing at a chosen level of the default saga map, with chosen
/// power-up, booster, coin and infinite-lives amounts and a chosen set of completed recipes, handed to the save
/// updater, which rebuilds and saves the current record from it. A failed check leaves the record untouched
/// and the popup open, with the reason in the log. The number fields are set with the mouse (steppers).
/// </summary>
public partial class TweaksPopUp : UIPopUpController
{
    public const string MAP_DEFAULT = "MapDefault";

    public InputField? levelText;
    public InputField? puExplosiveAmountText;
    public InputField? puHorizontalAmountText;
    public InputField? puVerticalAmountText;
    public InputField? booMovesAmountText;
    public InputField? booExplosiveAmountText;
    public InputField? booButterflyAmountText;
    public InputField? coinsAmountText;
    public InputField? infiniteLivesAmountText;

    public int levelIndex = -1;
    public string levelId = "";
    public int puExplosiveAmount;
    public int puHorizontalAmount;
    public int puVerticalAmount;
    public int booMovesAmount;
    public int booExplosiveAmount;
    public int booButterflyAmount;
    public int coinsAmount;
    public int infiniteLivesAmount;

    public Toggle? allSagasToggle;
    public bool allSagasCompleted;
    public SagaTweakUIController? sagaPlaceholder;
    public SagaTweakUIController? sagaEventPlaceholder;
    public RectTransform? sagasContent;
    public List<string> completedSagasIds = new();
    public List<string> completedEventSagasIds = new();
    public List<SagaTweakUIController> sagaList = new();
    public List<SagaTweakUIController> eventSagaList = new();
    public List<Vantor.Korv.MissionLevelData> missionsAvailables = new();

    private string LogTag => "[" + GetType().Name;

    public override void setData(object? data) { }

    protected override void InitControllers()
    {
        base.InitControllers();
        cleanSagas();
        levelId = "";
        levelIndex = -1;
        puExplosiveAmount = puHorizontalAmount = puVerticalAmount = 0;
        booMovesAmount = booExplosiveAmount = booButterflyAmount = 0;
        coinsAmount = infiniteLivesAmount = 0;
        allSagasCompleted = false;
    }

    /// <summary>Lists the recipes unlocked by the level missions before the chosen level, and the event recipes.</summary>
    public void getLevelMissions()
    {
        cleanSagas();
        getLevelId();
        missionsAvailables = new();
        var levels = Singleton<Vantor.Korv.LevelManagerImpl>.instance;
        if (levelIndex >= 1)
        {
            foreach (var mission in Singleton<DataManagerImpl>.instance?.GetLevelMissionsData() ?? new())
            {
                if (mission == null || string.IsNullOrEmpty(mission.id))
                    continue;
                string name = levels?.GetLevelName(mission.id) ?? "";
                if (int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) && number >= 0 && number <= levelIndex - 1)
                    missionsAvailables.Add(mission);
            }
        }
        initSagas();
    }

    /// <summary>Reads and checks the form and hands the profile to the updater; then the popup closes.</summary>
    public void CreateGame()
    {
        getLevelId();
        getPowerUpsAmount();
        getBoostersAmount();
        getCoinsAndLives();
        getSagas();
        if (!isOk())
            return;
        var tweak = new TweakPlayerData
        {
            currentLevelIndex = levelIndex - 1,
            currentLevelId = levelId,
            explosivePuAmount = puExplosiveAmount,
            horizontalPuAmount = puHorizontalAmount,
            verticalPuAmount = puVerticalAmount,
            movesBooAmount = booMovesAmount,
            explosiveBooAmount = booExplosiveAmount,
            butterflyBooAmount = booButterflyAmount,
            coinsAmount = coinsAmount,
            infiniteSecondsAmount = infiniteLivesAmount,
            sagasCompleted = new List<string>(completedSagasIds),
            eventSagasCompleted = new List<string>(completedEventSagasIds),
        };
        UpdaterManager.instance?.TweakPlayer(tweak);
        Close(false);
        // The home shows the new record (its level, stars and coins) as the profile picker's does.
        Singleton<MetaGameManagerImpl>.instance?.CurrentMetaGameGameMode?.Restart();
    }

    public void cleanSagas()
    {
        foreach (var row in sagaList.Concat(eventSagaList))
            if (row != null && !row.IsDestroyed)
                DestroyImmediate(row.GameObject);
        sagaList = new();
        eventSagaList = new();
    }

    /// <summary>The id of map level n; the reason is logged when there is none.</summary>
    public void getLevelId()
    {
        levelId = "";
        levelIndex = Read(levelText, -1);
        if (levelIndex < 1)
        {
            Debug.LogError(LogTag + "] Level Number is <= 0");
            return;
        }
        var levels = Singleton<MapManagerImpl>.instance?.GetAllMapLevels(MAP_DEFAULT);
        if (levels == null || levels.Count == 0)
        {
            Debug.LogError(LogTag + "] There're no levels in MapDefault");
            return;
        }
        if (levelIndex > levels.Count)
        {
            Debug.LogError(LogTag + "] MapDefault does not contain a Level " + levelIndex.ToString(CultureInfo.InvariantCulture));
            return;
        }
        var level = levels[levelIndex - 1];
        if (!string.IsNullOrEmpty(level?.levelId))
            levelId = level.levelId;
        else
            Debug.LogError(LogTag + "] Map Level " + levelIndex.ToString(CultureInfo.InvariantCulture) + " is null");
    }

    public void getPowerUpsAmount()
    {
        puExplosiveAmount = Read(puExplosiveAmountText, 0);
        puHorizontalAmount = Read(puHorizontalAmountText, 0);
        puVerticalAmount = Read(puVerticalAmountText, 0);
    }

    public void getBoostersAmount()
    {
        booMovesAmount = Read(booMovesAmountText, 0);
        booExplosiveAmount = Read(booExplosiveAmountText, 0);
        booButterflyAmount = Read(booButterflyAmountText, 0);
    }

    public void getCoinsAndLives()
    {
        coinsAmount = Read(coinsAmountText, 0);
        infiniteLivesAmount = Read(infiniteLivesAmountText, 0);
    }

    /// <summary>The ticked recipes (every listed one while the toggle for all is on).</summary>
    public void getSagas()
    {
        allSagasCompleted = true;
        if (allSagasToggle != null)
            allSagasCompleted = allSagasToggle.IsOn;
        completedSagasIds = Ticked(sagaList);
        completedEventSagasIds = Ticked(eventSagaList);
    }

    private List<string> Ticked(List<SagaTweakUIController> rows) =>
        rows.Where(r => r != null && !r.IsDestroyed && (allSagasCompleted || r.isComplete())).Select(r => r.getRecipeId()).ToList();

    /// <summary>The first failing check logs its reason; true when all pass.</summary>
    public bool isOk()
    {
        if (levelIndex < 1)
            return Fail("] Level Number is <= 0");
        if (string.IsNullOrEmpty(levelId))
            return false;
        if (puExplosiveAmount < 0) return Fail("] Power Up Explosive amount is < 0");
        if (puHorizontalAmount < 0) return Fail("] Power Up Horizontal amount is < 0");
        if (puVerticalAmount < 0) return Fail("] Power Up Vertical amount is < 0");
        if (booMovesAmount < 0) return Fail("] Booster Moves amount is < 0");
        if (booExplosiveAmount < 0) return Fail("] Booster Explosive amount is < 0");
        if (booButterflyAmount < 0) return Fail("] Booster Butterfly amount is < 0");
        if (coinsAmount < 0) return Fail("] Coins amount is < 0");
        if (infiniteLivesAmount < 0) return Fail("] Infinite Lives Seconds amount is < 0");
        return true;
    }

    private bool Fail(string text)
    {
        Debug.LogError(LogTag + text);
        return false;
    }

    public void initSagas()
    {
        if (sagasContent == null)
            return;
        foreach (var mission in missionsAvailables)
        {
            if (sagaPlaceholder == null)
                break;
            sagaList.Add(Row(sagaPlaceholder, mission.unlockedRecipeId));
        }
        foreach (var recipe in Singleton<RecipeManagerImpl>.instance?.GetAllEventRecipes() ?? new())
        {
            if (sagaEventPlaceholder == null)
                break;
            eventSagaList.Add(Row(sagaEventPlaceholder, recipe.id));
        }
    }

    private SagaTweakUIController Row(SagaTweakUIController template, string recipeId)
    {
        var row = Instantiate(template.GameObject, sagasContent!.Transform).GetComponent<SagaTweakUIController>()!;
        row.GameObject.SetActive(true);
        row.SetData(recipeId);
        row.setComplete(allSagasCompleted);
        row.Init(true);
        return row;
    }

    /// <summary>A field's number: the fallback for an absent or empty field, 0 for a text that is not a number.</summary>
    private static int Read(InputField? field, int fallback)
    {
        if (field == null || string.IsNullOrEmpty(field.Text))
            return fallback;
        return int.TryParse(field.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
    }
}
