/// <summary>Keys of small flags in the preference store and well-known row ids shared across the game.</summary>
public static class Constants
{
    public const string PREF_PLAYER_JSON_NAME = "PlayerData";
    public const string PREF_PLAYER_ID = "localPlayerId";
    /// <summary>Int preference: absent (-1) before the first run, 0 for a first-time user, 1 once the menu was reached.</summary>
    public const string PREF_USER_FIRST_TIME = "pref_user_first_time";
    public const int EXTRA_ROWS = 5;
    public const string PREF_MAP_SHOWN = "mapShown";
    /// <summary>The same key as <see cref="PREF_MAP_SHOWN"/>.</summary>
    public const string PREF_STARTED_SAGAMAP = "mapShown";
    public const string PREF_USE_BOOSTER_MORE_INVENTARY = "UseMoreInventaryBooster";
    public const string PREF_WHATS_NEW = "WhatsNewVersion";
    public const string PREF_SAGA_LEVEL_COMPLETED = "sagaLevelCompleted";
    public const string PREF_SAGA_LEVEL_AVAILABLE = "sagaLevelAvailable";
    public const string PREF_SAGA_RECIPE_COMPLETED = "sagaRecipeCompleted";
    public const string PREF_SAGA_PLACE_COMPLETED = "sagaPlaceCompleted";
    public const string PREF_SAGA_PLACE_AVAILABLE = "sagaPlaceAvailable";
    public const string CELL_DEFAULT_ID = "CellDefault";
    public const string CELL_NONATTACHABLE_ID = "CellNonAttachable";
    public const string CELL_CEIL_ID = "CellCeil";
    public const bool FORCE_IPHONEX = true;
    public const string PREF_RECIPE_COLLECTED = "recipeCollected";
    public const string DEFAULT_MAP_ID = "MapDefault";
    public const string DAILY_CHALLENGE_DEFAULT_CONFIG_ID = "default";
    /// <summary>Id of the pre-level rewarded video and the text preference holding its cool-down start ("-1" for none).</summary>
    public const string PRELEVEL_VIDEOREWARD_LASTTIME = "preLevelVideo";
    public const string BOOSTER_VIDEOREWARD_LASTTIME = "boosterVideo";
    public const string ADD_COINS_STORE_LASTTIME = "addCoinsStore";
    public const string PREF_FIRST_RECIPE_COMPLETED = "pref_first_recipe_complete";
    public const string PREF_USER_EVENT_SHOWN_ON_SESSION = "pref_user_e";
}
