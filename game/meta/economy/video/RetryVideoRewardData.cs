namespace Vantor.Taliq;

/// <summary>A video offered when a lost level is retried, granting a booster; spaced out by lost levels and hours.</summary>
public class RetryVideoRewardData : VideoRewardData
{
    public List<string> boosters = new();
    public List<string> powerUps = new();
    public int failsCooldown;
    /// <summary>Hours.</summary>
    public float timeCooldown;
    public int timeBetweenShows;
    public bool randomBooster;
    public RetryVideoRewardRequirement requirement;

    public override VideoRewardData Clone()
    {
        var copy = (RetryVideoRewardData)base.Clone();
        copy.boosters = boosters.Where(b => !string.IsNullOrEmpty(b)).ToList();
        copy.powerUps = powerUps.Where(p => !string.IsNullOrEmpty(p)).ToList();
        return copy;
    }
}
