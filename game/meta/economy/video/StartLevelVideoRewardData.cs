namespace Vantor.Taliq;

/// <summary>A video offered before a level, granting a booster; spaced out by played levels and hours.</summary>
public class StartLevelVideoRewardData : VideoRewardData
{
    public List<string> boosters = new();
    public List<string> powerUps = new();
    /// <summary>Hours.</summary>
    public float timeCooldown;
    public int timeBetweenShows;
    public bool randomBooster;
    public StartVideoRewardRequirement requirement;

    public override VideoRewardData Clone()
    {
        var copy = (StartLevelVideoRewardData)base.Clone();
        copy.boosters = boosters.Where(b => !string.IsNullOrEmpty(b)).ToList();
        copy.powerUps = powerUps.Where(p => !string.IsNullOrEmpty(p)).ToList();
        return copy;
    }
}
