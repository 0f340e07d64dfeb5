using Vantor.Common.Data;

namespace Vantor.Korv;

public class ScoreConfigData : DBData
{
    public float isolatedIslandConsumedScore;
    public float levelCompletedScore;
    public float matchConsumedScore;
    public float partyTimeTileScore;
    public float partyTimeTileBase;
    public float partyTimeTileMultiplierMin;
    public float partyTimeTileMultiplierMax;
    public float powerUpUsedScore;
    public float scoreMultiplier = 1;
    public float tileCollectedScore;
    public float tileDestroyedScore;
    public float tileIsolatedMatchedScore;
    public float tileIsolatedMatchedBase;
    public float tileIsolatedMatchedMultiplierMin;
    public float tileIsolatedMatchedMultiplierMax;
    public float tileMatchedScore;
    public float winConditionCompletedScore;

    public ScoreConfigData Clone() => (ScoreConfigData)MemberwiseClone();
}
