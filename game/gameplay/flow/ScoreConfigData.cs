/*
 * Holds the score amounts, bases and multiplier bounds that GameConfigData carries as scoreConfig,
 * read from JSON under short keys. GameConfigData.Clone calls Clone here so that a copied record
 * does not share its score configuration with the source.
 */
using System.Text.Json.Serialization;
using Vantor.Common.Data;

namespace Vantor.Korv;

public class ScoreConfigData : DBData
{
    [JsonPropertyName("iICS")] public float isolatedIslandConsumedScore;
    [JsonPropertyName("lCS")] public float levelCompletedScore;
    [JsonPropertyName("mCS")] public float matchConsumedScore;
    [JsonPropertyName("pTTS")] public float partyTimeTileScore;
    [JsonPropertyName("pTTB")] public float partyTimeTileBase;
    [JsonPropertyName("pTTMM")] public float partyTimeTileMultiplierMin;
    [JsonPropertyName("pTTMMx")] public float partyTimeTileMultiplierMax;
    [JsonPropertyName("pUUS")] public float powerUpUsedScore;
    /// <summary>
    /// Starts at 1, which leaves a product unchanged; the other values start at 0 when their key is
    /// missing.
    /// </summary>
    [JsonPropertyName("sM")] public float scoreMultiplier = 1;
    [JsonPropertyName("tCS")] public float tileCollectedScore;
    [JsonPropertyName("tDS")] public float tileDestroyedScore;
    [JsonPropertyName("tIMS")] public float tileIsolatedMatchedScore;
    [JsonPropertyName("tIMB")] public float tileIsolatedMatchedBase;
    [JsonPropertyName("tIMMM")] public float tileIsolatedMatchedMultiplierMin;
    [JsonPropertyName("tIMMMx")] public float tileIsolatedMatchedMultiplierMax;
    [JsonPropertyName("tMS")] public float tileMatchedScore;
    [JsonPropertyName("wCCS")] public float winConditionCompletedScore;

    /// <summary>
    /// The fields declared here are floats, so the memberwise copy duplicates them.
    /// </summary>
    public ScoreConfigData Clone() => (ScoreConfigData)MemberwiseClone();
}
