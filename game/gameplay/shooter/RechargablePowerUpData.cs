namespace Vantor.Korv;

/// <summary>A power-up that charges during a level; needs a power-up row of the same key.</summary>
public class RechargablePowerUpData : PowerUpData
{
    public float capacity;
    public List<TileColor> colorRule = new();
    public List<TileType> tileTypeRule = new();
    public float chargeAmount;
}
