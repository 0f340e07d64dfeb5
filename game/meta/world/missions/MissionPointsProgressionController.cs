using GameDBKorv;

namespace Vantor.Taliq;

/// <summary>A won level's best score counts for "Points" missions; a best score that reaches a "ReachPoints"
/// mission's target gives it that target.</summary>
public class MissionPointsProgressionController : MissionProgressionController
{
    public string pointsCategory = MissionCategorySchema.KeyPoints;
    public string reachPointsCategory = MissionCategorySchema.KeyReachPoints;

    protected override void BindEvents() =>
        Listen<int, string, float>(h => PlayerManagerImpl.OnLevelAdded += h, h => PlayerManagerImpl.OnLevelAdded -= h, OnLevelAdded);

    protected virtual void OnLevelAdded(int amount, string levelId, float score)
    {
        AddToAll(pointsCategory, score);
        foreach (var mission in ActiveMissionsOfType(reachPointsCategory))
            if (FirstToken(mission.id) is { } token && token.amount <= score)
                AddMissionProgression(mission.id, token.amount);
    }
}
