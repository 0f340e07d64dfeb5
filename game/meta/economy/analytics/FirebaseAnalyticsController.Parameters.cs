using System.Globalization;
using Platform.Core;
using Vantor.Korv;

namespace Vantor.Taliq;

public partial class FirebaseAnalyticsController
{
    private static PlayerManagerImpl? Players => PlayerManager.instance;

    /// <summary>What every event carries: the player's balances, the build, the place in the game, the
    /// configuration group and the meta missions.</summary>
    public Dictionary<string, object> GetCommonParamenters()
    {
        var set = new Dictionary<string, object>();
        var players = Players;
        if (players?.GetCurrentPlayerState() is { } state && players.GetCurrentPlayerEconomy() is { } economy)
        {
            if (state.hasInfiniteLives && state.infiniteLivesTimeStamp > 0)
                set["infLivesTime"] = Math.Max(0, (long)Math.Floor((DateTime.FromFileTimeUtc(state.infiniteLivesTimeStamp) - WallClock.UtcNow).TotalSeconds));
            set["resourceBalanceSC"] = economy.softCoins;
            set["userLives"] = state.lives + state.extraLives;
        }
        set["clientVersion"] = ApplicationVersion.Text;
        set["platform"] = Environment.OSVersion.Platform.ToString();
        set["userLocation"] = Engine.Current.Scenes.ActiveScene?.Name ?? "";
        set["gameConfig"] = Singleton<RemoteConfigManagerImpl>.instance?.GetRemoteconfigId() ?? "None";
        var missions = GetMetaMissionsParamenters();
        if (missions.Count > 0)
        {
            foreach (var (key, value) in missions)
                if (key.Length > 0)
                    set[key] = value;
            set["resourceBalanceMP"] = players?.GetCurrentPlayerState()?.missionPoints ?? 0;
        }
        return set;
    }

    /// <summary>The player's meta missions by slot (type, target and progress), "Empty" past the last, and the daily quest.</summary>
    public Dictionary<string, object> GetMetaMissionsParamenters()
    {
        var set = new Dictionary<string, object>();
        if (Singleton<MetaMissionManagerImpl>.instance is not { } manager)
            return set;
        var held = Players?.GetCurrentPlayerData()?.missions;
        int max = manager.GetMaxActiveMissions();
        for (int i = 1; i <= max; i++)
        {
            string n = i.ToString(CultureInfo.InvariantCulture);
            if (held?.metaMissions is { } list && i <= list.Count)
            {
                if (Mission(manager, list[i - 1]) is { } entry)
                    Put(set, n, entry.id, entry.amount, entry.progress);
            }
            else
                Put(set, n, "Empty", 0, 0);
        }
        if (held?.dailyQuestMissions is { } daily && Mission(manager, daily) is { } quest)
        {
            set["achievementTypeDaily"] = quest.id;
            set["achievementAmountDaily"] = quest.amount;
            set["achievementProgressDaily"] = quest.progress;
        }
        return set;
    }

    /// <summary>The first culture the platform knows whose English name is the language's name, or none.</summary>
    public static System.Globalization.CultureInfo? GetCultureDefualt(string language) =>
        System.Globalization.CultureInfo.GetCultures(System.Globalization.CultureTypes.AllCultures).FirstOrDefault(c => c.EnglishName == language);

    private static (string id, float amount, int progress)? Mission(MetaMissionManagerImpl manager, PlayerMetaMissionData? mission)
    {
        if (mission is null || manager.GetMetaMissionData(mission.id) is not { } data
            || data.missionTiers.FirstOrDefault(t => t is not null && t.id == mission.tierId) is not { } tier)
            return null;
        return (mission.id, tier.missionTokens?.FirstOrDefault()?.amount ?? 0, (int)mission.tokenProgression);
    }

    private static void Put(Dictionary<string, object> set, string suffix, string type, float amount, int progress)
    {
        set["achievementType" + suffix] = type;
        set["achievementAmount" + suffix] = amount;
        set["achievementProgress" + suffix] = progress;
    }

    /// <summary>The level snapshot, refreshed first, as event parameters.</summary>
    public Dictionary<string, object> GetLevelParamenters()
    {
        gameState ??= new GameState();
        if (gameState.currentlevelState is null)
            gameState.Init();
        gameState.Update();
        var level = gameState.currentlevelState!;
        return new Dictionary<string, object>
        {
            ["isTutorial"] = level.tutorialLevel,
            ["missionID"] = level.currentLevelId,
            ["missionName"] = level.currentLevelName,
            ["feature"] = level.currentLevelMode,
            ["userMaxMoves"] = level.currentLevelMoves,
            ["win_condition"] = level.currentLevelType,
            ["missionDuration"] = level.currentLevelDuration,
            ["userMoves"] = level.currentMoves,
            ["userScore"] = level.score,
            ["starsEarned"] = level.starsEarned,
            ["totalBubblesCauldron"] = level.totalBubblesCauldron,
            ["totalBubblesExploded"] = level.totalBubblesExploded,
            ["totalBubblesFallen"] = level.totalBubblesFallen,
            ["totalBubblesSimple"] = level.totalBubblesSimple,
            ["aiPlayer"] = 0,
        };
    }
}
