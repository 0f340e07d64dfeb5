/*
 * Tracks a streak and a completion flag for one event id; Clone copies the values and turns a null
 * id into empty text.
 */
using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>Progress of one live event.</summary>
public class PlayerEventData
{
    [JsonPropertyName("eid")] public string eventId = "";
    [JsonPropertyName("sl")] public int currentStreakLevels;
    [JsonPropertyName("com")] public bool completed;

    public PlayerEventData Clone() => new() { eventId = eventId ?? "", currentStreakLevels = currentStreakLevels, completed = completed };
}
