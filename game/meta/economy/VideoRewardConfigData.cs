namespace Vantor.Taliq;

/// <summary>The switches of the rewarded videos; all off in a new record.</summary>
public class VideoRewardConfigData
{
    public bool enableVideoDoubleReward;
    public bool enableVideoDoubleRewardRequisites;
    public bool enableVideoContinue;
    public bool enableVideoContinueRequisites;
    public bool enableVideoAddStars;
    public bool enableVideoAddStarsRequisites;
    public bool enableVideoFillLives;
    public bool enableVideoFillLivesRequisites;
    public bool enableVideoStartLevel;
    public bool enableVideoRetry;

    public VideoRewardConfigData Clone() => (VideoRewardConfigData)MemberwiseClone();
}
