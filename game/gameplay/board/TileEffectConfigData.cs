namespace Vantor.Korv;

/// <summary>Effects a tile plays when it is attached, matched, falls or is destroyed (effect keys).</summary>
public class TileEffectConfigData
{
    public string id = "";
    public string attachEffectId = "";
    public string collectEffectId = "";
    public string damageEffectId = "";
    public string destroyEffectId = "";
    public string detachEffectId = "";
    public string matchedEffectId = "";
    public string nearbyMatchedEffectId = "";
    public string scoreEffectId = "";
    public string lateralCollisionId = "";
    /// <summary>Effects by source tile id; null when the tile has none.</summary>
    public Dictionary<string, DamageBySourceEffectData>? bySourceEffectIds;

    /// <summary>A copy; the per-source map is new, its entries copied.</summary>
    public TileEffectConfigData Clone()
    {
        var clone = (TileEffectConfigData)MemberwiseClone();
        if (bySourceEffectIds is not null)
        {
            clone.bySourceEffectIds = new Dictionary<string, DamageBySourceEffectData>();
            foreach (var (source, effect) in bySourceEffectIds)
                clone.bySourceEffectIds[source] = effect?.Clone()!;
        }
        return clone;
    }

    public class DamageBySourceEffectData
    {
        public string? effectId;
        public bool removeDestroyEffect;

        public DamageBySourceEffectData Clone() => new()
        {
            effectId = string.IsNullOrEmpty(effectId) ? null : effectId,
            removeDestroyEffect = removeDestroyEffect,
        };
    }
}
