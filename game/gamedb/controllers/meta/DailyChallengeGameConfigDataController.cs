using GameDBLibrary;

namespace Vantor.Taliq;

/// <summary>The switches of the daily challenge, from the logic database; the video-play switch is not read.</summary>
public class DailyChallengeGameConfigDataController : TableDataController<DailyChallengeGameConfigData, GameDBKorvLogic.DailyChallengeGameConfig>
{
    protected override TableBase? Table => logicDB?.DailyChallengeGameConfigTable;

    public override DailyChallengeGameConfigData? Convert(GameDBKorvLogic.DailyChallengeGameConfig? row) => row is null ? null : new DailyChallengeGameConfigData
    {
        id = row.Name,
        enableDailyChallenge = row.enableDailyChallengeVal,
        enableFreePlay = row.freePlayEnableVal,
        enablePayPlay = row.payPlayEnableVal,
    };
}
