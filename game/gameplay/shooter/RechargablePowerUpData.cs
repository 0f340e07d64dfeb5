namespace Vantor.Korv;

/// <summary>A power-up that charges during a level; needs a power-up row of the same key.</summary>
public class RechargablePowerUpData : PowerUpData
{
    public float capacity;
    public List<TileColor> colorRule = new();
    public List<TileType> tileTypeRule = new();
    public float chargeAmount;

    /// <summary>The editor's copy: id, path, picture, kind and the charge rule.</summary>
    public override PowerUpData Clone() => new RechargablePowerUpData
    {
        id = id,
        resourcePath = resourcePath,
        thumbnail = thumbnail?.Clone(),
        type = type,
        capacity = capacity,
        colorRule = colorRule,
        tileTypeRule = tileTypeRule,
        chargeAmount = chargeAmount,
    };
}
