using Platform.Ecs;
namespace Vantor.Korv;

/// <summary>A power-up that recharges during a level; also stands on entities as a component.</summary>
public class LevelRechargablePowerUpData : IComponent
{
    public string id = "";
    public float capacity;
    public float chargeAmount;
}
