namespace Vantor.Taliq;

/// <summary>A video that unlocks a store product (free coins).</summary>
public class StoreCoinsVideoRewardData : VideoRewardData
{
    public int coins;
    /// <summary>Hours.</summary>
    public float timeCooldown;
    public int timeBetweenShows;
}
