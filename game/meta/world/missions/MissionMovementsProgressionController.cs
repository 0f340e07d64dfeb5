using GameDBKorv;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>The moves left at a win count for "Movements" missions whose target is not below them; more moves
/// left than the target give nothing.</summary>
public class MissionMovementsProgressionController : MissionProgressionController
{
    public string movementsCategory = MissionCategorySchema.KeyMovements;

    protected override void BindEvents() =>
        Listen<int>(h => GameplayGameMode.OnLevelCompletedRestMoves += h, h => GameplayGameMode.OnLevelCompletedRestMoves -= h, OnRestMoves);

    protected virtual void OnRestMoves(int moves)
    {
        foreach (var mission in ActiveMissionsOfType(movementsCategory))
            if (FirstToken(mission.id) is { } token && token.amount >= moves)
                AddMissionProgression(mission.id, moves);
    }
}
