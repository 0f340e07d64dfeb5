using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Ends "PartyTime" once the party-time command has run and no party-time tile is left.</summary>
public sealed class PartyTimeFinishedPhaseLogicSystem : WaitForNoneFinishedPhaseLogicSystem
{
    public PartyTimeFinishedPhaseLogicSystem(Contexts contexts)
        : base(contexts, GameMatcher.PartyTimeTile, GameMatcher.PartyTime.Removed(), GameMatcher.PartyTimeTile.Removed())
    {
    }

    public override string key => "PartyTime";
}
