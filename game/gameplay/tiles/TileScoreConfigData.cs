/*
 * Holds the ranges a tile's points are drawn from; TileConfig.ApplyScore uses it only when the
 * record has no fixed score above 0.
 */
using Vantor.Common.Data;

namespace Vantor.Korv;

public class TileScoreConfigData : DBData
{
    public float scoreBase;
    public float scoreMultiplierMin;
    /// <summary>
    /// The drawn multiplier is floored before it multiplies scoreBase: 2.7 with a base of 10 gives
    /// 20 points.
    /// </summary>
    public float scoreMultiplierMax;
    public float matchedMin;
    public float matchedMax;
    public float isolatedMatchedMin;
    public float isolatedMatchedMax;
    public float collectMin;
    public float collectMax;
    public float partyTimeMin;
    public float partyTimeMax;
    public float destroyedMin;
    public float destroyedMax;

    public TileScoreConfigData Clone() => (TileScoreConfigData)MemberwiseClone();
}
