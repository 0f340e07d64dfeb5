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

    /// <summary>Damage a tile takes from one source tile.</summary>
    public class DamageBySourceConfigData
    {
        public int damage;

        public DamageBySourceConfigData Clone() => new() { damage = damage };
    }
}
