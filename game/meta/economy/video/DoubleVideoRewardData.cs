namespace Vantor.Taliq;

/// <summary>A video that doubles a meta reward of one type and system.</summary>
public class DoubleVideoRewardData : VideoRewardData
{
    public DubleVideoRewardRequisites requisites;
    public MetaRewardSystem system;
    public MetaRewardType type;
}
