using System.Globalization;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>A won recipe level: the result, the level completed on the recipe's map, the score report (300 and
/// the level id's last digit), the game mode's win (the HUD opens the map), then the finish.</summary>
public sealed class SagaLevelWinSystem : ChainedLevelResultSystem
{
    public SagaLevelWinSystem(Contexts contexts) : base(contexts, true)
    {
    }

    protected override void Record(Korv.GameplayGameMode? mode)
    {
        string levelId = LevelId();
        PlayerManager.instance?.AddExtraMapLevelToCurrentPlayer(SagaLevels.SelectedMapId, levelId, true, true);
        if (ScoreCode(levelId) is { } amount)
            LevelAnalytics.SubmitScoreReport(amount);
        mode?.Win();
    }

    /// <summary>300 and the level id's last digit, when that digit is 1 to 9; none otherwise.</summary>
    public static int? ScoreCode(string levelId) =>
        levelId.Length > 0 && int.TryParse(levelId[^1..], NumberStyles.None, CultureInfo.InvariantCulture, out int digit) && digit > 0 ? 300 + digit : null;
}

/// <summary>A lost recipe level: the result, the game mode's loss, the level played and not completed on the
/// recipe's map (a life, unless the lives are infinite), then the finish.</summary>
public sealed class SagaLevelLoseSystem : ChainedLevelResultSystem
{
    public SagaLevelLoseSystem(Contexts contexts) : base(contexts, false)
    {
    }

    protected override void Record(Korv.GameplayGameMode? mode)
    {
        mode?.Lose();
        PlayerManager.instance?.AddExtraMapLevelToCurrentPlayer(SagaLevels.SelectedMapId, LevelId(), false, true);
    }
}

internal static class SagaLevels
{
    public static string SelectedMapId => Singleton<BlackboardImpl>.instance?.transientData.saga.selectedMapId ?? "";
}
