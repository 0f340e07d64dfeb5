namespace Vantor.Korv;

/// <summary>How a tile takes damage.</summary>
public class TileDamageConfigData
{
    /// <summary>Damage a tile takes by the kind of its source.</summary>
    public class DamageBySourceConfigData
    {
    }
}
