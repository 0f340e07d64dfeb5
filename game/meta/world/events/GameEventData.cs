namespace Vantor.Taliq;

/// <summary>A streak event as loaded: its dates and texts, what it is about, and its own levels in streak order.</summary>
public class GameEventData
{
    public string id = "";
    public string startDate = "";
    public string endDate = "";
    public int type;
    public RemoteEventsConfigData.RemoteEventConfigTextData textData = new();
    public RemoteEventsConfigData.RemoteEventConfigImageData imageData = new();
    public string mapId = "";
    public string recipeId = "";
    public bool useCheckpoint;
    public string dailyChallengeId = "";
    public DailyChallengeConfigData? dailyChallengeData;
    public string rewardId = "";
    public List<Korv.LevelJson> levelsList = new();

    /// <summary>A new record with every field of this one; the nested records and the level list are shared.</summary>
    public GameEventData Clone() => new()
    {
        id = id,
        startDate = startDate,
        endDate = endDate,
        type = type,
        textData = textData,
        imageData = imageData,
        mapId = mapId,
        recipeId = recipeId,
        useCheckpoint = useCheckpoint,
        dailyChallengeId = dailyChallengeId,
        dailyChallengeData = dailyChallengeData,
        rewardId = rewardId,
        levelsList = levelsList,
    };
}
