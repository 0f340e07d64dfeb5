/*
 * Finds the video record that suits a situation by filtering the data manager's records by
 * subclass and then by type, requisites or placement. The selectors return null, or an empty list,
 * when nothing fits. They do not ask whether the video may be shown now; CanShowVideoReward
 * answers that for the chosen record. Start-level and retry videos are drawn at random from their
 * candidates, while the others take the first match.
 */
using Platform.Randomness;

namespace Vantor.Taliq;

/// <summary>Which video record fits a situation; each walks the records in table order.</summary>
public partial class VideoRewardManagerImpl
{
    /// <summary>
    /// A missing data manager or table gives an empty list, so the selectors find nothing instead
    /// of throwing; OfType also drops null entries.
    /// </summary>
    private static List<VideoRewardData> Records() => Data?.GetVideoRewardsData()?.OfType<VideoRewardData>().ToList() ?? new();

    public DoubleVideoRewardData? GetDoubleVideoRewardData(MetaRewardType type, MetaRewardSystem system) =>
        Records().OfType<DoubleVideoRewardData>().FirstOrDefault(r => r.type == type && r.system == system);

    public ContinueVideoRewardData? GetContinueVideoRewardData() =>
        Records().OfType<ContinueVideoRewardData>().FirstOrDefault(r => r.rewardId.Length > 0);

    /// <summary>-1 asks for the menu's video; 0 to 3 the video of that many stars earned when the requisites switch is on.</summary>
    public AddStarsVideoRewardData? GetAddStarVideoRewardData(int starsEarn)
    {
        var wanted = AddStarsVideoRewardRequisites.None;
        if (configData is { enableVideoAddStarsRequisites: true })
        {
            // With the switch on, 2 stars look for TwoStarsEarn, while 0 falls to None, the same
            // value used when the switch is off.
            wanted = starsEarn switch
            {
                -1 => AddStarsVideoRewardRequisites.MainMenu,
                1 => AddStarsVideoRewardRequisites.OneStarEarn,
                2 => AddStarsVideoRewardRequisites.TwoStarsEarn,
                3 => AddStarsVideoRewardRequisites.ThreeStarsEarn,
                _ => AddStarsVideoRewardRequisites.None,
            };
        }
        return Records().OfType<AddStarsVideoRewardData>().FirstOrDefault(r => r.requisites == wanted);
    }

    /// <summary>None while lives are full; with the requisites switch on, the video of the lives lost (0, 2 or 4 left).</summary>
    public FillLivesVideoRewardData? GetFillLivesVideoRewardData()
    {
        if (Players?.GetCurrentPlayerState() is not { } state || state.lives >= state.maxLives)
            return null;
        var wanted = FillLivesVideoRewardRequisites.None;
        if (configData is { enableVideoFillLivesRequisites: true })
        {
            // Only these counts have a video: with 1 or 3 lives left the default arm returns null,
            // even though lives are missing.
            switch (state.lives)
            {
                case <= 0: wanted = FillLivesVideoRewardRequisites.AllLivesLost; break;
                case 2: wanted = FillLivesVideoRewardRequisites.ThreeLivesLost; break;
                case 4: wanted = FillLivesVideoRewardRequisites.OneLiveLost; break;
                default: return null;
            }
        }
        return Records().OfType<FillLivesVideoRewardData>().FirstOrDefault(r => r.requisites == wanted);
    }

    public StoreCoinsVideoRewardData? GetCoinsStoreVideoRewardData() => Records().OfType<StoreCoinsVideoRewardData>().FirstOrDefault();

    public MissionVideoRewardData? GetMissionVideoRewardData() => Records().OfType<MissionVideoRewardData>().FirstOrDefault();

    public List<StartLevelVideoRewardData> GetStartLevelVideoRewardsData() => Records().OfType<StartLevelVideoRewardData>().ToList();

    public StartLevelVideoRewardData? GetStartLevelVideoRewardData() => Pick(GetStartLevelVideoRewardsData());

    public List<RetryVideoRewardData> GetRetryVideoRewardsData() => Records().OfType<RetryVideoRewardData>().ToList();

    public RetryVideoRewardData? GetRetryVideoRewardData() => Pick(GetRetryVideoRewardsData());

    /// <summary>
    /// Matches on the placement and not on a subclass, so a record of any kind can serve.
    /// </summary>
    public VideoRewardData? GetInfiniteModeVideoRewardData() => Records().FirstOrDefault(r => r.placementId == VIDEO_REWARD_INFINITE_PLACEMENT);

    /// <summary>
    /// The empty case must be caught first, since there is no valid index to draw from an empty
    /// list.
    /// </summary>
    private static T? Pick<T>(List<T> list) where T : class => list.Count == 0 ? null : list[RandomSource.Current.Range(0, list.Count)];
}
