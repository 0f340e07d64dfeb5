/*
 * Handle looks the id up in the level service and passes the record back to it with the command's
 * amount.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Creates a lose condition on request.</summary>
public sealed class LoseConditionCreateSystem : ConditionCommandSystem
{
    public LoseConditionCreateSystem(Contexts contexts) : base(contexts, GameMatcher.LoseConditionCreate)
    {
    }

    protected override void Handle(GameEntity command)
    {
        var create = command.loseConditionCreate;
        var service = _game.levelServiceEntity?.levelService.instance;
        var data = service?.GetLoseConditionData(create.loseConditionId);
        // A missing service and an unknown id both arrive here as null. The command is consumed
        // even so, and is not tried again.
        if (data is null)
        {
            Debug.LogWarning(PhaseFlow.Tag(this) + " There is no lose condition " + create.loseConditionId + "; it is skipped.");
            return;
        }
        service!.CreateLoseCondition(data, create.amount);
    }
}
