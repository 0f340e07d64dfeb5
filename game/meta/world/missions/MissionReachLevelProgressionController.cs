/*
 * Hears the player manager's level-added event while enabled, matches its level id against the
 * active missions' definitions, and forwards the event's amount as progress.
 */
using GameDBKorv;

namespace Vantor.Taliq;

/// <summary>Winning a level counts for the first "ReachLevel" mission bound to that level, and no other.</summary>
public class MissionReachLevelProgressionController : MissionProgressionController
{
    public string reachLevelCategory = MissionCategorySchema.KeyReachLevel;

    protected override void BindEvents() =>
        Listen<int, string, float>(h => PlayerManagerImpl.OnLevelAdded += h, h => PlayerManagerImpl.OnLevelAdded -= h, OnLevelAdded);

    protected virtual void OnLevelAdded(int amount, string levelId, float score)
    {
        var missions = Singleton<MetaMissionManagerImpl>.instance;
        // The list puts meta missions before the daily quest, so if both are bound to levelId, the
        // meta mission gains and the quest does not.
        var first = ActiveMissionsOfType(reachLevelCategory)
            .FirstOrDefault(m => missions?.GetMetaMissionData(m.id) is { } definition && definition.levelToUnlock == levelId);
        if (first is not null)
            AddMissionProgression(first.id, amount);
    }
}
