/*
 * Holds one level's settings as plain data, which the level serializer fills from short,
 * case-sensitive keys. A key missing from the text leaves the initializer's value, so strings
 * start empty and lists start as empty lists, while an explicit null in the text can still make a
 * list null. Changing a key therefore makes existing texts lose that value silently, because
 * unknown keys are ignored.
 */
using System.Numerics;
using System.Text.Json.Serialization;

namespace Vantor.Korv;

/// <summary>The settings of a level as its file stores them under short keys.</summary>
public class LevelConfig : IEnumeration
{
    [JsonPropertyName("sId")] public string stageId = "";
    [EnumType(typeof(CharacterData), false)] [JsonPropertyName("cId")] public string characterId = "";
    [EnumType(typeof(ShooterData), false)] [JsonPropertyName("shId")] public string shooterId = "";
    [JsonPropertyName("shP")] public Vector3 shooterPosition;
    [JsonPropertyName("stP")] public Vector3 stagePosition;
    [EnumType(typeof(MatchConfigData), false)] [JsonPropertyName("mcId")] public string matchConfigId = "";
    /// <summary>Recorded for analytics; the moves a player gets come from the moves lose condition.</summary>
    [JsonPropertyName("mxM")] public int totalMoves;
    [JsonPropertyName("wC")] public List<LevelWinConditionData> winConditions = new();
    [JsonPropertyName("lC")] public List<LevelLoseConditionData> loseConditions = new();
    [JsonPropertyName("sTa")] public int star1;
    [JsonPropertyName("sTb")] public int star2;
    [JsonPropertyName("sTc")] public int star3;
    [JsonPropertyName("mXp")] public int maxScore;
    [EnumType(typeof(PowerUpData), false)] [JsonPropertyName("pU")] public List<string> powerUps = new();
    [JsonPropertyName("rPu")] public List<LevelRechargablePowerUpData> rechargablePowerUp = new();
    [JsonPropertyName("bT")] public List<string> boosters = new();


    /// <summary>A new record with new lists holding the same elements.</summary>
    public LevelConfig Clone()
    {
        // The memberwise copy carries over strings, numbers and vectors but still points at the
        // same lists, so each list is replaced below. A null list stays null. Adding to a copied
        // list leaves this record alone, but changing the amount of a lose condition shows in
        // both.
        var copy = (LevelConfig)MemberwiseClone();
        copy.winConditions = winConditions is null ? null! : new(winConditions);
        copy.loseConditions = loseConditions is null ? null! : new(loseConditions);
        copy.powerUps = powerUps is null ? null! : new(powerUps);
        copy.rechargablePowerUp = rechargablePowerUp is null ? null! : new(rechargablePowerUp);
        copy.boosters = boosters is null ? null! : new(boosters);
        return copy;
    }
}
