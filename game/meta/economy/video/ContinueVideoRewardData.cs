namespace Vantor.Taliq;

/// <summary>A video that grants a continue product (<see cref="rewardId"/>) to a level out of moves.</summary>
public class ContinueVideoRewardData : VideoRewardData
{
    public string rewardId = "";
}
