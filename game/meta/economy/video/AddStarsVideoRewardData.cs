namespace Vantor.Taliq;

/// <summary>A video that adds stars to a won level (and to the star mission).</summary>
public class AddStarsVideoRewardData : VideoRewardData
{
    public int starsToAdd;
    public AddStarsVideoRewardRequisites requisites;
}
