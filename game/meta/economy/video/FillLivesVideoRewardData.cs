namespace Vantor.Taliq;

/// <summary>A video that gives lives back.</summary>
public class FillLivesVideoRewardData : VideoRewardData
{
    public int livesToAdd;
    public FillLivesVideoRewardRequisites requisites;
}
