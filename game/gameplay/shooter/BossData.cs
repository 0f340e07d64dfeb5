using System.Numerics;
using Vantor.Common.Data;

namespace Vantor.Korv;

/// <summary>A boss, one per boss row.</summary>
public class BossData : DBData, IEnumeration
{
    public string resourcePath = "";
    public string musicTrigger = "";
    public BossEffectConfigData? effectConfig;
    public BossAnimationConfigData? animationConfig;
    /// <summary>One list per damage zone: offsets (column, row) from the boss tile's board position.</summary>
    public List<List<Vector2>> damageZones = new();

    /// <summary>A copy with its own strings and configurations; the zone lists themselves are shared.</summary>
    public BossData Clone() => new()
    {
        id = id ?? "",
        resourcePath = resourcePath ?? "",
        musicTrigger = musicTrigger ?? "",
        effectConfig = effectConfig?.Clone(),
        animationConfig = animationConfig?.Clone(),
        damageZones = damageZones == null ? new() : new(damageZones),
    };

    /// <summary>The boss ids of the game database, for the level editor's choice list.</summary>
    public virtual string[]? getItemIds() => Editor.EditorHelper.getBossIds();
}

/// <summary>Effect ids of a boss.</summary>
public class BossEffectConfigData : DBData
{
    public string damagedEffectId = "";
    public string attackEffectId = "";
    public string attackTrailEffectId = "";
    public string winEffectId = "";
    public string loseEffectId = "";
    public string changeZoneEffectId = "";

    public BossEffectConfigData Clone() => new()
    {
        id = id ?? "",
        damagedEffectId = damagedEffectId ?? "",
        attackEffectId = attackEffectId ?? "",
        attackTrailEffectId = attackTrailEffectId ?? "",
        winEffectId = winEffectId ?? "",
        loseEffectId = loseEffectId ?? "",
        changeZoneEffectId = changeZoneEffectId ?? "",
    };
}

/// <summary>Animation triggers of a boss view.</summary>
public class BossAnimationConfigData : DBData
{
    public string damagedTrigger = "";
    public string attackTrigger = "";
    public string winTrigger = "";
    public string loseTrigger = "";

    public BossAnimationConfigData Clone() => new()
    {
        id = id ?? "",
        damagedTrigger = damagedTrigger ?? "",
        attackTrigger = attackTrigger ?? "",
        winTrigger = winTrigger ?? "",
        loseTrigger = loseTrigger ?? "",
    };
}

/// <summary>The tile record of a boss tile; it has no fields of its own.</summary>
public class BossTileData : TileData
{
    public override TileData Clone()
    {
        var clone = new BossTileData();
        CopyTileFields(clone);
        return clone;
    }
}

public static class BossTileDataExtension
{
    public static BossTileData? ToBossTileData(this TileData? data) => data as BossTileData;
}
