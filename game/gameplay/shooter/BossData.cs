using System.Numerics;
using Vantor.Common.Data;

namespace Vantor.Korv;

/// <summary>A boss, one per boss row.</summary>
public class BossData : DBData
{
    public string resourcePath = "";
    public string musicTrigger = "";
    public BossEffectConfigData? effectConfig;
    public BossAnimationConfigData? animationConfig;
    /// <summary>One list per damage zone: offsets (column, row) from the boss tile's board position.</summary>
    public List<List<Vector2>> damageZones = new();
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
}

/// <summary>Animation triggers of a boss view.</summary>
public class BossAnimationConfigData : DBData
{
    public string damagedTrigger = "";
    public string attackTrigger = "";
    public string winTrigger = "";
    public string loseTrigger = "";
}
