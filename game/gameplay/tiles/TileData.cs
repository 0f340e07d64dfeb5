using Vantor.Common.Data;

namespace Vantor.Korv;

/// <summary>
/// A tile kind as the database describes it; special kinds have their own derived records. Handed out fresh by
/// the data manager, so a holder may change its copy; the tile entity keeps its own copies of the configs.
/// </summary>
public class TileData : DBDataResource, IEnumeration
{
    public TileType type = TileType.Normal;
    public TileColor color = TileColor.Red;
    public float health = 1;
    public TileMatchConfigData matchConfig = new();
    public ThumbnailData? thumbnail = new();
    public ShapeData? shape;
    public float velocityModifier;
    public TileEffectConfigData effectConfig = new();
    public TileSoundConfigData soundConfig = new();
    public TileDamageConfigData damageConfig = new();
    public bool isDetachable = true;
    public bool isDetachableByIsland = true;
    public float score;
    public TileScoreConfigData? scoreConfig;

    /// <summary>A new record of the same class (kind records keep only the fields their kind copies).</summary>
    public virtual TileData Clone()
    {
        var clone = new TileData();
        CopyTileFields(clone);
        clone.isDetachableByIsland = isDetachableByIsland;
        clone.score = score;
        clone.scoreConfig = scoreConfig?.Clone();
        return clone;
    }


    /// <summary>The fields a kind record shares with a plain tile, short of the island flag and the points.</summary>
    protected void CopyTileFields(TileData clone)
    {
        CopyIdentity(clone);
        clone.velocityModifier = velocityModifier;
        clone.matchConfig = matchConfig?.Clone()!;
        clone.shape = shape?.Clone();
        clone.effectConfig = effectConfig?.Clone()!;
        clone.soundConfig = soundConfig?.Clone()!;
        clone.damageConfig = damageConfig?.Clone()!;
        clone.isDetachable = isDetachable;
    }

    /// <summary>Id, resource path, thumbnail (a copy), type, colour and health.</summary>
    protected void CopyIdentity(TileData clone)
    {
        clone.id = id;
        clone.resourcePath = resourcePath;
        clone.thumbnail = thumbnail?.Clone();
        clone.type = type;
        clone.color = color;
        clone.health = health;
    }
}
