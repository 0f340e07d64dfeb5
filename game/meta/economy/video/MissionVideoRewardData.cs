namespace Vantor.Taliq;

/// <summary>A video that adds mission points.</summary>
public class MissionVideoRewardData : VideoRewardData
{
    public int missionPoints;
}
