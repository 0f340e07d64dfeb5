using Vantor.Common.Data;

namespace Vantor.Korv;

/// <summary>A tile kind as the database describes it; special kinds have their own derived records.</summary>
public class TileData : DBDataResource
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
}
