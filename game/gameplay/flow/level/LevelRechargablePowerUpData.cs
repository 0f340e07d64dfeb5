using System.Text.Json.Serialization;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A power-up that recharges during a level; also stands on entities as a component.</summary>
public class LevelRechargablePowerUpData : IComponent, IEnumeration
{
    [EnumType(typeof(RechargablePowerUpData), false)] [JsonPropertyName("id")] public string id = "";
    [JsonPropertyName("c")] public float capacity;
    [JsonPropertyName("cA")] public float chargeAmount;


    public LevelRechargablePowerUpData Clone() => (LevelRechargablePowerUpData)MemberwiseClone();
}
