/*
 * Records one event as two lists of levels, a start and end stamp, and separate completed and
 * claimed flags for the star part and the friends part. The nested types are the list entries and
 * carry the short JSON names used in the save. Clone makes a second record whose lists are still
 * those of the source.
 */
using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>The current three-star event; stamps are ticks, -1 for none.</summary>
public class PlayerThreeStarsEventData
{
    [JsonPropertyName("eid")] public string id = "";
    /// <summary>
    /// Both lists can be null, and Clone passes a null on instead of making an empty list.
    /// </summary>
    [JsonPropertyName("slL")] public List<ThreeStarsEventLevel>? selectedLevels = new();
    [JsonPropertyName("sfL")] public List<ThreeStarsEventFriendsLevel>? selectedFriendsLevels = new();
    [JsonPropertyName("stm")] public long startTimeStamp = -1;
    [JsonPropertyName("etm")] public long endTimeStamp = -1;
    [JsonPropertyName("sco")] public bool starsCompleted;
    [JsonPropertyName("fco")] public bool friendsCompleted;
    [JsonPropertyName("scl")] public bool starsClaimed;
    [JsonPropertyName("fcl")] public bool friendsClaimed;

    /// <summary>Flags and stamps are copied; the level lists are shared with the source.</summary>
    public PlayerThreeStarsEventData Clone() => new()
    {
        id = id ?? "",
        selectedLevels = selectedLevels,
        selectedFriendsLevels = selectedFriendsLevels,
        startTimeStamp = startTimeStamp,
        endTimeStamp = endTimeStamp,
        starsCompleted = starsCompleted,
        friendsCompleted = friendsCompleted,
        starsClaimed = starsClaimed,
        friendsClaimed = friendsClaimed,
    };

    public class ThreeStarsEventLevel
    {
        [JsonPropertyName("lId")] public string levelId = "";
        [JsonPropertyName("scr")] public float points;
        [JsonPropertyName("str")] public int stars;
        [JsonPropertyName("beat")] public bool beat;
    }

    public class ThreeStarsEventFriendsLevel
    {
        /// <summary>
        /// The JSON key is lIf here but lId in ThreeStarsEventLevel, so entries of the two types do
        /// not read as each other.
        /// </summary>
        [JsonPropertyName("lIf")] public string levelId = "";
        [JsonPropertyName("fId")] public string friendId = "";
        [JsonPropertyName("scF")] public float friendsPoints;
        [JsonPropertyName("fst")] public int friendStars;
        [JsonPropertyName("ftl")] public int friendTotalStars;
        [JsonPropertyName("beat")] public bool beat;
    }
}
