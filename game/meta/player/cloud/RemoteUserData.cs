using Amazon.DynamoDBv2.DataModel;

namespace Vantor.Taliq;

/// <summary>One item of the remote table "Users": the cloud copy of a player record and its leaderboard figures. Each
/// field is stored under its own name: <c>id</c>, <c>userData</c> and <c>status</c> as strings, the others as numbers;
/// the index "status-stars-index" ranks the items of one status by stars.</summary>
[DynamoDBTable(TABLE_NAME)]
public class RemoteUserData
{
    public const string DEFAULT_STATUS = "OK";
    public const string TABLE_NAME = "Users";
    public const string STARS_INDEX = "status-stars-index";

    /// <summary>The social user id; the table's hash key.</summary>
    [DynamoDBHashKey]
    public string id = "";
    /// <summary>Local-time ticks of the send.</summary>
    public long updateTimestamp;
    /// <summary>The player record in the cloud form (short keys).</summary>
    public string userData = "";
    [DynamoDBGlobalSecondaryIndexRangeKey(STARS_INDEX)]
    public int stars;
    public int maxLevelIndex;
    [DynamoDBGlobalSecondaryIndexHashKey(STARS_INDEX)]
    public string status = DEFAULT_STATUS;

    private PlayerData? _userData;

    /// <summary>The record held in <see cref="userData"/>, parsed once and kept; null for an empty or malformed text.</summary>
    [DynamoDBIgnore]
    public PlayerData? SavedGame
    {
        get
        {
            if (_userData is null && !string.IsNullOrEmpty(userData))
                _userData = RemoteDBManagerImpl.ParseRemote(userData);
            return _userData;
        }
        set
        {
            userData = value is null ? "" : PlayerDataJson.ToRemoteJson(value);
            _userData = null;
        }
    }

    public RemoteUserData Copy() => new() { id = id, updateTimestamp = updateTimestamp, userData = userData, stars = stars, maxLevelIndex = maxLevelIndex, status = status };

    public override string ToString() => "{id: " + id + ", stars: " + stars + ", maxLevelIndex: " + maxLevelIndex + ", updateTimestamp: " + updateTimestamp + "}";
}

/// <summary>Declared for the cloud form; nothing builds or reads it.</summary>
public class SaveGameData
{
    public string userId = "";
    public string userData = "";
}
