using System.Text.Json.Serialization;

namespace Vantor.Korv;

/// <summary>
/// A level as its file holds it: the id, the settings, the boards in play order (the first one starts) and
/// the shooter's settings. <see cref="LevelJsonSerializer"/> reads and writes it.
/// </summary>
public class LevelJson
{
    [JsonPropertyName("id")] public string id = "";
    [JsonPropertyName("lc")] public LevelConfig levelConfig = new();
    [JsonPropertyName("bdL")] public List<BoardData> boardDataList = new();
    [JsonPropertyName("sd")] public ShooterConfig shooterConfig = new();

    /// <summary>Copies the settings, the shooter settings and every board through their own copies.</summary>
    public LevelJson Clone() => new()
    {
        id = id,
        levelConfig = levelConfig?.Clone()!,
        boardDataList = boardDataList?.Select(b => b?.Clone()!).ToList()!,
        shooterConfig = shooterConfig is null ? null! : LevelJsonSerializer.DeepCopy(shooterConfig),
    };
}
