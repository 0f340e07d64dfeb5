namespace Vantor.Korv;

/// <summary>How a tile takes damage.</summary>
public class TileDamageConfigData
{
    public bool isDamagedByIsolatedMatch;
    public bool isDamagedByMatch;
    public bool isDamagedByPowerUps;
    public bool isDamagedBySpecials;
    /// <summary>Damage by source tile id.</summary>
    public Dictionary<string, DamageBySourceConfigData> damageBySource = new();

    /// <summary>The flags, and a new map pointing to the same per-source entries.</summary>
    public TileDamageConfigData Clone()
    {
        var clone = new TileDamageConfigData
        {
            isDamagedByIsolatedMatch = isDamagedByIsolatedMatch,
            isDamagedByMatch = isDamagedByMatch,
            isDamagedByPowerUps = isDamagedByPowerUps,
            isDamagedBySpecials = isDamagedBySpecials,
        };
        if (damageBySource is { Count: > 0 })
            clone.damageBySource = new Dictionary<string, DamageBySourceConfigData>(damageBySource);
        return clone;
    }

    /// <summary>Damage a tile takes from one source tile.</summary>
    public class DamageBySourceConfigData
    {
        public int damage;

        public DamageBySourceConfigData Clone() => new() { damage = damage };
    }
}
