namespace Vantor.Taliq;

/// <summary>The run data that the menu and the level scenes hand each other; never saved, lost when the process
/// ends. Six records, each made with its initial values.</summary>
public class BlackboardTransientData
{
    public MetaGameTransientData meta = new();
    public GameplayTransientData gameplay = new();
    public SagaTransientData saga = new();
    public AITransientData ai = new();
    public InfiniteTransientData infinite = new();
    public EventTransientData events = new();
}

/// <summary>The menu's share: the boosters chosen before a level (the booster phases clear the flag they use), the
/// place just unlocked and the replay mark of the three-star event.</summary>
public class MetaGameTransientData
{
    public string? currentMapId;
    public string placeUnlockedId = "";
    public string? recipeUnlockedId;
    public string recipeAvailableId = "";
    public bool useBoosterMoves;
    /// <summary>Never set: that choice is kept in the preference "UseMoreInventaryBooster".</summary>
    public bool useBoosterMoreInventory;
    public bool useBoosterButterfly;
    public bool useBoosterExplosive;
    public string freeBoosterUsed = "";
    public string? selectedRecipeId;
    public bool isStarEventLevel;
    public bool showNextLevel;
    public bool logFacebookOnEvent;
}

/// <summary>What the last won level left for the menu.</summary>
public class GameplayTransientData
{
    public bool isLevelCompleted;
    public string sagaLevelCompletedMap = "";
    public string sagaLevelCompletedRecipe = "";
    public string placeMetaCompletedId = "";
    public string recipeCompletedId = "";
    public bool isStarEventLevelCompleted;
    public PlayerThreeStarsEventData.ThreeStarsEventLevel? completedStarEventLevel;
    public string completedLevelId = "";
    public string nextLevelId = "";
}

/// <summary>The extra-map level being played. The map starts as the fixed text "sdsd", not the empty text.</summary>
public class SagaTransientData
{
    public string extraLevelAvailableId = "";
    public string extraLevelCompletedId = "";
    public string selectedRecipeId = "";
    public string selectedMapId = "sdsd";
    public string completedRecipeId = "";
}

public class AITransientData
{
    public int autoModeCurrentIteration;
    public string autoModeCurrentLevelId = "";
}

/// <summary>The endless daily-challenge run.</summary>
public class InfiniteTransientData
{
    public string lastLevel = "";
    public string currentLevel = "";
    public List<string> levelsPlayed = new();
}

/// <summary>The live-event run: the event being played, its current and previous level and the levels played.</summary>
public class EventTransientData
{
    public string lastLevel = "";
    public Vantor.Korv.LevelJson? currentLevel = new();
    public List<string> levelsPlayed = new();
    public GameEventData currentEvent = new();
    public string completedRecipeId = "";
}
