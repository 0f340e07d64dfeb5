/*
 * Plain settings records for remote events, three-star events, missions and special offers; they
 * only hold values, with switches off and numbers at zero until filled.
 */
namespace Vantor.Korv;

public class RemoteEventConfigData : IEnumeration
{

    public bool enable;
    public int minLevelToUnlock;
}

public class ThreeStarsEventConfigData
{
    public bool enable;
    public int minLevelToUnlock;
    public int levelAmount;
    public int activeDays;
    public int minLevelInclude;
    public int startHour;

    /// <summary>
    /// The fields are all value types, so a memberwise copy shares nothing with its source.
    /// </summary>
    public ThreeStarsEventConfigData Clone() => (ThreeStarsEventConfigData)MemberwiseClone();
}

public class MissionConfigData : IEnumeration
{

    public int maxActiveMissions;
    public int maxMissionSkip;
    public float skipCooldown;
    public float newMissionCooldown;
    public int fillMissionAmount;
    public bool autoFillSkiped;
    public int minLevelUnlock;
    public bool missionsEnabled;
    /// <summary>
    /// Null until set, unlike the number fields, which start at 0.
    /// </summary>
    public List<int>? rerollPrice;
}

public class SpecialOfferConfigData : IEnumeration
{

    public bool specialOffersEnabled;
}
