using Vantor.Common;

namespace Vantor.Taliq;

/// <summary>
/// Owner of the player records ("PlayerLocal", or "PlayerRemote" after a cloud sync) and of every change to
/// them. Getters hand out the stored records themselves; callers change them in place and save. Every save
/// writes the whole record as one preference text and raises <see cref="OnPlayerDataChanged"/>. Each forced
/// <see cref="Manager.Init"/> reloads the stored text, so unsaved changes are lost. Main thread only; events
/// are raised synchronously inside the operation.
/// </summary>
public partial class PlayerManagerImpl : Manager
{
    public const string LOCAL_PLAYER_ID = "PlayerLocal";
    public const string REMOTE_PLAYER_ID = "PlayerRemote";
    public const string LOCAL_PLAYER_DATA_FORMAT = "{0}_data";
    public const string PREF_NEED_TO_UPDATE_PLAYER = "pre_need_to_update_player";

    /// <summary>Suffix of the preference key under which a stored record that could not be read is kept.</summary>
    public const string UNREADABLE_DATA_SUFFIX = "_unreadable";

    protected Dictionary<string, PlayerData>? players;
    public string currentPlayerId = "";
    public bool isTestingEnvironment;
    protected List<PlayerCheckerController>? _checkers;

    /// <summary>The meta world as the manager sees it; the meta world installs its own.</summary>
    public PlayerWorld World = new();

    /// <summary>Transient results of the last level for the screens; replaced by the meta world's blackboard.</summary>
    public PlayerLevelResults Results = new();

    /// <summary>A place id to report instead of working it out from the map (tools and tests); empty for none.</summary>
    public string CurrentPlaceId = "";

    public static event Action<PlayerData, bool>? OnPlayerDataChanged;
    public static event Action<PlayerPowerUpData?>? OnPowerUpDataChanged;
    public static event Action<PlayerBoosterData>? OnBoosterDataChanged;
    public static event Action<int>? OnSoftCoinsEconomyChanged;
    public static event Action<int>? OnHardCoinsEconomyChanged;
    public static event Action<int>? OnStarsAdded;
    public static event Action<int, string, float>? OnLevelAdded;
    public static event Action<PlayerData, int>? OnLivesChanged;
    public static event Action? OnBoostersAdded;
    public static event Action? OnPowerUpUsed;
    public static event Action? OnBoosterUsed;
    public static event Action? OnSagaLevelCompleted;
    public static event Action? OnSagaLevelFailed;
    public static event Action? OnRecipeCompleted;
    public static event Action? OnCountryCompleted;
    public static event Action<string>? OnPlayerAllPlaceMetaRecipesAvailable;
    public static event Action<PlayerRecipeData>? OnPlayerRecipeStateChange;
    public static event Action<string, ContentState>? OnPlayerPlaceMetaStateChange;
    public static event Action<PlayerData, string>? OnPlayerPlayFreeDailyChallenge;
    public static event Action<PlayerData, string>? OnPlayerDailyQuestMissionAdded;
    public static event Action? OnThreeStarsEventFriendsLoaded;

    /// <summary>The checkers on this object, in the order they were added.</summary>
    public IReadOnlyList<PlayerCheckerController> Checkers => _checkers ?? [];

    /// <summary>The start of every message: "[" and the class name; each text goes on with "] ".</summary>
    private string LogTag => "[" + GetType().Name;

    private static DataManagerImpl? Data => Singleton<DataManagerImpl>.instance;

    private static Platform.Storage.PreferenceStore Preferences => Platform.Core.Engine.Current.Preferences;

    public static string DataKey(string playerId) => string.Format(System.Globalization.CultureInfo.InvariantCulture, LOCAL_PLAYER_DATA_FORMAT, playerId);
}
